using System.Numerics;

namespace Lumetra.Engine.Scene;

/// <summary>A rectangle of the interface, placed by anchors in its parent rectangle and turned about its pivot.</summary>
public sealed class RectTransform : Transform
{
    internal RectTransform(GameObject owner)
        : base(owner) { }

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The lower-left corner's offset from the lower-left anchor; setting it keeps the other corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var shift = value - OffsetMin;
            SizeDelta -= shift;
            AnchoredPosition += shift * (Vector2.One - Pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor; setting it keeps the other corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var shift = value - OffsetMax;
            SizeDelta += shift;
            AnchoredPosition += shift * Pivot;
        }
    }

    /// <summary>Sets the width (axis 0) or height (axis 1) as it will be seen, whatever the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var s = Size;
        Size = axis == 0 ? s with { X = size } : s with { Y = size };
    }

    /// <summary>The rectangle in its own space, with the pivot at the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size
    {
        get
        {
            if (Parent is RectTransform p)
            {
                var ps = p.Size;
                return (AnchorMax - AnchorMin) * ps + SizeDelta;
            }
            return SizeDelta;
        }
        set
        {
            if (Parent is RectTransform p)
                SizeDelta = value - (AnchorMax - AnchorMin) * p.Size;
            else
                SizeDelta = value;
        }
    }

    /// <summary>Where the anchors put the pivot in the parent's space, before the anchored offset.</summary>
    private Vector2 AnchorReference
    {
        get
        {
            if (Parent is not RectTransform p)
                return Vector2.Zero;
            var pr = p.Rect;
            var min = new Vector2(pr.X, pr.Y) + AnchorMin * pr.Size;
            var max = new Vector2(pr.X, pr.Y) + AnchorMax * pr.Size;
            return min + (max - min) * Pivot;
        }
    }

    public override Vector3 LocalPosition
    {
        get
        {
            var b = base.LocalPosition;
            if (Parent is not RectTransform)
                return b;
            var xy = AnchorReference + AnchoredPosition;
            return new Vector3(xy, b.Z);
        }
        set
        {
            if (Parent is RectTransform)
            {
                AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference;
                base.LocalPosition = new Vector3(0, 0, value.Z);
            }
            else
                base.LocalPosition = value;
        }
    }

    /// <summary>The four corners in world (screen) space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = WorldMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>Whether a world point lies inside the rectangle.</summary>
    public bool Contains(Vector2 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var inv);
        return Rect.Contains(Vector2.Transform(world, inv));
    }

    internal override void CopyFrom(Transform other)
    {
        base.CopyFrom(other);
        base.LocalPosition = other.LocalPosition;
    }
}
