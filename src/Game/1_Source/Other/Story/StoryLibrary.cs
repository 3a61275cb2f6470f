using Lumetra.Engine.Content;

namespace KavrinGames.Lumetra2;

/// <summary>The story as loaded from content: the characters, the diary notes in reading order, the dialogs and the comics.</summary>
public sealed class StoryLibrary
{
    public readonly List<DataCharacter> characters = [];
    public readonly List<DataDiaryNote> notes = [];
    public readonly List<DataSimpleDialog> dialogs = [];
    public readonly List<MonoPanelComics.Step> comics = [];

    /// <summary>The diary's sounds: a page opened, a page put back.</summary>
    public AudioPlayData audioOnNoteOpen = new();
    public AudioPlayData audioOnNoteBack = new();

    /// <summary>The story of the run, which content names its characters, notes and dialogs in; none before a load.</summary>
    public static StoryLibrary? Default { get; private set; }

    /// <summary>The story of the run; naming a piece of it before one is loaded is a mistake of the caller.</summary>
    public static StoryLibrary Loaded => Default ?? throw new InvalidOperationException("no story is loaded");

    public static void Plug(StoryLibrary? library) => Default = library;

    public DataCharacter Character(string name) => Find(characters, "character", name, static c => c.name);

    public DataDiaryNote Note(string name) => Find(notes, "diary note", name, static n => n.name);

    public DataSimpleDialog Dialog(string name) => Find(dialogs, "dialog", name, static d => d.name);

    // A name that is none of them is a mistake of the content, told with the closest name.
    private static T Find<T>(List<T> pieces, string what, string name, Func<T, string> nameOf)
    {
        foreach (var piece in pieces)
        {
            if (nameOf(piece) == name)
                return piece;
        }
        throw new InvalidOperationException(
            $"no {what} \"{name}\" in the story{Suggest.DidYouMean(name, pieces.Select(nameOf))}"
        );
    }
}
