using System.Numerics;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Visuals;

/// <summary>A picture by name: its size in design pixels, its pivot and, for sliced drawing, its border.</summary>
public sealed class Sprite(string key, float width, float height)
{
    public const float DefaultPixelsPerUnit = 200f;

    /// <summary>Names the picture in the art that the drawing side rasterises.</summary>
    public string Key { get; } = key;
    public float Width { get; } = width;
    public float Height { get; } = height;

    /// <summary>The pivot as fractions of the size, from the bottom left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);
    public float PixelsPerUnit { get; init; } = DefaultPixelsPerUnit;

    /// <summary>Left, bottom, right and top insets that a sliced drawing keeps unstretched.</summary>
    public Vector4 Border { get; init; }

    /// <summary>The picture's rectangle in world units around the pivot.</summary>
    public Rect Bounds
    {
        get
        {
            var w = Width / PixelsPerUnit;
            var h = Height / PixelsPerUnit;
            return new Rect(-Pivot.X * w, -Pivot.Y * h, w, h);
        }
    }

    public override string ToString() => Key;
}
