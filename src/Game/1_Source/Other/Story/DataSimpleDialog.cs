using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2;

/// <summary>A dialog of the story: its lines with their speakers, a picture behind it, music, and a note it unlocks.</summary>
public sealed class DataSimpleDialog
{
    /// <summary>One line: the term of its text and who says it.</summary>
    public sealed class Replic
    {
        public string textLocKey = "";
        public DataCharacter? speaker;

        public string Text => Terms.Translate(textLocKey);
    }

    /// <summary>The name that content knows the dialog by; set by the loader.</summary>
    public string name = "";

    /// <summary>The key of a picture shown behind the whole dialog, or none.</summary>
    public string? spriteBG;

    /// <summary>Switches the music to the comics' track as the dialog starts.</summary>
    public bool playBGM;

    /// <summary>Unlocked after the last line.</summary>
    public DataDiaryNote? noteToUnlock;

    public List<Replic> replics = [];

    public Sprite? PictureBG => string.IsNullOrEmpty(spriteBG) ? null : UiArt.Sprite(spriteBG);

    public void StartDialog() => MonoPanelDialog.StartDialog(this);

    /// <summary>A dialog named in content by one word: the one of that name in the loaded story.</summary>
    public static DataSimpleDialog Parse(string text) => StoryLibrary.Loaded.Dialog(text);

    public override string ToString() => name;
}
