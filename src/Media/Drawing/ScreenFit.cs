using Lumetra.Engine.Visuals;
using SkiaSharp;

namespace Lumetra.Media.Drawing;

/// <summary>Where the game's screen lies in a canvas: as large as fits at 9:16, centred, with bars on the rest.</summary>
public readonly record struct ScreenFit(float Scale, float Left, float Top)
{
    public static ScreenFit Of(int width, int height)
    {
        var scale = MathF.Min(width / Screen.Width, height / Screen.Height);
        return new ScreenFit(scale, (width - Screen.Width * scale) / 2, (height - Screen.Height * scale) / 2);
    }

    /// <summary>The screen's rectangle in canvas pixels.</summary>
    public SKRect Rect => new(Left, Top, Left + Screen.Width * Scale, Top + Screen.Height * Scale);

    /// <summary>Carries screen pixels (from the bottom left, y up) to canvas pixels (y down).</summary>
    public SKMatrix ScreenToCanvas => new(Scale, 0, Left, 0, -Scale, Top + Screen.Height * Scale, 0, 0, 1);
}
