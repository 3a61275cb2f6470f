using System.Numerics;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Visuals;

/// <summary>Cuts the renderers that ask for it to (or away from) the shape of its sprite or of its coverage.</summary>
public sealed class SpriteMask : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>A generated mask picture: true where the mask covers, row by row from the bottom.</summary>
    public bool[]? Coverage { get; set; }

    public int CoverageWidth { get; set; }
    public int CoverageHeight { get; set; }

    /// <summary>The local rectangle that the coverage spans; the sprite's bounds when not set.</summary>
    public Rect CoverageBounds { get; set; }

    /// <summary>Only renderers of sorting orders in this range are masked.</summary>
    public int FrontOrder { get; set; } = int.MaxValue;
    public int BackOrder { get; set; } = int.MinValue;

    private Rect Area => CoverageBounds.Width > 0 ? CoverageBounds : Sprite?.Bounds ?? default;

    public override Rect WorldBounds => Bounds.Transformed(Area, Transform.WorldMatrix);

    /// <summary>Makes the coverage from outlines in the object's space, over their bounds, at pixels per unit.</summary>
    public void SetOutlines(
        IReadOnlyList<IReadOnlyList<Vector2>> outlines,
        float pixelsPerUnit = Sprite.DefaultPixelsPerUnit
    )
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var o in outlines)
        {
            foreach (var p in o)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }
        if (min.X > max.X)
            return;
        var area = Rect.FromMinMax(min, max);
        CoverageBounds = area;
        CoverageWidth = Math.Max(1, (int)MathF.Ceiling(area.Width * pixelsPerUnit));
        CoverageHeight = Math.Max(1, (int)MathF.Ceiling(area.Height * pixelsPerUnit));
        Coverage = MaskCoverage.FromOutlines(outlines, area, CoverageWidth, CoverageHeight);
    }

    /// <summary>Whether the mask covers a world point: by its coverage, or else anywhere on its sprite.</summary>
    public bool Covers(Vector2 world)
    {
        Matrix3x2.Invert(Transform.WorldMatrix, out var inv);
        var p = Vector2.Transform(world, inv);
        var area = Area;
        if (!area.Contains(p))
            return false;
        if (Coverage == null || CoverageWidth <= 0 || CoverageHeight <= 0)
            return true;
        var col = Math.Clamp((int)((p.X - area.X) / area.Width * CoverageWidth), 0, CoverageWidth - 1);
        var row = Math.Clamp((int)((p.Y - area.Y) / area.Height * CoverageHeight), 0, CoverageHeight - 1);
        return Coverage[row * CoverageWidth + col];
    }

    /// <summary>Whether this mask cuts a renderer of the given sorting order.</summary>
    public bool Masks(Renderer r) =>
        r.MaskInteraction != MaskInteraction.None && r.SortingOrder >= BackOrder && r.SortingOrder <= FrontOrder;
}
