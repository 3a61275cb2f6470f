using Lumetra.Engine;
using Lumetra.Engine.Content;
using Lumetra.Engine.Scene;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Rooms;

/// <summary>The level templates of the game: each level's path names a room folder that is built afresh on every load.</summary>
public sealed class RoomTemplates(IContent content) : ILevelTemplates
{
    /// <summary>The mistakes of the last build, for the tools that check content.</summary>
    public ContentErrors LastErrors { get; private set; } = new();

    public GameObject? Build(World world, string path, Transform parent)
    {
        LastErrors = new ContentErrors();
        var root = new RoomBuilder(world, content).Build(path, parent, LastErrors);
        foreach (var line in LastErrors.Lines)
            ProcessorDebug.LogError(this, line);
        return root;
    }

    public override string ToString() => "KavrinGames.Lumetra2.Rooms.RoomTemplates";
}
