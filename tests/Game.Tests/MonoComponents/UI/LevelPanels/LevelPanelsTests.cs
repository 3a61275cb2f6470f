/*
 * Checks the times, facts and level names on the level complete panel and the pause menu. The game
 * gets its wall clock as a function over a local variable, so a test makes play time pass by
 * adding to that variable, apart from the frames the rig runs. The facts are also checked in the
 * real content, for each room and enabled language.
 */
using System.Globalization;
using KavrinGames.Lumetra2.Tests.Support;

namespace KavrinGames.Lumetra2.Tests.MonoComponents.UI.LevelPanels;

public class LevelPanelsTests
{
    /// <summary>A game whose wall clock the test moves, on a level list of two real rooms' places.</summary>
    private static GameRig Game(Func<DateTime> clock) =>
        GameRig.Start(
            levels: 0,
            wallClock: clock,
            setup: d =>
            {
                // Room numbers differ from places on purpose of the checks: the fact follows the
                // room's path, while "Level 1" and "Level 2" follow the place in this list.
                d.levels.Add(new DataGameMain.Level("rooms/043", "level:043"));
                d.levels.Add(new DataGameMain.Level("rooms/028", "level:028"));
            }
        );

    [Fact]
    public void The_level_complete_panel_shows_the_level_and_total_times_and_the_fact_of_the_room_in_that_place()
    {
        var culture = CultureInfo.CurrentCulture;
        // The culture is set for the current thread, so the finally block has to put it back even
        // when an assertion fails.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-GB");
        try
        {
            var now = new DateTime(2026, 3, 1, 20, 0, 0);
            using var game = Game(() => now);
            // One hour less 65 seconds is 00:58:55 played before; 65 seconds of this level make it
            // 01:00:00, and 30 more in the next make 01:00:30.
            game.Data.TotalTimePlayed = TimeSpan.FromHours(1) - TimeSpan.FromSeconds(65);
            game.EnterFirstLevel();
            // The function captured the variable and not its value, so the running game sees the
            // new time at its next reading.
            now += TimeSpan.FromSeconds(65);

            game.TapWorld(new(2, 0)).Seconds(2);

            Assert.True(game.Shows(game.UI.panelLevelComplete));
            var panel = game.Scene.LevelComplete;
            Assert.Equal(("Level time", "00:01:05"), (panel.levelTime.label.Value, panel.levelTime.value.Value));
            Assert.Equal(("Total time", "01:00:00"), (panel.totalTime.label.Value, panel.totalTime.value.Value));
            Assert.Equal(Terms.Translate(RoomFacts.Of("rooms/043")), panel.textInterestingFacts.Value);

            game.Tap(game.Scene.NextButton).Seconds(2);
            now += TimeSpan.FromSeconds(30);
            game.TapWorld(new(2, 0)).Seconds(2);
            Assert.Equal(("00:00:30", "01:00:30"), (panel.levelTime.value.Value, panel.totalTime.value.Value));
            Assert.Equal(Terms.Translate(RoomFacts.Of("rooms/028")), panel.textInterestingFacts.Value);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Every_room_of_the_content_has_a_fact_of_its_own_in_every_language()
    {
        var table = Lumetra.Engine.Localization.TextTable.Read(
            path => new RealContent().ReadText(path),
            new Lumetra.Engine.Content.ContentErrors()
        );
        foreach (var language in table.Enabled)
        {
            // A missing text becomes an empty string, which fails the next check with the language
            // as its message; equal counts after Distinct then prove that no two rooms share a
            // fact.
            var facts = RealContent
                .Rooms.Select(n => table.TryGet(language, RoomFacts.Of("rooms/" + n), out var text) ? text : "")
                .ToList();
            Assert.All(facts, f => Assert.False(string.IsNullOrWhiteSpace(f), language));
            Assert.Equal(facts.Count, facts.Distinct().Count());
        }
    }

    [Fact]
    public void The_pause_menu_names_the_level_by_its_place_in_the_list()
    {
        var now = new DateTime(2026, 3, 1);
        using var game = Game(() => now);
        game.EnterFirstLevel();
        Assert.Equal("Level 1", game.Scene.PauseMenu.textCurLevel.Value);

        game.TapWorld(new(2, 0)).Seconds(2).Tap(game.Scene.NextButton).Seconds(2);
        game.Tap(game.Scene.PauseButton).Seconds(0.5f);

        Assert.True(game.Shows(game.UI.panelPauseMenu));
        Assert.Equal("Level 2", game.Scene.PauseMenu.textCurLevel.Value);
        game.Tap(game.Scene.PauseMenu.buttonClose).Seconds(0.5f);
        Assert.False(game.Shows(game.UI.panelPauseMenu));
    }
}
