using System.Numerics;

namespace Lumetra.Engine.Physics;

/// <summary>A circle around the object's origin; under an uneven scale it takes the larger of the two.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    protected override bool ContainsLocal(Vector2 p) => p.LengthSquared() <= Radius * Radius;

    /// <summary>The circle as a polygon of 16 corners, for drawing.</summary>
    public override IReadOnlyList<Vector2> LocalOutline
    {
        get
        {
            var points = new Vector2[16];
            for (var i = 0; i < points.Length; i++)
            {
                var a = i * MathF.Tau / points.Length;
                points[i] = Offset + new Vector2(MathF.Cos(a), MathF.Sin(a)) * Radius;
            }
            return points;
        }
    }

    internal override void FillShape(WorldShape into, Matrix3x2 m)
    {
        var sx = new Vector2(m.M11, m.M12).Length();
        var sy = new Vector2(m.M21, m.M22).Length();
        into.SetCircle(Vector2.Transform(Offset, m), Radius * MathF.Max(sx, sy));
    }
}
