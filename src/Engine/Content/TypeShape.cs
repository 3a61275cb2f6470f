/*
 * Sorts a C# type into one ValueKind by reflection and gathers the fields and properties of it
 * that content may fill. Of is the way in: it takes the shape from a cache shared by the whole
 * process or builds one, and building settles Kind and Element at once. Members and Parse are
 * worked out when first asked for. Gathering members calls Of again for the types of some
 * properties, but reads only their Kind.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace Lumetra.Engine.Content;

/// <summary>What content needs to know of a C# type, worked out once per type.</summary>
internal sealed class TypeShape
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, TypeShape> Cache = new();
    /// <summary>
    /// Lazy because Collect asks for the shapes of other types. For a class with a get-only
    /// property of its own type, collecting in the constructor would build the same shape again
    /// without end.
    /// </summary>
    private readonly Lazy<Dictionary<string, MemberSlot>> members;
    private readonly Lazy<MethodInfo?> parse;

    private TypeShape(Type type)
    {
        Type = type;
        (Kind, Element) = Classify(type);
        members = new Lazy<Dictionary<string, MemberSlot>>(() => Collect(type));
        parse = new Lazy<MethodInfo?>(() => ParseOf(type));
    }

    /// <summary>
    /// Threads that race on a new type may each build a shape, but GetOrAdd gives them all the one
    /// that was stored.
    /// </summary>
    public static TypeShape Of(Type type) => Cache.GetOrAdd(type, static t => new TypeShape(t));

    public Type Type { get; }
    public ValueKind Kind { get; }

    /// <summary>The item type of a list or array, or the inner type of a nullable value.</summary>
    public Type? Element { get; }

    /// <summary>The members that content may set, by their C# names.</summary>
    public IReadOnlyDictionary<string, MemberSlot> Members => members.Value;

    /// <summary>A record written as one word: its type's public static Parse(string), when it has one.</summary>
    public MethodInfo? Parse => parse.Value;

    /// <summary>
    /// A list or array of such things is not itself a reference: ask the shape of its Element.
    /// </summary>
    public bool IsReference =>
        Kind is ValueKind.Object or ValueKind.Transform or ValueKind.Component or ValueKind.Picture;

    /// <summary>
    /// Counts on Kind being Record, for which Classify has checked that the type is a struct or has
    /// a parameterless constructor, private ones included. For an IList, say, Activator would
    /// throw.
    /// </summary>
    public object Create() => Activator.CreateInstance(Type, nonPublic: true)!;

    private static MethodInfo? ParseOf(Type type) =>
        type.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)]) is { } m
        && m.ReturnType == type
            ? m
            : null;

    /// <summary>
    /// The first test that matches decides, so their order matters. For example, int? gives
    /// (Nullable, int), List&lt;int&gt; gives (List, int), and int[,] fails each test down to the
    /// constructor check and ends as Unsupported.
    /// </summary>
    private static (ValueKind, Type?) Classify(Type t)
    {
        if (Nullable.GetUnderlyingType(t) is { } inner)
            return (ValueKind.Nullable, inner);
        if (t.IsEnum)
            return (ValueKind.Enum, null);
        var scalar = t switch
        {
            _ when t == typeof(bool) => ValueKind.Bool,
            _ when t == typeof(int) => ValueKind.Int,
            _ when t == typeof(long) => ValueKind.Long,
            _ when t == typeof(float) => ValueKind.Float,
            _ when t == typeof(double) => ValueKind.Double,
            _ when t == typeof(string) => ValueKind.String,
            _ when t == typeof(Vector2) => ValueKind.Vector2,
            _ when t == typeof(Vector3) => ValueKind.Vector3,
            _ when t == typeof(Color) => ValueKind.Color,
            _ => ValueKind.Unsupported,
        };
        if (scalar != ValueKind.Unsupported)
            return (scalar, null);
        if (t.IsArray && t.GetArrayRank() == 1)
            return (ValueKind.Array, t.GetElementType());
        // Must come before the interface test below, or IList<int> would be taken for a component.
        if (ListItem(t) is { } item)
            return (ValueKind.List, item);
        if (t == typeof(GameObject))
            return (ValueKind.Object, null);
        if (typeof(Transform).IsAssignableFrom(t))
            return (ValueKind.Transform, null);
        if (t == typeof(Sprite))
            return (ValueKind.Picture, null);
        if (typeof(Component).IsAssignableFrom(t) || t.IsInterface)
            return (ValueKind.Component, null);
        // Plain object is refused by name because it has a parameterless constructor and would
        // otherwise pass as a record without members.
        if (t == typeof(object) || t.IsAbstract || typeof(Delegate).IsAssignableFrom(t) || t.IsPointer)
            return (ValueKind.Unsupported, null);
        // A struct needs no constructor of its own; a class needs one without parameters, of any
        // visibility, since Create passes no arguments.
        var creatable =
            t.IsValueType || t.GetConstructor(Declared & ~BindingFlags.DeclaredOnly, Type.EmptyTypes) != null;
        return (creatable ? ValueKind.Record : ValueKind.Unsupported, null);
    }

    /// <summary>The item type when the type is a list that content can make: a List or one of the interfaces it has.</summary>
    private static Type? ListItem(Type t)
    {
        if (!t.IsGenericType)
            return null;
        // Compares the type's own definition, not its bases: a class derived from List<int> is no
        // list here and goes on to the later tests.
        var def = t.GetGenericTypeDefinition();
        return
            def == typeof(List<>)
            || def == typeof(IList<>)
            || def == typeof(IReadOnlyList<>)
            || def == typeof(ICollection<>)
            || def == typeof(IReadOnlyCollection<>)
            || def == typeof(IEnumerable<>)
            ? t.GetGenericArguments()[0]
            : null;
    }

    /// <summary>
    /// Climbs from the type to its bases one level at a time, because reflection on a derived type
    /// leaves out the private members of its bases. TryAdd keeps the first find, so a derived
    /// member hides a base member of the same name.
    /// </summary>
    private static Dictionary<string, MemberSlot> Collect(Type type)
    {
        var found = new Dictionary<string, MemberSlot>();
        var nullability = new NullabilityInfoContext();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            // The engine's own component bases keep their fields to themselves; only their public setters are content.
            var engineBase = typeof(Component).IsAssignableFrom(t) && t.Assembly == typeof(Component).Assembly;
            if (!engineBase)
            {
                foreach (var f in t.GetFields(Declared))
                {
                    // A name with '<' belongs to a field behind an auto-property, which the
                    // property loop deals with under its proper name.
                    if (f.Name.Contains('<') || typeof(Delegate).IsAssignableFrom(f.FieldType))
                        continue;
                    found.TryAdd(f.Name, new MemberSlot(f, IsNullable(f.FieldType, nullability.Create(f))));
                }
            }
            foreach (var p in t.GetProperties(Declared))
            {
                if (p.GetIndexParameters().Length > 0 || typeof(Delegate).IsAssignableFrom(p.PropertyType))
                    continue;
                // Private setters count too, except at an engine level, where one comes back as
                // null and the property is skipped.
                var setter = p.GetSetMethod(nonPublic: !engineBase);
                // Without a setter, content can only change the object that the property already
                // holds, so the type must be a class of kind Record. A struct would be read as a
                // copy and the changes lost.
                var fillInPlace =
                    setter == null
                    && p.CanRead
                    && !p.PropertyType.IsValueType
                    && Of(p.PropertyType).Kind == ValueKind.Record;
                if (setter == null && (engineBase || !fillInPlace))
                    continue;
                found.TryAdd(
                    p.Name,
                    new MemberSlot(p, setter != null, IsNullable(p.PropertyType, nullability.Create(p)))
                );
            }
        }
        return found;
    }

    /// <summary>
    /// The write side decides, as content writes; a get-only property has none, so its read side
    /// stands in. Code without nullable annotations is Unknown on both and counts as not nullable.
    /// </summary>
    private static bool IsNullable(Type type, NullabilityInfo info) =>
        Nullable.GetUnderlyingType(type) != null
        || (info.WriteState == NullabilityState.Unknown ? info.ReadState : info.WriteState)
            == NullabilityState.Nullable;
}
