/*
 * Tests points against a box centred on the offset and gives its four corners, which the base
 * class carries into world space for overlaps and bounds.
 */
using System.Numerics;

namespace Lumetra.Engine.Physics;

/// <summary>A box around the object's origin.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>
    /// Shared by every read of LocalOutline, which refills it and hands out the same array.
    /// </summary>
    private readonly Vector2[] outline = new Vector2[4];

    public Vector2 Size { get; set; } = Vector2.One;

    protected override bool ContainsLocal(Vector2 p) => MathF.Abs(p.X) <= Size.X / 2 && MathF.Abs(p.Y) <= Size.Y / 2;

    public override IReadOnlyList<Vector2> LocalOutline
    {
        get
        {
            var h = Size / 2;
            outline[0] = Offset + new Vector2(-h.X, -h.Y);
            outline[1] = Offset + new Vector2(-h.X, h.Y);
            outline[2] = Offset + new Vector2(h.X, h.Y);
            outline[3] = Offset + new Vector2(h.X, -h.Y);
            return outline;
        }
    }
}
