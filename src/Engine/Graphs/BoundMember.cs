using System.Reflection;

namespace Lumetra.Engine.Graphs;

/// <summary>A member that a graph names, bound at load: where to find its holder at run time, and the member itself.</summary>
internal sealed class BoundMember(string path, Func<object?> holder, Type holderType, IReadOnlyList<MemberInfo> members)
{
    /// <summary>The path as written, such as "gate.Next", for messages.</summary>
    public string Path { get; } = path;
    public Type HolderType { get; } = holderType;
    public IReadOnlyList<MemberInfo> Members { get; } = members;
    public bool IsMethod => Members[0] is MethodInfo;

    /// <summary>The type that a set writes or a read gives; null for a method.</summary>
    public Type? ValueType =>
        Members[0] switch
        {
            FieldInfo f => f.FieldType,
            PropertyInfo p => p.PropertyType,
            _ => null,
        };

    public bool CanWrite =>
        Members[0] switch
        {
            FieldInfo f => !f.IsInitOnly && !f.IsLiteral,
            PropertyInfo p => p.CanWrite,
            _ => false,
        };

    public bool CanRead =>
        Members[0] switch
        {
            FieldInfo => true,
            PropertyInfo p => p.CanRead,
            _ => Members.Any(IsReader),
        };

    public static bool IsReader(MemberInfo m) =>
        m is MethodInfo mi && mi.ReturnType != typeof(void) && mi.GetParameters().Length == 0;

    public object Holder() =>
        holder() ?? throw new InvalidOperationException($"{Path}: the record that holds it is empty");

    public object? Read() =>
        Members[0] switch
        {
            FieldInfo f => f.GetValue(Holder()),
            PropertyInfo p => p.GetValue(Holder()),
            _ => ((MethodInfo)Members.First(IsReader)).Invoke(Holder(), null),
        };

    public void Write(object? value)
    {
        if (Members[0] is FieldInfo f)
            f.SetValue(Holder(), value);
        else
            ((PropertyInfo)Members[0]).SetValue(Holder(), value);
    }

    /// <summary>The member's type, for a message.</summary>
    public override string ToString() => $"{Path} ({HolderType.Name})";
}
