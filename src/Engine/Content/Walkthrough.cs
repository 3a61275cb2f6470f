/*
 * Turns the YAML of a walkthrough into a flat list of steps in the order written. Parse makes
 * nodes of the text, and Read hands each mapping of the top list to a StepReader, which finds the
 * verb, checks the other keys and builds the step. Mistakes go to the shared ContentErrors; the
 * step concerned is left out and reading goes on. The list returned may therefore be incomplete,
 * and only the errors tell.
 */
using System.Globalization;
using System.Numerics;

namespace Lumetra.Engine.Content;

/// <summary>Reads what a player does in a room (a walkthrough, or the way to lose it) into steps.</summary>
public static class Walkthrough
{
    /// <summary>
    /// These serve both to recognise a step and to suggest a name for a misspelt one. A new verb
    /// also needs a case in Make and, if it takes further keys, an entry among the extras in
    /// StepReader.Read.
    /// </summary>
    private static readonly string[] Verbs =
    [
        "tap",
        "use",
        "drag",
        "stroke",
        "repeat",
        "pan",
        "close",
        "wait",
        "hint",
        "expect",
    ];

    /// <summary>The steps of a file; ids, when given, are the room's objects, and any other id is a mistake.</summary>
    public static IReadOnlyList<WalkStep> Parse(
        string file,
        string text,
        ContentErrors errors,
        IEnumerable<string>? ids = null
    ) => Read(YamlReader.Read(file, text, errors), errors, ids);

    public static IReadOnlyList<WalkStep> Read(YamlNode? root, ContentErrors errors, IEnumerable<string>? ids = null)
    {
        var steps = new List<WalkStep>();
        // Adds no error: YamlReader gives null for an empty file, or for an unreadable one that it
        // has reported already.
        if (root == null)
            return steps;
        if (root is not YamlList list)
        {
            errors.Add(root, $"a walkthrough is a list of steps, not {root.Kind}");
            return steps;
        }
        // Null ids stay null, which turns off the check in Id that an object exists.
        var reader = new StepReader(errors, ids?.ToHashSet());
        foreach (var item in list.Items)
        {
            if (item is YamlMap map && map.Count > 0)
                reader.Read(map, steps);
            else
                errors.Add(item, $"a step is a mapping such as \"tap: ID\", not {item.Kind}");
        }
        return steps;
    }

    private sealed class StepReader(ContentErrors errors, HashSet<string>? ids)
    {
        /// <summary>
        /// Needs a mapping with at least one entry, which the caller checks, because the message
        /// for a missing verb points at the first key.
        /// </summary>
        public void Read(YamlMap map, List<WalkStep> into)
        {
            // The verb may stand anywhere in the mapping, so "on: door" may come before "use:
            // key".
            var verbs = map.Entries.Where(e => Verbs.Contains(e.Key.Value)).ToList();
            if (verbs.Count != 1)
            {
                if (verbs.Count == 0)
                    errors.NoSuch(map.Entries[0].Key.Mark, "step", map.Entries[0].Key.Value, Verbs);
                else
                    errors.Add(verbs[1].Key, "one step to an item: give this one an item of its own");
                return;
            }
            var (verb, value) = verbs[0];
            string[] extras = verb.Value switch
            {
                "use" => ["on"],
                "drag" => ["to", "by"],
                "repeat" => ["lights", "wrong"],
                _ => [],
            };
            // Comparing counts after the loop lets each wrong key be reported before the step is
            // dropped. With "tap: a" and "on: b", the second key is an error, since tap has no
            // extras.
            var before = errors.Count;
            foreach (var (key, _) in map.Entries)
            {
                if (key != verb && !extras.Contains(key.Value))
                    errors.NoSuch(key.Mark, "key", key.Value, extras, verb.Value);
            }
            // A misspelt key is the whole mistake: saying that its step lacks that key would say it twice.
            if (errors.Count > before)
                return;
            var step = Make(verb.Value, map, value, into);
            if (step != null)
                into.Add(step);
        }

        /// <summary>
        /// Null means that there is nothing left to add: either a mistake was reported, or a list
        /// of taps went straight into the list of steps.
        /// </summary>
        private WalkStep? Make(string verb, YamlMap map, YamlNode value, List<WalkStep> into)
        {
            var at = map.Mark;
            switch (verb)
            {
                // "tap: [a, b]" becomes two steps, each marked at its own item, and a bad id drops
                // only its own tap. An empty list falls to the next case, where Id reports it.
                case "tap" when value is YamlList targets && targets.Count > 0:
                    foreach (var t in targets.Items)
                    {
                        if (Id(t) is { } id)
                            into.Add(new TapStep(t.Mark, id));
                    }
                    return null;
                case "tap":
                    return Id(value) is { } tapped ? new TapStep(at, tapped) : null;
                case "use":
                    // The receiver is looked up before the item is tested, so mistakes in both are
                    // reported in one reading.
                    var receiver = map["on"] is { } on ? Id(on) : Missing(map, "use: ITEM needs \"on: RECEIVER\"");
                    return Id(value) is { } item && receiver != null ? new UseStep(at, item, receiver) : null;
                case "drag":
                    return Drag(map, value);
                case "stroke" when value is YamlList points && points.Count >= 2:
                    // ToList runs Id on each point first; testing the lazy sequence would stop at
                    // the first bad id and leave later ones unreported.
                    var through = points.Items.Select(Id).ToList();
                    return through.All(id => id != null) ? new StrokeStep(at, through!) : null;
                case "repeat" when value is YamlList among && among.Count >= 2:
                    return Repeat(map, among);
                case "pan":
                    return Pan(at, value);
                case "close" when value is YamlScalar { Value: "popup" }:
                    return new CloseStep(at);
                case "wait" when value is YamlScalar s && Seconds(s.Value) is { } seconds:
                    return new WaitStep(at, seconds);
                case "hint" when value is YamlScalar { Value: "true" }:
                    return new HintStep(at);
                case "expect" when value is YamlScalar { Value: "won" or "lost" } e:
                    return new ExpectStep(at, e.Value == "won" ? WalkOutcome.Won : WalkOutcome.Lost);
            }
            // Reached when a verb's value fails the condition on its case. Use, drag and pan
            // return above whatever their value, so the default arm speaks for expect.
            var shape = verb switch
            {
                "tap" => "an id or a list of ids",
                "stroke" or "repeat" => "a list of two ids or more",
                "close" => "popup",
                "wait" => "seconds, 0 or more",
                "hint" => "true",
                _ => "won or lost",
            };
            errors.Add(value, $"{verb} takes {shape}");
            return null;
        }

        private DragStep? Drag(YamlMap map, YamlNode value)
        {
            var (to, by) = (map["to"], map["by"]);
            // Equal answers mean that both keys are there or neither is, and a drag needs exactly
            // one.
            if ((to == null) == (by == null))
            {
                errors.Add(map, "drag: ID needs one of \"to: ID\" or \"by: [dx, dy]\"");
                return null;
            }
            var target = Id(value);
            var toId = to != null ? Id(to) : null;
            Vector2? offset = null;
            if (by != null && new ContentBinder(errors).TryRead<Vector2>(by, out var read))
                offset = read;
            // A target, receiver or offset that could not be read is null by now, and the step is
            // dropped.
            var complete = target != null && (toId != null || offset != null);
            return complete ? new DragStep(map.Mark, target!, toId, offset) : null;
        }

        private RepeatStep? Repeat(YamlMap map, YamlList among)
        {
            var watched = among.Items.Select(Id).ToList();
            List<string?>? lights = null;
            if (map["lights"] is { } given)
            {
                // Lights pair with the watched objects by position, so the counts must be equal:
                // three objects need three lights.
                if (given is not YamlList list || list.Count != among.Count)
                {
                    errors.Add(given, "lights takes a list of ids, one for each object of the repeat");
                    return null;
                }
                lights = list.Items.Select(Id).ToList();
            }
            var wrong = false;
            // Assigns and tests at once: "wrong: true" sets the flag, and any other value, even
            // false, is an error. Leaving the key out is how to say false.
            if (map["wrong"] is { } w && !(wrong = w is YamlScalar { Value: "true" }))
            {
                errors.Add(w, "wrong takes true");
                return null;
            }
            // Tested only after both lists went through Id, so that bad ids in either are all
            // reported.
            if (watched.Any(id => id == null) || lights != null && lights.Any(id => id == null))
                return null;
            return new RepeatStep(map.Mark, watched!, lights!, wrong);
        }

        /// <summary>
        /// The words left and right are matched first, so an object with such an id cannot be a
        /// pan's target.
        /// </summary>
        private PanStep? Pan(SourceMark at, YamlNode value) =>
            value switch
            {
                YamlScalar { Value: "left" } => new PanStep(at, PanDirection.Left, null),
                YamlScalar { Value: "right" } => new PanStep(at, PanDirection.Right, null),
                _ => Id(value) is { } id ? new PanStep(at, null, id) : null,
            };

        /// <summary>
        /// Reports the mistake itself before it returns null, so callers drop the step without a
        /// message of their own. The match with the room's ids is exact, case included.
        /// </summary>
        private string? Id(YamlNode node)
        {
            if (node is not YamlScalar { IsNull: false } s)
            {
                errors.Add(node, $"expected an object id, found {node.Kind}");
                return null;
            }
            if (ids != null && !ids.Contains(s.Value))
            {
                errors.NoSuch(s.Mark, "object", s.Value, ids);
                return null;
            }
            return s.Value;
        }

        /// <summary>
        /// Returns null as Id does, so that an absent key and a bad id look the same to the caller.
        /// </summary>
        private string? Missing(YamlNode at, string message)
        {
            errors.Add(at, message);
            return null;
        }

        /// <summary>
        /// The invariant culture reads "0.5" alike on every machine. NaN fails the comparison with
        /// 0, and IsFinite turns away infinity, which is also what a number too large for a float,
        /// such as 1e99, becomes.
        /// </summary>
        private static float? Seconds(string text) =>
            float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s)
            && s >= 0
            && float.IsFinite(s)
                ? s
                : null;
    }
}
