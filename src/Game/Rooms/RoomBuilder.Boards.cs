/*
 * Turns a room's board description into a MonoPathController with way points, links and pieces.
 * Board works in order: it numbers the named points, turns the chains into pairs of those numbers,
 * builds the controller, then sets the pieces on it. Mistakes go to the shared errors and only the
 * faulty entry is skipped, so the rest of the board still gets built. BoardGroups lists the group
 * names that the same mapping uses.
 */
using Lumetra.Engine.Content;
using Lumetra.Engine.Scene;

namespace KavrinGames.Lumetra2.Rooms;

public sealed partial class RoomBuilder
{
    private sealed partial class Room
    {
        /// <summary>The groups that a board names: its way points and its pieces.</summary>
        private static IEnumerable<YamlScalar> BoardGroups(YamlMap description)
        {
            // A missing or misshapen board yields no names and reports nothing here; Board reports
            // the wrong shape.
            if (description["board"] is not YamlMap board)
                yield break;
            if (board["points"] is YamlList points)
            {
                foreach (var p in points.Items.OfType<YamlScalar>())
                    yield return p;
            }
            if (board["pieces"] is YamlMap pieces)
            {
                // Only the keys are groups of their own; the values refer back to way points.
                foreach (var (piece, _) in pieces.Entries)
                    yield return piece;
            }
        }

        /// <summary>
        /// A way-point board read from the drawing: a way point at the centre of each named group, links along each
        /// chain of names, and pieces held at their way points.
        /// </summary>
        private void Board(GameObject obj, YamlNode node)
        {
            if (node is not YamlMap board)
            {
                errors.Add(
                    node,
                    "a board is a mapping: { points: [...], links: [[a, b, c]], pieces: { piece: point } }"
                );
                return;
            }
            foreach (var key in board.Entries.Select(e => e.Key))
            {
                if (key.Value is not ("points" or "links" or "pieces"))
                    errors.NoSuch(key.Mark, "board option", key.Value, ["points", "links", "pieces"]);
            }
            // Absent points give an empty list, and then every step of a link is reported as
            // unknown.
            var names = (board["points"] as YamlList)?.Items.OfType<YamlScalar>().ToList() ?? [];
            var index = new Dictionary<string, int>();
            var markers = new List<Transform>();
            foreach (var name in names)
            {
                if (objects.Find(name.Value) is not { } marker)
                    continue;
                // The count before adding is the place the marker is about to take, which keeps
                // index and markers in step. For [a, b, a], a is 0 and b is 1, and the second a is
                // reported and not added.
                if (!index.TryAdd(name.Value, markers.Count))
                    errors.Add(name, $"\"{name.Value}\" is a way point twice");
                else
                    markers.Add(marker.Transform);
            }
            var links = new List<(int, int)>();
            if (board["links"] is YamlList chains)
            {
                foreach (var chain in chains.Items)
                {
                    if (chain is not YamlList steps)
                    {
                        errors.Add(chain, "a link is a chain of way points: [a, b, c]");
                        continue;
                    }
                    // Starts afresh for each chain, so chains are not joined: [a, b, c] numbered
                    // 0, 1, 2 gives (0, 1) and (1, 2), and a chain of one gives no link.
                    int? previous = null;
                    foreach (var step in steps.Items.OfType<YamlScalar>())
                    {
                        if (!index.TryGetValue(step.Value, out var at))
                        {
                            errors.NoSuch(step.Mark, "way point", step.Value, index.Keys);
                            // An unknown name breaks the chain instead of being bridged: with x
                            // unknown, [a, x, c, d] links only c to d.
                            previous = null;
                            continue;
                        }
                        if (previous is { } from)
                            links.Add((from, at));
                        previous = at;
                    }
                }
            }
            var controller = obj.GetComponent<MonoPathController>() ?? obj.AddComponent<MonoPathController>();
            // Has to come before the pieces, which look up their places in controller.wayPoints by
            // the numbers given above.
            controller.Build(markers, links);
            if (board["pieces"] is not YamlMap pieces)
                return;
            foreach (var (piece, at) in pieces.Entries)
            {
                if (objects.Find(piece.Value) is not { } body)
                    continue;
                // A value that is not a scalar is reported as an empty name, and the piece stays
                // where it was.
                if (at is not YamlScalar point || !index.TryGetValue(point.Value, out var wp))
                {
                    errors.NoSuch(at.Mark, "way point", (at as YamlScalar)?.Value ?? "", index.Keys);
                    continue;
                }
                var way = controller.wayPoints[wp];
                var mo = controller.AddMovingObject(body.Transform, way, null);
                mo.snapedTo = way;
                // Replaces the piece's own position, so that it stands on the way point it is
                // snapped to.
                body.Transform.Position = way.position;
            }
        }
    }
}
