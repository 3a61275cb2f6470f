using KavrinGames.Lumetra2;
using Lumetra.Desktop.Composition;
using Lumetra.Engine.Content;
using Lumetra.Engine.Localization;

namespace Lumetra.Workshop.Verbs;

/// <summary>
/// Every screen of the game in every language that the player can choose, as "language-name.png", with a contact
/// sheet for each language. A screen with a text that does not fit its box, or over a logged error, fails.
/// </summary>
public static class ScreenShots
{
    public static int Run(string content, string output)
    {
        var errors = new ContentErrors();
        var table = TextTable.Read(
            path => File.Exists(Path.Combine(content, path)) ? File.ReadAllText(Path.Combine(content, path)) : null,
            errors
        );
        var level = LevelToTour(content);
        var passed = 0;
        var failed = 0;
        foreach (var language in table.Enabled)
        {
            using var album = new ScreenAlbum(output, language);
            MenuTour.Take(content, album);
            LevelTour.Take(content, album, level);
            album.SaveSheet();
            passed += album.Passed;
            failed += album.Failed;
        }
        return Workshop.Summary(passed, failed);
    }

    /// <summary>
    /// The level whose room shows the most of a level's screens: the first with items and a close-up, else the first
    /// with either, else the first of the list.
    /// </summary>
    private static DataGameMain.Level? LevelToTour(string content)
    {
        using var boot = GameBoot.Start(new BootOptions { ContentFolder = content, Development = true });
        var levels = boot.Data.levels;
        int Score(DataGameMain.Level level)
        {
            var file = Path.Combine(content, level.path, "room.yaml");
            var text = File.Exists(file) ? File.ReadAllText(file) : "";
            var items =
                text.Contains("item:", StringComparison.Ordinal)
                || text.Contains(nameof(ActorLevelItem), StringComparison.Ordinal);
            var popups =
                text.Contains("popup:", StringComparison.Ordinal)
                || text.Contains(nameof(ActorPopup), StringComparison.Ordinal);
            return (items ? 1 : 0) + (popups ? 1 : 0);
        }
        return levels.OrderByDescending(Score).ThenBy(levels.IndexOf).FirstOrDefault();
    }
}
