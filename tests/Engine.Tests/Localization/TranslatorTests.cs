/*
 * Checks which language a translator starts in, how it looks up terms and how the language is
 * changed. Table builds a small table in memory, and each test makes its own Translator from it
 * and a culture name.
 */
using Lumetra.Engine.Localization;

namespace Lumetra.Engine.Tests.Localization;

public class TranslatorTests
{
    /// <summary>
    /// German lacks "Level" on purpose, so that the fall back to English can be seen. With spanish
    /// false the Spanish texts are still there and only the switch is off.
    /// </summary>
    private static TextTable Table(bool spanish = true) =>
        new(
            [new Language("en", true), new Language("de", true), new Language("es", spanish)],
            new Dictionary<string, IReadOnlyDictionary<string, string>>
            {
                ["en"] = new Dictionary<string, string> { ["Start"] = "Start Adventure", ["Level"] = "Room" },
                ["de"] = new Dictionary<string, string> { ["Start"] = "Abenteuer beginnen" },
                ["es"] = new Dictionary<string, string> { ["Start"] = "Empezar", ["Level"] = "Sala" },
            }
        );

    /// <summary>
    /// The region and encoding after the language are ignored, in both the "de-DE" and the
    /// "es_MX.UTF-8" form. An empty or unusable name gives English and does not throw.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "de")]
    [InlineData("de-AT", "de")]
    [InlineData("es", "es")]
    [InlineData("es_MX.UTF-8", "es")]
    [InlineData("fr-FR", "en")]
    [InlineData("", "en")]
    [InlineData("not a culture", "en")]
    public void The_first_language_is_the_system_s_when_the_game_has_it_and_else_English(
        string culture,
        string expected
    )
    {
        Assert.Equal(expected, new Translator(Table(), culture).Current);
    }

    [Fact]
    public void A_system_language_that_is_switched_off_is_not_taken()
    {
        Assert.Equal("en", new Translator(Table(spanish: false), "es-ES").Current);
    }

    [Fact]
    public void A_term_that_the_language_lacks_reads_in_English_and_one_that_no_language_has_reads_as_itself()
    {
        var translator = new Translator(Table(), "de-DE");

        Assert.Equal("Abenteuer beginnen", translator.Translate("Start"));
        // English steps in here, and the term is not put in Missing. Only a term that English
        // lacks as well is recorded there.
        Assert.Equal("Room", translator.Translate("Level"));
        Assert.Equal("Nowhere", translator.Translate("Nowhere"));
        Assert.Equal(["Nowhere"], translator.Missing);
    }

    [Fact]
    public void Choosing_a_language_tells_the_listeners_once_with_the_one_it_left()
    {
        var translator = new Translator(Table(), "en");
        var heard = new List<string>();
        // The listener is given the language left behind, and Current already holds the new one
        // when it is called.
        translator.LanguageChanged += previous => heard.Add(previous + ">" + translator.Current);

        Assert.True(translator.Select("es"));
        // Choosing the current language succeeds but is no change, so the listeners hear nothing.
        // An unknown language returns false and leaves the current one in place.
        Assert.True(translator.Select("es"));
        Assert.False(translator.Select("fr"));
        Assert.True(translator.Select("de"));

        Assert.Equal(["en>es", "es>de"], heard);
        Assert.Equal("Abenteuer beginnen", translator.Translate("Start"));
    }

    [Fact]
    public void A_language_switched_off_cannot_be_chosen()
    {
        var translator = new Translator(Table(spanish: false), "en");

        Assert.False(translator.Select("es"));
        Assert.Equal(["en", "de"], translator.Languages);
        Assert.Equal("en", translator.Current);
    }
}
