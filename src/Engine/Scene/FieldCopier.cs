using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lumetra.Engine.Scene;

/// <summary>Copies component fields by reflection, with a plan cached per type and one map per copy.</summary>
internal sealed partial class FieldCopier
{
    private const BindingFlags Instance =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<Type, FieldInfo[]> componentPlans = [];
    private readonly Dictionary<Type, FieldInfo[]> recordPlans = [];
    private readonly Dictionary<Type, bool> plain = [];
    private readonly Dictionary<Type, Kind> kinds = [];
    private readonly Dictionary<Type, MethodInfo> adders = [];
    private Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);

    private enum Kind
    {
        Shared,
        Array,
        List,
        Dictionary,
        Set,
        Record,
    }

    /// <summary>Starts a copy: the map from each template object, component and record to its copy.</summary>
    public Dictionary<object, object> Begin() => map;

    public void End() => map = new(ReferenceEqualityComparer.Instance);

    public void CopyFields(Component from, Component to)
    {
        foreach (var field in PlanOf(from.GetType(), componentPlans, ComponentFields))
            field.SetValue(to, Map(field.GetValue(from), field.FieldType));
    }

    private object? Map(object? value, Type declared)
    {
        if (value == null || IsPlain(declared))
            return value;
        var type = value.GetType();
        if (type.IsValueType)
            return IsPlain(type) ? value : CopyFieldsOf(value, type);
        if (value is string)
            return value;
        if (map.TryGetValue(value, out var known))
            return known;
        if (value is GameObject or Component)
            return value;
        if (value is Delegate d)
            return Rebind(d);
        return KindOf(type) switch
        {
            Kind.Array => CopyArray((Array)value, type),
            Kind.List => CopyList((IList)value, type),
            Kind.Dictionary => CopyDictionary((IDictionary)value, type),
            Kind.Set => CopySet((IEnumerable)value, type),
            Kind.Record => CopyFieldsOf(value, type),
            _ => value,
        };
    }

    /// <summary>Points a delegate whose target lies in the template at the copy of that target.</summary>
    private Delegate Rebind(Delegate d)
    {
        var calls = d.GetInvocationList();
        Delegate? result = null;
        var changed = false;
        foreach (var call in calls)
        {
            var target = call.Target;
            var mapped = target != null && map.TryGetValue(target, out var m) ? m : target;
            changed |= !ReferenceEquals(mapped, target);
            var one = ReferenceEquals(mapped, target)
                ? call
                : Delegate.CreateDelegate(d.GetType(), mapped, call.Method);
            result = Delegate.Combine(result, one);
        }
        return changed ? result! : d;
    }

    private object CopyFieldsOf(object value, Type type)
    {
        // A struct is boxed afresh, as a box read from an object field is the template's own; a class is made blank.
        var copy = type.IsValueType
            ? RuntimeHelpers.GetObjectValue(value)!
            : RuntimeHelpers.GetUninitializedObject(type);
        if (!type.IsValueType)
            map[value] = copy;
        foreach (var field in PlanOf(type, recordPlans, RecordFields))
            field.SetValue(copy, Map(field.GetValue(value), field.FieldType));
        return copy;
    }

    private Kind KindOf(Type type)
    {
        if (kinds.TryGetValue(type, out var kind))
            return kind;
        var generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        kind =
            type.IsArray ? Kind.Array
            : generic == typeof(List<>) ? Kind.List
            : generic == typeof(Dictionary<,>) ? Kind.Dictionary
            : generic == typeof(HashSet<>) ? Kind.Set
            : IsRecord(type) ? Kind.Record
            : Kind.Shared;
        kinds[type] = kind;
        return kind;
    }

    /// <summary>Records and serializable classes of our own assemblies; the runtime's own classes are shared.</summary>
    private static bool IsRecord(Type type)
    {
        if (
            type.Assembly == typeof(object).Assembly
            || type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true
        )
            return false;
        if (typeof(Delegate).IsAssignableFrom(type) || type.IsDefined(typeof(CompilerGeneratedAttribute), false))
            return false;
        return type.IsDefined(typeof(SerializableAttribute), false)
            || type.GetMethod("<Clone>$", BindingFlags.Instance | BindingFlags.Public) != null;
    }

    /// <summary>Values that copy as they are: primitives, enums, strings and structs made only of those.</summary>
    private bool IsPlain(Type type)
    {
        if (plain.TryGetValue(type, out var yes))
            return yes;
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal))
            yes = true;
        else if (!type.IsValueType)
            yes = false;
        else
        {
            plain[type] = true; // a struct cannot hold itself, but guard the walk anyway
            yes = AllFields(type).All(f => IsPlain(f.FieldType));
        }
        plain[type] = yes;
        return yes;
    }

    private static FieldInfo[] PlanOf(Type type, Dictionary<Type, FieldInfo[]> cache, Func<Type, FieldInfo[]> make)
    {
        if (!cache.TryGetValue(type, out var plan))
            cache[type] = plan = make(type);
        return plan;
    }

    // A record is made blank, so every field of it is copied, marked or not.
    private static FieldInfo[] RecordFields(Type type) => [.. AllFields(type)];

    /// <summary>A component's own fields; of the engine's bases only the enabled flag and the local pose.</summary>
    private static FieldInfo[] ComponentFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(Instance))
            {
                if (f.IsDefined(typeof(NonSerializedAttribute), false))
                    continue;
                if (t == typeof(Component) && f.Name != "enabled")
                    continue;
                if (
                    t == typeof(Transform)
                    && (f.FieldType == typeof(List<Transform>) || f.Name == "<Parent>k__BackingField")
                )
                    continue;
                fields.Add(f);
            }
        }
        return [.. fields];
    }

    private static IEnumerable<FieldInfo> AllFields(Type type)
    {
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            foreach (var f in t.GetFields(Instance))
                yield return f;
        }
    }
}
