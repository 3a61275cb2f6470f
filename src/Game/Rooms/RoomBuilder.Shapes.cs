using System.Numerics;
using Lumetra.Engine.Content;
using Lumetra.Engine.Paths;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Rooms;

public sealed partial class RoomBuilder
{
    private sealed partial class Room
    {
        private readonly List<(GameObject Owner, YamlNode Node)> paths = [];
        private readonly List<(IEnumerable<YamlScalar> Names, MaskInteraction How)> masked = [];

        /// <summary>The groups that a path or a mask names: its anchors, and what the mask shows or hides.</summary>
        private static IEnumerable<(string Preset, YamlScalar Group)> ShapeGroups(YamlMap description)
        {
            foreach (var group in Names(Listed(description["path"], "points")))
                yield return ("path", group);
            var mask = description["mask"];
            foreach (var group in Names(Listed(mask, "inside")).Concat(Names((mask as YamlMap)?["outside"])))
                yield return ("mask", group);
        }

        private static YamlNode? Listed(YamlNode? node, string key) => node is YamlMap map ? map[key] : node;

        private static IEnumerable<YamlScalar> Names(YamlNode? node) =>
            node is YamlList list ? list.Items.OfType<YamlScalar>() : [];

        private void ShapePresets(GameObject obj, string id, YamlMap description)
        {
            // The path is there for the followers that name it; its anchors come once everything stands in place.
            if (description["path"] is { } path)
            {
                obj.AddComponent<BezierPath>();
                paths.Add((obj, path));
            }
            if (description["mask"] is { } mask)
                Mask(obj, id, mask);
        }

        /// <summary>
        /// A smooth path through the centres of the named groups, in the object's own space so that it goes where the
        /// object goes. Laid last, once every option has put the objects in their places.
        /// </summary>
        private void LayPaths()
        {
            foreach (var (owner, node) in paths)
            {
                var closed = false;
                if (node is YamlMap options)
                {
                    foreach (var key in options.Entries.Select(e => e.Key))
                    {
                        if (key.Value is not ("points" or "closed"))
                            errors.NoSuch(key.Mark, "path option", key.Value, ["points", "closed"]);
                    }
                    if (options["closed"] is { } c && new ContentBinder(errors).TryRead<bool>(c, out var cl))
                        closed = cl;
                }
                var names = Names(Listed(node, "points")).ToList();
                if (names.Count < 2)
                {
                    errors.Add(node, "a path runs through two groups or more: [start, bend, end]");
                    continue;
                }
                var anchors = names
                    .Select(n => objects.Find(n.Value))
                    .OfType<GameObject>()
                    .Select(m => owner.Transform.InverseTransformPoint(m.Transform.Position) with { Z = 0 })
                    .ToList();
                owner.GetComponent<BezierPath>()!.SetAnchors(anchors, closed);
            }
        }

        /// <summary>
        /// A sprite mask cut from the object's outline (or its collider path): the groups listed inside are drawn only
        /// within it, those listed outside only beyond it.
        /// </summary>
        private void Mask(GameObject obj, string id, YamlNode node)
        {
            if (node is not (YamlList or YamlMap))
            {
                errors.Add(node, "a mask lists what it shows: [fog] or { inside: [fog], outside: [frost] }");
                return;
            }
            if (node is YamlMap options)
            {
                foreach (var key in options.Entries.Select(e => e.Key))
                {
                    if (key.Value is not ("inside" or "outside"))
                        errors.NoSuch(key.Mark, "mask option", key.Value, ["inside", "outside"]);
                }
            }
            if (art.Find(id) is not { Outline.Count: >= 3 } group)
            {
                errors.Add(node, $"\"{id}\" draws no outline to cut a mask from");
                return;
            }
            var centre = obj.Transform.Position2;
            var outline = obj.AddComponent<PolygonCollider2D>();
            outline.Points = group.Outline.Select(p => ToWorld(p) - centre).ToList();
            var custom = obj.AddComponent<CustomSpriteMask>();
            custom.collider2D = outline;
            custom.mask2D = obj.AddComponent<SpriteMask>();
            custom.size = CustomSpriteMask.MaskTextureSize.Size1024;
            masked.Add((Names(Listed(node, "inside")), MaskInteraction.VisibleInsideMask));
            masked.Add((Names((node as YamlMap)?["outside"]), MaskInteraction.VisibleOutsideMask));
        }

        /// <summary>
        /// Tells the masked groups' renderers how the mask treats them; done once every component is on, so that a
        /// renderer that room.yaml adds, such as a particle system's, is masked too.
        /// </summary>
        private void ApplyMasks()
        {
            foreach (var (names, how) in masked)
            {
                foreach (var name in names)
                {
                    foreach (var r in objects.Find(name.Value)?.GetComponentsInChildren<Renderer>(true) ?? [])
                        r.MaskInteraction = how;
                }
            }
        }
    }
}
