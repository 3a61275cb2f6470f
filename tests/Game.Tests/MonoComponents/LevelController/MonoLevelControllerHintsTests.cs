/*
 * Checks what the hint button charges, shows and opens, and how a sequence plays its steps.
 * LampRoom furnishes a room whose first entry points at the lamp, enters the level and sets the
 * crystals; the tests then press the button, tap the lamp and let time pass. A paid entry is
 * marked in the save data under its key with .Buyed added, and tapping the lamp finishes the first
 * entry, so the button moves on to the next.
 */
using KavrinGames.Lumetra2.Tests.Support;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.MonoComponents.LevelController;

public class MonoLevelControllerHintsTests
{
    private const string First = "0a4e2b6c8d1f3e5a7b9c0d2e4f6a8b1c";
    private const string Second = "77c2d4e6f8a0b2c4d6e8f0a2b4c6d8e0";

    /// <summary>A level whose hint list points at its lamp, then, if asked, leaves a hint to the graph.</summary>
    private static GameRig LampRoom(int crystals, bool customSecond = false)
    {
        var game = HintRoom.Game();
        HintRoom.Furnish(
            game,
            r =>
            {
                r.Entry(First, r.Hint("tap the lamp", MonoLevelHint.Type.Click));
                if (customSecond)
                    r.Entry(Second, r.Hint("left to the graph", MonoLevelHint.Type.Custom));
            }
        );
        return game.EnterFirstLevel().Crystals(crystals);
    }

    [Fact]
    public void An_entry_costs_one_crystal_once_also_when_given_again_after_a_restart()
    {
        using var game = LampRoom(crystals: 2);

        // The first hint is over after 3 seconds, so the second press is a fresh request for the
        // same entry; only the first is paid, and 2 crystals become 1.
        game.PressHint().Seconds(3).PressHint().Seconds(3);
        Assert.Equal(1, game.Data.TotalCrystals);
        Assert.True(ProcessorSaveLoad.Load(First + ".Buyed", false));

        game.Tap(game.Scene.PauseButton).Seconds(0.5f).Tap(game.Scene.PauseRestartButton).Seconds(3);
        Assert.Same(game.Scene.HintButton.spriteFreeHint, game.Scene.HintButton.image.Sprite);
        game.PressHint().Seconds(0.5f);

        Assert.Single(game.Pointers());
        Assert.Equal(1, game.Data.TotalCrystals);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void With_no_crystals_the_hint_button_opens_the_crystals_panel_and_shows_no_hint()
    {
        using var game = LampRoom(crystals: 0);

        game.PressHint().Seconds(0.5f);

        Assert.True(game.Shows(game.UI.panelCrystals));
        Assert.Empty(game.Pointers());
        Assert.False(ProcessorSaveLoad.Load(First + ".Buyed", false));
        Assert.True(game.Scene.HintButton.button.Interactable);
    }

    [Fact]
    public void With_no_crystals_an_entry_paid_for_before_is_given_free()
    {
        using var game = LampRoom(crystals: 0);
        // The mark is saved before the press, as if the entry had been paid for in earlier play.
        ProcessorSaveLoad.Save(First + ".Buyed", true);

        game.PressHint().Seconds(0.5f);

        Assert.Single(game.Pointers());
        Assert.False(game.Shows(game.UI.panelCrystals));
        Assert.Equal(0, game.Data.TotalCrystals);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(0, true)]
    public void When_every_entry_is_done_a_hint_charges_nothing_and_without_crystals_the_panel_opens(
        int crystals,
        bool panel
    )
    {
        using var game = LampRoom(crystals);

        // Tapping the lamp finishes the only entry, so no hint is left to give. The press costs
        // nothing with 3 crystals, and with 0 it opens the panel.
        game.TapWorld(HintRoom.LampAt).PressHint().Seconds(0.5f);

        Assert.Empty(game.Pointers());
        Assert.Equal(crystals, game.Data.TotalCrystals);
        Assert.Equal(panel, game.Shows(game.UI.panelCrystals));
    }

    [Fact]
    public void The_button_waits_while_a_hint_plays_and_its_picture_follows_the_next_entry()
    {
        using var game = LampRoom(crystals: 5, customSecond: true);
        Assert.Same(game.Scene.HintButton.spriteHint, game.Scene.HintButton.image.Sprite);

        game.PressHint().Seconds(1);
        Assert.False(game.Scene.HintButton.button.Interactable);
        // This press comes while the first hint still plays and must be ignored; 2 seconds later
        // the hint is over, and only one crystal of 5 is gone.
        game.PressHint().Seconds(2);
        Assert.Equal(4, game.Data.TotalCrystals);
        Assert.True(game.Scene.HintButton.button.Interactable);
        // The first entry is paid but not done, so it is still next and free. After the tap the
        // unpaid second entry is next, and the ordinary picture returns.
        Assert.Same(game.Scene.HintButton.spriteFreeHint, game.Scene.HintButton.image.Sprite);

        game.TapWorld(HintRoom.LampAt).Frames(1);
        Assert.Same(game.Scene.HintButton.spriteHint, game.Scene.HintButton.image.Sprite);
        game.PressHint().Seconds(1);
        Assert.Equal(3, game.Data.TotalCrystals);
        // Unlike the pointer at the lamp, a Custom hint waits to be completed, so the button stays
        // blocked.
        Assert.False(game.Scene.HintButton.button.Interactable);
    }

    [Fact]
    public void A_sequence_skips_its_resolved_steps_and_pauses_after_each_as_long_as_it_says()
    {
        using var game = HintRoom.Game();
        var steps = new MonoLevelHint[4];
        HintRoom.Furnish(
            game,
            r =>
            {
                for (var i = 0; i < steps.Length; i++)
                    steps[i] = r.Hint("step " + i, MonoLevelHint.Type.Custom);
                // Step 1 gets resolved before the press, so its pause of 5 seconds must drop out
                // with it; otherwise the later steps would miss the 2 seconds the test waits.
                r.Sequence(First, (steps[0], 1f), (steps[1], 5f), (steps[2], 0f), (steps[3], 0f));
            }
        );
        game.EnterFirstLevel().Crystals(1);
        steps[1].Resolved = true;
        var used = new List<(MonoLevelHint Hint, int Frame)>();
        MonoLevelHint.OnHintUsed += h => used.Add((h, game.World.Clock.Frame));

        game.PressHint().Seconds(2);

        Assert.Equal([steps[0], steps[2], steps[3]], used.Select(u => u.Hint));
        // Step 0 pauses for 1 second, which is 60 frames give or take one; step 2 has no pause, so
        // step 3 follows in the same frame.
        Assert.InRange(used[1].Frame - used[0].Frame, 59, 61);
        Assert.Equal(used[1].Frame, used[2].Frame);
        Assert.True(MonoLevelHint.HintPlaying);
        foreach (var step in steps)
            step.CompleteHint();
        Assert.False(MonoLevelHint.HintPlaying);
    }
}
