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
/// The game's words: every term in every language, every term that the game asks for, and every text of the game
/// scene that shows a term fitting its box whole in each language.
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
        var layout = new TextLayoutService();
        var boxes = Shown(boot.World.FindAll<Text>(), boot.World.FindAll<ITextSamples>(), table).Distinct();
        foreach (var (box, term, after) in boxes)
        {
            var size = ((RectTransform)box.Transform).Size;
            var style = TextStyle.Of(box, EngineColor.White);
            foreach (var language in table.Languages)
            {
                if (!table.TryGet(language.Code, term, out var words))
                    continue;
                if (layout.Fits(words + after, style, size.X, size.Y))
                    continue;
                var needs = layout.Measure(words + after, style, size.X);
                errors.Add(
                    table.MarkOf(language.Code, term) ?? new SourceMark($"content/text/{language.Code}.yaml", 0, 0),
                    $"\"{words + after}\" overflows its box {PathOf(box)} ({size.X:0} × {size.Y:0}): it needs "
                        + $"{needs.Width:0} × {needs.Height:0} in {needs.Lines} lines{(needs.BreaksWords ? ", a word split" : "")}"
                );
            }
        }
        foreach (var term in boot.World.Translator.Missing)
            errors.Add(
                new SourceMark("content/text/en.yaml", 0, 0),
                $"the game shows the term \"{term}\", which has no text"
            );
        return errors;
    }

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
