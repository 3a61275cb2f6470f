namespace Lumetra.Workshop.Tests.Robot;

/// <summary>
/// A scratch content folder: the game's own sounds, interface, words and settings, with the rooms of a fixture folder
/// of this project as its only levels.
/// </summary>
public sealed class FixtureContent : IDisposable
{
    private readonly ScratchGame game;

    public FixtureContent(string fixture)
    {
        game = new ScratchGame(fixture.ToLowerInvariant());
        var rooms = Path.Combine(AppContext.BaseDirectory, "Robot", fixture, "rooms");
        foreach (var room in Directory.GetDirectories(rooms).Order(StringComparer.Ordinal))
            game.CopyRoom(room);
    }

    public string Folder => game.Folder;

    public void Dispose() => game.Dispose();
}
