using Lumetra.Media.Sound;

namespace Lumetra.Media.Tests.Sound;

public class LoopJoinTests
{
    public static TheoryData<string> Loops()
    {
        var data = new TheoryData<string>();
        foreach (var name in SoundLibrary.Load(ShippedSounds.Folder).Names.Where(n => n.StartsWith("music.")))
            data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Every_loop_runs_from_its_last_sample_into_its_first_without_a_step(string name)
    {
        var samples = ShippedSounds.Library.Find(name).Samples;
        AssertJoinsSmoothly(samples);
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
        var samples = SoundLibrary.Load(folder).Find("music.ring").Samples;

        var opening = samples.AsSpan(0, 2205).ToArray().Max(Math.Abs);
        var peak = samples.Max(Math.Abs);
        Assert.True(opening > 0.1f * peak, $"the start is nearly silent ({opening} of {peak}): the ring was cut");
        AssertJoinsSmoothly(samples);
    }

    [Fact]
    public void Every_loop_lasts_at_least_thirty_seconds()
    {
        var lengths = SoundLibrary
            .Load(ShippedSounds.Folder)
            .Names.Where(n => n.StartsWith("music."))
            .Select(n => (Name: n, Seconds: ShippedSounds.Library.Find(n).Length))
            .ToList();
        Assert.Equal(10, lengths.Count);
        Assert.All(lengths, loop => Assert.True(loop.Seconds >= 30, $"{loop.Name} lasts {loop.Seconds} s"));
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
