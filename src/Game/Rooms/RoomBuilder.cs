/*
 * Loads a folder's room.yaml and art.svg and turns them into an object tree in one chain of
 * passes. The outer Build loads the files and gives the verdict, while a Room holds one build's
 * object table, descriptions and waiting bindings. Its passes read the descriptions, cut and place
 * the drawing, add presets and components, and only then apply options and bind fields, so that a
 * field can name an object made later in the file. Mistakes don't stop the passes; they gather in
 * the caller's error list, and any new one costs the whole tree.
 */
using System.Numerics;
using System.Reflection;
using Lumetra.Engine;
using Lumetra.Engine.Audio;
using Lumetra.Engine.Content;
using Lumetra.Engine.Graphs;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Rooms;

/// <summary>
/// Builds a room from its folder: the drawing cut into objects and backdrop, the objects given behaviour by room.yaml,
/// the graph bound by name. It does what an editor would have saved: shows only a view's current group.
/// </summary>
public sealed partial class RoomBuilder(World world, IContent content, ComponentTypes? types = null)
{
    /// <summary>
    /// The keys that ApplyOptions reads. AddComponents skips them, so an option missing here would
    /// be looked up as a component type.
    /// </summary>
    private static readonly string[] ObjectOptions = ["order", "pivot", "angle", "collider", "layer"];

    /// <summary>The components that a room may name: the game's and the engine's.</summary>
    public static readonly ComponentTypes GameTypes = new(typeof(RoomBuilder).Assembly, typeof(World).Assembly);

    /// <summary>Builds the room's tree under the parent, not yet awake; null when the room has mistakes, all in <paramref name="errors"/>.</summary>
    public GameObject? Build(string path, Transform parent, ContentErrors errors)
    {
        var yamlPath = path + "/room.yaml";
        var text = content.ReadText(yamlPath);
        if (text == null)
        {
            errors.Add(new SourceMark("content/" + yamlPath, 0, 0), "no such file");
            return null;
        }
        if (YamlReader.Read("content/" + yamlPath, text, errors) is not YamlMap root)
        {
            // Added only while the list is empty, so that a syntax mistake the reader has reported
            // isn't followed by a second message about the same text.
            if (errors.IsEmpty)
                errors.Add(new SourceMark("content/" + yamlPath, 1, 1), "a room is a mapping");
            return null;
        }
        var art = content.LoadArt(path + "/art.svg", errors);
        if (art == null)
            return null;
        // The caller's list may hold entries already, so counts are compared: 2 before and 3 after
        // drops the room, 2 and 2 keeps it.
        var before = errors.Count;
        var room = new Room(world, content, types ?? GameTypes, art, root, errors, path);
        room.Build(parent);
        if (errors.Count > before)
        {
            // Room.Build hangs the tree under the parent from its first step, so a failed one has
            // to be removed again.
            room.Root?.Destroy();
            return null;
        }
        return room.Root;
    }

    /// <summary>The state of one build.</summary>
    private sealed partial class Room(
        World world,
        IContent content,
        ComponentTypes types,
        IArt art,
        YamlMap yaml,
        ContentErrors errors,
        string path
    )
    {
        /// <summary>
        /// Finds objects by id for the presets, options, field references and graph; cut groups and
        /// hints with an id go in, backdrop pieces don't.
        /// </summary>
        private readonly ObjectTable objects = new();
        private readonly Dictionary<string, YamlMap> descriptions = [];
        /// <summary>
        /// Fields wait here until all components and hint objects exist; binding them at once would
        /// miss whatever is made later.
        /// </summary>
        private readonly List<(object Target, YamlMap Fields)> bindings = [];

        public GameObject? Root { get; private set; }

        public void Build(Transform parent)
        {
            Root = world.Build(RoomName(path), parent);
            // The level's own look, which the player's post-processing setting switches.
            var look = Root.AddComponent<PostProcessVolume>();
            look.Effect = PostEffect.GlowVignette;
            look.Weight = 1f;
            var objectsNode = yaml["objects"];
            ReadSpecs(objectsNode);
            // Needs the descriptions just read, as they decide where the drawing is cut;
            // everything below needs the objects this makes.
            Place(Cut());
            // Comes before the components, so that a component named in room.yaml finds the one a
            // preset added and takes over its view.
            foreach (var (id, description) in descriptions)
                ApplyPresets(id, description);
            // The other top-level keys of room.yaml name components of the root itself, the level
            // controller among them.
            AddComponents(Root, yaml, skip: ["objects", "graph"]);
            foreach (var (id, description) in descriptions)
            {
                if (objects.Find(id) is { } obj)
                    AddComponents(obj, description, skip: [.. ObjectOptions, .. PresetNames]);
            }
            ApplyMasks();
            PlaceHints();
            // Before the fields are bound, so that a field that names an object finds the collider its options give.
            foreach (var (id, description) in descriptions)
            {
                if (objects.Find(id) is { } obj)
                    ApplyOptions(obj, description);
            }
            var resolver = new LevelResolver(objects, Root);
            var binder = new ContentBinder(errors, resolver, new RoomPictures(content.Assets, resolver));
            foreach (var (target, fields) in bindings)
                Bind(binder, target, fields);
            LayPaths();
            FinishItemPresets(binder);
            ShowCurrentViews();
            AddGraph();
        }

        /// <summary>
        /// "rooms/attic" becomes "rooms attic".
        /// </summary>
        private static string RoomName(string path) => path.Replace('/', ' ');

        private void ReadSpecs(YamlNode? node)
        {
            // A room without objects, or with the key left empty, is allowed; the drawing then
            // becomes backdrop only.
            if (node is null or YamlScalar { IsNull: true })
                return;
            if (node is not YamlMap map)
            {
                errors.Add(node, "objects is a mapping of group ids");
                return;
            }
            foreach (var (key, value) in map.Entries)
            {
                // An id that the drawing lacks is reported and left out, so the later passes meet
                // only groups that exist.
                if (!art.Has(key.Value))
                {
                    errors.NoSuch(key.Mark, "group", key.Value, ArtIds(), art.Source);
                    continue;
                }
                // A bare "door:" still counts: it gets an empty description, so the group is cut
                // out as an object of its own.
                if (value is YamlMap description)
                    descriptions[key.Value] = description;
                else if (value is YamlScalar { IsNull: true })
                    descriptions[key.Value] = new YamlMap(value.Mark);
                else
                    errors.Add(value, $"\"{key.Value}\" is described by a mapping, not {value.Kind}");
            }
        }

        /// <summary>
        /// Serves error messages only. The ids are looked up by reflection as a public Ids
        /// property; an art class without one, or with one of another type, gives an empty list
        /// rather than a failure.
        /// </summary>
        private IEnumerable<string> ArtIds() =>
            art.GetType().GetProperty("Ids", BindingFlags.Public | BindingFlags.Instance)?.GetValue(art)
                as IEnumerable<string>
            ?? [];

        /// <summary>Cuts the drawing at every object and every group that a preset names.</summary>
        private IReadOnlyList<ArtPiece> Cut()
        {
            // A set, because a group may be described itself and also be named by one or more
            // presets.
            var ids = new HashSet<string>(descriptions.Keys);
            foreach (var (id, description) in descriptions)
            {
                foreach (var (_, group) in PresetGroups(description))
                {
                    if (art.Has(group.Value))
                        ids.Add(group.Value);
                    else
                        errors.NoSuch(group.Mark, "group", group.Value, ArtIds(), art.Source);
                }
            }
            return art.Cut(ids);
        }

        private void Place(IReadOnlyList<ArtPiece> pieces)
        {
            var made = new Dictionary<string, GameObject>();
            var backdrop = 0;
            foreach (var piece in pieces)
            {
                // Finds the parent only if its piece came earlier in the list; otherwise the piece
                // hangs directly under the root.
                var parent = piece.ParentId != null && made.TryGetValue(piece.ParentId, out var p) ? p : Root!;
                // The counter moves only for pieces without an id, so the names run backdrop-1,
                // backdrop-2 without gaps.
                var obj = world.Build(piece.Id ?? $"backdrop-{++backdrop}", parent.Transform);
                obj.Transform.Position = new Vector3(ToWorld(piece.Bounds.Center), 0);
                // A piece with no area gets no renderer, but its object is still made, so it can
                // carry children and components.
                if (piece.Bounds.Width > 0 && piece.Bounds.Height > 0)
                {
                    var renderer = obj.AddComponent<SpriteRenderer>();
                    renderer.Sprite = piece.Sprite;
                    // Keeps the drawing's paint order below zero: of 10 pieces, paint index 3
                    // sorts at -7. An "order: 0" from room.yaml therefore puts an object in front
                    // of it.
                    renderer.SortingOrder = piece.PaintIndex - pieces.Count;
                }
                if (piece.Id != null)
                {
                    made[piece.Id] = obj;
                    objects.Add(piece.Id, obj);
                }
            }
        }

        /// <summary>A point of the drawing (design pixels, y down) in the world (units, y up, centre at the origin).</summary>
        private Vector2 ToWorld(Vector2 design) =>
            new(
                (design.X - art.Size.X / 2) / Sprite.DefaultPixelsPerUnit,
                (art.Size.Y / 2 - design.Y) / Sprite.DefaultPixelsPerUnit
            );

        private void AddComponents(GameObject obj, YamlMap description, string[] skip)
        {
            foreach (var (key, value) in description.Entries)
            {
                if (skip.Contains(key.Value))
                    continue;
                if (types.Find(key, errors) is not { } type)
                    continue;
                // Compares the exact type, so a component of a derived class doesn't count and a
                // new one is added beside it.
                var component = obj.Components.FirstOrDefault(c => c.GetType() == type) ?? obj.AddComponent(type);
                ShareView(obj, component);
                // Only queues the fields; Build binds them later. A key with an empty value adds
                // the component and leaves its fields alone.
                if (value is YamlMap fields)
                    bindings.Add((component, fields));
                else if (value is not YamlScalar { IsNull: true })
                    errors.Add(value, $"{type.Name} takes a mapping of its fields, not {value.Kind}");
            }
        }

        /// <summary>
        /// Runs as the last pass, with the finished object table. Mistakes in the graph land in the
        /// same list, so they too make the outer Build drop the room.
        /// </summary>
        private void AddGraph()
        {
            var runner = Root!.AddComponent<GraphRunner>();
            var context = new GraphContext(objects, Root)
            {
                Play = content.Play,
                Assets = content.Assets,
                Sounds = content.Assets.Names(typeof(AudioClip)).ToHashSet(),
            };
            var graph = GraphLoader.Load(yaml["graph"], context, errors);
            // The starter sits on a child object of its own, while the runner it refers to is on
            // the root.
            var holder = world.Build("graph", Root.Transform);
            var starter = holder.AddComponent<RoomGraph>();
            starter.graph = graph;
            starter.runner = runner;
        }
    }
}
