using System.Reflection;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Content;

/// <summary>The component classes that content may name, by their C# names.</summary>
public sealed class ComponentTypes
{
    private readonly Dictionary<string, List<Type>> byName = [];

    /// <summary>Every concrete component class of the assemblies that can be made without arguments.</summary>
    public ComponentTypes(params IEnumerable<Assembly> assemblies)
    {
        foreach (var assembly in assemblies.Distinct())
        {
            foreach (var type in Loadable(assembly))
            {
                if (type.IsAbstract || type.IsGenericTypeDefinition || !typeof(Component).IsAssignableFrom(type))
                    continue;
                if (type.GetConstructor(Type.EmptyTypes) == null)
                    continue;
                if (!byName.TryGetValue(type.Name, out var list))
                    byName[type.Name] = list = [];
                list.Add(type);
            }
        }
    }

    public IEnumerable<string> Names => byName.Keys;

    /// <summary>The one class of that name; null when there is none, or more than one.</summary>
    public Type? Find(string name) => byName.TryGetValue(name, out var list) && list.Count == 1 ? list[0] : null;

    /// <summary>The class that a key names, or an error at the key.</summary>
    public Type? Find(YamlScalar key, ContentErrors errors)
    {
        if (!byName.TryGetValue(key.Value, out var list))
        {
            errors.NoSuch(key.Mark, "component", key.Value, Names);
            return null;
        }
        if (list.Count == 1)
            return list[0];
        var where = string.Join(", ", list.Select(t => t.FullName));
        errors.Add(key, $"\"{key.Value}\" names more than one component: {where}");
        return null;
    }

    private static IEnumerable<Type> Loadable(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }
}
