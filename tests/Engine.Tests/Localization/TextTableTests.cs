/*
 * Checks the reading of the language list and of one term file per language, and the mistakes
 * reported on the way. Read hands TextTable a set of files held in memory, and the tests look at
 * the table that comes back or at the lines gathered in ContentErrors. Mistakes are collected
 * rather than thrown, so a test can compare the message and its line and column.
 */
using Lumetra.Engine.Content;
using Lumetra.Engine.Localization;

namespace Lumetra.Engine.Tests.Localization;

public class TextTableTests
{
    /// <summary>
    /// A path that is not among the files gives null, which is how a missing file is played out.
    /// Giving the same path twice throws in ToDictionary.
    /// </summary>
    private static TextTable Read(ContentErrors errors, params (string Path, string Text)[] files)
    {
        var byPath = files.ToDictionary(f => f.Path, f => f.Text);
        return TextTable.Read(path => byPath.GetValueOrDefault(path), errors);
    }

    [Fact]
    public void Each_listed_language_reads_its_terms_and_a_language_switched_off_is_not_offered()
    {
        var errors = new ContentErrors();
        var table = Read(
            errors,
            ("text/languages.yaml", "en: on\nde: on\nes: off\n"),
            ("text/en.yaml", "Start: Start Adventure\nLevel: \"Room: {0}\"\n"),
            ("text/de.yaml", "Start: Abenteuer beginnen\nLevel: Raum\n"),
            ("text/es.yaml", "Start: Empezar la aventura\nLevel: Sala\n")
        );

        Assert.Empty(errors);
        // Spanish is off, so it is left out of Enabled, yet its file is read and its terms can
        // still be looked up.
        Assert.Equal(["en", "de"], table.Enabled);
        Assert.True(table.TryGet("es", "Start", out var spanish));
        Assert.Equal("Empezar la aventura", spanish);
        Assert.True(table.TryGet("en", "Level", out var quoted));
        Assert.Equal("Room: {0}", quoted);
        // TermOf goes the other way, from a language's text back to the term.
        Assert.Equal("Start", table.TermOf("de", "Abenteuer beginnen"));
    }

    [Fact]
    public void A_term_missing_from_a_language_or_unknown_to_English_is_reported_with_its_place()
    {
        var errors = new ContentErrors();
        Read(
            errors,
            ("text/languages.yaml", "en: on\nde: on\n"),
            ("text/en.yaml", "Start: Start\nLevel: Room\n"),
            ("text/de.yaml", "Start: Los\nLevle: Raum\n")
        );

        Assert.Equal(
            [
                "content/text/de.yaml: no text for \"Level\" (line 2 of English)",
                "content/text/de.yaml:2:1: \"Levle\" is not a term of English",
            ],
            errors.Lines
        );
    }

    /// <summary>
    /// Only the list and the one file named by present exist, so in the first case French is listed
    /// without a file. In the last, column 5 is where the value starts, after "en: ".
    /// </summary>
    [Theory]
    [InlineData("en: on\nfr: on\n", "text/en.yaml", "content/text/fr.yaml: no such file")]
    [InlineData("de: on\n", "text/de.yaml", "content/text/languages.yaml:1:1: English (\"en\") must be listed")]
    [InlineData("en: maybe\n", "text/en.yaml", "content/text/languages.yaml:1:5: the language \"en\" is on or off")]
    public void A_broken_language_list_is_a_mistake(string list, string present, string expected)
    {
        var errors = new ContentErrors();
        Read(errors, ("text/languages.yaml", list), (present, "Start: Start\n"));

        Assert.Contains(errors.Lines, line => line.StartsWith(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// Columns point at the offending part: 7 is just past "Start:", where a text should begin, and
    /// 8 is the opening bracket. Two terms may not share a text, since TermOf would then have no
    /// single answer.
    /// </summary>
    [Theory]
    [InlineData("- Start\n", "content/text/en.yaml:1:1: a text file holds lines of \"Term: text\", not a list")]
    [InlineData("Start:\n", "content/text/en.yaml:1:7: the term \"Start\" needs a text, not nothing")]
    [InlineData("Start: [a, b]\n", "content/text/en.yaml:1:8: the term \"Start\" needs a text, not a list")]
    [InlineData("Start: a\nStart: b\n", "content/text/en.yaml:2:1: \"Start\" is given twice; first at line 1")]
    [InlineData(
        "Next: Go on\nContinue: Go on\n",
        "content/text/en.yaml:2:1: \"Continue\" reads the same as \"Next\"; give each term its own words"
    )]
    public void A_line_that_is_not_a_term_and_its_text_is_a_mistake_at_its_place(string text, string expected)
    {
        var errors = new ContentErrors();
        Read(errors, ("text/languages.yaml", "en: on\n"), ("text/en.yaml", text));

        Assert.Contains(expected, errors.Lines);
    }
}
