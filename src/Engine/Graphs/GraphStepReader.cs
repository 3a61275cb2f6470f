using System.Numerics;
using System.Reflection;
using Lumetra.Engine.Content;
using Lumetra.Engine.Tweening;

namespace Lumetra.Engine.Graphs;

/// <summary>Reads the steps and conditions of graph rules, binding every name that they hold.</summary>
internal sealed class GraphStepReader(
    GraphContext context,
    ContentBinder binder,
    MemberFinder finder,
    ContentErrors errors
)
{
    private static readonly string[] Words = ["wait", "play", "count", "tween"];
    private static readonly string[] TweenKeys = ["tween", "move", "turn", "scale", "fade", "time", "ease", "relative"];
    private static readonly string[] Changes = ["move", "turn", "scale", "fade"];

    public ContentBinder Binder => binder;

    /// <summary>The names that count steps count, for checking the rules that wait for them.</summary>
    public HashSet<string> Counted { get; } = [];

    public IReadOnlyList<GraphStep> Steps(YamlNode node)
    {
        var steps = new List<GraphStep>();
        foreach (var item in node is YamlList list ? list.Items : [node])
        {
            if (Step(item) is { } step)
                steps.Add(step);
        }
        return steps;
    }

    /// <summary>"if: member" asks for true; "if: { member: value, … }" asks each member for its value.</summary>
    public GraphCondition? Condition(YamlNode node)
    {
        var terms = new List<(BoundMember, object?)>();
        if (node is YamlScalar scalar && Reader(scalar, scalar.Value) is { } flag)
        {
            if (Read(flag) == typeof(bool))
                terms.Add((flag, true));
            else
                errors.Add(scalar, $"{flag.Path} is not true or false; write \"{flag.Path}: VALUE\"");
        }
        else if (node is YamlMap map)
        {
            foreach (var (key, value) in map.Entries)
            {
                if (Reader(key, key.Value) is { } member && binder.TryRead(value, Read(member), out var expected))
                    terms.Add((member, expected));
            }
        }
        else if (node is not YamlScalar)
            errors.Add(node, $"a condition is a mapping of members to values, not {node.Kind}");
        return terms.Count > 0 ? new GraphCondition(terms) : null;
    }

    private BoundMember? Reader(YamlScalar node, string path)
    {
        var member = finder.Bind(node, path);
        if (member is { CanRead: false })
        {
            errors.Add(node, $"{path} cannot be read");
            return null;
        }
        return member;
    }

    private static Type Read(BoundMember member) =>
        member.ValueType ?? ((MethodInfo)member.Members.First(BoundMember.IsReader)).ReturnType;

    private GraphStep? Step(YamlNode item)
    {
        if (item is YamlScalar { IsNull: false } scalar)
        {
            if (scalar.Value.Contains('.'))
                return finder.Bind(scalar, scalar.Value) is { } member ? Call(scalar, member, null) : null;
            errors.NoSuch(scalar.Mark, "step", scalar.Value, Words);
            return null;
        }
        if (item is not YamlMap { Count: > 0 } map)
        {
            errors.Add(item, $"a step is OBJECT.MEMBER, OBJECT.MEMBER: VALUE or one of {string.Join(", ", Words)}");
            return null;
        }
        if (map.Has("tween"))
            return Tween(map);
        if (map.Count > 1)
        {
            errors.Add(map.Entries[1].Key, "one step to an item: give this one an item of its own");
            return null;
        }
        var (key, value) = map.Entries[0];
        var text = $"{key.Value}: {Render(value)}";
        switch (key.Value)
        {
            case "wait":
                return binder.TryRead(value, out float seconds) && NotNegative(value, seconds)
                    ? new DelayStep(key.Mark, text, seconds)
                    : null;
            case "play":
                if (!binder.TryRead(value, out string? sound) || sound == null)
                    return null;
                if (context.Sounds is { } sounds && !sounds.Contains(sound))
                    errors.NoSuch(value.Mark, "sound", sound, sounds);
                return new PlayStep(key.Mark, text, context.Play, sound);
            case "count":
                if (!binder.TryRead(value, out string? name) || name == null)
                    return null;
                Counted.Add(name);
                return new CountStep(key.Mark, text, name);
        }
        if (!key.Value.Contains('.'))
        {
            errors.NoSuch(key.Mark, "step", key.Value, Words);
            return null;
        }
        if (finder.Bind(key, key.Value) is not { } target)
            return null;
        if (target.IsMethod)
            return Call(key, target, value);
        if (!target.CanWrite)
        {
            errors.Add(key, $"{target.Path} cannot be set");
            return null;
        }
        return binder.TryRead(value, target.ValueType!, out var written)
            ? new SetStep(key.Mark, text, target, written)
            : null;
    }

    private GraphStep? Call(YamlScalar at, BoundMember member, YamlNode? value)
    {
        var text = value == null ? at.Value : $"{at.Value}: {Render(value)}";
        if (!member.IsMethod)
        {
            errors.Add(at, $"{member.Path} is not a method; to set it, write \"{member.Path}: VALUE\"");
            return null;
        }
        var methods = member.Members.Cast<MethodInfo>().ToList();
        foreach (var method in methods)
        {
            if (Arguments(method, value, probe: true) is { } args)
                return new CallStep(at.Mark, text, member, method, args);
        }
        // No overload fits: the one that takes this many arguments says why, else the call is of the wrong shape.
        var given =
            value == null ? 0
            : value is YamlList l && methods.All(m => m.GetParameters().Length != 1) ? l.Count
            : 1;
        var near = methods.FirstOrDefault(m => Required(m) <= given && given <= m.GetParameters().Length);
        if (near != null && value != null)
            Arguments(near, value, probe: false);
        else
            errors.Add(value ?? at, $"{member.Path} takes no {given} argument{(given == 1 ? "" : "s")}");
        return null;
    }

    private object?[]? Arguments(MethodInfo method, YamlNode? value, bool probe)
    {
        var ps = method.GetParameters();
        IReadOnlyList<YamlNode> given = value switch
        {
            null => [],
            YamlList list when ps.Length != 1 => list.Items,
            _ => [value],
        };
        if (given.Count < Required(method) || given.Count > ps.Length)
            return null;
        var args = new object?[ps.Length];
        for (var i = 0; i < ps.Length; i++)
        {
            if (i >= given.Count)
                args[i] = ps[i].HasDefaultValue ? ps[i].DefaultValue : Type.Missing;
            else if (
                !(
                    probe
                        ? binder.Fits(given[i], ps[i].ParameterType, out args[i])
                        : binder.TryRead(given[i], ps[i].ParameterType, out args[i])
                )
            )
                return null;
        }
        return args;
    }

    private static int Required(MethodInfo m) => m.GetParameters().Count(p => !p.IsOptional);

    private TweenStep? Tween(YamlMap map)
    {
        foreach (var (key, _) in map.Entries)
        {
            if (!TweenKeys.Contains(key.Value))
                errors.NoSuch(key.Mark, "key", key.Value, TweenKeys, "tween");
        }
        var changes = map.Entries.Where(e => Changes.Contains(e.Key.Value)).ToList();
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
        var (change, value) = (Enum.Parse<TweenChange>(changes[0].Key.Value, ignoreCase: true), changes[0].Value);
        var end = Vector2.Zero;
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
        ok &= binder.TryRead(timeNode, out float time) && NotNegative(timeNode, time);
        ok &= map["ease"] is not { } easeNode || binder.TryRead(easeNode, out ease);
        ok &= map["relative"] is not { } relNode || binder.TryRead(relNode, out relative);
        var text = $"tween: {Render(map["tween"]!)}, {changes[0].Key.Value}: {Render(value)}";
        return ok
            ? new TweenStep(map.Mark, text, target, change, end, time) { Ease = ease, Relative = relative }
            : null;
    }

    private static bool Set(ref Vector2 into, Vector2 value)
    {
        into = value;
        return true;
    }

    private bool NotNegative(YamlNode at, float seconds)
    {
        if (seconds >= 0)
            return true;
        errors.Add(at, "a time cannot be negative");
        return false;
    }

    private static string Render(YamlNode node) =>
        node switch
        {
            YamlScalar s => s.Value,
            YamlList l => $"[{string.Join(", ", l.Items.Select(Render))}]",
            _ => "{…}",
        };
}
