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

    private readonly Dictionary<int, SKColorFilter> greys = [];
    private readonly Dictionary<int, SKImageFilter> smears = [];
    private readonly SKPaint picture = new();
    private readonly Offscreen offscreen = new();
    private readonly GlowPass glow = new();
    private float filterScale;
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
        {
            foreach (var f in smears.Values)
                f.Dispose();
            smears.Clear();
            filterScale = scale;
        }
        var canvas = offscreen.For(target.Context, screen.Size).Canvas;
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Black);
        return canvas;
    }

    /// <summary>Brings the offscreen world back into the target with the effects.</summary>
    public void End(SKCanvas target, SKRectI screen)
    {
        var surface = offscreen.Surface!;
        target.Save();
        target.ResetMatrix();
        picture.ColorFilter = desaturation > 0 ? Grey(Step(desaturation)) : null;
        picture.ImageFilter = smear > 0 ? Smear(Step(smear)) : null;
        surface.Draw(target, screen.Left, screen.Top, SpriteDrawer.Sampling, picture);
        if (bloom > 0)
            glow.Draw(target, surface, screen, bloom, filterScale);
        target.Restore();
    }

    private static int Step(float weight) => Math.Clamp((int)MathF.Round(weight * Steps), 1, Steps);

    /// <summary>The colour filter that takes a picture a fraction of the way to its grey.</summary>
    private SKColorFilter Grey(int step)
    {
        if (greys.TryGetValue(step, out var made))
            return made;
        var w = step / (float)Steps;
        float r = 0.2126f * w,
            g = 0.7152f * w,
            b = 0.0722f * w,
            k = 1 - w;
        return greys[step] = SKColorFilter.CreateColorMatrix([
            r + k,
            g,
            b,
            0,
            0,
            r,
            g + k,
            b,
            0,
            0,
            r,
            g,
            b + k,
            0,
            0,
            0,
            0,
            0,
            1,
            0,
        ]);
    }

    /// <summary>A sideways blur, as the eye sees a fast pan.</summary>
    private SKImageFilter Smear(int step)
    {
        if (!smears.TryGetValue(step, out var made))
            smears[step] = made = SKImageFilter.CreateBlur(18 * filterScale * step / Steps, 0);
        return made;
    }

    public void Dispose()
    {
        foreach (var f in greys.Values)
            f.Dispose();
        foreach (var f in smears.Values)
            f.Dispose();
        picture.Dispose();
        offscreen.Dispose();
        glow.Dispose();
    }
}
