/*
 * Moves a body towards its target and stops it short of walls. Sweep first fills the shared lists
 * moving and walls, which stay valid for that one sweep; Advance then writes trial positions to
 * the body and asks AnyWallTouched whether any of its colliders overlaps a wall there.
 */
using System.Numerics;

namespace Lumetra.Engine.Physics;

public sealed partial class Physics2D
{
    private readonly List<Collider2D> moving = [];
    private readonly List<Collider2D> walls = [];

    private void Sweep(Rigidbody2D body, Vector2 target)
    {
        moving.Clear();
        walls.Clear();
        var extent = float.MaxValue;
        foreach (var c in colliders)
        {
            if (c.AttachedRigidbody == body)
            {
                moving.Add(c);
                var b = c.WorldBounds;
                extent = MathF.Min(extent, MathF.Min(b.Width, b.Height));
            }
        }
        // A second pass, because Blocked needs the complete moving list.
        foreach (var c in colliders)
        {
            if (c.IsTrigger || !InMask(c.GameObject.Layer, body.CollisionMask) || c.AttachedRigidbody == body)
                continue;
            // A wall that the body already stands in does not hold it, so that it can always get out.
            if (!Blocked(c))
                walls.Add(c);
        }
        var start = body.Position;
        if (moving.Count == 0 || walls.Count == 0)
        {
            body.Position = target;
            return;
        }
        // A quarter of the thinnest side: a collider 1 wide gives steps of at most 0.25, so a way
        // of 1.1 takes five tries.
        var step = MathF.Max(extent * 0.25f, 1e-3f);
        var delta = target - start;
        var done = Advance(body, start, delta, step);
        if (done >= 1f)
            return;
        // The rest is tried along X, then along Y from where that ended, so a blocked body slides:
        // (4, 2) stopped at half leaves (2, 0) and (0, 1).
        var rest = delta * (1f - done);
        var here = body.Position;
        Advance(body, here, new Vector2(rest.X, 0), step);
        here = body.Position;
        Advance(body, here, new Vector2(0, rest.Y), step);
    }

    /// <summary>Moves the body along the way until a wall would be touched; returns the share of the way made.</summary>
    private float Advance(Rigidbody2D body, Vector2 from, Vector2 way, float step)
    {
        var length = way.Length();
        if (length < 1e-7f)
            return 1f;
        var n = Math.Clamp((int)MathF.Ceiling(length / step), 1, 256);
        for (var k = 1; k <= n; k++)
        {
            var f = k / (float)n;
            body.Position = from + way * f;
            if (!AnyWallTouched())
                continue;
            float lo = (k - 1) / (float)n,
                hi = f;
            // Halves the gap between lo, known free, and hi, known blocked; twelve rounds leave
            // 1/4096 of a step, and ending on lo keeps the body out of the wall.
            for (var i = 0; i < 12; i++)
            {
                var mid = (lo + hi) / 2;
                body.Position = from + way * mid;
                if (AnyWallTouched())
                    hi = mid;
                else
                    lo = mid;
            }
            body.Position = from + way * lo;
            return lo;
        }
        return 1f;
    }

    private bool AnyWallTouched()
    {
        for (var i = 0; i < walls.Count; i++)
        {
            if (Blocked(walls[i]))
                return true;
        }
        return false;
    }

    private bool Blocked(Collider2D wall)
    {
        for (var i = 0; i < moving.Count; i++)
        {
            if (WorldShape.Overlap(moving[i].Shape, wall.Shape))
                return true;
        }
        return false;
    }
}
