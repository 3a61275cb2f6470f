using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>A page of Oriel's diary: its title and text come from its terms, and it is saved as unlocked and as read.</summary>
public sealed class DataDiaryNote
{
    public const string SaveKeySuffixIsUnlocked = ".IsUnlocked";
    public const string SaveKeySuffixIsReaded = ".IsReaded";

    private static readonly Action<DataDiaryNote> Nothing = static _ => { };

    /// <summary>The name that content knows the note by; its terms follow it. Set by the loader.</summary>
    public string name = "";

    /// <summary>The note's identity for ever: its saved flags follow it.</summary>
    public ComponentGUID guid = new();

    public bool isUnlocked;
    public bool isReaded;

    public event Action<DataDiaryNote> OnUnlocked = Nothing;
    public event Action<DataDiaryNote> OnReaded = Nothing;

    public DataDiaryNote()
    {
        ProcessorSaveLoad.OnLocalDataUpdated -= HandleLocalDataUpdated;
        ProcessorSaveLoad.OnLocalDataUpdated += HandleLocalDataUpdated;
    }

    public string SaveKeyIsUnlocked => guid.id + SaveKeySuffixIsUnlocked;
    public string SaveKeyIsReaded => guid.id + SaveKeySuffixIsReaded;
    public string LocKeyTitle => name + "_Title";
    public string LockKeyContent => name + "_Content";
    public string Title => Terms.Translate(LocKeyTitle);
    public string Content => Terms.Translate(LockKeyContent);

    /// <summary>Every change is saved and logged; becoming unlocked raises <see cref="OnUnlocked"/>.</summary>
    public bool IsUnlocked
    {
        get => isUnlocked;
        set
        {
            if (value == isUnlocked)
                return;
            isUnlocked = value;
            ProcessorSaveLoad.Save(SaveKeyIsUnlocked, value);
            ProcessorDebug.Log(this, "IsUnlocked: " + (value ? "True" : "False"));
            if (value)
                OnUnlocked(this);
        }
    }

    /// <summary>Every change is saved and logged; becoming read raises <see cref="OnReaded"/>.</summary>
    public bool IsReaded
    {
        get => isReaded;
        set
        {
            if (value == isReaded)
                return;
            isReaded = value;
            ProcessorSaveLoad.Save(SaveKeyIsReaded, value);
            ProcessorDebug.Log(this, "IsReaded: " + (value ? "True" : "False"));
            if (value)
                OnReaded(this);
        }
    }

    /// <summary>Takes the saved flags, raising nothing.</summary>
    public void HandleLocalDataUpdated()
    {
        isUnlocked = ProcessorSaveLoad.Load(SaveKeyIsUnlocked, false);
        isReaded = ProcessorSaveLoad.Load(SaveKeyIsReaded, false);
        ProcessorDebug.Log(this, "Local Data Updated!");
    }

    /// <summary>A note named in content by one word: the one of that name in the loaded story.</summary>
    public static DataDiaryNote Parse(string text) => StoryLibrary.Loaded.Note(text);

    public override string ToString() => name;
}
