using SkiaSharp;

namespace Lumetra.Media.Drawing;

/// <summary>
/// A round alpha picture that fades smoothly from its centre to its rim. Drawn with a paint, it takes the paint's
/// colour: one picture serves every particle and light pool.
/// </summary>
internal sealed class SoftDisc : IDisposable
{
    private const int Size = 128;

    public SoftDisc()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Alpha8, SKAlphaType.Premul));
        var pixels = bitmap.GetPixelSpan();
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = (x + 0.5f) / Size * 2 - 1;
                var dy = (y + 0.5f) / Size * 2 - 1;
                var falloff = MathF.Max(0, 1 - (dx * dx + dy * dy));
                pixels[y * bitmap.RowBytes + x] = (byte)MathF.Round(falloff * falloff * 255);
            }
        }
        Image = SKImage.FromBitmap(bitmap);
    }

    public SKImage Image { get; }

    public SKRect Bounds => new(0, 0, Size, Size);

    /// <summary>Draws the disc over a circle of the given centre and radius, in the canvas's present space.</summary>
    public void Draw(SKCanvas canvas, float x, float y, float radius, SKPaint paint) =>
        canvas.DrawImage(
            Image,
            Bounds,
            new SKRect(x - radius, y - radius, x + radius, y + radius),
            SpriteDrawer.Sampling,
            paint
        );

    public void Dispose() => Image.Dispose();
}
