/*
 * Opens the desktop window on an empty World and a still picture, and gathers a time from the
 * host's FrameShown callback until there are enough frames to ask it to quit. Once DesktopHost.Run
 * returns, the figures go out through ChildRun.Report as the JSON line that ChildRun.Run looks
 * for.
 */
using Lumetra.Desktop;
using Lumetra.Engine;
using Lumetra.Engine.Visuals;
using SkiaSharp;

namespace Lumetra.Workshop.Verbs.Bench;

/// <summary>
/// The floor: the same window with an empty world, drawing one full picture a frame. What the game costs beyond
/// this is the game's own.
/// </summary>
public static class FloorWindow
{
    private const int Frames = 150;
    /// <summary>
    /// The first 30 frames stay out of the median, which leaves 120 of the 150 to count.
    /// </summary>
    private const int Warm = 30;

    public static int Run()
    {
        double? first = null;
        var frames = new List<double>();
        var code = DesktopHost.Run(
            [],
            host =>
            {
                host.FrameShown = seconds =>
                {
                    // Set by the first frame only; the time runs from the start of the process, so
                    // it includes starting the runtime and opening the window.
                    first ??= ChildRun.SinceStart;
                    frames.Add(seconds);
                    if (frames.Count >= Frames)
                        host.RequestQuit();
                };
                return (new World(), new PictureDrawer(Picture()));
            }
        );
        // A clean exit without a single frame still returns 1, because ChildRun.Run takes figures
        // only from a child that exits with 0.
        if (code != 0 || first == null)
            return code == 0 ? 1 : code;
        ChildRun.Report(
            new Dictionary<string, double>
            {
                ["first_frame"] = first.Value,
                ["frame"] = BenchReport.Median(frames.Skip(Warm)) ?? 0,
                ["peak"] = ProcessMemory.Peak,
            }
        );
        return 0;
    }

    /// <summary>A picture of the game's whole screen with colour everywhere, made in a few milliseconds.</summary>
    private static SKImage Picture()
    {
        var info = new SKImageInfo((int)Screen.Width, (int)Screen.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        using var sky = new SKPaint();
        sky.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0),
            new SKPoint(0, info.Height),
            [new SKColor(0x1b, 0x2a, 0x4a), new SKColor(0xe8, 0x9a, 0x5c)],
            SKShaderTileMode.Clamp
        );
        canvas.DrawRect(0, 0, info.Width, info.Height, sky);
        using var disc = new SKPaint { IsAntialias = true, Color = new SKColor(0xf4, 0xe3, 0xb0, 0xc0) };
        // The remainders scatter the discs over the picture, and the radius steps from 30 to 102
        // in sevens: disc 8 gets 30 + 1 * 12 = 42.
        for (var i = 0; i < 40; i++)
            canvas.DrawCircle(i * 97 % info.Width, i * 211 % info.Height, 30 + i % 7 * 12, disc);
        return surface.Snapshot();
    }

    private sealed class PictureDrawer(SKImage picture) : IFrameDrawer, IDisposable
    {
        private readonly SKPaint paint = new();

        public void Draw(SKCanvas canvas, int width, int height)
        {
            // The smaller ratio fits the whole picture in and centres it: 1000 by 2000 in a 600 by
            // 1000 window gives 0.5, so 500 by 1000 with 50 free on either side.
            var scale = Math.Min(width / (float)picture.Width, height / (float)picture.Height);
            var w = picture.Width * scale;
            var h = picture.Height * scale;
            var at = SKRect.Create((width - w) / 2, (height - h) / 2, w, h);
            canvas.DrawImage(picture, at, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }

        public void Dispose()
        {
            paint.Dispose();
            picture.Dispose();
        }
    }
}
