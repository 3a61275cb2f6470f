using System.Collections.Concurrent;
using System.Reflection;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Graphs;

/// <summary>The fields, properties and methods of a type that a graph may name, by name, worked out once per type.</summary>
internal sealed class MemberTable
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, MemberTable> Cache = new();
    private readonly Dictionary<string, List<MemberInfo>> byName = [];

    private MemberTable(Type type)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            // The engine's own types show a graph their public face only.
            var engine = t.Assembly == typeof(Component).Assembly;
            foreach (var m in t.GetMembers(Declared))
            {
                if (!Wanted(m, engine))
                    continue;
                if (!byName.TryGetValue(m.Name, out var list))
                    byName[m.Name] = list = [];
                // A member hidden by one of the same name further down stays hidden, but overloads gather.
                if (list.Count == 0 || (m is MethodInfo && list[0] is MethodInfo))
                    list.Add(m);
            }
        }
    }

    public static MemberTable Of(Type type) => Cache.GetOrAdd(type, static t => new MemberTable(t));

    public IEnumerable<string> Names => byName.Keys;

    public IReadOnlyList<MemberInfo>? Find(string name) => byName.GetValueOrDefault(name);

    private static bool Wanted(MemberInfo m, bool engine) =>
        m switch
        {
            FieldInfo f => !f.Name.Contains('<') && (!engine || f.IsPublic),
            PropertyInfo p => p.GetIndexParameters().Length == 0 && (!engine || p.GetMethod?.IsPublic == true),
            MethodInfo mi => !mi.IsSpecialName
                && !mi.IsGenericMethodDefinition
                && !mi.Name.Contains('<')
                && (!engine || mi.IsPublic),
            _ => false,
        };
}
