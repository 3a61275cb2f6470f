/*
 * Applies the short keys of an object in room.yaml: presets add inputs, views and colliders, and
 * options then adjust order, angle, pivot, layer and collider. PresetGroups runs first and tells
 * Cut which child groups must become objects, which View later finds by name in the object table.
 * ApplyPresets runs for every object before components are added, ApplyOptions after that but
 * before fields are bound. Each view made on the way is kept in views until ShowCurrentViews
 * settles what is visible.
 */
using System.Numerics;
using Lumetra.Engine.Content;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Rooms;

public sealed partial class RoomBuilder
{
    /// <summary>
    /// AddComponents skips these keys; a preset missing from the list would be looked up as a
    /// component type.
    /// </summary>
    private static readonly string[] PresetNames =
    [
        "button",
        "views",
        "tap",
        "board",
        "item",
        "receiver",
        "popup",
        "path",
        "mask",
    ];

    private sealed partial class Room
    {
        /// <summary>
        /// May hold the same view twice, when an object has both a button and a views key.
        /// </summary>
        private readonly List<ComponentView> views = [];

        /// <summary>The child groups that an object's presets name.</summary>
        private static IEnumerable<(string Preset, YamlScalar Group)> PresetGroups(YamlMap description)
        {
            foreach (var group in BoardGroups(description))
                yield return ("board", group);
            foreach (var preset in (string[])["button", "views"])
            {
                // Both spellings are read, button: [shut, open] and button: { views: [shut, open]
                // }. Any other shape yields no groups here and is reported by View.
                var node = description[preset];
                if (node is YamlMap options)
                    node = options["views"];
                if (node is not YamlList list)
                    continue;
                foreach (var item in list.Items)
                {
                    if (item is YamlScalar s)
                        yield return (preset, s);
                }
            }
            foreach (var group in ItemGroups(description))
                yield return group;
            foreach (var group in ShapeGroups(description))
                yield return group;
        }

        private void ApplyPresets(string id, YamlMap description)
        {
            if (objects.Find(id) is not { } obj)
                return;
            ItemPresets(obj, id, description);
            ShapePresets(obj, id, description);
            if (description["button"] is { } button)
            {
                View(obj, button, cycledByDefault: true);
                Tap(obj, id);
            }
            if (description["views"] is { } viewsNode)
                View(obj, viewsNode, cycledByDefault: false);
            // Only the literal true adds the input; tap: false leaves the object as it is.
            if (description["tap"] is YamlScalar { Value: "true" })
                Tap(obj, id);
            if (description["board"] is { } board)
                Board(obj, board);
        }

        /// <summary>An input that takes taps and cannot be dragged, hit where the group draws.</summary>
        private void Tap(GameObject obj, string id)
        {
            // Item, button and tap may all ask for an input on one object, so an existing one is
            // reused.
            var input = obj.GetComponent<MonoInteractable>() ?? obj.AddComponent<MonoInteractable>();
            input.limitSpeed = true;
            // A speed limit of zero is what keeps the object from following a drag.
            input.speed = 0;
            // A collider that is already there, such as a mask's outline, serves as the hit area.
            if (obj.GetComponent<Collider2D>() == null)
                Outline(obj, id);
        }

        private void View(GameObject obj, YamlNode node, bool cycledByDefault)
        {
            var cycled = cycledByDefault;
            var animTime = 0.15f;
            var list = node as YamlList;
            if (node is YamlMap options)
            {
                list = options["views"] as YamlList;
                // Needs no resolver, since it reads only a bool and a number, never a reference to
                // an object.
                var binder = new ContentBinder(errors);
                if (options["cycled"] is { } c && binder.TryRead<bool>(c, out var cy))
                    cycled = cy;
                if (options["animTime"] is { } a && binder.TryRead<float>(a, out var at))
                    animTime = at;
                foreach (var key in options.Entries.Select(e => e.Key))
                {
                    if (key.Value is not ("views" or "cycled" or "animTime"))
                        errors.NoSuch(key.Mark, "view option", key.Value, ["views", "cycled", "animTime"]);
                }
            }
            if (list == null)
            {
                errors.Add(node, "a view lists its groups: [shut, open]");
                return;
            }
            // An item, receiver or close-up lends its own view; otherwise an ActorView is found or
            // added. A second call on the same object therefore appends its groups to the first
            // call's, and its cycled value replaces the earlier one.
            var view = ViewOf(obj) ?? (obj.GetComponent<ActorView>() ?? obj.AddComponent<ActorView>()).componentView;
            view.cycled = cycled;
            foreach (var item in list.Items)
            {
                // Every name becomes a group of its own, so [shut, open] gives two groups of one
                // object. Names that aren't found are passed over because Cut has already reported
                // them.
                if (item is YamlScalar s && objects.Find(s.Value) is { } group)
                    view.viewGroups.Add(new ComponentView.ViewGroup { gameObjects = [group], animTime = animTime });
            }
            views.Add(view);
        }

        private void Outline(GameObject obj, string id)
        {
            // Fewer than three points enclose no area, so the group's bounds serve instead.
            if (art.Find(id) is not { } group || group.Outline.Count < 3)
            {
                Box(obj, id);
                return;
            }
            var centre = obj.Transform.Position2;
            var collider = obj.AddComponent<PolygonCollider2D>();
            // Collider points are relative to the object: a corner at (3, 2) on an object at (1,
            // 2) is stored as (2, 0).
            collider.Points = group.Outline.Select(p => ToWorld(p) - centre).ToList();
        }

        private void Box(GameObject obj, string id)
        {
            // A group that the drawing can't find gets no collider at all, and no error.
            if (art.Find(id) is not { } group)
                return;
            var collider = obj.AddComponent<BoxCollider2D>();
            collider.Size = group.Bounds.Size / Sprite.DefaultPixelsPerUnit;
        }

        /// <summary>
        /// The pivot comes before the collider on purpose: a collider made here measures its points
        /// from the origin as it stands by then.
        /// </summary>
        private void ApplyOptions(GameObject obj, YamlMap description)
        {
            var binder = new ContentBinder(errors);
            if (
                description["order"] is { } order
                && binder.TryRead<int>(order, out var o)
                && obj.GetComponent<SpriteRenderer>() is { } r
            )
                r.SortingOrder = o;
            if (description["angle"] is { } angle && binder.TryRead<float>(angle, out var a))
                obj.Transform.LocalAngle = a;
            if (description["pivot"] is { } pivot && binder.TryRead<Vector2>(pivot, out var pv))
                MovePivot(obj, pv);
            if (description["layer"] is YamlScalar layer)
            {
                if (Layers.Find(layer.Value) is { } index)
                    obj.Layer = index;
                else
                    errors.NoSuch(layer.Mark, "layer", layer.Value, Layers.Names);
            }
            if (description["collider"] is YamlScalar collider)
            {
                // Clears what the presets made whatever the value is, so the new shape replaces
                // the old one and "none" has nothing left to do.
                foreach (var c in obj.GetComponents<Collider2D>())
                    c.Destroy();
                switch (collider.Value)
                {
                    case "outline":
                        // The object's name doubles as its id in the drawing, because Place names
                        // each cut piece by its id.
                        Outline(obj, obj.Name);
                        break;
                    case "box":
                        Box(obj, obj.Name);
                        break;
                    case "trigger":
                        Outline(obj, obj.Name);
                        foreach (var c in obj.GetComponents<Collider2D>())
                            c.IsTrigger = true;
                        break;
                    case "none":
                        break;
                    default:
                        errors.NoSuch(collider.Mark, "collider", collider.Value, ["outline", "box", "trigger", "none"]);
                        break;
                }
            }
        }

        /// <summary>Moves the object's origin to a point of its bounds, leaving everything drawn where it was.</summary>
        private void MovePivot(GameObject obj, Vector2 pivot)
        {
            if (art.Find(obj.Name) is not { } group)
                return;
            // The drawing's y runs down, so YMax is the lower edge and this is the bottom left
            // corner in the world. With min (1, 1), size (4, 2) and pivot (0.5, 0) the origin
            // becomes (3, 1); an object standing at its centre (3, 2) shifts by (0, -1).
            var min = ToWorld(new Vector2(group.Bounds.X, group.Bounds.YMax));
            var size = group.Bounds.Size / Sprite.DefaultPixelsPerUnit;
            var origin = min + pivot * size;
            var shift = origin - obj.Transform.Position2;
            var children = obj.Transform.Children.ToArray();
            // Copied to an array before the move, because children travel with their parent and a
            // lazy query would read their new positions.
            var kept = children.Select(c => c.Position).ToArray();
            obj.Transform.Position += new Vector3(shift, 0);
            for (var i = 0; i < children.Length; i++)
                children[i].Position = kept[i];
            if (obj.GetComponent<SpriteRenderer>() is { Sprite: { } sprite } renderer)
                renderer.Sprite = new Sprite(sprite.Key, sprite.Width, sprite.Height)
                {
                    Pivot = pivot,
                    Border = sprite.Border,
                };
            // Polygon points count from the origin, so they move the opposite way: with a shift of
            // (0, -1) the point (0, 1) becomes (0, 2).
            foreach (var c in obj.GetComponents<PolygonCollider2D>())
                c.Points = c.Points.Select(p => p - shift).ToList();
        }

        /// <summary>
        /// Shows only each view's current group, at once, and seeds each constraint with the values it starts from,
        /// as the room would have been saved.
        /// </summary>
        private void ShowCurrentViews()
        {
            foreach (var view in views)
                view.SetViewAtOnce(view.CurViewGroup);
            // Inactive objects are included because the loop above may just have hidden the group
            // that a constraint sits in.
            foreach (var constraint in Root!.GetComponentsInChildren<TransformConstraint>(includeInactive: true))
                constraint.SeedPreviousValues();
        }
    }
}
