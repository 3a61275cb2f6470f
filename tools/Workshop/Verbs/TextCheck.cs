using KavrinGames.Lumetra2;
using Lumetra.Desktop.Composition;
using Lumetra.Engine.Content;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Localization;
using Lumetra.Engine.Scene;
using Lumetra.Media.Text;
using EngineColor = Lumetra.Engine.Visuals.Color;

namespace Lumetra.Workshop.Verbs;

/// <summary>
/// The game's words: every term in every language, every term that the game asks for, and every term measured in
/// each language against each box of the game scene that shows it. A term that no box is known to show fails too,
/// so that no kind of text goes unmeasured.
/// </summary>
public static class TextCheck
{
    /// <summary>Frames the scene runs before it is read, so that its panels have shown their first words.</summary>
    private const int SettleFrames = 90;

    public static ContentErrors Run(string contentFolder)
    {
        var errors = new ContentErrors();
        var table = TextTable.Read(
            path =>
                File.Exists(Path.Combine(contentFolder, path))
                    ? File.ReadAllText(Path.Combine(contentFolder, path))
                    : null,
            errors
        );
        using var boot = GameBoot.Start(new BootOptions { ContentFolder = contentFolder, Development = true });
        for (var i = 0; i < SettleFrames; i++)
            boot.World.Step(1 / 60f);
        // The advert cards are built only when shown: their boxes are there to be read while they are up.
        var adverts = boot.World.FindAll<AdvertCardSlot>();
        foreach (var slot in adverts)
            slot.Present();
        var samples = Shown(boot.World.FindAll<Text>(), boot.World.FindAll<ITextSamples>(), table).Distinct().ToList();
        Measure(samples, table, errors);
        foreach (var slot in adverts)
            slot.card?.Close();
        var measured = samples.Select(static s => s.Term).ToHashSet();
        foreach (var term in table.TermsOf(TextTable.Fallback).Where(t => !measured.Contains(t)).Order())
            errors.Add(
                table.MarkOf(TextTable.Fallback, term)
                    ?? new SourceMark($"content/text/{TextTable.Fallback}.yaml", 0, 0),
                $"\"{term}\" is shown in no box that the check knows of: show it in a text of the game scene, "
                    + "or name it in the samples of the text's owner"
            );
        foreach (var term in boot.World.Translator.Missing)
            errors.Add(
                new SourceMark("content/text/en.yaml", 0, 0),
                $"the game shows the term \"{term}\", which has no text"
            );
        return errors;
    }

    /// <summary>Each sample as it reads in each language, against its box; a language without the term reads English, as the game does.</summary>
    private static void Measure(List<TextSample> samples, TextTable table, ContentErrors errors)
    {
        var layout = new TextLayoutService();
        foreach (var sample in samples)
        {
            var box = sample.Box;
            var size = ((RectTransform)box.Transform).Size;
            // Typewriter text is measured whole: it must fit once all of it is out.
            var style = TextStyle.Of(box, EngineColor.White) with
            {
                MaxVisibleCharacters = -1,
            };
            foreach (var language in table.Languages)
            {
                var line = sample.Read(term => WordsOf(table, language.Code, term));
                if (layout.Fits(line, style, size.X, size.Y))
                    continue;
                var needs = layout.Measure(line, style, size.X);
                errors.Add(
                    table.MarkOf(language.Code, sample.Term)
                        ?? new SourceMark($"content/text/{language.Code}.yaml", 0, 0),
                    $"{sample.Term} in {language.Code}: \"{line}\" overflows its box {PathOf(box)} "
                        + $"({size.X:0} × {size.Y:0}): it needs {needs.Width:0} × {needs.Height:0} in {needs.Lines} lines"
                        + (needs.BreaksWords ? ", a word split" : "")
                );
            }
        }
    }

    private static string WordsOf(TextTable table, string language, string term) =>
        table.TryGet(language, term, out var words) ? words
        : table.TryGet(TextTable.Fallback, term, out var english) ? english
        : term;

    /// <summary>Each text that reads as a term of English, and each text that its owner says may show a term.</summary>
    private static IEnumerable<TextSample> Shown(List<Text> texts, List<ITextSamples> owners, TextTable table)
    {
        foreach (var text in texts)
        {
            if (text.Value.Length > 0 && table.TermOf(TextTable.Fallback, text.Value) is { } term)
                yield return new TextSample(text, term);
        }
        foreach (var owner in owners)
        {
            foreach (var sample in owner.Samples)
                yield return sample;
        }
    }

    private static string PathOf(Text text)
    {
        var names = new List<string>();
        for (var t = text.Transform; t != null; t = t.Parent)
            names.Add(t.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
