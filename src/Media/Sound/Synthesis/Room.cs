namespace Lumetra.Media.Sound.Synthesis;

/// <summary>
/// A small, soft room: four damped combs in parallel and two all-passes after them, heard a few milliseconds
/// after the sound itself. Each filter runs over the whole sound in turn, which keeps its state in registers.
/// </summary>
internal static class Room
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356];
    private static readonly int[] PassLengths = [556, 441];
    private const double Feedback = 0.74;
    private const double Damping = 0.42;

    /// <summary>The room's answer to the input; the input itself is not in it.</summary>
    public static void Process(ReadOnlySpan<float> input, Span<float> wet, int rate)
    {
        var n = input.Length;
        var scale = rate / 44100.0;
        var before = (int)(0.008 * rate);
        var sum = new double[n];
        foreach (var length in CombLengths)
            Comb(input, sum, before, Math.Max(1, (int)(length * scale)));
        for (var i = 0; i < n; i++)
            sum[i] *= 0.25;
        foreach (var length in PassLengths)
            AllPass(sum, Math.Max(1, (int)(length * scale)));
        for (var i = 0; i < n; i++)
            wet[i] = (float)sum[i];
    }

    private static void Comb(ReadOnlySpan<float> input, double[] sum, int before, int length)
    {
        var line = new double[length];
        var at = 0;
        var low = 0.0;
        for (var i = 0; i < sum.Length; i++)
        {
            var x = i >= before ? input[i - before] : 0f;
            var y = line[at];
            low = y * (1 - Damping) + low * Damping;
            line[at] = x + low * Feedback;
            if (++at == length)
                at = 0;
            sum[i] += y;
        }
    }

    private static void AllPass(double[] signal, int length)
    {
        var line = new double[length];
        var at = 0;
        for (var i = 0; i < signal.Length; i++)
        {
            var v = signal[i];
            var y = line[at];
            line[at] = v + y * 0.5;
            signal[i] = y - v * 0.5;
            if (++at == length)
                at = 0;
        }
    }
}
