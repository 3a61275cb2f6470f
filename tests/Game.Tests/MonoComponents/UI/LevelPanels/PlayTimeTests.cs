/*
 * Checks that MonoPanelLevelComplete.Clock writes the same digits and colons whatever the current
 * culture is.
 */
using System.Globalization;

namespace KavrinGames.Lumetra2.Tests.MonoComponents.UI.LevelPanels;

public class PlayTimeTests
{
    /// <summary>
    /// Hours run on past a day, so 25 * 3600 seconds read "25:00:00", and they may take three
    /// digits. A negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData("en-US", 65, "00:01:05")]
    [InlineData("ar-SA", 65, "00:01:05")]
    [InlineData("fa-IR", 65, "00:01:05")]
    [InlineData("ja-JP", 65, "00:01:05")]
    [InlineData("de-DE", 0, "00:00:00")]
    [InlineData("en-US", -5, "00:00:00")]
    [InlineData("en-US", 25 * 3600, "25:00:00")]
    [InlineData("hi-IN", 100 * 3600 + 59 * 60 + 59, "100:59:59")]
    public void A_time_on_the_level_complete_panel_reads_hours_minutes_and_seconds_in_every_culture(
        string culture,
        int seconds,
        string shown
    )
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            Assert.Equal(shown, MonoPanelLevelComplete.Clock(TimeSpan.FromSeconds(seconds)));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
