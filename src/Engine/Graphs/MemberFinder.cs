using Lumetra.Engine.Content;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Graphs;

/// <summary>
/// Binds a path such as "gate.Next" to a member: the object's components are searched in order, then the records
/// that those components hold, one level deep, then the transform and the object itself; "gate.TestView.Next" or
/// "gate.componentView.Next" names the holder.
/// </summary>
internal sealed class MemberFinder(IObjectResolver objects, ContentErrors errors)
{
    /// <summary>The object that the first part of a path names, or an error at it.</summary>
    public GameObject? FindObject(YamlScalar node, string id, int offset = 0)
    {
        var obj = objects.Find(id);
        if (obj == null)
            errors.NoSuch(node.At(offset), "object", id, objects.Ids);
        return obj;
    }

    /// <summary>Binds the path written in the scalar, starting at <paramref name="offset"/>; null after an error.</summary>
    public BoundMember? Bind(YamlScalar node, string path, int offset = 0)
    {
        var parts = path.Split('.');
        if (parts.Length is < 2 or > 3 || parts.Any(p => p.Length == 0))
        {
            errors.Add(node.At(offset), $"\"{path}\" is not OBJECT.MEMBER");
            return null;
        }
        if (FindObject(node, parts[0], offset) is not { } obj)
            return null;
        var holders = Holders(obj);
        var at = offset + parts[0].Length + 1;
        if (parts.Length == 3)
        {
            var named = holders.Where(h => h.Names.Contains(parts[1])).ToList();
            if (named.Count == 0)
            {
                errors.NoSuch(node.At(at), "component or record", parts[1], holders.SelectMany(h => h.Names), parts[0]);
                return null;
            }
            holders = named;
            at += parts[1].Length + 1;
        }
        var name = parts[^1];
        foreach (var h in holders)
        {
            if (MemberTable.Of(h.Type).Find(name) is { } members)
                return new BoundMember(path, h.Get, h.Type, members);
        }
        var known = holders.SelectMany(h => MemberTable.Of(h.Type).Names).Distinct();
        errors.NoSuch(node.At(at), "member", name, known, parts[0]);
        return null;
    }

    /// <summary>
    /// The holders in search order. The transform comes after the other components, so that a component's own
    /// member wins over the transform's member of the same name.
    /// </summary>
    private static List<Holder> Holders(GameObject obj)
    {
        var list = new List<Holder>();
        var components = obj.Components.Where(c => c is not Transform).ToList();
        foreach (var c in components)
            list.Add(new Holder(() => c, c.GetType(), TypeNames(c.GetType())));
        foreach (var c in components)
        {
            foreach (var slot in TypeShape.Of(c.GetType()).Members.Values)
            {
                var shape = TypeShape.Of(slot.Type);
                if (shape.Kind == ValueKind.Record && !slot.Type.IsValueType)
                    list.Add(new Holder(() => slot.Get(c), slot.Type, [slot.Name, slot.Type.Name]));
            }
        }
        var t = obj.Transform;
        list.Add(new Holder(() => t, t.GetType(), TypeNames(t.GetType())));
        list.Add(new Holder(() => obj, typeof(GameObject), [nameof(GameObject)]));
        return list;
    }

    /// <summary>A component answers to its class's name and to the names of the classes it comes from.</summary>
    private static string[] TypeNames(Type type)
    {
        var names = new List<string>();
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            names.Add(t.Name);
        return [.. names];
    }

    private sealed record Holder(Func<object?> Get, Type Type, string[] Names);
}
