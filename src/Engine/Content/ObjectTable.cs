using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Content;

/// <summary>The objects of a room by id, in the order they were added.</summary>
public sealed class ObjectTable : IObjectResolver
{
    private readonly Dictionary<string, GameObject> byId = [];
    private readonly List<string> ids = [];

    public IEnumerable<string> Ids => ids;
    public int Count => ids.Count;

    /// <summary>Adds an object under an id; false when the id is taken already.</summary>
    public bool Add(string id, GameObject obj)
    {
        if (!byId.TryAdd(id, obj))
            return false;
        ids.Add(id);
        return true;
    }

    public GameObject? Find(string id) => byId.GetValueOrDefault(id);
}
