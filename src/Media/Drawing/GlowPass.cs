using SkiaSharp;

namespace Lumetra.Media.Drawing;

/// <summary>
/// The level's own look: the bright parts of the picture bloom softly, and the corners sink into a dusk vignette.
/// The bloom is worked out at a quarter of the size, where its wide blur costs a sixteenth.
/// </summary>
internal sealed class GlowPass : IDisposable
{
    /// <summary>Keeps what is brighter than about two thirds, stretched back to full range.</summary>
    // csharpier-ignore
    private static readonly float[] BrightPass =
    [
        2.5f, 0, 0, 0, -1.6f,
        0, 2.5f, 0, 0, -1.6f,
        0, 0, 2.5f, 0, -1.6f,
        0, 0, 0, 1, 0,
    ];

    private readonly Offscreen small = new();
    private readonly SKPaint bright = new();
    private readonly SKPaint glow = new() { BlendMode = SKBlendMode.Plus };
    private readonly SKPaint shade = new();
    private SKImage? vignette;
    private SKSizeI vignetteSize;
    private float blurScale;

    public void Draw(SKCanvas target, SKSurface picture, SKRectI screen, float weight, float scale)
    {
        var size = new SKSizeI(Math.Max(1, screen.Width / 4), Math.Max(1, screen.Height / 4));
        var down = small.For(target.Context, size).Canvas;
        down.ResetMatrix();
        down.Clear(SKColors.Empty);
        down.Scale(size.Width / (float)screen.Width, size.Height / (float)screen.Height);
        bright.ColorFilter ??= SKColorFilter.CreateColorMatrix(BrightPass);
        if (bright.ImageFilter == null || blurScale != scale)
        {
            bright.ImageFilter?.Dispose();
            // The blur's reach is in screen pixels; the quarter-size canvas scales it down with its matrix.
            bright.ImageFilter = SKImageFilter.CreateBlur(36 * scale, 36 * scale);
            blurScale = scale;
        }
        picture.Draw(down, 0, 0, SpriteDrawer.Sampling, bright);

        target.SetMatrix(
            SKMatrix.CreateScaleTranslation(
                screen.Width / (float)size.Width,
                screen.Height / (float)size.Height,
                screen.Left,
                screen.Top
            )
        );
        glow.Color = SKColors.White.WithAlpha(SkiaConvert.Byte(weight * 0.6f));
        small.Surface!.Draw(target, 0, 0, SpriteDrawer.Sampling, glow);
        target.ResetMatrix();

        if (vignette == null || vignetteSize != screen.Size)
            MakeVignette(screen.Size);
        shade.Color = SKColors.White.WithAlpha(SkiaConvert.Byte(weight));
        target.DrawImage(vignette, screen.Left, screen.Top, SpriteDrawer.Sampling, shade);
    }

    /// <summary>Drawn once for a screen size: a gradient costs more to fill each frame than a picture to lay down.</summary>
    private void MakeVignette(SKSizeI size)
    {
        vignette?.Dispose();
        using var surface = SKSurface.Create(
            new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul)
        );
        using var paint = new SKPaint();
        var radius = MathF.Sqrt(size.Width * size.Width + size.Height * size.Height) / 2;
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(size.Width / 2f, size.Height / 2f),
            radius,
            [new SKColor(10, 8, 20, 0), new SKColor(10, 8, 20, 70), new SKColor(10, 8, 20, 170)],
            [0.45f, 0.75f, 1f],
            SKShaderTileMode.Clamp
        );
        paint.Shader = shader;
        surface.Canvas.Clear(SKColors.Empty);
        surface.Canvas.DrawRect(0, 0, size.Width, size.Height, paint);
        vignette = surface.Snapshot();
        vignetteSize = size;
    }

    public void Dispose()
    {
        small.Dispose();
        bright.ColorFilter?.Dispose();
        bright.ImageFilter?.Dispose();
        bright.Dispose();
        glow.Dispose();
        shade.Dispose();
        vignette?.Dispose();
    }
}
