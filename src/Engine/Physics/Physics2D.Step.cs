/*
 * Runs one fixed step: pending moves are swept first, so that FindPairs sees the new positions,
 * then Deliver reports what changed since the step before. The sets pairs and keys belong to this
 * step, lastPairs and lastKeys to the previous one. Exits go out before enters, and a pair that
 * goes on touching is not reported again.
 */
using System.Numerics;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Physics;

public sealed partial class Physics2D
{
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
        // A pair also ends here when one of its colliders has left the list, since FindPairs no
        // longer meets it.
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
        // After the swap these are the older buffers, emptied for the next step to fill.
        pairs.Clear();
        keys.Clear();
    }

    private void FindPairs()
    {
        // Runs parallel to colliders by index, which spares a walk up the parents for every pair
        // tested.
        bodyOf.Clear();
        for (var i = 0; i < colliders.Count; i++)
            bodyOf.Add(colliders[i].AttachedRigidbody);
        for (var i = 0; i < colliders.Count; i++)
        {
            var body = bodyOf[i];
            // Two colliders without bodies never pair, even if one is a trigger; a bodiless one
            // can only be the b of a pair.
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

    /// <summary>
    /// Each side hears of the other's collider; a body on its collider's own object is told once,
    /// not twice.
    /// </summary>
    private static void Deliver(TriggerPair pair, bool enter)
    {
        Send(pair.A.GameObject, pair.B, enter);
        if (pair.BodyA != pair.A.GameObject)
            Send(pair.BodyA, pair.B, enter);
        Send(pair.B.GameObject, pair.A, enter);
        if (pair.BodyB != null && pair.BodyB != pair.B.GameObject)
            Send(pair.BodyB, pair.A, enter);
    }

    /// <summary>
    /// Objects inactive at the time of delivery hear nothing, exits included.
    /// </summary>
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

    private readonly record struct TriggerPair(Collider2D A, Collider2D B, GameObject BodyA, GameObject? BodyB)
    {
        /// <summary>
        /// The smaller id fills the upper half, so a pair keeps its key when A and B change places:
        /// ids 3 and 7 give (3 &lt;&lt; 32) | 7 either way.
        /// </summary>
        public long Key => A.Id < B.Id ? ((long)A.Id << 32) | (uint)B.Id : ((long)B.Id << 32) | (uint)A.Id;
    }
}
