using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.Support;

/// <summary>
/// A story written in code for a game in a test: Wren and Tick, notes and dialogs whose terms are their own text,
/// plugged as the run's story before the game scene is built.
/// </summary>
public sealed class TestStory
{
    public StoryLibrary Library { get; } = new();
    public DataCharacter Wren { get; }
    public DataCharacter Tick { get; }

    public TestStory()
    {
        Wren = Character("wren");
        Tick = Character("tick");
    }

    public DataCharacter Character(string name)
    {
        var character = new DataCharacter { name = name, nameLocKey = name };
        Library.characters.Add(character);
        return character;
    }

    public DataDiaryNote Note(string name, string? guid = null)
    {
        var note = new DataDiaryNote { name = name, guid = ComponentGUID.Parse(guid ?? "note:" + name) };
        Library.notes.Add(note);
        return note;
    }

    /// <summary>A dialog of lines (speaker, text): each line's term is its text.</summary>
    public DataSimpleDialog Dialog(string name, params (DataCharacter Speaker, string Text)[] lines)
    {
        var dialog = new DataSimpleDialog { name = name };
        foreach (var (speaker, text) in lines)
            dialog.replics.Add(new DataSimpleDialog.Replic { speaker = speaker, textLocKey = text });
        Library.dialogs.Add(dialog);
        return dialog;
    }

    /// <summary>
    /// Starts a game with this story: the notes listed in the diary, and every picture key drawn as a small square.
    /// </summary>
    public GameRig Start(
        int levels = 3,
        Action<DataGameMain>? setup = null,
        Action<TestRooms>? rooms = null,
        bool settle = true
    )
    {
        var game = GameRig.Start(
            levels,
            setup: data =>
            {
                StoryLibrary.Plug(Library);
                UiArt.Lookup = static key => key.Length == 0 ? null : new Sprite(key, 100, 100);
                data.diaryNotes = [.. Library.notes];
                setup?.Invoke(data);
            },
            settle: false
        );
        rooms?.Invoke(game.Rooms);
        if (settle)
            game.Seconds(2);
        return game;
    }
}
