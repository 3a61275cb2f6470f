using System.Globalization;

namespace Lumetra.Engine.Localization;

/// <summary>
/// The world's words: a term's text in the current language, or in English where that language lacks it; the
/// enabled languages; and the change of language, which every shown text follows.
/// </summary>
public sealed class Translator
{
    private static readonly Action<string> Nothing = static _ => { };

    private readonly HashSet<string> missing = [];

    /// <summary>Starts in the system's language when the game has it enabled, else in English.</summary>
    public Translator(TextTable table, string systemCulture)
    {
        Table = table;
        Languages = [.. table.Enabled];
        Current = Choose(Languages, systemCulture);
    }

    public TextTable Table { get; }

    /// <summary>The languages that the player can choose, in their order.</summary>
    public IReadOnlyList<string> Languages { get; }

    public string Current { get; private set; }

    /// <summary>Raised after the language changed, with the language it changed from.</summary>
    public event Action<string> LanguageChanged = Nothing;

    /// <summary>Terms asked for that not even English has, in the order first asked; each reads as itself.</summary>
    public IReadOnlyCollection<string> Missing => missing;

    /// <summary>Makes an enabled language the current one; false, with nothing changed, for any other.</summary>
    public bool Select(string language)
    {
        if (!Languages.Contains(language))
            return false;
        if (language == Current)
            return true;
        var previous = Current;
        Current = language;
        LanguageChanged(previous);
        return true;
    }

    public string Translate(string term) => Translate(term, Current);

    public string Translate(string term, string language)
    {
        if (Table.TryGet(language, term, out var text) || Table.TryGet(TextTable.Fallback, term, out text))
            return text;
        missing.Add(term);
        return term;
    }

    /// <summary>The language of a culture name ("de-AT" is "de") when it is enabled, else English.</summary>
    public static string Choose(IReadOnlyList<string> enabled, string culture)
    {
        var code = culture;
        try
        {
            code = CultureInfo.GetCultureInfo(culture).TwoLetterISOLanguageName;
        }
        catch (CultureNotFoundException)
        {
            var dash = culture.IndexOfAny(['-', '_']);
            code = (dash < 0 ? culture : culture[..dash]).ToLowerInvariant();
        }
        return enabled.Contains(code) ? code : TextTable.Fallback;
    }
}
