using Lumetra.Engine.Content;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Graphs;

/// <summary>The room's objects, with the room's root answering to "level".</summary>
public sealed class LevelResolver(IObjectResolver inner, GameObject level) : IObjectResolver
{
    public const string Name = "level";

    public IEnumerable<string> Ids => inner.Ids.Append(Name);

    public GameObject? Find(string id) => id == Name ? level : inner.Find(id);

    public object? FindComponent(GameObject obj, Type type) => inner.FindComponent(obj, type);
}
