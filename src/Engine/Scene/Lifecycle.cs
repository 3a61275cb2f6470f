namespace Lumetra.Engine.Scene;

/// <summary>Runs the created, set-up, enabled and disabled callbacks of a subtree in tree order.</summary>
public sealed class Lifecycle
{
    // One frame per Awaken in progress: a component may spawn and awaken another tree from its own callbacks.
    private readonly Stack<Frame> frames = new();
    private readonly Stack<Frame> spare = new();
    private readonly Stack<List<Component>> lists = new();

    /// <summary>Whether a tree is being awakened now.</summary>
    public bool IsAwakening => frames.Count > 0;

    /// <summary>
    /// Wakes a freshly built tree: every component's created callback (inactive objects too), then the set-ups that
    /// those asked for, then the enabled callbacks of the active ones. No set-up runs before every created callback.
    /// </summary>
    public void Awaken(GameObject root)
    {
        var frame = spare.Count > 0 ? spare.Pop() : new Frame();
        Collect(root, frame.Objects);
        frames.Push(frame);
        try
        {
            var objects = frame.Objects;
            foreach (var obj in objects)
            {
                obj.IsAwake = true;
                obj.Awakening = true;
            }
            foreach (var obj in objects)
            {
                var components = Rent(obj);
                foreach (var c in components)
                    c.RunCreated();
                Return(components);
            }
            // Set-ups queued while they run join the same list, so a set-up may add a component that has its own.
            for (var i = 0; i < frame.Setups.Count; i++)
                frame.Setups[i].RunSetup();
            foreach (var obj in objects)
                obj.Awakening = false;
            foreach (var obj in objects)
            {
                if (!obj.ActiveInHierarchy)
                    continue;
                var components = Rent(obj);
                foreach (var c in components)
                {
                    if (c.IsActiveAndEnabled)
                        c.RunEnabled();
                }
                Return(components);
            }
        }
        finally
        {
            frames.Pop();
            foreach (var obj in frame.Objects)
                obj.Awakening = false;
            frame.Objects.Clear();
            frame.Setups.Clear();
            spare.Push(frame);
        }
    }

    /// <summary>Runs a set-up now, or, while a tree is being awakened, once all of its created callbacks have run.</summary>
    internal void SetUp(IDeferredSetup component)
    {
        if (frames.Count > 0)
            frames.Peek().Setups.Add(component);
        else
            component.RunSetup();
    }

    internal void PropagateActive(GameObject obj, bool active)
    {
        var components = Rent(obj);
        foreach (var c in components)
        {
            if (active && c.IsActiveAndEnabled)
                c.RunEnabled();
            else if (!active)
                c.RunDisabled();
        }
        Return(components);
        // A callback may move children about, so the walk goes over the children as they were.
        foreach (var child in obj.Transform.Children.ToArray())
        {
            if (child.GameObject.ActiveSelf)
                PropagateActive(child.GameObject, active);
        }
    }

    // A callback may add or remove components, so each pass goes over the object's components as they were.
    private List<Component> Rent(GameObject obj)
    {
        var list = lists.Count > 0 ? lists.Pop() : [];
        for (var i = 0; i < obj.Components.Count; i++)
            list.Add(obj.Components[i]);
        return list;
    }

    private void Return(List<Component> list)
    {
        list.Clear();
        lists.Push(list);
    }

    private static void Collect(GameObject obj, List<GameObject> into)
    {
        into.Add(obj);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i].GameObject, into);
    }

    private sealed class Frame
    {
        public readonly List<GameObject> Objects = [];
        public readonly List<IDeferredSetup> Setups = [];
    }
}

/// <summary>A component whose set-up waits until the tree it was created in has had all its created callbacks.</summary>
internal interface IDeferredSetup
{
    void RunSetup();
}
