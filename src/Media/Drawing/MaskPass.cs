using System.Runtime.CompilerServices;
using Lumetra.Engine.Hosting;
using Lumetra.Engine.Visuals;
using SkiaSharp;

namespace Lumetra.Media.Drawing;

/// <summary>
/// Cuts a renderer to the union of the sprite masks whose order range holds it (or away from it): the renderer is
/// drawn into a layer, and the masks' shapes keep or remove its pixels.
/// </summary>
internal sealed class MaskPass(SpriteDrawer sprites) : IDisposable
{
    private readonly SKPaint keepInside = new() { BlendMode = SKBlendMode.DstIn };
    private readonly SKPaint keepOutside = new() { BlendMode = SKBlendMode.DstOut };
    private readonly SKPaint solid = new() { Color = SKColors.White };
    private readonly ConditionalWeakTable<SpriteMask, CoverageImage> coverage = [];

    /// <summary>-1: draw nothing (inside no mask); 0: draw as it is; 1: a layer is open, to be closed by <see cref="End"/>.</summary>
    public int Begin(SKCanvas canvas, Renderer r, List<SpriteMask> masks, SKMatrix worldToTarget)
    {
        var any = false;
        for (var i = 0; i < masks.Count && !any; i++)
            any = Applies(masks[i], r);
        if (!any)
            return r.MaskInteraction == MaskInteraction.VisibleInsideMask ? -1 : 0;
        canvas.SetMatrix(worldToTarget);
        canvas.SaveLayer(LayerBounds(r), null);
        return 1;
    }

    public void End(
        SKCanvas canvas,
        Renderer r,
        List<SpriteMask> masks,
        SKMatrix worldToTarget,
        int frame,
        ILogSink log
    )
    {
        canvas.SetMatrix(worldToTarget);
        var inside = r.MaskInteraction == MaskInteraction.VisibleInsideMask;
        canvas.SaveLayer(LayerBounds(r), inside ? keepInside : keepOutside);
        for (var i = 0; i < masks.Count; i++)
        {
            if (Applies(masks[i], r))
                DrawShape(canvas, masks[i], worldToTarget, frame, log);
        }
        canvas.Restore();
        canvas.Restore();
    }

    private static SKRect LayerBounds(Renderer r)
    {
        var b = r.WorldBounds;
        var bounds = new SKRect(b.X, b.Y, b.XMax, b.YMax);
        // Particles drift far beyond their system's own bounds: the layer must hold every one of them.
        if (r is ParticleSystem system)
        {
            foreach (var q in system.Particles)
            {
                var (x, y, reach) = (q.Position.X, q.Position.Y, q.Size);
                bounds.Union(new SKRect(x - reach, y - reach, x + reach, y + reach));
            }
        }
        return bounds;
    }

    private static bool Applies(SpriteMask m, Renderer r) =>
        m.IsActiveAndEnabled && r.SortingOrder > m.BackOrder && r.SortingOrder <= m.FrontOrder;

    /// <summary>The mask's own shape: its coverage bits over its sprite's rectangle (a unit square without one), else its sprite's alpha.</summary>
    private void DrawShape(SKCanvas canvas, SpriteMask m, SKMatrix worldToTarget, int frame, ILogSink log)
    {
        canvas.SetMatrix(
            worldToTarget.PreConcat(m.Transform.WorldMatrix.ToSk()).PreConcat(SKMatrix.CreateScale(1, -1))
        );
        var local = m.Sprite?.Bounds ?? new Engine.Scene.Rect(-0.5f, -0.5f, 1, 1);
        var dst = SkiaConvert.Flipped(local.X, local.Y, local.Width, local.Height);
        if (
            m.Coverage is { } bits
            && m.CoverageWidth > 0
            && m.CoverageHeight > 0
            && bits.Length >= m.CoverageWidth * m.CoverageHeight
        )
        {
            var image = coverage.GetValue(m, static _ => new CoverageImage()).Update(m, frame);
            canvas.DrawImage(image, dst, SpriteDrawer.Sampling, solid);
        }
        else if (m.Sprite is { } sprite)
            sprites.Draw(canvas, sprite, dst, false, 1, solid, log);
    }

    public void Dispose()
    {
        keepInside.Dispose();
        keepOutside.Dispose();
        solid.Dispose();
        foreach (var (_, image) in coverage)
            image.Dispose();
    }

    /// <summary>A mask's coverage bits as an alpha picture, renewed only in a frame where the bits changed.</summary>
    private sealed class CoverageImage : IDisposable
    {
        private SKBitmap? bitmap;
        private SKImage? image;
        private bool[] last = [];
        private int frame = -1;

        public SKImage Update(SpriteMask m, int now)
        {
            if (image != null && frame == now)
                return image;
            frame = now;
            int w = m.CoverageWidth,
                h = m.CoverageHeight;
            var bits = m.Coverage!;
            if (image != null && bitmap!.Width == w && bitmap.Height == h && bits.AsSpan(0, w * h).SequenceEqual(last))
                return image;
            if (bitmap == null || bitmap.Width != w || bitmap.Height != h)
            {
                bitmap?.Dispose();
                bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul));
                last = new bool[w * h];
            }
            var pixels = bitmap.GetPixelSpan();
            // The bits run row by row from the bottom; the picture's rows run from the top.
            for (var row = 0; row < h; row++)
            {
                for (var col = 0; col < w; col++)
                    pixels[(h - 1 - row) * bitmap.RowBytes + col] = bits[row * w + col] ? (byte)255 : (byte)0;
            }
            bits.AsSpan(0, w * h).CopyTo(last);
            image?.Dispose();
            image = SKImage.FromBitmap(bitmap);
            return image;
        }

        public void Dispose()
        {
            image?.Dispose();
            bitmap?.Dispose();
        }
    }
}
