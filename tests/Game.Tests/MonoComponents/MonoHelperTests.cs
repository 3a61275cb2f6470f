/*
 * Checks the small actions that MonoHelper offers to animations and designers: raising a graph
 * event, playing a sound and starting particles. Each test puts a helper on a new object, calls
 * one action and looks at the effect in the world. The sound test also needs ProcessorSoundPool
 * registered, since it reads the playing source from the pool.
 */
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Audio;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Tests.MonoComponents;

public class MonoHelperTests
{
    [Fact]
    public void An_animation_raises_the_designers_event_on_the_helpers_object_by_its_key()
    {
        using var world = Worlds.WithDeferred();
        world.Framework.MarkInitialised();
        var helper = world.CreateObject("Chest").AddComponent<MonoHelper>();
        var heard = new List<string>();
        world.Graphs.Listen(helper.GameObject, "LidOpened", () => heard.Add("LidOpened"));

        helper.TriggerGraphEvent(DataEvent.Parse("LidOpened"));
        // Only LidOpened has a listener, so this second event must not reach it; a helper that
        // ignored the key would give two entries.
        helper.TriggerGraphEvent(DataEvent.Parse("LidClosed"));

        Assert.Equal(["LidOpened"], heard);
    }

    [Fact]
    public void A_sound_plays_once_at_full_volume_as_one_of_the_level_and_goes_with_it()
    {
        using var world = Worlds.WithDeferred();
        world.Framework.Register(new ProcessorSoundPool());
        var helper = world.CreateObject("Chest").AddComponent<MonoHelper>();

        helper.PlaySound(AudioClip.Silent("creak", 1f));
        // Single also fails the test if the call put more than one source in the pool.
        var source = ProcessorSoundPool.Default.soundPool.Single();
        Assert.True(source.audioSource.IsPlaying);
        Assert.Equal(
            (1f, false, "creak"),
            (source.audioSource.Volume, source.audioSource.Loop, source.audioSource.Clip?.Name)
        );

        // Clearing just the GameLevel group empties the pool, which proves that the sound was
        // filed under the level.
        ProcessorSoundPool.Default.ClearPull(ProcessorSoundPool.PoolLevel.GameLevel);
        Assert.Empty(ProcessorSoundPool.Default.soundPool);
    }

    [Fact]
    public void Particles_play_with_those_of_their_children()
    {
        using var world = Worlds.Create();
        var helper = world.CreateObject("Torch").AddComponent<MonoHelper>();
        var flame = world.CreateObject("Flame").AddComponent<ParticleSystem>();
        // Sparks hang below the flame while smoke stands apart, so the result shows that playing
        // reaches children and goes no further.
        var sparks = world.CreateObject("Sparks", flame.Transform).AddComponent<ParticleSystem>();
        var smoke = world.CreateObject("Smoke").AddComponent<ParticleSystem>();

        helper.PlayParticles(flame);

        Assert.Equal((true, true, false), (flame.IsPlaying, sparks.IsPlaying, smoke.IsPlaying));
    }
}
