using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2;

/// <summary>A speaker of the story: a picture for the dialogs and the term of a name.</summary>
public sealed class DataCharacter
{
    /// <summary>The name that content knows the character by; set by the loader.</summary>
    public string name = "";

    /// <summary>The key of the picture in the interface's art, e.g. "interface/story.svg#portrait-wren".</summary>
    public string sprite = "";

    public string nameLocKey = "";

    public string Name => Terms.Translate(nameLocKey);

    public Sprite? Picture => UiArt.Sprite(sprite);

    /// <summary>A character named in content by one word: the one of that name in the loaded story.</summary>
    public static DataCharacter Parse(string text) => StoryLibrary.Loaded.Character(text);

    public override string ToString() => name;
}
