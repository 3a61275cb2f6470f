namespace Lumetra.Engine.Scene;

/// <summary>
/// Builds copies of object trees: a template or a live scene object, with every object, component and field, and
/// every reference into the tree pointed at the copy. The copy is built unawake, then awakened.
/// </summary>
/// <remarks>
/// Fields are copied by reflection, public and private (so auto-properties too), except those marked
/// <see cref="NonSerializedAttribute"/>, which keep what the copy's constructor gave them. Arrays, lists, dictionaries,
/// sets, records and classes marked <see cref="SerializableAttribute"/> are copied deeply, keeping what they shared and
/// their cycles; any other class (sprites, clips, services) is shared with the template.
/// </remarks>
public sealed class Spawner
{
    private readonly World world;
    private readonly FieldCopier copier = new();

    internal Spawner(World world) => this.world = world;

    /// <summary>Copies the tree and awakens the copy, under <paramref name="parent"/> or as a root.</summary>
    public GameObject Spawn(GameObject template, Transform? parent = null, bool keepWorldPose = false)
    {
        var copy = Copy(template, parent, keepWorldPose);
        world.Awaken(copy);
        return copy;
    }

    /// <summary>Copies the tree of a component's object and returns the copy's matching component.</summary>
    public T Spawn<T>(T component, Transform? parent = null, bool keepWorldPose = false)
        where T : Component
    {
        var map = copier.Begin();
        var copy = CopyInto(map, component.GameObject, parent, keepWorldPose);
        var found = (T)map[component];
        copier.End();
        world.Awaken(copy);
        return found;
    }

    /// <summary>Copies the tree without awakening it, so that a caller can change it first.</summary>
    public GameObject Copy(GameObject template, Transform? parent = null, bool keepWorldPose = false)
    {
        var map = copier.Begin();
        var copy = CopyInto(map, template, parent, keepWorldPose);
        copier.End();
        return copy;
    }

    private GameObject CopyInto(
        Dictionary<object, object> map,
        GameObject template,
        Transform? parent,
        bool keepWorldPose
    )
    {
        var pairs = new List<(Component From, Component To)>();
        var root = BuildTree(template, map, pairs);
        foreach (var (from, to) in pairs)
            copier.CopyFields(from, to);
        if (keepWorldPose)
        {
            var source = template.Transform;
            root.Transform.Position = source.Position;
            root.Transform.Angle = source.Angle;
            root.Transform.LocalScale = source.LossyScale;
            root.Transform.SetParent(parent, keepWorldPose: true);
        }
        else
            root.Transform.SetParent(parent, keepWorldPose: false);
        return root;
    }

    private GameObject BuildTree(GameObject from, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var to = new GameObject(world, from.Name, from.Transform is RectTransform)
        {
            Tag = from.Tag,
            Layer = from.Layer,
        };
        to.SetActive(from.ActiveSelf);
        map[from] = to;
        map[from.Transform] = to.Transform;
        pairs.Add((from.Transform, to.Transform));
        foreach (var c in from.Components)
        {
            if (c == from.Transform || c.IsDestroyed)
                continue;
            var made = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            to.AddComponent(made);
            map[c] = made;
            pairs.Add((c, made));
        }
        foreach (var child in from.Transform.Children)
        {
            var copy = BuildTree(child.GameObject, map, pairs);
            copy.Transform.SetParent(to.Transform, keepWorldPose: false);
        }
        return to;
    }
}
