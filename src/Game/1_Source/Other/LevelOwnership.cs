using System.Reflection;
using Lumetra.Engine.Scene;
using SceneComponent = Lumetra.Engine.Scene.Component;

namespace Ondrel.Source;

/// <summary>Tells whether a delayed action or a tween belongs to the level's objects, so that a load can drop it.</summary>
public static class LevelOwnership
{
    private const int Depth = 3;

    /// <summary>True when the delegate's target, or what its closure captured, is an object under the holder.</summary>
    public static bool IsUnder(Delegate action, Transform holder) => Refers(action.Target, holder, Depth);

    /// <summary>True when a tween's target (a component, an object or a transform) lies under the holder.</summary>
    public static bool TargetIsUnder(object? target, Transform holder) => Refers(target, holder, 0);

    private static bool Refers(object? value, Transform holder, int depth)
    {
        switch (value)
        {
            case null:
                return false;
            case SceneComponent c:
                return c.IsAttached && (c.IsDestroyed || !c.GameObject.IsAlive || c.Transform.IsChildOf(holder));
            case GameObject g:
                return !g.IsAlive || g.Transform.IsChildOf(holder);
            case Delegate d:
                return depth > 0 && Refers(d.Target, holder, depth - 1);
        }
        if (depth <= 0 || value is string || value.GetType().IsPrimitive)
            return false;
        // A closure or a plain record: look through what it holds, a few levels deep.
        foreach (
            var field in value.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        )
        {
            if (field.FieldType.IsValueType)
                continue;
            if (Refers(field.GetValue(value), holder, depth - 1))
                return true;
        }
        return false;
    }
}
