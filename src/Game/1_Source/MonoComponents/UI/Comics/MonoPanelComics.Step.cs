using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2;

public sealed partial class MonoPanelComics
{
    /// <summary>One step of the comics: a picture, a line spoken by a character, or both.</summary>
    public sealed class Step
    {
        /// <summary>The key of the picture in the interface's art, or none to keep the picture shown before.</summary>
        public string? sprite;

        /// <summary>Who says the line; with none, the line shown before stays faded.</summary>
        public DataCharacter? speaker;

        public string locKeyText = "";

        public string Text => Terms.Translate(locKeyText);

        public Sprite? Picture => string.IsNullOrEmpty(sprite) ? null : UiArt.Sprite(sprite);
    }
}
