using System.Numerics;
using Lumetra.Engine.Hosting;
using Lumetra.Engine.Visuals;
using Lumetra.Media.Art;
using SkiaSharp;

namespace Lumetra.Media.Drawing;

/// <summary>Draws a sprite's raster into a rectangle, whole or sliced, at the scale it is shown.</summary>
internal sealed class SpriteDrawer(ArtLibrary art)
{
    public static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    public ArtLibrary Art { get; } = art;

    /// <summary>
    /// Draws into <paramref name="dst"/>, given in the canvas's present space with y down. A sliced sprite keeps its
    /// border at <paramref name="localPerDesign"/> units per design pixel, shrunk only where the rectangle is too small.
    /// </summary>
    public void Draw(
        SKCanvas canvas,
        Sprite sprite,
        SKRect dst,
        bool sliced,
        float localPerDesign,
        SKPaint paint,
        ILogSink? log
    )
    {
        if (sprite.Width <= 0 || sprite.Height <= 0)
            return;
        var m = canvas.TotalMatrix;
        var axes = SkiaConvert.AxisScales(m);
        sliced &= sprite.Border != Vector4.Zero;
        var scale = sliced
            ? MathF.Max(axes.X, axes.Y) * localPerDesign
            : MathF.Max(axes.X * MathF.Abs(dst.Width) / sprite.Width, axes.Y * MathF.Abs(dst.Height) / sprite.Height);
        if (!Art.TryGetRaster(sprite.Key, scale, log, out var raster))
            return;
        var image = raster.Image;
        if (!sliced)
        {
            canvas.DrawImage(image, raster.Source, dst, Sampling, paint);
            return;
        }
        var b = sprite.Border;
        var src = raster.Source;
        // Insets as left, top, right, bottom: the border's bottom is the picture's lower edge.
        var perX = src.Width / sprite.Width;
        var perY = src.Height / sprite.Height;
        var srcIn = new Vector4(b.X * perX, b.W * perY, b.Z * perX, b.Y * perY);
        var dstIn = new Vector4(b.X, b.W, b.Z, b.Y) * localPerDesign;
        var shrinkX = MathF.Min(1, dst.Width / MathF.Max(dstIn.X + dstIn.Z, 1e-6f));
        var shrinkY = MathF.Min(1, dst.Height / MathF.Max(dstIn.Y + dstIn.W, 1e-6f));
        dstIn *= new Vector4(shrinkX, shrinkY, shrinkX, shrinkY);
        Span<float> sx = [src.Left, src.Left + srcIn.X, src.Right - srcIn.Z, src.Right];
        Span<float> sy = [src.Top, src.Top + srcIn.Y, src.Bottom - srcIn.W, src.Bottom];
        Span<float> dx = [dst.Left, dst.Left + dstIn.X, dst.Right - dstIn.Z, dst.Right];
        Span<float> dy = [dst.Top, dst.Top + dstIn.Y, dst.Bottom - dstIn.W, dst.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                if (dx[col + 1] - dx[col] <= 0 || dy[row + 1] - dy[row] <= 0)
                    continue;
                canvas.DrawImage(
                    image,
                    new SKRect(sx[col], sy[row], sx[col + 1], sy[row + 1]),
                    new SKRect(dx[col], dy[row], dx[col + 1], dy[row + 1]),
                    Sampling,
                    paint
                );
            }
        }
    }
}
