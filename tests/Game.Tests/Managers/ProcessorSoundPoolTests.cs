/*
 * Covers how ProcessorSoundPool hands out, reuses and discards its audio sources. Sounds are
 * played at either the GameLevel or the Global pool level; a level load destroys the sources of
 * the first kind and spares the second. Tests of loading run in a full GameRig, while those of
 * trimming and reuse register the pool in a bare TestRoom. Identity and existence of the returned
 * AudioSource show whether a source was reused or destroyed.
 */
using Game.Tests;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Audio;
using Ondrel.Source;
using SceneComponent = Lumetra.Engine.Scene.Component;

namespace KavrinGames.Lumetra2.Tests.Managers;

public class ProcessorSoundPoolTests
{
    private const ProcessorSoundPool.PoolLevel Level = ProcessorSoundPool.PoolLevel.GameLevel;
    private const ProcessorSoundPool.PoolLevel Global = ProcessorSoundPool.PoolLevel.Global;

    private static AudioSource Play(
        string name,
        float seconds,
        ProcessorSoundPool.PoolLevel level,
        bool loop = false
    ) => ProcessorSoundPool.PlaySound(AudioClip.Silent(name, seconds), 1f, level, loop);

    /// <summary>
    /// The final two seconds let the load finish, so callers can check the pool as soon as this
    /// returns.
    /// </summary>
    private static void Restart(GameRig game) =>
        game.Tap(game.Scene.PauseButton).Seconds(0.5f).Tap(game.Scene.PauseRestartButton).Seconds(2);

    /// <summary>
    /// Five idle sources are all kept, while six or eight are cut down to five.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(6, 5)]
    [InlineData(8, 5)]
    public void Sources_silent_for_over_five_minutes_go_while_more_than_five_are_left_even_in_a_paused_game(
        int sources,
        int left
    )
    {
        using var room = new TestRoom();
        var pool = room.World.Framework.Register(new ProcessorSoundPool());
        // The clips all start together, so no source is free for reuse and each sound gets its
        // own. The alternating levels show that trimming applies to both kinds.
        for (var i = 0; i < sources; i++)
            Play("knock " + i, 1f, i % 2 == 0 ? Level : Global);
        // Stopping game time shows that the silence is measured on a clock that a pause does not
        // hold up.
        room.World.Clock.TimeScale = 0f;

        // The clips end after 1 second, so at 300 seconds they have been silent for about 299,
        // just under the limit; two more seconds take them past it.
        room.World.Seconds(300f, step: 0.1f);
        Assert.Equal(sources, pool.soundPool.Count);
        room.World.Seconds(2f, step: 0.1f);
        Assert.Equal(left, pool.soundPool.Count);
        // Ten further minutes of silence remove nothing, because the last five are kept however
        // old they are.
        room.World.Seconds(600f, step: 0.1f);

        Assert.Equal(left, pool.soundPool.Count);
        Assert.Equal(left, room.World.FindAll<AudioSource>().Count);
    }

    [Fact]
    public void A_level_load_ends_the_level_s_sounds_playing_or_not_and_keeps_the_global_ones()
    {
        using var game = GameRig.Start().EnterFirstLevel();
        var creak = Play("creak", 30f, Level, loop: true);
        var knock = Play("knock", 0.2f, Level);
        var tune = Play("tune", 30f, Global, loop: true);
        var click = Play("click", 0.2f, Global);
        // Long enough for the two 0.2-second sounds to end, so the load meets a playing and a
        // finished source of each pool level.
        game.Seconds(0.3f);
        Assert.False(knock.IsPlaying || click.IsPlaying);

        Restart(game);

        Assert.False(SceneComponent.Exists(creak) || SceneComponent.Exists(knock));
        Assert.True(SceneComponent.Exists(click));
        Assert.True(tune.IsPlaying);
        Assert.DoesNotContain(ProcessorSoundPool.Default.soundPool, i => i.poolLevel == Level);
    }

    [Fact]
    public void A_global_source_that_has_finished_plays_the_next_level_sound_and_dies_with_that_level()
    {
        using var game = GameRig.Start().EnterFirstLevel();
        var pool = ProcessorSoundPool.Default;
        var chime = Play("chime", 0.2f, Global);
        game.Seconds(0.3f);
        // The chime's source is the only idle one in the pool, so the next sound is bound to get
        // it.
        Assert.Single(pool.soundPool, i => !i.audioSource.IsPlaying);

        var drip = Play("drip", 5f, Level);
        // Reuse gives the source the new sound's pool level: once global, it now belongs to the
        // level and is destroyed by the restart.
        Assert.Same(chime, drip);
        Restart(game);

        Assert.False(SceneComponent.Exists(chime));
    }

    [Fact]
    public void A_reused_source_is_heard_through_the_listener_again_though_the_music_before_it_was_not()
    {
        using var room = new TestRoom();
        room.World.Framework.Register(new ProcessorSoundPool());
        var music = Play("tune", 1f, Global);
        // Set as for background music, then stopped to free the source. Had the flag survived
        // reuse, the knock would be heard even with the listener at 0.
        music.IgnoreListenerVolume = true;
        music.Stop();
        room.World.Audio.ListenerVolume = 0f;

        var knock = Play("knock", 1f, Level);

        Assert.Same(music, knock);
        Assert.Equal(0f, knock.EffectiveVolume);
    }

    [Fact]
    public void A_looping_sound_played_again_replaces_its_loop_and_a_late_stop_spares_the_sound_after_it()
    {
        using var room = new TestRoom();
        room.World.Framework.Register(new ProcessorSoundPool());
        var hum = new AudioPlayData { clip = AudioClip.Silent("hum", 2f), loop = true };
        var tick = new AudioPlayData { clip = AudioClip.Silent("tick", 0.1f) };

        hum.Play();
        hum.Play();
        // The second Play has to end the first loop, which would otherwise run on beside it.
        Assert.Single(room.World.Audio.Playing, s => s.Clip == hum.clip && s.IsPlaying);

        tick.Play();
        room.Wait(0.2f);
        // The tick is over after 0.1 seconds, so the bell takes its source. The late Stop on the
        // tick must then leave that source alone.
        var bell = Play("bell", 5f, Level);
        tick.Stop();

        Assert.True(bell.IsPlaying);
        // One source loops the hum and the other served first the tick and then the bell.
        Assert.Equal(2, ProcessorSoundPool.Default.soundPool.Count);
    }
}
