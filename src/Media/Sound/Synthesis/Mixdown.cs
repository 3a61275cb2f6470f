/*
 * Turns a score into samples by rendering its sounds one at a time into a shared scratch buffer
 * and adding each into the output at its start. Strikes come first, then bursts, and the plucks
 * and bursts draw from the same Random in score order, so reordering them changes the noise they
 * get.
 */
namespace Lumetra.Media.Sound.Synthesis;

/// <summary>Renders a score's strikes and bursts, dry, into one buffer; what rings past its end is cut.</summary>
internal static class Mixdown
{
    public static float[] Render(Score score, int rate, int length, Random random)
    {
        var output = new float[length];
        var scratch = new float[Math.Max(1, length)];
        foreach (var strike in score.Strikes)
        {
            // The slot is a view of the scratch buffer that the next call clears, so each sound
            // must be added to the output before another slot is taken.
            var note = Slot(scratch, strike.Start, strike.Length, rate, length, out var start);
            if (note.Length == 0)
                continue;
            if (strike.Instrument == Instrument.Pluck)
                Pluck.Render(strike, note, rate, random);
            else
                Additive.Render(strike, note, rate);
            Envelope.Shape(note, strike, rate);
            Add(note, output.AsSpan(start));
        }
        foreach (var burst in score.Bursts)
        {
            var noise = Slot(scratch, burst.Start, burst.Length, rate, length, out var start);
            if (noise.Length == 0)
                continue;
            NoiseBand.Render(burst, noise, rate, random);
            Add(noise, output.AsSpan(start));
        }
        return output;
    }

    /// <summary>A cleared span of the scratch buffer for a sound that starts and lasts so long.</summary>
    private static Span<float> Slot(float[] scratch, double start, double seconds, int rate, int length, out int at)
    {
        at = Math.Max(0, (int)Math.Round(start * rate));
        // With a length of 1000, a sound of 200 samples starting at 900 gets 100; one starting
        // past the end gets a count of zero or less and is skipped.
        var count = Math.Min((int)Math.Ceiling(seconds * rate), length - at);
        if (count <= 0)
            return [];
        var span = scratch.AsSpan(0, count);
        span.Clear();
        return span;
    }

    private static void Add(ReadOnlySpan<float> from, Span<float> into)
    {
        for (var i = 0; i < from.Length; i++)
            into[i] += from[i];
    }
}
