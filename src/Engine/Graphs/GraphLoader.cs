using System.Globalization;
using Lumetra.Engine.Content;

namespace Lumetra.Engine.Graphs;

/// <summary>Binds a room's graph to the room's objects, reporting every mistake of it with its place.</summary>
/// <remarks>
/// A rule is <c>on:</c> (<c>start</c>, <c>frame</c>, <c>OBJECT.KEY</c> or <c>count NAME N</c>), optionally
/// <c>once: true</c> and <c>if:</c> (<c>OBJECT.MEMBER</c> for true, or <c>{ OBJECT.MEMBER: VALUE, … }</c>), then
/// <c>do:</c> steps: <c>OBJECT.METHOD</c>, <c>OBJECT.METHOD: ARGUMENT</c> or <c>: [ARGUMENTS]</c>,
/// <c>OBJECT.MEMBER: VALUE</c>, <c>wait: SECONDS</c>, <c>play: SOUND</c>, <c>count: NAME</c>, and
/// <c>{ tween: OBJECT, move: [x, y] | turn: DEGREES | scale: S or [x, y] | fade: ALPHA, time: SECONDS, ease: EASE,
/// relative: true }</c>. The id <c>level</c> names the room's root.
/// </remarks>
public static class GraphLoader
{
    private static readonly string[] RuleKeys = ["on", "once", "if", "do"];
    private static readonly string[] EventWords = ["start", "frame", "count"];

    /// <summary>The rules of a "graph:" node; a rule with a mistake is left out, and the rest still load.</summary>
    public static Graph Load(YamlNode? node, GraphContext context, ContentErrors errors)
    {
        if (node is null or YamlScalar { IsNull: true })
            return Graph.Empty;
        if (node is not YamlList list)
        {
            errors.Add(node, $"a graph is a list of rules, not {node.Kind}");
            return Graph.Empty;
        }
        var objects = new LevelResolver(context.Objects, context.Level);
        var finder = new MemberFinder(objects, errors);
        var steps = new GraphStepReader(context, new ContentBinder(errors, objects, context.Assets), finder, errors);
        var rules = new List<GraphRule>();
        var thresholds = new List<(YamlScalar Node, string Name)>();
        foreach (var item in list.Items)
        {
            errors.Guard(
                item.Mark,
                () =>
                {
                    if (Rule(item, context, finder, steps, errors, thresholds) is { } rule)
                        rules.Add(rule);
                }
            );
        }
        foreach (var (at, name) in thresholds)
        {
            if (steps.Counted.Contains(name))
                continue;
            errors.Add(at, $"no step counts \"{name}\"{Suggest.DidYouMean(name, steps.Counted)}");
            rules.RemoveAll(r => r.On == GraphEvent.Count && r.Key == name);
        }
        return new Graph(rules);
    }

    private static GraphRule? Rule(
        YamlNode item,
        GraphContext context,
        MemberFinder finder,
        GraphStepReader reader,
        ContentErrors errors,
        List<(YamlScalar, string)> thresholds
    )
    {
        if (item is not YamlMap map)
        {
            errors.Add(item, $"a rule is a mapping of on: and do:, not {item.Kind}");
            return null;
        }
        var before = errors.Count;
        foreach (var (key, _) in map.Entries)
        {
            if (!RuleKeys.Contains(key.Value))
                errors.NoSuch(key.Mark, "key", key.Value, RuleKeys, "a rule");
        }
        if (map["on"] is not YamlScalar { IsNull: false } on || map["do"] is not { } todo)
        {
            errors.Add(map, "a rule needs on: EVENT and do: STEPS");
            return null;
        }
        var once = false;
        if (map["once"] is { } onceNode)
            reader.Binder.TryRead(onceNode, out once);
        var condition = map["if"] is { } ifNode ? reader.Condition(ifNode) : null;
        var steps = reader.Steps(todo);
        var rule = Event(on, context, finder, errors, thresholds, steps) is { } made
            ? new GraphRule(map.Mark, made.On, steps)
            {
                Target = made.Target,
                Key = made.Key,
                Threshold = made.Threshold,
                Once = once,
                Condition = condition,
            }
            : null;
        return errors.Count == before ? rule : null;
    }

    private static GraphRule? Event(
        YamlScalar on,
        GraphContext context,
        MemberFinder finder,
        ContentErrors errors,
        List<(YamlScalar, string)> thresholds,
        IReadOnlyList<GraphStep> steps
    )
    {
        var text = on.Value;
        if (text == "start")
            return new GraphRule(on.Mark, GraphEvent.Start, steps);
        if (text == "frame")
            return new GraphRule(on.Mark, GraphEvent.Frame, steps);
        if (text.StartsWith("count ", StringComparison.Ordinal))
        {
            var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (
                parts.Length == 3
                && int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var n)
                && n > 0
            )
            {
                thresholds.Add((on, parts[1]));
                return new GraphRule(on.Mark, GraphEvent.Count, steps) { Key = parts[1], Threshold = n };
            }
            errors.Add(on, "a count event reads \"count NAME NUMBER\", the number 1 or more");
            return null;
        }
        var dot = text.IndexOf('.');
        if (dot <= 0 || dot == text.Length - 1)
        {
            errors.NoSuch(on.Mark, "event", text, EventWords);
            return null;
        }
        if (finder.FindObject(on, text[..dot]) is not { } target)
            return null;
        var key = text[(dot + 1)..];
        // A key may be written as the name of the constant that holds it, on one of the object's components.
        var raised =
            target.Components.Select(c => EventKeyTable.Named(c.GetType(), key)).FirstOrDefault(k => k != null) ?? key;
        if (context.EventKeys is { } known && !known.Contains(raised))
        {
            errors.NoSuch(on.At(dot + 1), "event", key, known, text[..dot]);
            return null;
        }
        return new GraphRule(on.Mark, GraphEvent.Scene, steps) { Target = target, Key = raised };
    }
}
