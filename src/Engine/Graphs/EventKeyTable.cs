using System.Reflection;

namespace Lumetra.Engine.Graphs;

/// <summary>Finds the scene-event keys that classes declare as static strings.</summary>
public static class EventKeyTable
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    /// <summary>The values of every static string field of the types whose name begins with the prefix.</summary>
    public static HashSet<string> From(IEnumerable<Type> types, string prefix)
    {
        var keys = new HashSet<string>();
        foreach (var type in types)
        {
            foreach (var f in type.GetFields(Statics))
            {
                if (f.Name.StartsWith(prefix, StringComparison.Ordinal) && Value(f) is { } value)
                    keys.Add(value);
            }
        }
        return keys;
    }

    /// <summary>The value of a static string field of that name on the type, when it has one.</summary>
    public static string? Named(Type type, string name) => type.GetField(name, Statics) is { } f ? Value(f) : null;

    private static string? Value(FieldInfo f) =>
        f.FieldType != typeof(string) ? null
        : f.IsLiteral ? f.GetRawConstantValue() as string
        : f.GetValue(null) as string;
}
