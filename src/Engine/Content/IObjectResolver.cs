using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Content;

/// <summary>Finds the scene objects that content names by id, and the components on them.</summary>
public interface IObjectResolver
{
    /// <summary>Every id that can be named, for suggestions.</summary>
    IEnumerable<string> Ids { get; }

    GameObject? Find(string id);

    /// <summary>The component of the type (a class or an interface) that an id names; by default the first on the object.</summary>
    object? FindComponent(GameObject obj, Type type)
    {
        foreach (var c in obj.Components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
                return c;
        }
        return null;
    }
}
