/*
 * Checks what the level controller does when its state changes: reporting and saving wins, timing
 * the sound and panel, counting played time, fading on a loss and shutting inputs off. The tests
 * start a GameRig, enter the first level and mostly call SetState directly, so no puzzle has to be
 * solved. They then let game time pass and look at the saved data, the scene and the panels.
 * Delayed effects need the waits, while several asserts follow SetState at once because the effect
 * is immediate.
 */
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Audio;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.MonoComponents.LevelController;

public class MonoLevelControllerTests
{
    private static readonly MonoLevelController.States Win = MonoLevelController.States.Win;

    [Fact]
    public void A_first_win_is_reported_as_first_and_a_later_one_is_not_and_both_are_saved()
    {
        using var game = GameRig.Start().EnterFirstLevel();
        var heard = new List<bool>();
        // The second argument tells whether this win is the level's first; collecting it in order
        // gives one entry for each report.
        MonoLevelController.OnLevelResolved += (_, first) => heard.Add(first);

        game.Level!.SetState(Win);
        game.Seconds(2).Tap(game.Scene.PauseButton);
        game.UI.RestartGame();
        game.Seconds(2);
        // The level is read from the rig again after the restart, so the state is set on the
        // controller that is current now.
        game.Level!.SetState(Win);

        Assert.Equal([true, false], heard);
        // The saved key is the level's path behind the prefix "level:".
        Assert.True(MonoLevelController.CheckResolved("level:rooms/1"));
        Assert.True(game.Data.levels[0].IsResolved);
        Assert.False(game.Data.levels[1].IsResolved);
    }

    [Fact]
    public void A_win_plays_the_completed_sound_after_a_second_and_then_opens_the_complete_panel()
    {
        var fanfare = AudioClip.Silent("fanfare", 3f);
        using var game = GameRig.Start(setup: d => d.audioOnLevelCompleted.clip = fanfare).EnterFirstLevel();

        game.Level!.SetState(Win);
        // The two waits bracket the one-second delay: at 0.9 s nothing has happened, and at 0.9 +
        // 0.15 = 1.05 s both the sound and the panel are there.
        game.Seconds(0.9f);
        Assert.DoesNotContain(game.World.Audio.Playing, s => s.Clip == fanfare);
        Assert.False(game.Shows(game.UI.panelLevelComplete));
        game.Seconds(0.15f);

        Assert.Contains(game.World.Audio.Playing, s => s.Clip == fanfare);
        Assert.True(game.Shows(game.UI.panelLevelComplete));
    }

    [Fact]
    public void Leaving_the_room_while_playing_adds_its_time_to_the_totals()
    {
        using var game = GameRig.Start().EnterFirstLevel();
        var before = game.Data.TotalTimePlayed;

        game.Seconds(10f);
        game.Level!.SetState(MonoLevelController.States.Play);
        game.UI.RestartGame();
        game.Seconds(2f);

        // Entered 0.3 s after the tap, played on 1.7 + 10 s, left as the loading screen was up 0.27 s later.
        Assert.InRange(game.Data.LastLevelTime.TotalSeconds, 11.8, 12.2);
        Assert.Equal(before + game.Data.LastLevelTime, game.Data.TotalTimePlayed);
        // The total is saved in whole seconds, cut and not rounded, so 11.97 s is stored as 11.
        // The fallback of -1 makes a missing key fail the test.
        Assert.Equal(
            (int)game.Data.TotalTimePlayed.TotalSeconds,
            ProcessorSaveLoad.Load(DataGameMain.SaveKeyTotalTimePlayed, -1)
        );
    }

    [Fact]
    public void A_wall_clock_set_back_during_play_counts_as_no_time()
    {
        var now = new DateTime(2026, 5, 1, 20, 0, 0);
        using var game = GameRig.Start(wallClock: () => now).EnterFirstLevel();
        var before = game.Data.TotalTimePlayed;

        // The lambda given to the rig captures this variable, so assigning it moves the game's
        // clock from 20:00 back to 17:00. The difference of minus three hours must be counted as
        // zero and not taken off the total.
        now = now.AddHours(-3);
        game.Level!.SetState(Win);

        Assert.Equal(TimeSpan.Zero, game.Data.LastLevelTime);
        Assert.Equal(before, game.Data.TotalTimePlayed);
    }

    [Fact]
    public void A_room_that_stops_losing_takes_its_fade_away_and_opens_no_failed_panel()
    {
        using var game = GameRig.Start().EnterFirstLevel();

        game.Level!.SetState(MonoLevelController.States.Lose);
        game.Seconds(1f);
        // Proves that the fade was under way, since the zero weight checked later would otherwise
        // also pass if it had never begun.
        Assert.True(game.Scene.Desaturation.Weight > 0.2f);
        game.Level!.SetState(MonoLevelController.States.Play);
        game.Seconds(2f);

        Assert.Equal(0f, game.Scene.Desaturation.Weight);
        Assert.False(game.Shows(game.UI.panelLevelFailed));
    }

    [Fact]
    public void The_room_s_own_effect_follows_the_post_processing_setting()
    {
        using var game = GameRig.Start().EnterFirstLevel();
        var glow = game.Level!.GameObject.GetComponent<Lumetra.Engine.Visuals.PostProcessVolume>()!;
        // The effect must start switched off, or the check after the setting changes would prove
        // nothing.
        Assert.False(glow.Enabled);

        game.Data.PostProcessingIsEnabled = true;

        Assert.True(glow.Enabled);
        Assert.True(game.Scene.MotionBlur.Enabled);
        game.UI.RestartGame();
        game.Seconds(2f);
        // Fetches the volume from the level that is current after the restart, to show that a
        // freshly entered room takes up the setting as well.
        Assert.True(game.Level!.GameObject.GetComponent<Lumetra.Engine.Visuals.PostProcessVolume>()!.Enabled);
    }

    /// <summary>
    /// Adds a tappable part to the running room. Its box covers x from -0.5 to 0.5 and y from 1.5
    /// to 2.5, so a tap at (0, 2) hits its middle. It is awakened last, once its collider and input
    /// are in place.
    /// </summary>
    private static MonoInteractable Lever(GameRig game)
    {
        var lever = game.World.Build("Lever", game.Level!.Transform);
        lever.Transform.LocalPosition = new System.Numerics.Vector3(0, 2, 0);
        lever.AddComponent<Lumetra.Engine.Physics.BoxCollider2D>().Size = new System.Numerics.Vector2(1, 1);
        var input = lever.AddComponent<MonoInteractable>();
        game.World.Awaken(lever);
        return input;
    }

    [Theory]
    [InlineData(MonoLevelController.States.Win)]
    [InlineData(MonoLevelController.States.Lose)]
    public void After_the_room_ends_an_input_switched_back_on_takes_no_taps(MonoLevelController.States end)
    {
        using var game = GameRig.Start().EnterFirstLevel();
        var lever = Lever(game);
        var taps = 0;
        lever.OnClick += () => taps++;
        lever.Interactable = true;
        game.TapWorld(new(0, 2));
        // Shows that the tap does reach the lever, so the unchanged count at the end is due to the
        // room having ended.
        Assert.Equal(1, taps);

        game.Level!.SetState(end);
        Assert.False(lever.Interactable);
        // Switching the input back on by hand must not get round the end of the room; the count
        // stays at 1.
        lever.Interactable = true;
        game.TapWorld(new(0, 2));

        Assert.Equal(1, taps);
    }
}
