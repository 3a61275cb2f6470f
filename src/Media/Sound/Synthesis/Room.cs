/*
 * Feeds each input sample through a short delay, then four parallel combs whose average runs
 * through two all-passes in series. The delay lines, their positions and the combs' filter values
 * live in the instance, so a later Process call carries on from the echo of the one before, and a
 * new instance starts silent.
 */
namespace Lumetra.Media.Sound.Synthesis;

/// <summary>
/// A small, soft room: four damped combs in parallel and two all-passes after them, heard a few milliseconds
/// after the sound itself.
/// </summary>
internal sealed class Room
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356];
    private static readonly int[] PassLengths = [556, 441];
    private const double Feedback = 0.74;
    private const double Damping = 0.42;

    private readonly double[][] combs;
    private readonly double[] combLow;
    private readonly int[] combAt;
    private readonly double[][] passes;
    private readonly int[] passAt;
    private readonly double[] before;
    private int beforeAt;

    public Room(int rate)
    {
        // The line lengths are in samples at 44100 Hz; scaling keeps their delays the same in
        // time, so 1116 becomes 1214 at 48000 Hz.
        var scale = rate / 44100.0;
        combs = CombLengths.Select(l => new double[(int)(l * scale)]).ToArray();
        combLow = new double[combs.Length];
        combAt = new int[combs.Length];
        passes = PassLengths.Select(l => new double[(int)(l * scale)]).ToArray();
        passAt = new int[passes.Length];
        before = new double[Math.Max(1, (int)(0.008 * rate))];
    }

    /// <summary>The room's answer to the input, sample by sample; the input itself is not in it.</summary>
    public void Process(ReadOnlySpan<float> input, Span<float> wet)
    {
        for (var i = 0; i < input.Length; i++)
        {
            // Reading before writing makes a sample come out one full turn of the buffer later,
            // about 8 ms.
            var x = before[beforeAt];
            before[beforeAt] = input[i];
            if (++beforeAt == before.Length)
                beforeAt = 0;
            var sum = 0.0;
            for (var c = 0; c < combs.Length; c++)
            {
                var line = combs[c];
                var y = line[combAt[c]];
                // A one-pole low-pass inside the loop, so highs die sooner than lows on each pass.
                // It does not amplify, so with Feedback below 1 the echo decays.
                combLow[c] = y * (1 - Damping) + combLow[c] * Damping;
                line[combAt[c]] = x + combLow[c] * Feedback;
                if (++combAt[c] == line.Length)
                    combAt[c] = 0;
                sum += y;
            }
            // The average of four combs; the factor must change if CombLengths gains or loses an
            // entry.
            var v = sum * 0.25;
            for (var p = 0; p < passes.Length; p++)
            {
                var line = passes[p];
                var y = line[passAt[p]];
                line[passAt[p]] = v + y * 0.5;
                v = y - v * 0.5;
                if (++passAt[p] == line.Length)
                    passAt[p] = 0;
            }
            wet[i] = (float)v;
        }
    }
}
