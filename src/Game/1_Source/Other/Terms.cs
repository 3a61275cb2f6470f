using Lumetra.Engine;
using Lumetra.Engine.Localization;

namespace KavrinGames.Lumetra2;

/// <summary>The game's door to the words of the current language: every text that the player sees is looked up here by its term.</summary>
public static class Terms
{
    /// <summary>The running world's words; terms read as themselves when no world runs.</summary>
    public static Translator? Translator => World.Current?.Translator;

    public static string Translate(string term)
    {
        // A level's fact is filed under its place in the list, and kept under its room.
        if (RoomFacts.Filed(term) is { } fact)
            term = fact;
        return Translator?.Translate(term) ?? term;
    }

    /// <summary>A language's own name for itself ("Deutsch").</summary>
    public static string LanguageName(string language) =>
        Translator?.Translate(LanguagePreference.TermLanguageName, language) ?? language;
}
