/*
 * Gives tests the game's real text table, found by walking up from the test binaries to a content
 * folder that holds game.yaml.
 */
using Lumetra.Engine.Content;
using Lumetra.Engine.Localization;

namespace KavrinGames.Lumetra2.Tests.Support;

/// <summary>The game's own words, read once from the content folder, so that tests see what players read.</summary>
public static class GameTexts
{
    /// <summary>
    /// Read runs on first use and its table is shared; if it throws, Lazy keeps the exception and
    /// throws it again on later use.
    /// </summary>
    private static readonly Lazy<TextTable> Shared = new(Read);

    public static TextTable Table => Shared.Value;

    public static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "game.yaml")))
                return candidate;
        }
        throw new DirectoryNotFoundException("no content folder above the tests");
    }

    private static TextTable Read()
    {
        var folder = ContentFolder();
        var errors = new ContentErrors();
        // A missing file is passed to the reader as null instead of throwing here.
        var table = TextTable.Read(
            path => File.Exists(Path.Combine(folder, path)) ? File.ReadAllText(Path.Combine(folder, path)) : null,
            errors
        );
        return errors.IsEmpty ? table : throw new InvalidOperationException(errors.ToString());
    }
}
