/*
 * Drives ProcessorGameSession through starts, restarts, next levels and returns to the menu,
 * mostly by tapping the real buttons. The recurring concern is overlap: a request made while
 * another is under way must be dropped. Results are read from the list of rooms built, the UI
 * state and panels, the current level and IsBusy, after enough time for the transition to end.
 */
using KavrinGames.Lumetra2.Tests.Support;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.Managers;

public class ProcessorGameSessionTests
{
    /// <summary>
    /// The two gaps place the second request at different moments of the first load; both must end
    /// with a single room built.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    public void A_second_start_while_the_first_is_under_way_loads_no_second_level(float gap)
    {
        using var game = GameRig.Start();
        var level = game.Data.levels[0];

        ProcessorGameSession.Default.StartLevel(level);
        game.Seconds(gap);
        ProcessorGameSession.Default.StartLevel(level);
        game.Seconds(2);

        Assert.Equal(["rooms/1"], game.Rooms.built);
        Assert.Equal(MonoUI.State.Play, game.UI.CurState);
        Assert.False(ProcessorGameSession.Default.IsBusy);
    }

    [Fact]
    public void The_loading_screen_takes_the_second_tap_of_a_double_tap_on_start()
    {
        using var game = GameRig.Start();

        game.Tap(game.Scene.StartButton);

        // HitAt gives the object that a tap at the button's place would reach. Right after the
        // first tap it is already the loading panel, so a second tap cannot get to the button.
        Assert.Equal(game.UI.panelLoading.GameObject, game.HitAt(game.Scene.StartButton));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.35f)]
    public void A_second_next_while_the_first_is_under_way_skips_no_level(float gap)
    {
        using var game = GameRig.Start().EnterFirstLevel();
        // In the test room a tap at (2, 0) wins and one at (-2, 0) loses. The two seconds let the
        // complete panel open so that its Next button can be tapped.
        game.TapWorld(new(2, 0)).Seconds(2);

        game.Tap(game.Scene.NextButton).Seconds(gap);
        // The second request goes straight to the session, so it arrives whatever panel covers the
        // button by then.
        ProcessorGameSession.Default.StartNextLevel();
        game.Seconds(3);

        Assert.Equal(["rooms/1", "rooms/2"], game.Rooms.built);
        Assert.Equal("rooms/2", ProcessorLevels.Default.CurLevel?.path);
    }

    [Fact]
    public void Requests_made_while_a_return_to_the_menu_is_under_way_do_nothing()
    {
        using var game = GameRig.Start().EnterFirstLevel();

        game.Tap(game.Scene.PauseButton).Seconds(0.5f).Tap(game.Scene.MainMenuButton);
        // Both requests come directly after the tap on the menu button, with no time stepped
        // between, so the return has only just begun when they are refused.
        ProcessorGameSession.Default.StartLevel(game.Data.levels[2]);
        game.UI.RestartGame();
        game.Seconds(2);

        Assert.Equal(MonoUI.State.MainMenu, game.UI.CurState);
        Assert.Null(ProcessorLevels.Default.CurLevel);
        Assert.Equal(["rooms/1"], game.Rooms.built);
        Assert.False(ProcessorGameSession.Default.IsBusy);
    }

    [Fact]
    public void A_restart_with_no_level_loaded_does_nothing()
    {
        using var game = GameRig.Start();

        // In the menu there is no current level to build again, so the request must not even raise
        // the loading screen.
        game.UI.RestartGame();
        game.Seconds(2);

        Assert.Empty(game.Rooms.built);
        Assert.False(ProcessorGameSession.Default.IsBusy);
        Assert.False(game.Shows(game.UI.panelLoading));
    }

    [Fact]
    public void A_level_that_fails_to_load_is_logged_and_the_player_is_back_in_the_menu()
    {
        // The broken level goes in at index 0 because EnterFirstLevel enters the first one in the
        // list.
        using var game = GameRig.Start(setup: d => d.levels.Insert(0, new DataGameMain.Level(TestRooms.Broken, "b")));

        game.EnterFirstLevel().Seconds(1);

        Assert.Contains(game.Log.Errors, e => e.Contains("could not be loaded"));
        Assert.Equal(MonoUI.State.MainMenu, game.UI.CurState);
        Assert.True(game.Shows(game.UI.panelMainMenu));
        Assert.False(game.Shows(game.UI.panelLoading));
        // A half-built room must not stay behind under the holder when the player lands in the
        // menu.
        Assert.Empty(game.Scene.LevelHolder.Children);
        Assert.False(ProcessorGameSession.Default.IsBusy);
    }

    [Fact]
    public void After_the_last_level_next_leads_back_to_the_menu()
    {
        // With one level in the data, the first is also the last, so Next has nowhere to go but
        // the menu.
        using var game = GameRig.Start(levels: 1).EnterFirstLevel();

        game.TapWorld(new(2, 0)).Seconds(2).Tap(game.Scene.NextButton).Seconds(2);

        Assert.Equal(MonoUI.State.MainMenu, game.UI.CurState);
        Assert.Null(ProcessorLevels.Default.CurLevel);
        Assert.True(game.Shows(game.UI.panelMainMenu));
        Assert.False(game.Shows(game.UI.panelUpper));
    }

    [Fact]
    public void Restarting_during_the_losing_fade_leaves_the_new_room_in_colour_and_no_failed_panel()
    {
        using var game = GameRig.Start().EnterFirstLevel();

        // One second after the loss the desaturation is still on its way to 1, so the restart
        // falls in the middle of the fade.
        game.TapWorld(new(-2, 0)).Seconds(1);
        Assert.InRange(game.Scene.Desaturation.Weight, 0.1f, 0.99f);
        // The three seconds outlast the rest of the losing sequence, which is complete 2.5 seconds
        // after the tap in the next test. A fade or panel left over from the old room would show
        // up here.
        game.Tap(game.Scene.PauseButton).Seconds(0.5f).Tap(game.Scene.PauseRestartButton).Seconds(3);

        Assert.Equal(0f, game.Scene.Desaturation.Weight);
        Assert.False(game.Shows(game.UI.panelLevelFailed));
        Assert.Equal(MonoLevelController.States.Play, game.Level?.CurState);
        Assert.True(ProcessorLevels.EasyMode);
    }

    [Fact]
    public void A_lost_room_opens_the_failed_panel_and_its_restart_plays_the_room_again()
    {
        using var game = GameRig.Start().EnterFirstLevel();

        game.TapWorld(new(-2, 0)).Seconds(2.5f);
        Assert.True(game.Shows(game.UI.panelLevelFailed));
        Assert.Equal(1f, game.Scene.Desaturation.Weight);

        game.Tap(game.Scene.RestartButton).Seconds(2);

        Assert.False(game.Shows(game.UI.panelLevelFailed));
        Assert.Equal(0f, game.Scene.Desaturation.Weight);
        // The same path appears twice: a restart builds the room anew instead of resetting the one
        // in place.
        Assert.Equal(["rooms/1", "rooms/1"], game.Rooms.built);
        Assert.Equal(MonoLevelController.States.Play, game.Level?.CurState);
    }

    [Fact]
    public void Every_load_closes_the_level_complete_and_level_failed_panels()
    {
        using var game = GameRig.Start().EnterFirstLevel();
        game.TapWorld(new(2, 0)).Seconds(2);
        Assert.True(game.Shows(game.UI.panelLevelComplete));
        // The failed panel is opened by hand on top of the complete panel, so a single load has
        // both to close, along with the shadow.
        game.UI.panelLevelFailed.OpenPanel();

        ProcessorGameSession.Default.StartLevel(game.Data.levels[2]);
        game.Seconds(2);

        Assert.False(game.Shows(game.UI.panelLevelComplete));
        Assert.False(game.Shows(game.UI.panelLevelFailed));
        Assert.False(game.Shows(game.UI.panelShadow));
    }
}
