/*
 * Steps a world by hand and watches how audio sources start, run out, loop, pause and stop. The
 * clips are silent ones of a known length, so playback is timed by the steps alone and no sound
 * device takes part.
 */
using Lumetra.Engine.Actors;
using Lumetra.Engine.Audio;

namespace Lumetra.Engine.Tests.Audio;

public class AudioSourceTests
{
    private const float Frame = 1 / 60f;

    private sealed class Watcher(AudioSource source, List<bool> seen) : ITick
    {
        public void Tick(float delta) => seen.Add(source.IsPlaying);
    }

    [Fact]
    public void A_sound_played_in_a_frame_is_heard_by_the_frame_code_for_exactly_its_length_with_no_speaker()
    {
        using var world = new World();
        // With game time stopped the bell must still run out, so the sound's length is measured in
        // real frame time.
        world.Clock.TimeScale = 0f;
        var source = world.CreateObject("bell").AddComponent<AudioSource>();
        source.Clip = AudioClip.Silent("bell", 0.5f);
        var seen = new List<bool>();
        world.Step(Frame);

        source.Play();
        world.Ticks.Add(new Watcher(source, seen));
        for (var i = 0; i < 40; i++)
            world.Step(Frame);

        // Half a second is 30 frames of 1/60 s. The 30th look already finds the bell ended, which
        // leaves 29 that see it playing.
        Assert.Equal(29, seen.Count(playing => playing));
        Assert.All(seen.Skip(29), playing => Assert.False(playing));
        Assert.Empty(world.Audio.Playing);
    }

    [Fact]
    public void A_looping_sound_wraps_round_a_paused_one_waits_and_a_disabled_one_stops()
    {
        using var world = new World();
        var hum = world.CreateObject("hum").AddComponent<AudioSource>();
        hum.Clip = AudioClip.Silent("hum", 0.25f);
        hum.Loop = true;
        var drip = world.CreateObject("drip").AddComponent<AudioSource>();
        drip.Clip = AudioClip.Silent("drip", 0.25f);
        hum.Play();
        drip.Play();
        drip.Pause();

        // Twenty steps of 0.05 s make one second, four times round the 0.25 s hum.
        for (var i = 0; i < 20; i++)
            world.Step(0.05f);
        // The times are read before the hum is disabled, so they show playback and not the effect
        // of stopping it.
        var dripTime = drip.Time;
        var (humPlaying, humTime) = (hum.IsPlaying, hum.Time);
        hum.Enabled = false;

        Assert.True(humPlaying);
        Assert.InRange(humTime, 0.0, 0.25);
        Assert.Equal(0.0, dripTime);
        // Paused is not stopped: the drip still counts as playing and keeps its place in the
        // world's list.
        Assert.True(drip.IsPlaying);
        Assert.False(hum.IsPlaying);
        Assert.Equal([drip], world.Audio.Playing);
    }

    [Fact]
    public void Each_start_counts_so_a_caller_can_tell_that_a_pooled_source_moved_on()
    {
        using var world = new World();
        var pooled = world.CreateObject("pooled").AddComponent<AudioSource>();
        pooled.Clip = AudioClip.Silent("click", 1f);
        pooled.Play();
        var mine = pooled.PlayCount;

        pooled.Clip = AudioClip.Silent("whoosh", 1f);
        pooled.Play();

        Assert.NotEqual(mine, pooled.PlayCount);
        Assert.Equal("whoosh", pooled.Clip.Name);
    }
}
