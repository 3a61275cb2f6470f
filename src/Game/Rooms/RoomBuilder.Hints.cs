/*
 * Turns the hints list under the level controller's mapping into hint components and the entry
 * records the controller holds. It walks the same YAML maps twice: PlaceHints makes an object for
 * each hint map and remembers it in hintObjects, then Bind reaches the hints key, reads the
 * entries and looks each map up again to fill its component. The first walk has to come before any
 * binding, because ReadHint reports a map that it can't find there. Mistakes go into the shared
 * errors and reading carries on, so one build can report several.
 */
using Lumetra.Engine.Content;
using Lumetra.Engine.Scene;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Rooms;

public sealed partial class RoomBuilder
{
    /// <summary>
    /// Serves both as the check in Unknown and as the wording of the messages, so a key that
    /// ReadEntry learns to read must be listed here or it is reported as unknown.
    /// </summary>
    private static readonly string[] EntryFields = ["guid", "hint", "hints"];
    private static readonly string[] StepFields = ["hint", "delayToNext"];

    private sealed partial class Room
    {
        /// <summary>
        /// Keyed by the hint's own YAML node, so PlaceHints and ReadHint must reach a hint through
        /// the same parsed tree.
        /// </summary>
        private readonly Dictionary<YamlMap, MonoLevelHint> hintObjects = [];

        /// <summary>The level controller's hint entries, each hint an object under the room; a hint's id names it to the rest.</summary>
        private YamlList? HintList =>
            yaml[nameof(MonoLevelController)] is YamlMap level && level["hints"] is YamlList list ? list : null;

        /// <summary>Makes an object for every hint of the entries, before anything is bound, so that ids can name them.</summary>
        private void PlaceHints()
        {
            foreach (var hint in HintList?.Items.SelectMany(HintMaps) ?? [])
            {
                var id = hint["id"] as YamlScalar;
                // A hint without an id is numbered by all hints made so far, named ones included:
                // after two others it becomes "hint 3". That name is only a label, since the
                // object table takes just the written ids.
                var obj = world.Build(id?.Value ?? $"hint {hintObjects.Count + 1}", Root!.Transform);
                hintObjects[hint] = obj.AddComponent<MonoLevelHint>();
                if (id != null && !objects.Add(id.Value, obj))
                    errors.Add(id, $"the id \"{id.Value}\" names another object already");
            }
        }

        /// <summary>
        /// Yields nothing for a badly shaped entry or step and reports nothing either; ReadEntries,
        /// ReadEntry and ReadSteps meet the same nodes later and report them there.
        /// </summary>
        private static IEnumerable<YamlMap> HintMaps(YamlNode entry)
        {
            if (entry is not YamlMap map)
                yield break;
            if (map["hint"] is YamlMap single)
                yield return single;
            if (map["hints"] is not YamlList steps)
                yield break;
            foreach (var step in steps.Items)
            {
                if (step is YamlMap { } s && s["hint"] is YamlMap hint)
                    yield return hint;
            }
        }

        /// <summary>Binds a component's fields; the level controller's hint entries are read here, the rest by the binder.</summary>
        private void Bind(ContentBinder binder, object target, YamlMap fields)
        {
            if (target is not MonoLevelController level)
            {
                binder.Bind(target, fields);
                return;
            }
            foreach (var (key, value) in fields.Entries)
            {
                if (key.Value == "hints")
                    level.hints = ReadEntries(binder, value, level.guid.id);
                else
                    binder.BindMember(target, key, value);
            }
        }

        private List<MonoLevelController.Hint> ReadEntries(ContentBinder binder, YamlNode node, string levelGuid)
        {
            var entries = new List<MonoLevelController.Hint>();
            if (node is not YamlList list)
            {
                errors.Add(
                    node,
                    "hints is a list of entries: - { guid: …, hint: { type: Click, objectToClick: door } }"
                );
                return entries;
            }
            // Starts with the controller's own guid, so an entry that repeats it is reported like
            // one that repeats another entry's.
            var guids = new HashSet<string> { levelGuid };
            foreach (var item in list.Items)
            {
                if (item is not YamlMap map)
                    errors.Add(item, $"a hint entry is a mapping of {string.Join(", ", EntryFields)}, not {item.Kind}");
                else if (ReadEntry(binder, map, guids) is { } entry)
                    entries.Add(entry);
            }
            return entries;
        }

        private MonoLevelController.Hint? ReadEntry(ContentBinder binder, YamlMap map, HashSet<string> guids)
        {
            Unknown(map, EntryFields, "hint entry field");
            var one = map["hint"];
            // True when both keys are there or both are missing: with only hint the test is false
            // == true, so reading goes on.
            if ((one == null) == (map["hints"] == null))
            {
                errors.Add(map, "a hint entry has either a hint or a list of hints");
                return null;
            }
            // A bad guid doesn't stop the entry, so mistakes in its hints are reported in the same
            // run.
            var entry = new MonoLevelController.Hint { guid = Identity(map, guids) };
            if (one != null)
                entry.hint = ReadHint(binder, one);
            else
            {
                entry.useList = true;
                entry.hints = ReadSteps(binder, map["hints"]!);
            }
            return entry;
        }

        /// <summary>The entry's identity: its paid flag is saved under it for ever, so it is written out and never shared.</summary>
        private ComponentGUID Identity(YamlMap map, HashSet<string> guids)
        {
            if (map.Find("guid") is not { } field)
            {
                errors.Add(map, "a hint entry needs its guid: 32 hex digits, fixed for ever");
                // The empty identity only lets reading go on; the error just added makes the outer
                // Build drop the room.
                return new ComponentGUID();
            }
            // Upper-case digits are refused too, so one guid can't be written in two spellings
            // that the set below would take for different ones.
            if (
                field.Value is not YamlScalar { } guid
                || guid.Value.Length != 32
                || !guid.Value.All(char.IsAsciiHexDigitLower)
            )
            {
                errors.Add(field.Value, "a hint entry's guid is 32 lower-case hex digits");
                return new ComponentGUID();
            }
            if (!guids.Add(guid.Value))
                errors.Add(guid, $"the guid {guid.Value} is used already in this room");
            return ComponentGUID.Parse(guid.Value);
        }

        private List<MonoLevelController.HintElement> ReadSteps(ContentBinder binder, YamlNode node)
        {
            var steps = new List<MonoLevelController.HintElement>();
            // An empty list is a mistake as well: an entry that chooses hints needs at least one
            // step.
            if (node is not YamlList { Count: > 0 } list)
            {
                errors.Add(node, "hints lists the steps: - { hint: { … }, delayToNext: 2.5 }");
                return steps;
            }
            foreach (var item in list.Items)
            {
                if (item is not YamlMap map || map["hint"] is not { } hint)
                {
                    errors.Add(item, "a step is a mapping with its hint and, if it has one, its delayToNext");
                    // Drops only this step; the ones after it are still read and checked.
                    continue;
                }
                Unknown(map, StepFields, "hint step field");
                var step = new MonoLevelController.HintElement { hint = ReadHint(binder, hint) };
                // Without a readable delay the step keeps the value that HintElement starts with.
                if (map["delayToNext"] is { } delay && binder.TryRead<float>(delay, out var seconds))
                    step.delayToNext = seconds;
                steps.Add(step);
            }
            return steps;
        }

        private MonoLevelHint? ReadHint(ContentBinder binder, YamlNode node)
        {
            // The lookup fails for a map that HintMaps didn't yield, and a node of another kind
            // gets the same message.
            if (node is not YamlMap map || !hintObjects.TryGetValue(map, out var hint))
            {
                errors.Add(node, "a hint is a mapping of its fields: { type: Click, objectToClick: door }");
                return null;
            }
            foreach (var (key, value) in map.Entries)
            {
                // The id is no field of the component; PlaceHints has already used it to name the
                // object.
                if (key.Value != "id")
                    binder.BindMember(hint, key, value);
            }
            // Asked only after the loop, because the type and its target may be written in any
            // order.
            if (hint.LackingTarget() is { } missing)
                errors.Add(map, $"a {hint.type} hint names its {missing}");
            return hint;
        }

        private void Unknown(YamlMap map, string[] known, string what)
        {
            foreach (var key in map.Entries.Select(e => e.Key))
            {
                if (!known.Contains(key.Value))
                    errors.NoSuch(key.Mark, what, key.Value, known);
            }
        }
    }
}
