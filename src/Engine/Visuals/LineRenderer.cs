/*
 * Keeps a list of points with stroke settings and works out their box anew on each read, so edits
 * to Points need no notification.
 */
using System.Numerics;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Visuals;

/// <summary>A stroked polyline through points, in world or local space.</summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector3> Points { get; } = [];
    public bool UseWorldSpace { get; set; } = true;
    public float Width { get; set; } = 0.05f;
    public Color Color { get; set; } = Color.White;
    public bool Loop { get; set; }

    /// <summary>
    /// Shrinking drops points from the end; growing adds zero points. Set the count before
    /// SetPosition, which only replaces existing entries and throws past the end.
    /// </summary>
    public int PositionCount
    {
        get => Points.Count;
        set
        {
            while (Points.Count > value)
                Points.RemoveAt(Points.Count - 1);
            while (Points.Count < value)
                Points.Add(Vector3.Zero);
        }
    }

    public void SetPosition(int index, Vector3 p) => Points[index] = p;

    public Vector3 GetPosition(int index) => Points[index];

    public override Rect WorldBounds
    {
        get
        {
            // Without points, min and max would keep their inverted starting values.
            if (Points.Count == 0)
                return default;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var p in Points)
            {
                var w = UseWorldSpace ? new Vector2(p.X, p.Y) : Transform.TransformPoint(p).AsVector2();
                min = Vector2.Min(min, w);
                max = Vector2.Max(max, w);
            }
            // Pads each side by the full Width, unscaled by the transform: one world point at (1,
            // 1) with Width 0.05 spans 0.95 to 1.05.
            return Rect.FromMinMax(min - new Vector2(Width), max + new Vector2(Width));
        }
    }
}

internal static class VectorExtensions
{
    public static Vector2 AsVector2(this Vector3 v) => new(v.X, v.Y);
}
