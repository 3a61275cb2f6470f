/*
 * Reads a tween map, such as tween: door, fade: 0, time: 1, into a TweenStep. Tween checks the
 * keys, target, change and time before it reads any value, so that one pass reports several
 * mistakes. It returns null when a needed part is missing or a value cannot be read. The end value
 * is packed into one Vector2, which TweenStep.Run unpacks by the same TweenChange.
 */
using System.Numerics;
using Lumetra.Engine.Content;
using Lumetra.Engine.Tweening;

namespace Lumetra.Engine.Graphs;

/// <summary>The tween half of the step reader.</summary>
internal sealed partial class GraphStepReader
{
    private static readonly string[] TweenKeys = ["tween", "move", "turn", "scale", "fade", "time", "ease", "relative"];
    private static readonly string[] Changes = ["move", "turn", "scale", "fade"];

    private TweenStep? Tween(YamlMap map)
    {
        foreach (var (key, _) in map.Entries)
        {
            if (!TweenKeys.Contains(key.Value))
                errors.NoSuch(key.Mark, "key", key.Value, TweenKeys, "tween");
        }
        var changes = map.Entries.Where(e => Changes.Contains(e.Key.Value)).ToList();
        // FindObject reports an unknown id itself; comparing the count keeps the message below for
        // an id that is missing or null.
        var before = errors.Count;
        var target = map["tween"] is YamlScalar { IsNull: false } id ? finder.FindObject(id, id.Value) : null;
        if (target == null && errors.Count == before)
            errors.Add(map, "tween: needs an object id");
        if (changes.Count != 1)
            errors.Add(map, "a tween changes one of move, turn, scale or fade");
        var timeNode = map["time"];
        if (timeNode == null)
            errors.Add(map, "a tween needs time: SECONDS");
        if (target == null || changes.Count != 1 || timeNode == null)
            return null;
        // Each name in Changes must match a TweenChange member apart from case, or this parse
        // throws.
        var (change, value) = (Enum.Parse<TweenChange>(changes[0].Key.Value, ignoreCase: true), changes[0].Value);
        var end = Vector2.Zero;
        // A single scale number fills both axes, 1.5 giving (1.5, 1.5); turn and fade use X alone,
        // 90 giving (90, 0).
        var ok = change switch
        {
            TweenChange.Move => binder.TryRead(value, out end),
            TweenChange.Scale when value is YamlScalar => binder.TryRead(value, out float s)
                && Set(ref end, new Vector2(s)),
            TweenChange.Scale => binder.TryRead(value, out end),
            _ => binder.TryRead(value, out float f) && Set(ref end, new Vector2(f, 0)),
        };
        var ease = Ease.OutQuad;
        var relative = false;
        // The &= does not short-circuit, so ease and relative are still read after a bad time.
        // Either one, when absent, keeps its default.
        ok &= binder.TryRead(timeNode, out float time) && NotNegative(timeNode, time);
        ok &= map["ease"] is not { } easeNode || binder.TryRead(easeNode, out ease);
        ok &= map["relative"] is not { } relNode || binder.TryRead(relNode, out relative);
        var text = $"tween: {Render(map["tween"]!)}, {changes[0].Key.Value}: {Render(value)}";
        return ok
            ? new TweenStep(map.Mark, text, target, change, end, time) { Ease = ease, Relative = relative }
            : null;
    }

    /// <summary>
    /// Returns true so that the assignment can follow a successful TryRead within one switch arm.
    /// </summary>
    private static bool Set(ref Vector2 into, Vector2 value)
    {
        into = value;
        return true;
    }
}
