/*
 * Checks when the rating panel appears and what its button does. Enter starts a level by its index
 * and returns once the loading screen has gone, so waits in the tests count from that moment. The
 * request is remembered by a saved flag, and some tests read that flag as well as the panel,
 * because the player may have left the level before the panel could be seen.
 */
using KavrinGames.Lumetra2.Tests.Support;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.MonoComponents.UI.MainMenu;

public class MonoPanelRateTests
{
    /// <summary>
    /// Seven levels give the sixth, at index 5, a neighbour on both sides to test against.
    /// </summary>
    private static GameRig Start(List<string>? opened = null, string storePage = "") =>
        GameRig.Start(levels: 7, openLink: opened == null ? null : opened.Add, setup: d => d.storePage = storePage);

    /// <summary>Starts a level as its button would and waits until its loading screen has gone.</summary>
    private static GameRig Enter(GameRig game, int index)
    {
        ProcessorGameSession.Default.StartLevel(game.Data.levels[index]);
        // The screen does not open at once, so its opening is awaited first; otherwise the second
        // loop could end before loading had begun. The 600-frame caps keep a stuck screen from
        // hanging the test.
        for (var i = 0; i < 600 && !LoadingScreen.Default.IsOpened; i++)
            game.Frames(1);
        for (var i = 0; i < 600 && LoadingScreen.Default.IsOpened; i++)
            game.Frames(1);
        return game;
    }

    [Fact]
    public void The_sixth_level_asks_for_a_rating_a_second_after_its_loading_screen_goes_and_only_the_first_time()
    {
        using var game = Enter(Start(), 5);
        var rate = game.UI.panelRate;
        // Checks at 0.9 and 1.1 seconds bracket the one-second delay.
        game.Seconds(0.9f);
        Assert.False(game.Shows(rate));
        game.Seconds(0.2f);
        Assert.True(game.Shows(rate));
        Assert.True(ProcessorSaveLoad.Load(DataGameMain.SaveKeyRateAppWasRequested, false));

        game.Tap(game.Scene.Rate.buttonClose).Seconds(0.5f);
        Enter(game, 5).Seconds(2);

        Assert.False(game.Shows(rate));
    }

    [Fact]
    public void A_player_who_leaves_the_sixth_level_within_the_second_is_still_asked()
    {
        using var game = Enter(Start(), 5);
        // Leaving at once must not cancel the pending request, so the flag is set even though the
        // level is gone.
        game.UI.OpenMainMenu();
        game.Seconds(2);

        Assert.True(game.Data.RateAppWasRequested);
    }

    [Fact]
    public void No_other_level_asks()
    {
        // Indices 4 and 6 are the fifth and seventh levels, the two where an off-by-one slip would
        // show.
        using var game = Enter(Start(), 4).Seconds(2);
        Enter(game, 6).Seconds(2);

        Assert.False(game.Shows(game.UI.panelRate));
        Assert.False(game.Data.RateAppWasRequested);
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("https://store.example/lumetra", "https://store.example/lumetra")]
    [InlineData("javascript:alert(1)", null)]
    public void Rating_opens_the_store_page_only_when_there_is_a_web_address_and_closes_either_way(
        string page,
        string? expected
    )
    {
        var opened = new List<string>();
        using var game = Enter(Start(opened, page), 5).Seconds(1.5f);

        game.Tap(game.Scene.Rate.buttonRate).Seconds(0.5f);

        // An empty page or a script address opens nothing, yet the panel must close all the same.
        Assert.Equal(expected == null ? [] : [expected], opened);
        Assert.False(game.Shows(game.UI.panelRate));
    }
}
