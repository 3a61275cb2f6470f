/*
 * Gives two colliders made from point lists, one filled and one a thick line, that test a point
 * against the list as stored and write the list, through offset and matrix, into a WorldShape for
 * overlap and ray queries.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Lumetra.Engine.Physics;

/// <summary>A polygon, tested by the even-odd rule.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    public List<Vector2> Points { get; set; } = [];

    protected override bool ContainsLocal(Vector2 p) => Geometry2D.Contains(CollectionsMarshal.AsSpan(Points), p);

    public override IReadOnlyList<Vector2> LocalOutline => Points.Select(p => p + Offset).ToArray();

    internal override void FillShape(WorldShape into, Matrix3x2 m) => into.SetOutline(Points, Offset, m, true, 0);
}

/// <summary>A polyline with a thickness; hit within <see cref="EdgeRadius"/> of any segment.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    public List<Vector2> Points { get; set; } = [];
    public float EdgeRadius { get; set; } = 0.05f;

    protected override bool ContainsLocal(Vector2 p)
    {
        for (var i = 1; i < Points.Count; i++)
        {
            if (Geometry2D.DistanceToSegment(p, Points[i - 1], Points[i]) <= EdgeRadius)
                return true;
        }
        // One point makes no segment, so it is tested as a disc; an empty list gives false.
        return Points.Count == 1 && Vector2.Distance(p, Points[0]) <= EdgeRadius;
    }

    public override IReadOnlyList<Vector2> LocalOutline => Points.Select(p => p + Offset).ToArray();

    internal override void FillShape(WorldShape into, Matrix3x2 m)
    {
        // This is the geometric mean scale: a 4 by 1 stretch gives 2, so a radius of 0.05 becomes
        // 0.1. Abs keeps the root real for a mirrored matrix.
        var scale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        into.SetOutline(Points, Offset, m, false, EdgeRadius * scale);
    }
}
