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
        var passed = 0;
        var failed = 0;
        foreach (var language in table.Enabled)
        {
            using var album = new ScreenAlbum(output, language);
            MenuTour.Take(content, album);
            LevelTour.Take(content, album);
            album.SaveSheet();
            passed += album.Passed;
            failed += album.Failed;
        }
        return Workshop.Summary(passed, failed);
    }
}
