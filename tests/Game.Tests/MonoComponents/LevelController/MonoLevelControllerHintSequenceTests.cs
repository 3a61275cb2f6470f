/*
 * Checks how hints play over time: a sequence of two steps, a restart between them, and one hint
 * used twice. TwoStepRoom furnishes the room, enters the level, hands out crystals and collects
 * used hints from the static OnHintUsed event. The sequence tests then press, wait and look at the
 * pointers and the button, with waits measured from HintRoom.Highlight, after which a pointer is
 * gone.
 */
using KavrinGames.Lumetra2.Tests.Support;

namespace KavrinGames.Lumetra2.Tests.MonoComponents.LevelController;

public class MonoLevelControllerHintSequenceTests
{
    private const string Entry = "5e9a1c3b7d2f4e6a8b0c1d3e5f7a9b2c";

    /// <summary>Seconds between the two steps: the first step's pointer is gone well before the second comes.</summary>
    private const float Gap = HintRoom.Highlight + 1.5f;

    /// <summary>A room whose only entry points at its lamp twice, a long pause apart; each hint shown, in order.</summary>
    private static GameRig TwoStepRoom(List<MonoLevelHint> used)
    {
        var game = HintRoom.Game();
        HintRoom.Furnish(
            game,
            r =>
                r.Sequence(
                    Entry,
                    (r.Hint("first", MonoLevelHint.Type.Click), Gap),
                    (r.Hint("second", MonoLevelHint.Type.Click), 0f)
                )
        );
        // Three crystals are more than the entry costs, so a second charge would show as 1 left
        // instead of 2.
        game.EnterFirstLevel().Crystals(3);
        MonoLevelHint.OnHintUsed += used.Add;
        return game;
    }

    [Fact]
    public void Between_the_steps_of_a_sequence_the_hint_button_waits_and_a_second_press_doubles_nothing()
    {
        var used = new List<MonoLevelHint>();
        using var game = TwoStepRoom(used);

        // This stops between the steps: the first pointer is gone after Highlight, and the second
        // comes at Highlight + 1.5. The next press and wait reach Highlight + 2, where a single
        // pointer must stand.
        game.PressHint().Seconds(HintRoom.Highlight + 0.5f);
        Assert.Empty(game.Pointers());
        Assert.True(MonoLevelHint.HintPlaying);
        Assert.False(game.Scene.HintButton.button.Interactable);
        game.PressHint().Seconds(1.5f);
        Assert.Single(game.Pointers());
        game.Seconds(HintRoom.Highlight);

        Assert.Equal(["first", "second"], used.Select(h => h.GameObject.Name));
        Assert.False(MonoLevelHint.HintPlaying);
        Assert.True(game.Scene.HintButton.button.Interactable);
        Assert.Equal(2, game.Data.TotalCrystals);
    }

    [Fact]
    public void A_restart_between_the_steps_of_a_sequence_ends_it_and_frees_the_hint_button()
    {
        var used = new List<MonoLevelHint>();
        using var game = TwoStepRoom(used);
        game.PressHint().Seconds(HintRoom.Highlight + 0.5f);

        // About one second of the pause between steps was left. The wait of Gap after the restart
        // is longer, so a step that outlived the restart would have shown itself.
        game.Tap(game.Scene.PauseButton).Seconds(0.5f).Tap(game.Scene.PauseRestartButton).Seconds(Gap);

        Assert.Equal(["first"], used.Select(h => h.GameObject.Name));
        Assert.Empty(game.Pointers());
        Assert.False(MonoLevelHint.HintPlaying);
        Assert.True(game.Scene.HintButton.button.Interactable);
    }

    [Fact]
    public void A_hint_shown_twice_plays_until_it_is_completed_once()
    {
        using var game = HintRoom.Game();
        MonoLevelHint hint = null!;
        HintRoom.Furnish(game, r => r.Entry(Entry, hint = r.Hint("left to the graph", MonoLevelHint.Type.Custom)));
        game.EnterFirstLevel();

        Assert.True(hint.UseHint());
        // Uses do not add up: one CompleteHint has to end the playing state even after two of
        // them.
        Assert.True(hint.UseHint());
        hint.CompleteHint();

        Assert.False(MonoLevelHint.HintPlaying);
    }
}
