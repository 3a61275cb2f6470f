using Lumetra.Engine;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Localization;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>
/// The player's language: remembered in the preferences from the first start on, and, when it changes, carried
/// into every text on show that reads as a term of the language left.
/// </summary>
public static class LanguagePreference
{
    public const string SaveKeyLanguage = "Language";
    public const string TermLanguageName = "LanguageName";

    /// <summary>Takes the saved language, or saves the one the game started in; from now on follows every change.</summary>
    public static void Restore(World world)
    {
        var translator = world.Translator;
        translator.LanguageChanged += previous => Carry(world, previous);
        if (!translator.Select(ProcessorSaveLoad.LoadPP(SaveKeyLanguage, "")))
            ProcessorSaveLoad.SavePP(SaveKeyLanguage, translator.Current);
    }

    /// <summary>Makes an enabled language the current one and remembers it; false for any other.</summary>
    public static bool Choose(Translator translator, string language)
    {
        if (!translator.Select(language))
            return false;
        ProcessorSaveLoad.SavePP(SaveKeyLanguage, language);
        return true;
    }

    /// <summary>Texts made up of more than a term (a number after it, dots) are kept up by their owners.</summary>
    private static void Carry(World world, string previous)
    {
        var translator = world.Translator;
        foreach (var text in world.FindAll<Text>())
        {
            if (translator.Table.TermOf(previous, text.Value) is { } term)
                text.Value = translator.Translate(term);
        }
    }
}
