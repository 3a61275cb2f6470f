/*
 * Plays whole game sessions to check two tutorial messages: the one at a save's first hint, which
 * halts time until a tap, and the one after winning the last level, which waits for the main menu.
 * The tests drive a GameRig by taps and elapsed seconds, then read the shared text overlay, the
 * time scale, the saved flag and the pending state. LampRoom prepares the hint tests, and Win
 * finishes the loaded level for the others.
 */
using System.Numerics;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Interface;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.MonoComponents.Tutorials;

public class MonoTutorialTests
{
    private static readonly Vector2 Anywhere = new(540, 1200);

    /// <summary>A fresh save in a level whose hint points at its lamp.</summary>
    private static GameRig LampRoom()
    {
        var game = GameRig.Start(setup: d => d.highlightHintTime = HintRoom.Highlight);
        HintRoom.Furnish(
            game,
            r => r.Entry("0a4e2b6c8d1f3e5a7b9c0d2e4f6a8b1c", r.Hint("lamp", MonoLevelHint.Type.Click))
        );
        return game.EnterFirstLevel().Crystals(3);
    }

    private static string Message(GameRig game) => game.Scene.TextOverlay.text.Value;

    /// <summary>
    /// The highlight is recognised by a Canvas component on the hint button's own object, present
    /// while the message is up and gone once it is dismissed.
    /// </summary>
    private static bool Highlighted(GameRig game) => game.Scene.HintButton.GameObject.GetComponent<Canvas>() != null;

    [Fact]
    public void The_first_hint_of_a_save_tells_of_paid_hints_and_stops_the_game_until_the_player_taps()
    {
        using var game = LampRoom();

        // This tap comes only half a second after the hint is pressed, too early to dismiss the
        // message, so all the checks below must still find it open.
        game.PressHint().Seconds(0.5f).TapScreen(Anywhere);
        Assert.True(game.Shows(game.UI.panelText));
        Assert.Equal(Terms.Translate(MonoTutorialFreeHint.TermText), Message(game));
        Assert.True(Highlighted(game));
        Assert.Same(game.Scene.HintButton.spriteFreeHint, game.Scene.HintButton.image.Sprite);
        game.Seconds(1);
        Assert.Equal(0f, Platform.TimeScale);

        // By now the message has been up long enough to accept a tap. Dismissing it must undo
        // everything it did: time runs again, and both panel and highlight are gone.
        game.TapScreen(Anywhere).Seconds(1);

        Assert.Equal(1f, Platform.TimeScale);
        Assert.False(game.Shows(game.UI.panelText));
        Assert.False(Highlighted(game));
        // The passed flag is stored under the tutorial's id, so it belongs to the save and not to
        // the level.
        Assert.True(ProcessorSaveLoad.Load(GameScene.TutorialFreeHintId + ".Passed", false));
    }

    [Fact]
    public void The_second_hint_of_the_save_tells_nothing_and_stops_nothing()
    {
        using var game = LampRoom();
        // Uses up the first hint's message: it is given 1.5 seconds to open, then tapped away, and
        // the game runs on before the second hint.
        game.PressHint().Seconds(1.5f).TapScreen(Anywhere).Seconds(4);

        game.PressHint().Seconds(1.5f);

        Assert.False(game.Shows(game.UI.panelText));
        Assert.Equal(1f, Platform.TimeScale);
        Assert.Single(game.Pointers());
    }

    /// <summary>Wins the level loaded now by its door.</summary>
    private static GameRig Win(GameRig game) => game.TapWorld(new(2, 0)).Seconds(2.5f);

    [Fact]
    public void Winning_the_last_level_tells_that_there_are_no_more_once_the_menu_is_back_and_no_other_win_does()
    {
        using var game = GameRig.Start(levels: 2).SeenFreeHintMessage().EnterFirstLevel();
        Win(game).Tap(game.Scene.NextButton).Seconds(2);
        // Level 1 of 2 is not the last, so winning it must not leave a message waiting.
        Assert.False(game.Scene.TutorialNoMoreLevels.IsPending);

        // This win is on the last level. The message becomes pending at once but has to stay
        // hidden over the won level and the loading screen, appearing only when the main menu is
        // back.
        Win(game);
        Assert.True(game.Scene.TutorialNoMoreLevels.IsPending);
        Assert.False(game.Shows(game.UI.panelText));
        game.Tap(game.Scene.NextButton).Seconds(0.5f);
        Assert.True(LoadingScreen.Default.IsOpened);
        Assert.False(game.Shows(game.UI.panelText));
        game.Seconds(2);

        Assert.Equal(KavrinGames.Lumetra2.MonoUI.State.MainMenu, game.UI.CurState);
        Assert.True(game.Shows(game.UI.panelText));
        Assert.Equal(Terms.Translate(MonoTutorialNoMoreLevelsForNow.TermText), Message(game));
    }

    [Fact]
    public void The_last_level_won_twice_before_the_menu_leaves_one_message_which_comes_again_after_the_next_win()
    {
        using var game = GameRig.Start(levels: 1).SeenFreeHintMessage().EnterFirstLevel();
        // The number of listeners on the shadow's button is taken as a baseline. Two wins before
        // the menu must add just one listener, and the dismissing tap must remove it; a leftover
        // would make later taps act twice.
        var listeners = game.Scene.Shadow.button.OnClick.Count;
        Win(game);
        game.UI.RestartGame();
        game.Seconds(2);
        Win(game).Tap(game.Scene.NextButton).Seconds(3);
        Assert.Equal(listeners + 1, game.Scene.Shadow.button.OnClick.Count);

        game.TapScreen(Anywhere).Seconds(1);
        Assert.Equal(listeners, game.Scene.Shadow.button.OnClick.Count);
        Assert.False(game.Shows(game.UI.panelText));
        Assert.False(game.Scene.TutorialNoMoreLevels.IsPending);

        // Unlike the free-hint message, this one is not limited to once per save: another win of
        // the last level brings it back.
        game.EnterFirstLevel();
        Win(game).Tap(game.Scene.NextButton).Seconds(3);
        Assert.True(game.Shows(game.UI.panelText));
    }
}
