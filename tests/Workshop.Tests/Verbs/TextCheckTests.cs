/*
 * Copies the game's content, changes the words in its text files and looks at the lines that
 * TextCheck.Run returns. ChangedTexts copies, changes and checks in its constructor, so its Lines
 * are ready as soon as it exists. LongGerman uses it to overfill ten German terms, and xUnit
 * shares that one instance among the tests of TextCheckTests. The test of the game's own words
 * reads the real content instead, and the test of missing and unshown terms makes a copy of its
 * own.
 */
using System.Text.RegularExpressions;
using Lumetra.Desktop.Composition;
using Lumetra.Workshop.Verbs;

namespace Lumetra.Workshop.Tests.Verbs;

/// <summary>A copy of the game's content whose texts a test has changed, and what the check of its words said.</summary>
public sealed partial class ChangedTexts : IDisposable
{
    private static string Content => ContentLocator.Find(workingFolderFirst: true)!;

    /// <summary>
    /// The change is given the language, taken from the file name (de for de.yaml), and the file's
    /// whole text, and returns the text to write. The check runs last, once every language has been
    /// rewritten.
    /// </summary>
    public ChangedTexts(Func<string, string, string> change)
    {
        Folder = Directory.CreateTempSubdirectory("lumetra-text-").FullName;
        foreach (var file in Directory.EnumerateFiles(Content, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(Folder, Path.GetRelativePath(Content, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        // The pattern takes the files named by a language code, such as de.yaml; files in the
        // folder with longer names stay as they were copied.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Folder, "text"), "??.yaml"))
            File.WriteAllText(file, change(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file)));
        Lines = [.. TextCheck.Run(Folder).Lines];
    }

    public string Folder { get; }
    public IReadOnlyList<string> Lines { get; }

    /// <summary>The file's text with a term's words replaced, the term keeping its place and its line.</summary>
    public static string Reword(string file, string term, string words) =>
        Regex.Replace(file, $"^{Regex.Escape(term)}: .*$", $"{term}: \"{words}\"", RegexOptions.Multiline);

    public void Dispose() => Directory.Delete(Folder, true);
}

/// <summary>German words made far too long for each kind of box that shows them, checked once.</summary>
public sealed class LongGerman : IDisposable
{
    public const string Long = "Viel zu lange Worte für diesen Platz";

    /// <summary>Each term, and how often the long words are said in it: enough to overflow the largest box.</summary>
    public static readonly (string Term, int Times)[] Terms =
    [
        ("Fact_028", 4),
        ("DiaryRuins1_Title", 2),
        ("DiaryRuins1_Content", 40),
        ("AdvertLine", 2),
        ("AdvertRewarded", 4),
        ("Comics_1", 8),
        ("RuinsOpening_2", 8),
        ("Character_Tick", 1),
        ("LevelPlayTime", 1),
        ("Tutorial_FreeHint", 10),
    ];

    /// <summary>
    /// Each Reword works on the text that the one before it returned, so all ten changes end up in
    /// the one German file. AdvertLine, with 2 times, becomes the 36 characters of Long twice with
    /// a space between, 73 in all. Other languages come back unchanged.
    /// </summary>
    public ChangedTexts Check { get; } =
        new(
            (language, file) =>
                language != "de"
                    ? file
                    : Terms.Aggregate(
                        file,
                        (text, t) =>
                            ChangedTexts.Reword(text, t.Term, string.Join(' ', Enumerable.Repeat(Long, t.Times)))
                    )
        );

    public void Dispose() => Check.Dispose();
}

/// <summary>
/// As a class fixture, LongGerman is made once before the first test here and disposed after the
/// last, so the slow copy and check are not repeated for each row of the theory.
/// </summary>
public class TextCheckTests(LongGerman german) : IClassFixture<LongGerman>
{
    private static string Content => ContentLocator.Find(workingFolderFirst: true)!;

    [Fact]
    public void The_game_s_own_words_are_whole_in_every_language_and_fit_every_box()
    {
        Assert.Empty(TextCheck.Run(Content).Lines);
    }

    /// <summary>
    /// A term shown in two boxes has a row for each, as DiaryRuins1_Title has, so a report on one
    /// box does not hide silence about the other.
    /// </summary>
    [Theory]
    [InlineData("Fact_028", "Interface/Level Complete/Card/Fact")]
    [InlineData("DiaryRuins1_Title", "Interface/Diary/Note Title")]
    [InlineData("DiaryRuins1_Title", "Interface/Diary/Notes/Note/Title")]
    [InlineData("DiaryRuins1_Content", "Interface/Diary/Note Text")]
    [InlineData("AdvertLine", "Interface/Advert Card/Card/Line")]
    [InlineData("AdvertRewarded", "Interface/Advert Card (rewarded)/Card/Kind")]
    [InlineData("Comics_1", "Interface/Comics/Line")]
    [InlineData("RuinsOpening_2", "Interface/Dialog/Text Area/Line")]
    [InlineData("Character_Tick", "Interface/Dialog/Left Speaker/Name Plate/Name")]
    [InlineData("LevelPlayTime", "Interface/Level Complete/Card/Level Time/Label")]
    [InlineData("Tutorial_FreeHint", "Interface/Text/Text")]
    public void Words_too_long_for_the_box_that_shows_them_fail_with_the_term_the_language_and_the_box(
        string term,
        string box
    )
    {
        // One and the same line must name the file, the term and the box. The " (" after the box
        // ends its path, so a longer name that merely begins alike does not match.
        Assert.Contains(
            german.Check.Lines,
            l =>
                l.StartsWith("content/text/de.yaml:", StringComparison.Ordinal)
                && l.Contains($"{term} in de: ", StringComparison.Ordinal)
                && l.Contains($"overflows its box {box} (", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void Only_the_language_with_the_long_words_fails()
    {
        Assert.DoesNotContain(german.Check.Lines, l => l.Contains(" in en: ") || l.Contains(" in es: "));
    }

    [Fact]
    public void A_term_missing_from_a_language_and_a_term_that_no_box_shows_are_both_reported()
    {
        // The German entry must stand in de.yaml exactly as written here, line break included, or
        // nothing is removed and the first assertion fails. The English term is appended at the
        // end, which counts on the file ending with a line break.
        using var changed = new ChangedTexts(
            (language, file) =>
                language switch
                {
                    "de" => file.Replace("Music: Musik\n", ""),
                    "en" => file + "Unshown: Words that no screen shows\n",
                    _ => file,
                }
        );

        // A missing term has no line of its own, so the expected place is the file name alone.
        Assert.Contains(
            changed.Lines,
            l => l.StartsWith("content/text/de.yaml: no text for \"Music\"", StringComparison.Ordinal)
        );
        Assert.Contains(
            changed.Lines,
            l =>
                l.StartsWith("content/text/en.yaml:", StringComparison.Ordinal)
                && l.Contains("\"Unshown\" is shown in no box that the check knows of")
        );
    }
}
