using System.Numerics;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Physics;

public sealed partial class Physics2D
{
    private readonly List<Collider2D> moving = [];
    private readonly List<Collider2D> walls = [];
    private readonly List<Rigidbody2D?> bodyOf = [];
    private List<TriggerPair> pairs = [];
    private List<TriggerPair> lastPairs = [];
    private HashSet<long> keys = [];
    private HashSet<long> lastKeys = [];

    /// <summary>The trigger pairs that touch now: a body's collider and a trigger, or a trigger body and a collider.</summary>
    public int TriggerPairCount => lastPairs.Count;

    /// <summary>One fixed step: the bodies move as far as their walls let them, then trigger pairs begin and end.</summary>
    internal void Step()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.TakeMove() is { } target)
                Sweep(body, target);
        }
        FindPairs();
        for (var i = 0; i < lastPairs.Count; i++)
        {
            if (!keys.Contains(lastPairs[i].Key))
                Deliver(lastPairs[i], enter: false);
        }
        for (var i = 0; i < pairs.Count; i++)
        {
            if (!lastKeys.Contains(pairs[i].Key))
                Deliver(pairs[i], enter: true);
        }
        (pairs, lastPairs) = (lastPairs, pairs);
        (keys, lastKeys) = (lastKeys, keys);
        pairs.Clear();
        keys.Clear();
    }

    private void FindPairs()
    {
        bodyOf.Clear();
        for (var i = 0; i < colliders.Count; i++)
            bodyOf.Add(colliders[i].AttachedRigidbody);
        for (var i = 0; i < colliders.Count; i++)
        {
            var body = bodyOf[i];
            if (body == null)
                continue;
            var a = colliders[i];
            for (var j = 0; j < colliders.Count; j++)
            {
                var b = colliders[j];
                if (i == j || bodyOf[j] == body || !(a.IsTrigger || b.IsTrigger))
                    continue;
                // Two bodies meet from both sides; the pair is taken once, from the lower index.
                if (bodyOf[j] != null && j < i)
                    continue;
                if (!WorldShape.Overlap(a.Shape, b.Shape))
                    continue;
                var pair = new TriggerPair(a, b, body.GameObject, bodyOf[j]?.GameObject);
                if (keys.Add(pair.Key))
                    pairs.Add(pair);
            }
        }
    }

    private static void Deliver(TriggerPair pair, bool enter)
    {
        Send(pair.A.GameObject, pair.B, enter);
        if (pair.BodyA != pair.A.GameObject)
            Send(pair.BodyA, pair.B, enter);
        Send(pair.B.GameObject, pair.A, enter);
        if (pair.BodyB != null && pair.BodyB != pair.B.GameObject)
            Send(pair.BodyB, pair.A, enter);
    }

    private static void Send(GameObject? obj, Collider2D other, bool enter)
    {
        if (obj == null || !obj.ActiveInHierarchy)
            return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ITriggerHandler2D handler || !components[i].IsActiveAndEnabled)
                continue;
            if (enter)
                handler.OnTriggerEnter2D(other);
            else
                handler.OnTriggerExit2D(other);
        }
    }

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
        var step = MathF.Max(extent * 0.25f, 1e-3f);
        var delta = target - start;
        var done = Advance(body, start, delta, step);
        if (done >= 1f)
            return;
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

    private readonly record struct TriggerPair(Collider2D A, Collider2D B, GameObject BodyA, GameObject? BodyB)
    {
        public long Key => A.Id < B.Id ? ((long)A.Id << 32) | (uint)B.Id : ((long)B.Id << 32) | (uint)A.Id;
    }
}
