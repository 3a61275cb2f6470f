using SkiaSharp;

namespace Lumetra.Media.Drawing;

/// <summary>
/// Paints for drawing pictures tinted by a colour (alpha included), kept by the colour's bytes so that a steady
/// frame makes none.
/// </summary>
internal sealed class PaintCache : IDisposable
{
    private const int Most = 1024;
    private readonly Dictionary<uint, SKPaint> paints = [];

    public SKPaint Tint(SKColor c)
    {
        var key = (uint)c;
        if (paints.TryGetValue(key, out var paint))
            return paint;
        if (paints.Count >= Most)
            Clear();
        paint = new SKPaint { Color = new SKColor(255, 255, 255, c.Alpha) };
        if ((key & 0x00ffffff) != 0x00ffffff)
            paint.ColorFilter = SKColorFilter.CreateBlendMode(c.WithAlpha(255), SKBlendMode.Modulate);
        paints[key] = paint;
        return paint;
    }

    private void Clear()
    {
        foreach (var p in paints.Values)
        {
            p.ColorFilter?.Dispose();
            p.Dispose();
        }
        paints.Clear();
    }

    public void Dispose() => Clear();
}
