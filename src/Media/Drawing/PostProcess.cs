using Lumetra.Engine;
using Lumetra.Engine.Visuals;
using SkiaSharp;

namespace Lumetra.Media.Drawing;

/// <summary>
/// The world's full-screen effects: while a volume is on, the world is drawn offscreen (faster than straight into
/// the window) and brought back drained of colour, smeared sideways, or glowing in a vignette.
/// </summary>
internal sealed class PostProcess : IDisposable
{
    /// <summary>Weights are kept in steps of this many a unit, so that a fade makes a few filters, not one a frame.</summary>
    private const int Steps = 32;

    private readonly Dictionary<(PostEffect, int), IDisposable> filters = [];
    private readonly SKPaint picture = new();
    private readonly SKPaint glow = new() { BlendMode = SKBlendMode.Plus };
    private readonly SKPaint vignette = new();
    private SKSurface? surface;
    private GRRecordingContext? surfaceContext;
    private SKSizeI surfaceSize;
    private float filterScale;
    private SKRect vignetteRect;
    private float desaturation,
        smear,
        bloom;

    /// <summary>The offscreen canvas to draw the world into, cleared; null when no effect is on.</summary>
    public SKCanvas? Begin(World world, SKCanvas target, SKRectI screen, float scale)
    {
        desaturation = smear = bloom = 0;
        for (var i = 0; i < world.Volumes.Count; i++)
        {
            var v = world.Volumes[i];
            if (!v.IsActiveAndEnabled || v.Weight <= 0)
                continue;
            switch (v.Effect)
            {
                case PostEffect.Desaturation:
                    desaturation = Math.Min(1, desaturation + v.Weight);
                    break;
                case PostEffect.MotionBlur:
                    smear = Math.Max(smear, Math.Min(1, v.Weight));
                    break;
                case PostEffect.GlowVignette:
                    bloom = Math.Max(bloom, Math.Min(1, v.Weight));
                    break;
            }
        }
        if (desaturation <= 0 && smear <= 0 && bloom <= 0)
            return null;
        if (scale != filterScale)
            ClearFilters();
        filterScale = scale;
        var context = target.Context;
        if (surface == null || surfaceSize != screen.Size || surfaceContext != context)
        {
            surface?.Dispose();
            var info = new SKImageInfo(screen.Width, screen.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            surface = (context != null ? SKSurface.Create(context, false, info) : null) ?? SKSurface.Create(info);
            surfaceContext = context;
            surfaceSize = screen.Size;
        }
        surface.Canvas.ResetMatrix();
        surface.Canvas.Clear(SKColors.Black);
        return surface.Canvas;
    }

    /// <summary>Brings the offscreen world back into the target with the effects.</summary>
    public void End(SKCanvas target, SKRectI screen)
    {
        if (surface == null)
            return;
        target.Save();
        target.ResetMatrix();
        picture.ColorFilter = desaturation > 0 ? Get<SKColorFilter>(PostEffect.Desaturation, desaturation) : null;
        picture.ImageFilter = smear > 0 ? Get<SKImageFilter>(PostEffect.MotionBlur, smear) : null;
        surface.Draw(target, screen.Left, screen.Top, picture);
        if (bloom > 0)
        {
            glow.ImageFilter = Get<SKImageFilter>(PostEffect.GlowVignette, 1);
            glow.Color = SKColors.White.WithAlpha(SkiaConvert.Byte(bloom * 0.75f));
            surface.Draw(target, screen.Left, screen.Top, glow);
            if (vignette.Shader == null || vignetteRect != screen)
                MakeVignette(screen);
            vignette.Color = SKColors.White.WithAlpha(SkiaConvert.Byte(bloom));
            target.DrawRect(screen, vignette);
        }
        target.Restore();
    }

    private T Get<T>(PostEffect effect, float weight)
        where T : class, IDisposable
    {
        var step = Math.Clamp((int)MathF.Round(weight * Steps), 1, Steps);
        if (!filters.TryGetValue((effect, step), out var made))
            filters[(effect, step)] = made = Make(effect, step / (float)Steps);
        return (T)made;
    }

    private IDisposable Make(PostEffect effect, float w) =>
        effect switch
        {
            PostEffect.Desaturation => SKColorFilter.CreateColorMatrix(Grey(w)),
            PostEffect.MotionBlur => SKImageFilter.CreateBlur(18 * w * filterScale, 0),
            _ => SKImageFilter.CreateBlur(
                36 * filterScale,
                36 * filterScale,
                SKImageFilter.CreateColorFilter(SKColorFilter.CreateColorMatrix(BrightPass))
            ),
        };

    /// <summary>The colour matrix that takes a picture a fraction of the way to its grey.</summary>
    private static float[] Grey(float w)
    {
        float r = 0.2126f * w,
            g = 0.7152f * w,
            b = 0.0722f * w,
            k = 1 - w;
        return [r + k, g, b, 0, 0, r, g + k, b, 0, 0, r, g, b + k, 0, 0, 0, 0, 0, 1, 0];
    }

    /// <summary>Keeps only what is brighter than about two thirds, stretched back to full range.</summary>
    private static readonly float[] BrightPass =
    [
        2.5f,
        0,
        0,
        0,
        -1.6f,
        0,
        2.5f,
        0,
        0,
        -1.6f,
        0,
        0,
        2.5f,
        0,
        -1.6f,
        0,
        0,
        0,
        1,
        0,
    ];

    private void MakeVignette(SKRectI screen)
    {
        vignette.Shader?.Dispose();
        var centre = new SKPoint(screen.MidX, screen.MidY);
        var radius = MathF.Sqrt(screen.Width * screen.Width + screen.Height * screen.Height) / 2;
        vignette.Shader = SKShader.CreateRadialGradient(
            centre,
            radius,
            [new SKColor(10, 8, 20, 0), new SKColor(10, 8, 20, 70), new SKColor(10, 8, 20, 170)],
            [0.45f, 0.75f, 1f],
            SKShaderTileMode.Clamp
        );
        vignetteRect = screen;
    }

    private void ClearFilters()
    {
        foreach (var f in filters.Values)
            f.Dispose();
        filters.Clear();
    }

    public void Dispose()
    {
        ClearFilters();
        picture.Dispose();
        glow.Dispose();
        vignette.Shader?.Dispose();
        vignette.Dispose();
        surface?.Dispose();
    }
}
