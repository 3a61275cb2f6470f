/*
 * Checks what ProcessorLevels clears away when a level is loaded and when the new level comes to
 * life. Some tests restart through the pause panel; others call LoadLevel directly, where a null
 * level empties the scene and loads nothing. Deferred actions, tweens, sounds, the camera and the
 * level's controller are set up beforehand and examined afterwards. The last two tests count
 * frames on the world's clock.
 */
using System.Numerics;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Audio;
using Lumetra.Engine.Scene;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.Managers;

public class ProcessorLevelsTests
{
    private static void Restart(GameRig game) =>
        game.Tap(game.Scene.PauseButton).Seconds(0.5f).Tap(game.Scene.PauseRestartButton);

    [Fact]
    public void A_load_drops_the_old_level_s_delayed_actions_and_tweens_while_the_interface_s_live_on()
    {
        using var game = GameRig.Start().EnterFirstLevel();
        // The door belongs to the level and the panel to the interface, so each kind of pending
        // work has one owner that goes and one that stays.
        var door = game.Level!.GameObject.Transform.Find("Door")!;
        var panel = game.UI.panelSettings;
        var ran = new List<string>();
        Later(ran, door);
        Later(ran, panel);
        var roomTween = game
            .World.Tweens.To(() => door.LocalScale, s => door.LocalScale = s, Vector3.Zero, 1.5f)
            .SetTarget(door);
        roomTween.OnComplete(() => ran.Add("room tween"));
        game.World.Tweens.Delay(1.5f, () => ran.Add("panel tween")).SetTarget(panel);

        // Restart uses up 0.5 of the 1.5 seconds before it taps the button, so all four pieces of
        // work are pending when the load begins. The two seconds that follow would let any
        // survivor run.
        Restart(game);
        game.Seconds(2);

        Assert.Equivalent(new[] { "Settings", "panel tween" }, ran, strict: true);
        // The load ends the tween without completing it, so OnComplete does not run either.
        Assert.False(roomTween.IsComplete);
    }

    // Each action in its own closure, as each component's own code makes them.
    private static void Later(List<string> ran, Lumetra.Engine.Scene.Component owner) =>
        ProcessorDeferredOperation.Default.Add(() => ran.Add(owner.Name), true, false, 1.5f);

    [Fact]
    public void A_restart_is_easy_mode_but_a_return_through_the_menu_is_not()
    {
        using var game = GameRig.Start().EnterFirstLevel();
        Assert.False(ProcessorLevels.EasyMode);

        Restart(game);
        game.Seconds(2);
        Assert.True(ProcessorLevels.EasyMode);

        game.Tap(game.Scene.PauseButton).Seconds(0.5f).Tap(game.Scene.MainMenuButton).Seconds(2);
        // Same level as before, yet easy mode is off: it depends on how the level was reached, not
        // on which one it is.
        game.EnterFirstLevel();
        Assert.False(ProcessorLevels.EasyMode);
        Assert.Equal(game.Data.levels[0], ProcessorLevels.Default.CurLevel);
    }

    [Fact]
    public void A_load_cuts_the_level_s_sounds_ends_the_camera_s_focus_and_forgets_the_old_controller()
    {
        using var game = GameRig.Start().EnterFirstLevel();
        // Read before the focus is set, so the comparison at the end shows that the load puts the
        // lens size back.
        var lens = game.Scene.VirtualCamera.LensOrthographicSize;
        var music = ProcessorSoundPool.PlaySound(
            AudioClip.Silent("tune", 30),
            1,
            ProcessorSoundPool.PoolLevel.Global,
            true
        );
        var creak = ProcessorSoundPool.PlaySound(
            AudioClip.Silent("creak", 30),
            1,
            ProcessorSoundPool.PoolLevel.GameLevel,
            true
        );
        MonoCamera.SetFocus(game.Level!.GameObject.Transform.Find("Door"));
        game.Seconds(0.5f);

        // No time is stepped between this call and the checks, so the clearing has to be done
        // before LoadLevel returns.
        ProcessorLevels.Default.LoadLevel(null, () => { });

        Assert.Null(MonoLevelController.Default);
        Assert.True(music.IsPlaying);
        Assert.False(Lumetra.Engine.Scene.Component.Exists(creak));
        Assert.Null(game.Scene.CameraController.Following);
        Assert.Equal(lens, game.Scene.VirtualCamera.LensOrthographicSize);
        Assert.Empty(game.Scene.LevelHolder.Children);
    }

    [Fact]
    public void A_load_stops_a_look_at_under_way_where_it_had_got_to()
    {
        using var game = GameRig.Start().EnterFirstLevel();
        var view = game.Scene.VirtualCamera.Transform;
        MonoCamera.LookAt(new Vector2(2f, 0), 2f);
        game.Seconds(0.5f);

        ProcessorLevels.Default.LoadLevel(null, () => { });
        // The look-at was heading for x = 2 over 2 seconds and is cut after 0.5. The view must
        // neither jump to the target nor return to the start, and it must not move in the next two
        // seconds.
        var stoppedAt = view.Position.X;
        game.Seconds(2f);

        Assert.InRange(stoppedAt, 0.1f, 1.9f);
        Assert.Equal(stoppedAt, view.Position.X);
    }

    [Fact]
    public void A_load_during_a_load_does_nothing_and_an_empty_load_completes_five_frames_later()
    {
        using var game = GameRig.Start();
        var levels = ProcessorLevels.Default;
        var done = new List<int>();

        Assert.True(levels.LoadLevel(null, () => done.Add(game.World.Clock.Frame)));
        var asked = game.World.Clock.Frame;
        // The refused load returns false and drops its callback, so -1 must not turn up in the
        // list.
        Assert.False(levels.LoadLevel(game.Data.levels[0], () => done.Add(-1)));
        game.Frames(10);

        // This matches a deferred wait of 5 frames, which runs on the sixth tick: asked at frame
        // 100, done at frame 106.
        Assert.Equal([asked + 6], done);
        Assert.Empty(game.Rooms.built);
    }

    [Fact]
    public void The_level_is_announced_a_frame_after_its_spawn_and_its_actors_are_launched_five_frames_after()
    {
        using var game = GameRig.Start();
        game.Rooms.furnish = r => r.AddComponent<Probe>();
        var seen = new List<(int Frame, bool Launched)>();
        // Notes the frame of the announcement and whether the probe was launched by then, which
        // shows that listeners hear of the level before its actors start.
        MonoLevelController.OnLevelLoaded += l =>
            seen.Add((game.World.Clock.Frame, l.GameObject.GetComponent<Probe>()!.IsLaunched));
        var spawnFrame = -1;
        ProcessorLevels.Default.LoadLevel(game.Data.levels[0], () => { });
        // The room already exists when LoadLevel returns, so the current frame is the spawn frame
        // and the probe can be fetched at once.
        spawnFrame = game.World.Clock.Frame;
        var probe = game.Level!.GameObject.GetComponent<Probe>()!;

        game.Frames(5);
        Assert.False(probe.IsLaunched);
        game.Frames(1);

        // A wait of 1 frame ends on the second tick, hence spawnFrame + 2. The launch waits 5
        // frames and so comes on the sixth tick, which is why the probe is checked after 5 frames
        // and again after 6.
        Assert.Equal([(spawnFrame + 2, false)], seen);
        Assert.True(probe.IsLaunched);
    }

    /// <summary>
    /// An actor with no behaviour of its own, put into the room so that its IsLaunched can be
    /// watched.
    /// </summary>
    private sealed class Probe : Actor { }
}
