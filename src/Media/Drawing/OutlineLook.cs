using Lumetra.Engine.Hosting;
using Lumetra.Engine.Visuals;
using SkiaSharp;

namespace Lumetra.Media.Drawing;

/// <summary>
/// The look of a sprite whose renderer switches on <see cref="Keyword"/>: only its outline, a pale rim round its
/// shape over a faint ghost of its body, as of a thing taken out of its place.
/// </summary>
internal sealed class OutlineLook(PaintCache tints) : IDisposable
{
    public const string Keyword = "OUTBASE_ON";

    /// <summary>How far the rim reaches beyond the shape, in design pixels.</summary>
    public const float RimWidth = 6f;

    public const float GhostAlpha = 0.25f;

    private static readonly SKColor Rim = new(255, 251, 232);

    // The rim is the shape pushed out in these directions, less the shape itself.
    private static readonly (float X, float Y)[] Directions =
    [
        (1, 0),
        (-1, 0),
        (0, 1),
        (0, -1),
        (0.707f, 0.707f),
        (-0.707f, 0.707f),
        (0.707f, -0.707f),
        (-0.707f, -0.707f),
    ];

    private readonly SKPaint rim = new();
    private readonly SKPaint cut = new() { BlendMode = SKBlendMode.DstOut };
    private readonly SKPaint layer = new();

    /// <summary>Draws the look into <paramref name="dst"/>, given in the canvas's present space; <paramref name="tint"/> is the renderer's colour.</summary>
    public void Draw(
        SKCanvas canvas,
        SpriteDrawer sprites,
        Sprite sprite,
        SKRect dst,
        bool sliced,
        SKColor tint,
        ILogSink log
    )
    {
        var localPerDesign = 1 / sprite.PixelsPerUnit;
        void Draw(SKRect rect, SKPaint paint) => sprites.Draw(canvas, sprite, rect, sliced, localPerDesign, paint, log);
        var reach = RimWidth * localPerDesign;
        rim.ColorFilter ??= SKColorFilter.CreateBlendMode(Rim, SKBlendMode.SrcIn);
        layer.Color = SKColors.White.WithAlpha(tint.Alpha);
        var bounds = SKRect.Inflate(dst.Standardized, reach * 2, reach * 2);
        canvas.SaveLayer(bounds, layer);
        foreach (var (x, y) in Directions)
        {
            var moved = dst;
            moved.Offset(x * reach, y * reach);
            Draw(moved, rim);
        }
        Draw(dst, cut);
        canvas.Restore();
        Draw(dst, tints.Tint(tint.WithAlpha((byte)(tint.Alpha * GhostAlpha))));
    }

    public void Dispose()
    {
        rim.ColorFilter?.Dispose();
        rim.Dispose();
        cut.Dispose();
        layer.Dispose();
    }
}
