using Lumetra.Engine.Content;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Rooms;

/// <summary>
/// The content's named assets, and the pictures of one room: a sprite is named by the id of the object that draws it,
/// so that a puzzle can be given the symbols it compares or shows.
/// </summary>
internal sealed class RoomPictures(INamedAssets? assets, IObjectResolver objects) : INamedAssets
{
    public bool Handles(Type type) => type == typeof(Sprite) || assets?.Handles(type) == true;

    public object? Find(Type type, string name) => type == typeof(Sprite) ? PictureOf(name) : assets?.Find(type, name);

    public IEnumerable<string> Names(Type type) =>
        type == typeof(Sprite) ? objects.Ids.Where(id => PictureOf(id) != null) : assets?.Names(type) ?? [];

    private Sprite? PictureOf(string id) => objects.Find(id)?.GetComponent<SpriteRenderer>()?.Sprite;
}
