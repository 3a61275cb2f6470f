using Lumetra.Engine.Content;

namespace Lumetra.Engine.Localization;

/// <summary>
/// The game's words in every language: the list of languages in their order, and each language's terms with their
/// texts. English is the fallback for a term that another language lacks.
/// </summary>
public sealed class TextTable
{
    public const string Fallback = "en";
    public const string ListPath = "text/languages.yaml";

    private readonly Dictionary<string, Dictionary<string, string>> terms;
    private readonly Dictionary<string, Dictionary<string, string>> reverse = [];
    private readonly Dictionary<(string Language, string Term), SourceMark> marks;

    public TextTable(
        IReadOnlyList<Language> languages,
        IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> terms,
        IReadOnlyDictionary<(string Language, string Term), SourceMark>? marks = null
    )
    {
        Languages = languages;
        this.marks = marks?.ToDictionary() ?? [];
        this.terms = terms.ToDictionary(p => p.Key, p => new Dictionary<string, string>(p.Value));
        foreach (var (language, texts) in this.terms)
        {
            var back = reverse[language] = [];
            foreach (var (term, text) in texts)
                back.TryAdd(text, term);
        }
    }

    /// <summary>No languages and no terms: every term reads as itself.</summary>
    public static TextTable Empty => new([], new Dictionary<string, IReadOnlyDictionary<string, string>>());

    /// <summary>Every language listed, enabled or not, in the listed order.</summary>
    public IReadOnlyList<Language> Languages { get; }

    public IEnumerable<string> Enabled => Languages.Where(static l => l.Enabled).Select(static l => l.Code);

    public bool TryGet(string language, string term, out string text)
    {
        if (terms.TryGetValue(language, out var texts) && texts.TryGetValue(term, out var found))
        {
            text = found;
            return true;
        }
        text = "";
        return false;
    }

    /// <summary>The terms of a language, none for a language that has no file.</summary>
    public IReadOnlyCollection<string> TermsOf(string language) =>
        terms.TryGetValue(language, out var texts) ? texts.Keys : [];

    /// <summary>Where a term of a language was written, for messages; null when it was not read from a file.</summary>
    public SourceMark? MarkOf(string language, string term) =>
        marks.TryGetValue((language, term), out var m) ? m : null;

    /// <summary>The first term whose text in the language is exactly this; null when none is.</summary>
    public string? TermOf(string language, string text) =>
        reverse.TryGetValue(language, out var back) && back.TryGetValue(text, out var term) ? term : null;

    /// <summary>
    /// Reads the language list and each listed language's file through <paramref name="read"/> (paths under the
    /// content folder). A language that lacks a term of English, or has one that English lacks, is a mistake.
    /// </summary>
    public static TextTable Read(Func<string, string?> read, ContentErrors errors)
    {
        var languages = ReadList(read, errors);
        var all = new Dictionary<string, IReadOnlyDictionary<string, string>>();
        var marks = new Dictionary<string, Dictionary<string, SourceMark>>();
        foreach (var language in languages)
        {
            var path = $"text/{language.Code}.yaml";
            var text = read(path);
            if (text == null)
            {
                errors.Add(new SourceMark("content/" + path, 0, 0), "no such file");
                continue;
            }
            var texts = new Dictionary<string, string>();
            var places = marks[language.Code] = [];
            var owners = new Dictionary<string, string>();
            foreach (var (term, words, mark) in TermFile.Read("content/" + path, text, errors))
            {
                // A shown text is carried into a new language by the term it names, so it must name only one.
                if (!owners.TryAdd(words, term))
                    errors.Add(mark, $"\"{term}\" reads the same as \"{owners[words]}\"; give each term its own words");
                texts[term] = words;
                places[term] = mark;
            }
            all[language.Code] = texts;
        }
        if (all.TryGetValue(Fallback, out var english))
            CompareWithEnglish(english, all, marks, errors);
        var written = marks.SelectMany(l => l.Value.Select(t => KeyValuePair.Create((l.Key, t.Key), t.Value)));
        return new TextTable(languages, all, written.ToDictionary());
    }

    private static List<Language> ReadList(Func<string, string?> read, ContentErrors errors)
    {
        var file = "content/" + ListPath;
        var languages = new List<Language>();
        var text = read(ListPath);
        if (text == null)
        {
            errors.Add(new SourceMark(file, 0, 0), "no such file");
            return languages;
        }
        if (YamlReader.Read(file, text, errors) is not YamlMap map)
        {
            errors.Add(new SourceMark(file, 1, 1), "the list holds lines of \"code: on\" or \"code: off\"");
            return languages;
        }
        foreach (var (key, value) in map.Entries)
        {
            var on = value is YamlScalar s ? s.Value.ToLowerInvariant() : null;
            if (on is not ("on" or "off" or "true" or "false"))
                errors.Add(value, $"the language \"{key.Value}\" is on or off");
            else
                languages.Add(new Language(key.Value, on is "on" or "true"));
        }
        if (!languages.Exists(static l => l.Code == Fallback))
            errors.Add(
                new SourceMark(file, 1, 1),
                $"English (\"{Fallback}\") must be listed: every other language falls back to it"
            );
        return languages;
    }

    private static void CompareWithEnglish(
        IReadOnlyDictionary<string, string> english,
        Dictionary<string, IReadOnlyDictionary<string, string>> all,
        Dictionary<string, Dictionary<string, SourceMark>> marks,
        ContentErrors errors
    )
    {
        foreach (var (language, texts) in all)
        {
            if (language == Fallback)
                continue;
            var file = $"content/text/{language}.yaml";
            foreach (var term in english.Keys.Where(t => !texts.ContainsKey(t)))
                errors.Add(
                    new SourceMark(file, 0, 0),
                    $"no text for \"{term}\" (line {marks[Fallback][term].Line} of English)"
                );
            foreach (var term in texts.Keys.Where(t => !english.ContainsKey(t)))
                errors.Add(marks[language][term], $"\"{term}\" is not a term of English");
        }
    }
}
