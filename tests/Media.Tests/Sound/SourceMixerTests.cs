/*
 * Checks how SourceMixer turns a World's playing sources into samples. Two clocks are at work:
 * world.Step moves source.Time on by a frame, while a call to Mix moves the mixer's own place on
 * by the samples asked for. The tests usually step first and then mix, and ask for more samples
 * than a frame holds when the mixer should run ahead. The mixer remembers its voices between
 * calls, so a test about stopping, pausing or seeking must keep using one mixer. Ramp clips show
 * which place is heard, and Tone clips show the gain.
 */
using Lumetra.Engine;
using Lumetra.Engine.Audio;
using Lumetra.Media.Sound;

namespace Lumetra.Media.Tests.Sound;

public class SourceMixerTests
{
    private const int Rate = AudioClip.DefaultRate;
    private const float Frame = 1 / 60f;
    /// <summary>
    /// Samples in one frame, so that a Mix of the default size keeps pace with one Step.
    /// </summary>
    private const int FrameSamples = Rate / 60;

    /// <summary>A clip whose every sample tells where in the clip it is.</summary>
    private static AudioClip Ramp(float seconds) =>
        new(
            "ramp",
            Enumerable.Range(0, (int)(seconds * Rate)).Select(i => 0.5f * i / (seconds * Rate)).ToArray(),
            Rate
        );

    /// <summary>
    /// A constant 0.5, so any other value in the output comes from the mixer's gain, fades or
    /// limiting.
    /// </summary>
    private static AudioClip Tone(float seconds) =>
        new("tone", Enumerable.Range(0, (int)(seconds * Rate)).Select(i => 0.5f).ToArray(), Rate);

    /// <summary>
    /// The caller owns the World and disposes it, which the tests do with "using var _".
    /// </summary>
    private static (World World, AudioSource Source) Speaker(AudioClip clip, float volume = 1)
    {
        var world = new World();
        var source = world.CreateObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        return (world, source);
    }

    private static float[] Mix(SourceMixer mixer, World world, int samples = FrameSamples)
    {
        var output = new float[samples];
        mixer.Mix(world.Audio.Playing, output);
        return output;
    }

    [Fact]
    public void A_sound_started_this_frame_is_heard_from_its_first_sample_at_its_volume()
    {
        var clip = Ramp(1);
        var (world, source) = Speaker(clip, volume: 0.5f);
        using var _ = world;
        var mixer = new SourceMixer();
        source.Play();
        world.Step(Frame);

        var heard = Mix(mixer, world);

        // The world's clock has already moved past zero, yet the mixer must begin at sample 0.
        // That sample of a ramp is itself 0, so sample 100 is the one that proves the place and
        // the volume.
        Assert.True(source.Time > 0);
        Assert.Equal(clip.Samples[0] * 0.5f, heard[0], 6);
        Assert.Equal(clip.Samples[100] * 0.5f, heard[100], 6);
    }

    [Fact]
    public void A_sound_that_played_out_ahead_of_the_world_does_not_start_again()
    {
        var (world, source) = Speaker(Tone(0.05f));
        using var _ = world;
        var mixer = new SourceMixer();
        source.Play();
        world.Step(Frame);
        // A tenth of a second is twice the clip's length, so the mixer reaches the end while the
        // world is only one frame in.
        Mix(mixer, world, Rate / 10);

        var next = Mix(mixer, world);

        // The source still counts as playing, so the mixer must remember that it has finished this
        // sound.
        Assert.True(source.IsPlaying);
        Assert.All(next, x => Assert.Equal(0f, x));
    }

    [Fact]
    public void A_stopped_sound_fades_out_in_a_few_milliseconds_instead_of_cutting_off()
    {
        var (world, source) = Speaker(Tone(2));
        using var _ = world;
        var mixer = new SourceMixer();
        source.Play();
        world.Step(Frame);
        Mix(mixer, world);
        source.Stop();
        world.Step(Frame);

        var tail = Mix(mixer, world);

        Assert.True(tail[0] > 0.4f, "the sound should not drop at once");
        // Falling from 0.5 in steps under 0.01 takes more than 50 samples; by a hundredth of a
        // second the fade must be over and its voice gone.
        Assert.True(tail.Zip(tail.Skip(1)).All(p => p.First - p.Second < 0.01f), "the fade steps too hard");
        Assert.Equal(0f, tail[Rate / 100]);
        Assert.Equal(0, mixer.Voices);
    }

    [Fact]
    public void A_paused_sound_holds_its_place_and_goes_on_from_there()
    {
        var clip = Ramp(2);
        var (world, source) = Speaker(clip);
        using var _ = world;
        var mixer = new SourceMixer();
        source.Play();
        // Thirty frames, stepped and mixed alike, bring the ramp to half a second.
        for (var i = 0; i < 30; i++)
        {
            world.Step(Frame);
            Mix(mixer, world);
        }
        source.Pause();
        // Mixing goes on during the pause, which gives the fade time to end and would show a place
        // that kept moving.
        for (var i = 0; i < 30; i++)
        {
            world.Step(Frame);
            Mix(mixer, world);
        }
        source.UnPause();
        world.Step(Frame);

        var resumed = Mix(mixer, world);

        // Half a second was heard, then a fade of a few milliseconds; the ramp takes up again near there.
        var heardAt = resumed[^1] / 0.5f * clip.Samples.Length / Rate;
        // The last sample of the buffer is read, so one frame is added to both bounds. The 0.05 s
        // between them leaves room for what the fade used up.
        Assert.InRange(heardAt, 0.5 + FrameSamples / (double)Rate, 0.55 + FrameSamples / (double)Rate);
    }

    [Fact]
    public void A_sound_the_game_moves_is_heard_from_its_new_place_and_a_slow_clock_moves_nothing()
    {
        var clip = Ramp(4);
        var (world, source) = Speaker(clip);
        using var _ = world;
        var mixer = new SourceMixer();
        source.Play();
        // The speakers take a little more than the world's frames, as a fast device clock would.
        for (var i = 0; i < 100; i++)
        {
            world.Step(Frame);
            Mix(mixer, world, FrameSamples + 200);
        }
        // A ramp sample divided by 0.5 is the share of the clip played, and times its 4 s it is
        // the place in seconds. 101 frames alone would give about 1.68; the 200 extra samples in
        // each of 100 rounds make up the rest.
        var beforeSeek = Mix(mixer, world)[^1] / 0.5f * 4;
        source.Time = 3;
        world.Step(Frame);

        var afterSeek = Mix(mixer, world)[^1] / 0.5f * 4;

        // Almost half a second ahead of the world by now, and never pulled back: no skip in what is heard.
        Assert.InRange(beforeSeek, 2.12, 2.15);
        // The seek sets 3 s, the Step adds a frame and the Mix plays one more, so the last sample
        // lies near 3.033 s.
        Assert.InRange(afterSeek, 3 + 2 * Frame - 0.001, 3 + 2 * Frame + 0.001);
    }

    [Fact]
    public void A_pooled_source_that_plays_a_new_sound_starts_it_from_its_beginning()
    {
        var (world, source) = Speaker(Tone(2));
        using var _ = world;
        var mixer = new SourceMixer();
        source.Play();
        world.Step(Frame);
        // Half a second of the tone puts the mixer well inside the old clip, so a place carried
        // over to the new clip would show.
        Mix(mixer, world, Rate / 2);
        var ramp = Ramp(1);
        source.Clip = ramp;
        source.Play();
        world.Step(Frame);

        var heard = Mix(mixer, world);

        // The old tone fades out over the new sound's first samples; a few milliseconds on, only the new one sounds.
        var at = Rate / 100;
        Assert.Equal(ramp.Samples[at], heard[at], 6);
    }

    [Fact]
    public void A_sound_still_being_made_is_silent_and_then_starts_from_its_first_sample()
    {
        var made = Ramp(1);
        // A pending clip knows its length but has no samples until Fill.
        var clip = AudioClip.Pending("ramp", made.Samples.Length, Rate);
        var (world, source) = Speaker(clip);
        using var _ = world;
        var mixer = new SourceMixer();
        source.Play();
        for (var i = 0; i < 10; i++)
        {
            world.Step(Frame);
            Assert.All(Mix(mixer, world), x => Assert.Equal(0f, x));
        }
        clip.Fill(made.Samples);
        world.Step(Frame);

        var heard = Mix(mixer, world);

        // The source's time ran on during the ten silent frames, but the sound must not skip them.
        // Sample 300 tells this apart from silence, since a ramp's sample 0 is 0.
        Assert.True(source.Time > 10 * Frame);
        Assert.Equal(made.Samples[0], heard[0], 6);
        Assert.Equal(made.Samples[300], heard[300], 6);
    }

    [Fact]
    public void A_loop_plays_on_from_the_last_it_was_told_while_the_game_is_held_up()
    {
        var clip = Ramp(0.25f);
        var (world, source) = Speaker(clip);
        using var _ = world;
        source.Loop = true;
        source.Play();
        world.Step(Frame);
        var told = new List<SourceState>();
        // The state is taken once and used for all the mixing below, with no further Step, so the
        // mixer has to move on by itself.
        SourceState.Take(world.Audio.Playing, told);
        var mixer = new SourceMixer();

        // A second of sound is asked for in small pieces while the game, busy, tells the mixer nothing new.
        var heard = new List<float>();
        // A hundred pieces of a hundredth of a second take the quarter-second clip round about
        // four times.
        for (var i = 0; i < 100; i++)
        {
            var piece = new float[Rate / 100];
            mixer.Mix(told, piece);
            heard.AddRange(piece);
        }

        // Past the few milliseconds in which a loop fades in, every sample is the clip's own, round and round.
        var length = clip.Samples.Length;
        Assert.All(
            Enumerable.Range(Rate / 100, heard.Count - Rate / 100),
            i => Assert.Equal(clip.Samples[i % length], heard[i], 6)
        );
    }

    [Fact]
    public void A_loop_that_starts_where_its_end_runs_in_fades_in_instead_of_stepping()
    {
        var (world, source) = Speaker(Tone(1));
        using var _ = world;
        source.Loop = true;
        source.Play();
        world.Step(Frame);

        var heard = Mix(new SourceMixer(), world);

        // A sound that does not loop starts at full volume, but a loop must rise from near zero,
        // in steps under 0.01, and be at its full 0.5 after a hundredth of a second.
        Assert.True(heard[0] < 0.01f, $"the loop begins at {heard[0]}");
        Assert.True(heard.Zip(heard.Skip(1)).All(p => p.Second - p.First < 0.01f), "the fade steps too hard");
        Assert.Equal(0.5f, heard[Rate / 100], 6);
    }

    [Fact]
    public void A_loud_crowd_of_sounds_is_rounded_below_full_scale()
    {
        var world = new World();
        using var _ = world;
        for (var i = 0; i < 6; i++)
        {
            var source = world.CreateObject("speaker").AddComponent<AudioSource>();
            source.Clip = Tone(1);
            source.Play();
        }
        world.Step(Frame);

        var heard = Mix(new SourceMixer(), world);

        // Six tones of 0.5 add up to 3, three times full scale. The lower bound of 0.8 shows that
        // the crowd stays loud and is not simply turned down.
        Assert.All(heard, x => Assert.InRange(x, 0.8f, 1f));
    }
}
