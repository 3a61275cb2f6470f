/*
 * Turns the do: and if: nodes of a graph's rules into steps and conditions that are ready to run.
 * GraphLoader makes one reader for a whole graph and passes it each rule in turn; member names go
 * through the finder and values through the binder. A mistake is added to the shared errors and
 * gives null, so reading goes on to the next item, and GraphLoader then drops a rule during which
 * the error count rose. Counted grows across the rules, so it is complete only once they have all
 * been read.
 */
using System.Reflection;
using Lumetra.Engine.Content;

namespace Lumetra.Engine.Graphs;

/// <summary>Reads the steps and conditions of graph rules, binding every name that they hold.</summary>
internal sealed partial class GraphStepReader(
    GraphContext context,
    ContentBinder binder,
    MemberFinder finder,
    ContentErrors errors
)
{
    private static readonly string[] Words = ["wait", "play", "count", "tween"];

    public ContentBinder Binder => binder;

    /// <summary>The names that count steps count, for checking the rules that wait for them.</summary>
    public HashSet<string> Counted { get; } = [];

    public IReadOnlyList<GraphStep> Steps(YamlNode node)
    {
        var steps = new List<GraphStep>();
        // A lone step needs no list: "do: gate.Open" is read as a list of one.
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
        // A scalar that Reader turns down matches no branch below, so it gets no second error
        // here.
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
                // The value is read as the member's own type because GraphCondition compares with
                // Equals, and a boxed int 3 does not equal a boxed float 3.
                if (Reader(key, key.Value) is { } member && binder.TryRead(value, Read(member), out var expected))
                    terms.Add((member, expected));
            }
        }
        else if (node is not YamlScalar)
            errors.Add(node, $"a condition is a mapping of members to values, not {node.Kind}");
        // Null leaves the rule without a condition, as an empty mapping does.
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

    /// <summary>
    /// Needs a member that Reader has passed: a method has no ValueType, and First throws when no
    /// overload takes nothing and returns a value.
    /// </summary>
    private static Type Read(BoundMember member) =>
        member.ValueType ?? ((MethodInfo)member.Members.First(BoundMember.IsReader)).ReturnType;

    private GraphStep? Step(YamlNode item)
    {
        if (item is YamlScalar { IsNull: false } scalar)
        {
            // The dot tells a member from a built-in word: "gate.Open" is a call without an
            // argument, while a bare "wait" is reported.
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
        // Comes before the check for a single key, since a tween spreads its settings over several
        // keys.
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
                // An unknown sound still yields a step; the error recorded here is what drops the
                // rule.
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
        // Methods must leave here: CanWrite is false for them, and their ValueType is null, which
        // the read below could not use.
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

    private bool NotNegative(YamlNode at, float seconds)
    {
        // Zero passes; NaN fails the comparison and is reported too.
        if (seconds >= 0)
            return true;
        errors.Add(at, "a time cannot be negative");
        return false;
    }

    /// <summary>
    /// Gives the value as messages show it: a list of 1 and 2 becomes "[1, 2]", and a nested
    /// mapping is cut to a short mark.
    /// </summary>
    private static string Render(YamlNode node) =>
        node switch
        {
            YamlScalar s => s.Value,
            YamlList l => $"[{string.Join(", ", l.Items.Select(Render))}]",
            _ => "{…}",
        };
}
