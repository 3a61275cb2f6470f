using Lumetra.Media.Sound;
using Lumetra.Media.Sound.Analysis;

namespace Lumetra.Media.Tests.Sound;

public class LoopJoinTests
{
    private const int Rate = Engine.Audio.AudioClip.DefaultRate;

    public static TheoryData<string> Loops() => ShippedSounds.Named((sounds, name) => sounds.Loops(name));

    [Theory]
    [MemberData(nameof(Loops))]
    public void Every_loop_runs_from_its_last_sample_into_its_first_without_a_step(string name)
    {
        AssertJoinsSmoothly(ShippedSounds.Samples(name));
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Every_loop_is_no_louder_and_no_quieter_across_its_seam_than_it_is_elsewhere(string name)
    {
        var samples = ShippedSounds.Samples(name);
        // Windows of a tenth of a second that keep clear of the seam, and one centred on it.
        var windows = SoundMeasure.Windows(samples, Rate, 0.1);
        var turned = samples[(samples.Length / 2)..].Concat(samples[..(samples.Length / 2)]).ToArray();
        var seam = SoundMeasure.Rms(turned.AsSpan(turned.Length / 2 - Rate / 20, Rate / 10));

        Assert.InRange(seam, windows.Min(), windows.Max());
    }

    [Fact]
    public void A_hiss_that_runs_round_a_loop_is_as_loud_across_the_seam_as_in_its_middle()
    {
        var folder = ShippedSounds.Scratch(
            ("wood.yaml", "drag:\n  loop: 1\n  room: 0\n  noise:\n    - { length: 1, band: 1000, shape: flat }\n")
        );
        var samples = SoundLibrary.Load(folder).Make("wood.drag").Samples;
        var rms = SoundMeasure.Rms(samples);

        // A cut would drop or step here, a plain overlap would swell by half, a straight crossfade sag by a third.
        var windows = SoundMeasure.Windows(samples, Rate, 0.1, loop: true);
        Assert.All(windows, w => Assert.InRange(w / rms, 0.85, 1.18));
    }

    [Fact]
    public void A_bell_still_ringing_at_the_end_of_a_loop_rings_on_at_its_start()
    {
        // One bell, a second before the end, and nothing else: whatever is heard at the start came round.
        var pattern = string.Join(" ", Enumerable.Repeat(".", 31)) + " C5";
        var folder = ShippedSounds.Scratch(
            (
                "music/ring.yaml",
                $"tempo: 60\nbars: 8\nroom: 0.3\nvoices:\n  - {{ instrument: bell, ring: 4, pattern: {pattern} }}\n"
            )
        );
        var samples = SoundLibrary.Load(folder).Make("music.ring").Samples;

        var opening = samples.AsSpan(0, 2205).ToArray().Max(Math.Abs);
        var peak = samples.Max(Math.Abs);
        Assert.True(opening > 0.1f * peak, $"the start is nearly silent ({opening} of {peak}): the ring was cut");
        AssertJoinsSmoothly(samples);
    }

    [Fact]
    public void Every_music_loop_lasts_at_least_thirty_seconds_and_every_drag_loop_a_second()
    {
        var library = ShippedSounds.Library;
        var lengths = library.Names.Where(library.Loops).Select(n => (Name: n, library.Find(n).Length)).ToList();

        Assert.Equal(10, lengths.Count(l => l.Name.StartsWith("music.")));
        Assert.All(
            lengths,
            loop =>
                Assert.True(loop.Length >= (loop.Name.StartsWith("music.") ? 30 : 1), $"{loop.Name}: {loop.Length} s")
        );
    }

    /// <summary>
    /// The step across the seam and the bend of the curve there are no larger than the loop's own ordinary ones,
    /// which a cut would break: a ringing note against silence, or a slope that turns at once.
    /// </summary>
    private static void AssertJoinsSmoothly(float[] x)
    {
        var n = x.Length;
        var steps = new float[n - 1];
        var bends = new float[n - 2];
        for (var i = 0; i < n - 1; i++)
            steps[i] = Math.Abs(x[i + 1] - x[i]);
        for (var i = 0; i < n - 2; i++)
            bends[i] = Math.Abs(x[i + 2] - 2 * x[i + 1] + x[i]);
        Array.Sort(steps);
        Array.Sort(bends);
        var ordinaryStep = steps[(int)(steps.Length * 0.99)];
        var ordinaryBend = bends[(int)(bends.Length * 0.99)];

        var seamStep = Math.Abs(x[0] - x[n - 1]);
        var seamBend = Math.Max(Math.Abs(x[0] - 2 * x[n - 1] + x[n - 2]), Math.Abs(x[1] - 2 * x[0] + x[n - 1]));
        Assert.True(seamStep <= ordinaryStep, $"the seam steps by {seamStep}; an ordinary step is {ordinaryStep}");
        Assert.True(seamBend <= ordinaryBend, $"the seam bends by {seamBend}; an ordinary bend is {ordinaryBend}");
    }
}
