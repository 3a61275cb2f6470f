/*
 * Resolves a scalar as an object id in two steps: FindObject turns the id into a GameObject, and
 * On picks from it what the wanted type asks for. ReadReference does this for a single member,
 * RecordOfComponents for all the settable reference members of a record. Null from FindObject
 * means that the error has already been reported, so callers just return.
 */
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace Lumetra.Engine.Content;

/// <summary>The reference half of the binder: ids to objects, transforms, components and records of components.</summary>
public sealed partial class ContentBinder
{
    /// <summary>A record whose members are components, filled from the components of the object that the scalar names.</summary>
    private object? RecordOfComponents(YamlScalar scalar, TypeShape shape)
    {
        if (FindObject(scalar) is not { } obj)
            return null;
        var record = shape.Create();
        var lacking = new List<string>();
        // Members that are not references or cannot be set are passed over. A missing nullable one
        // stays as it is, while missing required ones are gathered into a single error.
        foreach (var slot in shape.Members.Values)
        {
            var kind = TypeShape.Of(slot.Type);
            if (!kind.IsReference || !slot.CanSet)
                continue;
            var value = On(obj, kind);
            if (value != null)
                slot.Set(record, value);
            else if (!slot.IsNullable)
                lacking.Add(slot.Type.Name);
        }
        if (lacking.Count > 0)
            errors.Add(
                scalar,
                $"object \"{scalar.Value}\" lacks what a {shape.Type.Name} needs: {string.Join(", ", lacking)}"
            );
        return record;
    }

    private object? ReadReference(YamlScalar scalar, TypeShape shape)
    {
        // A null scalar clears the reference without an error.
        if (scalar.IsNull || FindObject(scalar) is not { } obj)
            return null;
        var value = On(obj, shape);
        if (value == null)
            errors.Add(scalar, $"object \"{scalar.Value}\" has no {shape.Type.Name}");
        return value;
    }

    private GameObject? FindObject(YamlScalar scalar)
    {
        if (objects == null)
        {
            errors.Add(scalar, $"\"{scalar.Value}\" names an object, and there are none here");
            return null;
        }
        var obj = objects.Find(scalar.Value);
        if (obj == null)
            errors.NoSuch(scalar.Mark, "object", scalar.Value, objects.Ids);
        return obj;
    }

    /// <summary>
    /// Call it only after FindObject has found the object, which proves that objects is not null. A
    /// picture is the sprite held by the object's SpriteRenderer, so it is null when there is no
    /// renderer and also when the renderer has no sprite.
    /// </summary>
    private object? On(GameObject obj, TypeShape shape) =>
        shape.Kind switch
        {
            ValueKind.Object => obj,
            ValueKind.Transform => shape.Type.IsInstanceOfType(obj.Transform) ? obj.Transform : null,
            ValueKind.Picture => (objects!.FindComponent(obj, typeof(SpriteRenderer)) as SpriteRenderer)?.Sprite,
            _ => objects!.FindComponent(obj, shape.Type),
        };
}
