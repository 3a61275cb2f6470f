using System.Numerics;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Visuals;

public enum SpriteDrawMode
{
    Simple,
    Sliced,
}

/// <summary>Draws a sprite at its object, tinted, at its own size or one set at run time.</summary>
public sealed class SpriteRenderer : Renderer
{
    private Vector2? size;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public SpriteDrawMode DrawMode { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>The drawn size in world units; the sprite's own size unless set.</summary>
    public Vector2 Size
    {
        get => size ?? (Sprite == null ? Vector2.Zero : Sprite.Bounds.Size);
        set => size = value;
    }

    /// <summary>The local rectangle that the sprite covers, around the pivot.</summary>
    public Rect LocalBounds
    {
        get
        {
            if (Sprite == null)
                return default;
            var s = Size;
            return new Rect(-Sprite.Pivot.X * s.X, -Sprite.Pivot.Y * s.Y, s.X, s.Y);
        }
    }

    public override Rect WorldBounds => Bounds.Transformed(LocalBounds, Transform.WorldMatrix);
}

/// <summary>Rectangle helpers for drawn things.</summary>
public static class Bounds
{
    /// <summary>The axis-aligned box around a local rectangle carried by a matrix.</summary>
    public static Rect Transformed(Rect local, Matrix3x2 m)
    {
        var a = Vector2.Transform(local.Min, m);
        var b = Vector2.Transform(local.Max, m);
        var c = Vector2.Transform(new Vector2(local.X, local.YMax), m);
        var d = Vector2.Transform(new Vector2(local.XMax, local.Y), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }
}
