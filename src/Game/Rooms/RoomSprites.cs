using Lumetra.Engine.Content;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Rooms;

/// <summary>
/// The content's named assets, and besides them the room's pictures: a sprite is named by the object that draws
/// it, so that a puzzle can be given pictures of the drawing to show.
/// </summary>
internal sealed class RoomSprites(INamedAssets inner, IObjectResolver objects) : INamedAssets
{
    public bool Handles(Type type) => type == typeof(Sprite) || inner.Handles(type);

    public object? Find(Type type, string name) =>
        type == typeof(Sprite) ? objects.Find(name)?.GetComponent<SpriteRenderer>()?.Sprite : inner.Find(type, name);

    public IEnumerable<string> Names(Type type) =>
        type == typeof(Sprite)
            ? objects.Ids.Where(id => objects.Find(id)?.GetComponent<SpriteRenderer>()?.Sprite != null)
            : inner.Names(type);
}
