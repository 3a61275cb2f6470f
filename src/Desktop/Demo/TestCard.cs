using System.Numerics;
using Lumetra.Desktop.Screen;
using Lumetra.Engine;
using Lumetra.Engine.Audio;
using Lumetra.Media.Sound;
using SkiaSharp;

namespace Lumetra.Desktop.Demo;

/// <summary>
/// A stand-in for the game: a picture that shows the screen's shape, its corners and where the pointer last
/// pressed, so that the window, the letterbox and the pointer can be seen to agree; with a quiet loop playing
/// and a tap sounding at each press, when the sound recipes can be found.
/// </summary>
public sealed class TestCard : IFrameDrawer, IDisposable
{
    private readonly World world;
    private readonly List<Vector2> presses = [];
    private readonly SKPaint fill = new() { IsAntialias = true };
    private readonly SKPaint line = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };

    private readonly AudioSource? tap;

    private TestCard(World world, SoundLibrary? sounds)
    {
        this.world = world;
        world.AfterFrame += Watch;
        if (sounds == null)
            return;
        var speaker = world.CreateObject("speaker");
        var music = speaker.AddComponent<AudioSource>();
        music.Clip = sounds.Find("music.house");
        music.Loop = true;
        music.Play();
        tap = speaker.AddComponent<AudioSource>();
        tap.Clip = sounds.Find("ui.button");
    }

    public static (World World, IFrameDrawer Drawer) Start(DesktopHost host)
    {
        var world = new World(host.WorldOptions(development: true));
        return (world, new TestCard(world, Sounds()));
    }

    /// <summary>The sound recipes of the source tree that this build sits in, if it does.</summary>
    private static SoundLibrary? Sounds()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var folder = Path.Combine(dir.FullName, "content", "sounds");
            if (Directory.Exists(folder))
                return SoundLibrary.Load(folder);
        }
        return null;
    }

    private void Watch()
    {
        if (!world.Pointer.PressedThisFrame)
            return;
        tap?.Play();
        presses.Add(world.Pointer.Position);
        if (presses.Count > 12)
            presses.RemoveAt(0);
    }

    public void Draw(SKCanvas canvas, int width, int height)
    {
        var scale = width / (float)Letterbox.GameWidth;
        canvas.Save();
        // The game's screen has its origin at the bottom left, y up.
        canvas.Translate(0, height);
        canvas.Scale(scale, -scale);
        using (
            var shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0),
                new SKPoint(0, Letterbox.GameHeight),
                [new SKColor(0x1b, 0x22, 0x3a), new SKColor(0xe0, 0x9a, 0x5a)],
                SKShaderTileMode.Clamp
            )
        )
        {
            fill.Shader = shader;
            canvas.DrawRect(0, 0, Letterbox.GameWidth, Letterbox.GameHeight, fill);
            fill.Shader = null;
        }
        line.Color = new SKColor(255, 240, 220, 70);
        line.StrokeWidth = 2;
        for (var x = 120; x < Letterbox.GameWidth; x += 120)
            canvas.DrawLine(x, 0, x, Letterbox.GameHeight, line);
        for (var y = 120; y < Letterbox.GameHeight; y += 120)
            canvas.DrawLine(0, y, Letterbox.GameWidth, y, line);
        // Corners: a warm dot at the origin, so that a flipped axis shows at once.
        fill.Color = new SKColor(0xff, 0xc8, 0x6a);
        canvas.DrawCircle(0, 0, 60, fill);
        fill.Color = new SKColor(0x8f, 0xd0, 0xff);
        canvas.DrawCircle(Letterbox.GameWidth, Letterbox.GameHeight, 40, fill);
        line.Color = new SKColor(255, 255, 255, 200);
        line.StrokeWidth = 6;
        for (var i = 0; i < presses.Count; i++)
        {
            var p = presses[i];
            line.Color = new SKColor(255, 255, 255, (byte)(80 + 175 * (i + 1) / presses.Count));
            canvas.DrawCircle(p.X, p.Y, 36, line);
        }
        if (world.Pointer.IsHeld)
        {
            fill.Color = new SKColor(255, 255, 255, 160);
            canvas.DrawCircle(world.Pointer.Position, 24, fill);
        }
        canvas.Restore();
    }

    public void Dispose()
    {
        world.AfterFrame -= Watch;
        fill.Dispose();
        line.Dispose();
    }
}
