/*
 * Turns a room text into a live world that tests can look into and step. Load does the building
 * and gathers mistakes in Errors without stopping at them; Start then runs the graph, and Step
 * moves time on. Whoever loads a room must dispose it, which disposes its world.
 */
using Lumetra.Engine.Content;
using Lumetra.Engine.Graphs;
using Lumetra.Engine.Hosting;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Tests.Content;

/// <summary>
/// Builds a room from a room file the way a room builder would: the top-level components go on the root, each entry
/// of "objects" becomes an object with its components, then the members are bound and the graph is loaded.
/// </summary>
internal sealed class TestRoom : IDisposable
{
    public const string File = "content/rooms/043/room.yaml";

    private TestRoom(World world, GameObject root)
    {
        World = world;
        Root = root;
    }

    public World World { get; }
    public GameObject Root { get; }
    public ObjectTable Objects { get; } = new();
    public ContentErrors Errors { get; } = new();
    public List<string> Played { get; } = [];
    public Graph Graph { get; private set; } = Graph.Empty;
    /// <summary>
    /// Null until Build gets past the reading of the file, so a text that is not a mapping leaves
    /// it unset.
    /// </summary>
    public GraphRunner Runner { get; private set; } = null!;
    public MemoryLog Log => (MemoryLog)World.Log;

    public static TestRoom Load(string yaml)
    {
        var world = new World();
        var room = new TestRoom(world, world.CreateObject("room"));
        room.Build(yaml);
        return room;
    }

    /// <summary>
    /// For ids and components a test knows to be there; a missing id fails at once, while a missing
    /// component comes back as null despite the return type.
    /// </summary>
    public T Get<T>(string id)
        where T : class => Objects.Find(id)!.GetComponent<T>()!;

    /// <summary>Starts the graph; the room must have loaded without a mistake.</summary>
    public TestRoom Start()
    {
        Assert.True(Errors.IsEmpty, Errors.ToString());
        Runner.Run(Graph);
        return this;
    }

    /// <summary>
    /// Seconds is the length of one frame, so Step(0.1f, 5) moves the world on by half a second in
    /// five steps.
    /// </summary>
    public void Step(float seconds, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(seconds);
    }

    private void Build(string yaml)
    {
        if (YamlReader.Read(File, yaml, Errors) is not YamlMap file)
            return;
        var types = new ComponentTypes(typeof(TestRoom).Assembly);
        // Binding waits until the objects and components exist, because members may name any of
        // them, even ones further down the file: the fixture's hints name the fountain long before
        // it appears.
        var pending = new List<(Component, YamlNode)>();
        if (file["objects"] is YamlMap objects)
        {
            foreach (var (id, body) in objects.Entries)
            {
                var obj = World.CreateObject(id.Value, Root.Transform);
                Objects.Add(id.Value, obj);
                foreach (var (type, fields) in body is YamlMap m ? m.Entries : [])
                    Add(obj, type, fields, types, pending);
            }
        }
        // The remaining top-level keys are taken as component types for the root; "objects" and
        // "graph" are the two that are not.
        foreach (var (key, value) in file.Entries)
        {
            if (key.Value is not ("objects" or "graph"))
                Add(Root, key, value, types, pending);
        }
        var binder = new ContentBinder(Errors, Objects);
        foreach (var (component, fields) in pending)
        {
            // A component whose body is not a mapping is still added, but nothing is bound to it.
            if (fields is YamlMap map)
                binder.Bind(component, map);
        }
        Runner = Root.AddComponent<GraphRunner>();
        // Sounds the graph asks for are only noted by name in Played, for tests to read. Event
        // keys are gathered from this assembly's fields named with "EventKey", which is how
        // "fountain.Solved" in a rule finds its event.
        var context = new GraphContext(Objects, Root)
        {
            Play = Played.Add,
            EventKeys = EventKeyTable.From(typeof(TestRoom).Assembly.GetTypes(), "EventKey"),
        };
        // Loaded last, since rules name objects and their members, which have to exist by now. Its
        // mistakes join the same list as those of binding.
        Graph = GraphLoader.Load(file["graph"], context, Errors);
    }

    private void Add(
        GameObject obj,
        YamlScalar type,
        YamlNode fields,
        ComponentTypes types,
        List<(Component, YamlNode)> into
    )
    {
        // An unknown type is reported by Find and then skipped, so the rest of the room still
        // loads.
        if (types.Find(type, Errors) is { } t)
            into.Add((obj.AddComponent(t), fields));
    }

    public void Dispose() => World.Dispose();
}
