/*
 * Checks when the opening comics play and how they step on by taps. WithComics supplies a story
 * with three steps, and each test starts a game from it, reaches the first level by some route and
 * watches the shadow, the comics panel and the loading screen. The expected order is darkening,
 * comics, loading, then play. Many waits are timed to land inside one of these phases, so changing
 * a fade or delay in the game can move a check into the wrong one.
 */
using KavrinGames.Lumetra2.Tests.Support;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.MonoComponents.UI.Comics;

public class MonoPanelComicsTests
{
    /// <summary>
    /// The steps differ on purpose: a picture with a line, a picture alone, and a line alone. Tests
    /// that tap through the comics expect three taps, one for each step.
    /// </summary>
    private static TestStory WithComics()
    {
        var story = new TestStory();
        story.Library.comics.AddRange([
            new()
            {
                sprite = "interface/comics.svg#one",
                speaker = story.Wren,
                locKeyText = "Out, all of them.",
            },
            new() { sprite = "interface/comics.svg#two" },
            new() { speaker = story.Tick, locKeyText = "Good evening." },
        ]);
        return story;
    }

    private static MonoPanelComics Comics => MonoPanelComics.Default!;

    /// <summary>Taps the comics on, one step at a time, as soon as each takes a tap; how many taps it took.</summary>
    private static int TapThrough(GameRig game)
    {
        var taps = 0;
        // Each round either taps or lets one frame pass, and the limit of 600 rounds makes comics
        // that never finish fail the test instead of hanging it. The loading screen also ends the
        // loop, as the last tap leads there.
        for (var i = 0; i < 600 && game.Shows(game.UI.panelComics) && !LoadingScreen.Default.IsOpened; i++)
        {
            if (Comics.button.IsInteractableNow)
            {
                game.Tap(Comics.button);
                taps++;
            }
            else
                game.Frames(1);
        }
        return taps;
    }

    [Fact]
    public void Starting_the_first_level_from_the_menu_darkens_the_menu_and_plays_the_comics_before_loading()
    {
        using var game = WithComics().Start();

        game.Tap(game.Scene.StartButton).Seconds(1);
        Assert.False(LoadingScreen.Default.IsOpened);
        // The shadow must be what a tap at the start button's place hits, so that the level cannot
        // be started twice during the lead-in.
        Assert.Equal(game.UI.panelShadow.GameObject, game.HitAt(game.Scene.StartButton));
        Assert.True(MonoPanelShadow.Default.imageShadow.Color.A > MonoPanelShadow.Default.originAlpha);

        game.Seconds(1.5f);
        Assert.True(game.Shows(game.UI.panelComics));
        // The panel is visible 2.5 seconds after the tap but does not take taps yet; a second
        // later the first line is there to read.
        Assert.False(Comics.button.IsInteractableNow);
        game.Seconds(1);
        Assert.Equal("<b>wren:</b> <i>Out, all of them.</i>", Comics.textContent.Value);

        Assert.Equal(3, TapThrough(game));
        game.Seconds(2);
        Assert.Equal(KavrinGames.Lumetra2.MonoUI.State.Play, game.UI.CurState);
        Assert.Equal("rooms/1", ProcessorLevels.Default.CurLevel?.path);
        Assert.False(game.Shows(game.UI.panelComics) || game.Shows(game.UI.panelShadow));
    }

    [Fact]
    public void The_comics_play_again_whenever_the_first_level_is_started_from_the_menu_but_not_on_its_restart()
    {
        using var game = WithComics().Start();
        game.Tap(game.Scene.StartButton).Seconds(3.5f);
        TapThrough(game);
        game.Seconds(2);

        // A restart goes straight to loading, already open after half a second, with no comics in
        // between.
        game.UI.RestartGame();
        game.Seconds(0.5f);
        Assert.True(LoadingScreen.Default.IsOpened);
        game.Seconds(2);
        game.UI.OpenMainMenu();
        game.Seconds(2);
        game.Tap(game.Scene.StartButton).Seconds(3.5f);

        Assert.True(game.Shows(game.UI.panelComics));
        // The two builds are the first play and the restart. The latest start has not built a room
        // yet, because its comics are still on.
        Assert.Equal(["rooms/1", "rooms/1"], game.Rooms.built);
    }

    [Fact]
    public void Comics_started_from_the_level_list_stay_dark_under_a_tap_in_their_lead_in()
    {
        using var game = WithComics().Start();
        var map = MonoPanelMap.Default;
        game.UI.panelLevelsMenu.OpenPanel();
        // The list is filled for the first map point here, which has to happen before its first
        // level button can be tapped.
        MonoMenuLevels.Default.UpdateView(map.mapFirst.mapPoints[0]);
        game.Seconds(0.5f).Tap(MonoMenuLevels.Default._buttons[0].button).Seconds(0.5f);

        // Starting from the list has already begun the lead-in, so this tap falls on the shadow
        // over the start button. It must neither bring the list back nor stop the comics from
        // opening later.
        game.Tap(game.Scene.StartButton).Seconds(0.5f);

        Assert.False(game.Shows(game.UI.panelLevelsMenu));
        Assert.True(game.Shows(game.UI.panelShadow));
        Assert.Equal(game.UI.panelShadow.GameObject, game.HitAt(game.Scene.StartButton));
        game.Seconds(2.5f);
        Assert.True(game.Shows(game.UI.panelComics));
    }

    [Fact]
    public void A_step_with_a_picture_and_no_line_keeps_the_last_line_faded_under_the_new_picture()
    {
        using var game = WithComics().Start();
        game.Tap(game.Scene.StartButton).Seconds(3.5f);

        // Moves to the second step, which has a picture but no text. The old line must stay, in
        // the faded colour, while the new picture reaches full opacity.
        game.Tap(Comics.button).Seconds(2);

        Assert.Equal("interface/comics.svg#two", Comics.image.Sprite?.Key);
        Assert.Equal(1f, Comics.image.Color.A, 0.01);
        Assert.Equal(Comics.textFadedColor, Comics.textContent.Color);
        Assert.Contains("Out, all of them.", Comics.textContent.Value);
    }

    [Fact]
    public void Next_from_a_level_outside_the_list_leads_to_the_first_level_through_the_comics()
    {
        using var game = WithComics().Start();
        ProcessorGameSession.Default.StartLevel(game.Data.levels[1]);
        game.Seconds(2);
        // The level is removed only after it has loaded, so the game is playing one that the list
        // no longer holds. Next then has no position to count on from and must lead to the first
        // level, comics included.
        game.Data.levels.RemoveAt(1);

        game.TapWorld(new(2, 0)).Seconds(2).Tap(game.Scene.NextButton).Seconds(2.5f);

        Assert.True(game.Shows(game.UI.panelComics));
        Assert.Equal(3, TapThrough(game));
        game.Seconds(3);
        Assert.Same(game.Data.levels[0], ProcessorLevels.Default.CurLevel);
    }
}
