using System.Reflection;

namespace Lumetra.Engine.Content;

/// <summary>A field or property that content can set, with its type and whether it may be left empty.</summary>
internal sealed class MemberSlot
{
    private readonly FieldInfo? field;
    private readonly PropertyInfo? property;

    public MemberSlot(FieldInfo field, bool nullable)
    {
        this.field = field;
        Name = field.Name;
        Type = field.FieldType;
        IsNullable = nullable;
    }

    public MemberSlot(PropertyInfo property, bool settable, bool nullable)
    {
        this.property = property;
        Name = property.Name;
        Type = property.PropertyType;
        CanSet = settable;
        IsNullable = nullable;
    }

    public string Name { get; }
    public Type Type { get; }
    public bool IsNullable { get; }

    /// <summary>False for a property with no setter, whose record content can only fill in place.</summary>
    public bool CanSet { get; } = true;

    public object? Get(object target) =>
        field != null ? field.GetValue(target)
        : property!.CanRead ? property.GetValue(target)
        : null;

    public void Set(object target, object? value)
    {
        if (field != null)
            field.SetValue(target, value);
        else
            property!.SetValue(target, value);
    }
}
