using Lumetra.Desktop.Composition;
using Lumetra.Workshop.Verbs;

namespace Lumetra.Workshop.Tests.Verbs;

public class TextCheckTests
{
    private static string Content => ContentLocator.Find(workingFolderFirst: true)!;

    /// <summary>A copy of the game's content whose German words have been changed.</summary>
    private static string WithGerman(Func<string, string> change)
    {
        var copy = Directory.CreateTempSubdirectory("lumetra-text-").FullName;
        foreach (var file in Directory.EnumerateFiles(Content, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(copy, Path.GetRelativePath(Content, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        var german = Path.Combine(copy, "text", "de.yaml");
        File.WriteAllText(german, change(File.ReadAllText(german)));
        return copy;
    }

    [Fact]
    public void The_game_s_own_words_are_whole_in_every_language_and_fit_every_box()
    {
        Assert.Empty(TextCheck.Run(Content).Lines);
    }

    [Fact]
    public void A_term_missing_from_a_language_and_a_text_too_long_for_its_box_are_both_reported()
    {
        var folder = WithGerman(text =>
            text.Replace("Music: Musik\n", "")
                .Replace("Settings: Einstellungen", "Settings: Die Einstellungen des ganzen Spiels")
        );
        try
        {
            var lines = TextCheck.Run(folder).Lines.ToList();

            Assert.Contains(
                lines,
                l => l.StartsWith("content/text/de.yaml: no text for \"Music\"", StringComparison.Ordinal)
            );
            Assert.Contains(
                lines,
                l =>
                    l.Contains(
                        "\"Die Einstellungen des ganzen Spiels\" overflows its box Interface/Settings/Card/Ribbon/Label"
                    )
            );
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
