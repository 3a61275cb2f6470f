/*
 * Turns YAML nodes into typed values and writes them into objects through TypeShape, which gives a
 * type's members and its ValueKind. Bind walks a mapping, BindMember finds the slot for a key and
 * TryRead reads the value. Read then picks the reader for the kind, and lists and records come
 * back to TryRead for their parts. A mistake is added to errors and reading goes on, so success
 * means that the error count did not grow.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Lumetra.Engine.Content;

/// <summary>
/// Sets the fields and properties of objects from content by their C# names, turning text into values and object ids
/// into the objects and components that they name; every mistake becomes an error at its node.
/// </summary>
/// <remarks>
/// A mapping or list written once under an anchor becomes one object for all its aliases, within one binder.
/// </remarks>
public sealed partial class ContentBinder(
    ContentErrors errors,
    IObjectResolver? objects = null,
    INamedAssets? assets = null
)
{
    private const int MaxDepth = 64;
    /// <summary>
    /// The type is part of the key because one anchored node may be read as two types, and each
    /// then needs an object of its own.
    /// </summary>
    private readonly Dictionary<(YamlNode, Type), object> shared = [];
    /// <summary>
    /// A field rather than the bare parameter, since Fits swaps it for a while.
    /// </summary>
    private ContentErrors errors = errors;
    /// <summary>
    /// The number of TryRead calls now open, one per level of nesting; the 65th is refused with an
    /// error instead of going deeper.
    /// </summary>
    private int depth;

    public IObjectResolver? Objects => objects;
    public INamedAssets? Assets => assets;

    /// <summary>Sets every member that the mapping names; false when any of them was a mistake.</summary>
    public bool Bind(object target, YamlMap map)
    {
        var ok = true;
        foreach (var (key, value) in map.Entries)
            ok &= BindMember(target, key, value);
        return ok;
    }

    /// <summary>Sets one member, named by a key, from its value.</summary>
    public bool BindMember(object target, YamlScalar key, YamlNode value)
    {
        // The count is compared because Guard returns false only for an exception, while most
        // mistakes are added to errors without one.
        var before = errors.Count;
        errors.Guard(
            key.Mark,
            () =>
            {
                var shape = TypeShape.Of(target.GetType());
                if (!shape.Members.TryGetValue(key.Value, out var slot))
                {
                    errors.NoSuch(key.Mark, "member", key.Value, shape.Members.Keys, shape.Type.Name);
                    return;
                }
                // The held value goes along so that a record is filled in place and keeps the
                // members that the mapping leaves out.
                var current = slot.Get(target);
                if (!TryRead(value, slot.Type, out var read, current))
                    return;
                // A member without a setter is accepted when reading gave back the very object it
                // holds, as a mapping read into a held record does. ReadList ignores the held
                // value and makes a new list, so a list for such a member ends in the error.
                if (slot.CanSet)
                    slot.Set(target, read);
                else if (!ReferenceEquals(read, current))
                    errors.Add(key.Mark, $"{shape.Type.Name}.{slot.Name} cannot be set, only filled in");
            }
        );
        return errors.Count == before;
    }

    /// <summary>Reads a value of the type; a record already held in <paramref name="current"/> is filled in place.</summary>
    public bool TryRead(YamlNode node, Type type, out object? value, object? current = null)
    {
        // The value may be set even when the result is false: a list with one bad item is still
        // handed back, with the error noted.
        var before = errors.Count;
        value = null;
        if (++depth > MaxDepth)
            errors.Add(node, "the content nests too deeply");
        else
        {
            try
            {
                value = Read(node, TypeShape.Of(type), current);
            }
            catch (Exception e)
            {
                errors.Add(node, ContentErrors.Describe(e));
            }
        }
        depth--;
        return errors.Count == before;
    }

    public bool TryRead<T>(YamlNode node, [MaybeNullWhen(false)] out T value)
    {
        var ok = TryRead(node, typeof(T), out var read);
        value = ok ? (T)read! : default;
        return ok;
    }

    /// <summary>Reads a value without reporting anything: whether the node could be read as that type.</summary>
    public bool Fits(YamlNode node, Type type, out object? value)
    {
        // Errors go to a scratch list during the trial, and the finally block puts the real one
        // back whatever happens.
        var real = errors;
        errors = new ContentErrors();
        try
        {
            return TryRead(node, type, out value);
        }
        finally
        {
            errors = real;
        }
    }

    private object? Read(YamlNode node, TypeShape shape, object? current)
    {
        // Assets come before the kinds, so a type that they handle is looked up by name even if it
        // could also be read as a record.
        if (assets != null && assets.Handles(shape.Type))
            return ReadAsset(node, shape.Type);
        switch (shape.Kind)
        {
            // An explicit null ends here; anything else is read as the inner type, with no held
            // value to fill.
            case ValueKind.Nullable:
                return node is YamlScalar { IsNull: true } ? null : Read(node, TypeShape.Of(shape.Element!), null);
            case ValueKind.List or ValueKind.Array:
                return ReadList(node, shape);
            case ValueKind.Record:
                return ReadRecord(node, shape, current);
            case ValueKind.Unsupported:
                errors.Add(node, $"content cannot write a {shape.Type.Name}");
                return null;
        }
        // Vectors are written as lists, so they must be taken out before the check below turns
        // away whatever is not a scalar.
        if (node is YamlList vector && shape.Kind is ValueKind.Vector2 or ValueKind.Vector3)
            return ReadVector(vector, shape);
        if (node is not YamlScalar scalar)
        {
            errors.Add(node, $"expected {Describe(shape)}, found {node.Kind}");
            return null;
        }
        return shape.IsReference ? ReadReference(scalar, shape) : ReadScalar(scalar, shape);
    }

    private object? ReadAsset(YamlNode node, Type type)
    {
        if (node is YamlScalar { IsNull: true })
            return null;
        if (node is not YamlScalar scalar)
        {
            errors.Add(node, $"a {type.Name} is named by a word, not written as {node.Kind}");
            return null;
        }
        var found = assets!.Find(type, scalar.Value);
        if (found == null)
            errors.NoSuch(scalar.Mark, type.Name, scalar.Value, assets.Names(type));
        return found;
    }

    private object? ReadList(YamlNode node, TypeShape shape)
    {
        // An empty value gives an empty list, not null.
        if (node is YamlScalar { IsNull: true })
            return Items(shape, 0);
        if (node is not YamlList list)
        {
            errors.Add(node, $"expected a list, found {Found(node)}");
            return null;
        }
        if (node.Anchor != null && shared.TryGetValue((node, shape.Type), out var made))
            return made;
        var items = Items(shape, list.Count);
        // Stored before the items are read, so that an alias met among them finds this list
        // instead of reading the node again.
        if (node.Anchor != null)
            shared[(node, shape.Type)] = items;
        var item = TypeShape.Of(shape.Element!);
        for (var i = 0; i < list.Count; i++)
        {
            TryRead(list[i], item.Type, out var value);
            if (items is Array array)
                array.SetValue(value, i);
            else
                ((IList)items).Add(value);
        }
        return items;
    }

    /// <summary>
    /// For an array the count is its final length, and items are set by index; for a List it is
    /// only the capacity, and items are added.
    /// </summary>
    private static object Items(TypeShape shape, int count) =>
        shape.Kind == ValueKind.Array
            ? Array.CreateInstance(shape.Element!, count)
            : Activator.CreateInstance(typeof(List<>).MakeGenericType(shape.Element!), count)!;

    private object? ReadRecord(YamlNode node, TypeShape shape, object? current)
    {
        switch (node)
        {
            case YamlMap map:
                if (node.Anchor != null && shared.TryGetValue((node, shape.Type), out var made))
                    return made;
                var record = current ?? shape.Create();
                // Stored before Bind for the same reason as a list. Structs are left out: they are
                // copied when assigned, so sharing one would mean nothing.
                if (node.Anchor != null && !shape.Type.IsValueType)
                    shared[(node, shape.Type)] = record;
                Bind(record, map);
                return record;
            case YamlScalar { IsNull: true } when !shape.Type.IsValueType:
                return null;
            // Parse is tried before the object lookup, so a record type that has one never takes
            // its scalar as an object id.
            case YamlScalar scalar when shape.Parse is { } parse:
                return parse.Invoke(null, [scalar.Value]);
            case YamlScalar scalar when shape.Members.Values.Any(m => TypeShape.Of(m.Type).IsReference):
                return RecordOfComponents(scalar, shape);
            default:
                errors.Add(node, $"expected a mapping of {shape.Type.Name}, found {Found(node)}");
                return null;
        }
    }
}
