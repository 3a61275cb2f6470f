/*
 * Keeps the scene tree as two-way links: a transform's Parent and its place in that parent's child
 * list, with World.Roots standing in as the list for parentless objects. SetParent moves a subtree
 * by unlinking it, linking it anew, restoring the pose if asked and then telling World.Lifecycle
 * if the effective active state changed. Both sides of a link must change together, since poses,
 * lookups and activation walk them in either direction.
 */
using System.Numerics;

namespace Lumetra.Engine.Scene;

public partial class Transform
{
    private readonly List<Transform> children = [];

    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;

    /// <summary>The children as a list, for engine loops that must not allocate an enumerator.</summary>
    internal List<Transform> ChildList => children;

    public Transform GetChild(int index) => children[index];

    /// <summary>The topmost ancestor, or this transform when it has no parent.</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null)
                t = t.Parent;
            return t;
        }
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? World.Roots.IndexOf(GameObject);

    public void SetAsLastSibling()
    {
        if (Parent == null)
            return;
        Parent.children.Remove(this);
        Parent.children.Add(this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// The clamp reads the count after the removal: with three children, index 5 becomes 2, the
    /// last place. Roots are left as they are.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
            return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    /// <summary>
    /// A transform counts as a child of itself, which lets SetParent refuse both itself and its
    /// descendants with one test.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
        {
            if (t == other)
                return true;
        }
        return false;
    }

    /// <summary>Moves under a new parent; with <paramref name="keepWorldPose"/> the object stays where it is seen.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        // A null Parent means either a root or an object in no list, so the roots are checked too;
        // a new copy still gets listed.
        if (parent == Parent && (parent != null || World.Roots.Contains(GameObject)))
            return;
        if (parent != null && parent.IsChildOf(this))
            throw new InvalidOperationException($"{Name} cannot be its own ancestor.");
        var wasActive = GameObject.ActiveInHierarchy;
        // Read before unlinking, because world values are derived through the old parent chain.
        var pose = keepWorldPose ? (Position, Angle, LossyScale) : default;
        Unlink();
        Parent = parent;
        if (parent != null)
            parent.children.Add(this);
        else if (GameObject.IsAlive)
            World.Roots.Add(GameObject);
        if (keepWorldPose)
        {
            // These setters convert through Parent, so the new link must already stand.
            Position = pose.Position;
            Angle = pose.Angle;
            var ps = parent?.LossyScale ?? Vector3.One;
            // A world scale of 2 under a parent of scale 4 becomes 0.5 locally.
            localScale = new Vector3(
                Div(pose.LossyScale.X, ps.X),
                Div(pose.LossyScale.Y, ps.Y),
                Div(pose.LossyScale.Z, ps.Z)
            );
        }
        var nowActive = GameObject.ActiveInHierarchy;
        // Objects not yet awake are skipped here; Lifecycle.Awaken runs their enabled callbacks.
        if (wasActive != nowActive && GameObject.IsAwake && GameObject.IsAlive)
            World.Lifecycle.PropagateActive(GameObject, nowActive);
    }

    /// <summary>Takes the object out of its parent, or out of the roots, and puts it nowhere.</summary>
    internal void Detach()
    {
        Unlink();
        Parent = null;
    }

    /// <summary>
    /// Parent picks the list to remove from, so call this before changing Parent.
    /// </summary>
    private void Unlink()
    {
        if (Parent != null)
            Parent.children.Remove(this);
        else
            World.Roots.Remove(GameObject);
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>
    /// Takes over the other transform's place: same slot among its siblings, and its children now
    /// point here.
    /// </summary>
    internal virtual void CopyFrom(Transform other)
    {
        localPosition = other.localPosition;
        localAngle = other.localAngle;
        localScale = other.localScale;
        Parent = other.Parent;
        if (Parent != null)
            Parent.children[Parent.children.IndexOf(other)] = this;
        children.AddRange(other.children);
        foreach (var c in children)
            c.Parent = this;
        other.children.Clear();
    }

    /// <summary>The child of that name, or with a path such as "door/handle", the descendant down that path.</summary>
    public Transform? Find(string path)
    {
        // Each part matches direct children only, and the first of that name in sibling order
        // wins.
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
            {
                if (c.Name == part)
                {
                    next = c;
                    break;
                }
            }
            if (next == null)
                return null;
            t = next;
        }
        return t;
    }
}
