using SkiaSharp;

namespace Lumetra.Media.Tests;

/// <summary>Reading drawn pictures back.</summary>
internal static class Pixels
{
    /// <summary>The largest difference of any channel of any pixel between two pictures of one size.</summary>
    public static int MaxDifference(SKBitmap a, SKBitmap b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        return MaxDifference(a, b, new SKRectI(0, 0, a.Width, a.Height));
    }

    /// <summary>The largest difference of any channel of any pixel inside a box of two pictures.</summary>
    public static int MaxDifference(SKBitmap a, SKBitmap b, SKRectI box)
    {
        var max = 0;
        for (var y = box.Top; y < box.Bottom; y++)
        {
            for (var x = box.Left; x < box.Right; x++)
            {
                SKColor p = a.GetPixel(x, y),
                    q = b.GetPixel(x, y);
                max = Math.Max(max, Math.Abs(p.Red - q.Red));
                max = Math.Max(max, Math.Abs(p.Green - q.Green));
                max = Math.Max(max, Math.Abs(p.Blue - q.Blue));
                max = Math.Max(max, Math.Abs(p.Alpha - q.Alpha));
            }
        }
        return max;
    }

    /// <summary>Whether two colours agree within a tolerance on every channel.</summary>
    public static bool Near(SKColor a, SKColor b, int tolerance = 3) =>
        Math.Abs(a.Red - b.Red) <= tolerance
        && Math.Abs(a.Green - b.Green) <= tolerance
        && Math.Abs(a.Blue - b.Blue) <= tolerance
        && Math.Abs(a.Alpha - b.Alpha) <= tolerance;

    /// <summary>The share of pixels that differ by more than a tolerance on some channel.</summary>
    public static double ShareDifferent(SKBitmap a, SKBitmap b, int tolerance)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var count = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                if (!Near(a.GetPixel(x, y), b.GetPixel(x, y), tolerance))
                    count++;
            }
        }
        return count / (double)(a.Width * a.Height);
    }
}
