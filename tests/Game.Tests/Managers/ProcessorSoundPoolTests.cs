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

    private static void Restart(GameRig game) =>
        game.Tap(game.Scene.PauseButton).Seconds(0.5f).Tap(game.Scene.PauseRestartButton).Seconds(2);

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
        for (var i = 0; i < sources; i++)
            Play("knock " + i, 1f, i % 2 == 0 ? Level : Global);
        room.World.Clock.TimeScale = 0f;

        room.World.Seconds(300f, step: 0.1f);
        Assert.Equal(sources, pool.soundPool.Count);
        room.World.Seconds(2f, step: 0.1f);
        Assert.Equal(left, pool.soundPool.Count);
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
        Assert.Single(pool.soundPool, i => !i.audioSource.IsPlaying);

        var drip = Play("drip", 5f, Level);
        Assert.Same(chime, drip);
        Restart(game);

        Assert.False(SceneComponent.Exists(chime));
    }
}
