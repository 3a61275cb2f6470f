namespace Lumetra.Media.Sound.Analysis;

/// <summary>
/// Measures of rendered samples that say whether a sound is fit to play: its peak, its offset from zero, its
/// loudest stretch, how much of it lies high in the spectrum, and how its end meets its start when it loops.
/// </summary>
public static class SoundMeasure
{
    private const int FrameSize = 2048;

    public static float Peak(ReadOnlySpan<float> samples) => Synthesis.Levels.Peak(samples);

    /// <summary>The mean sample: anything but near zero is an offset that a speaker pushes against.</summary>
    public static double Offset(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0)
            return 0;
        var sum = 0.0;
        foreach (var x in samples)
            sum += x;
        return sum / samples.Length;
    }

    public static double Rms(ReadOnlySpan<float> samples) => Synthesis.Levels.Rms(samples);

    /// <summary>The loudness of each window of that many seconds, half a window apart; a loop's last window wraps round.</summary>
    public static double[] Windows(ReadOnlySpan<float> samples, int rate, double seconds, bool loop = false)
    {
        var size = Math.Max(1, (int)(seconds * rate));
        var hop = Math.Max(1, size / 2);
        var count = loop ? Math.Max(1, samples.Length / hop) : Math.Max(1, (samples.Length - size) / hop + 1);
        var result = new double[count];
        for (var w = 0; w < count; w++)
        {
            var sum = 0.0;
            for (var i = 0; i < size; i++)
            {
                var at = w * hop + i;
                if (loop)
                    at %= samples.Length;
                if (at >= samples.Length)
                    break;
                sum += samples[at] * (double)samples[at];
            }
            result[w] = Math.Sqrt(sum / size);
        }
        return result;
    }

    /// <summary>The loudness of the loudest window of that many seconds.</summary>
    public static double Loudest(ReadOnlySpan<float> samples, int rate, double seconds) =>
        Windows(samples, rate, seconds).Max();

    /// <summary>The share of the sound's energy that lies above a frequency, from 0 to 1.</summary>
    public static double ShareAbove(ReadOnlySpan<float> samples, int rate, double hertz)
    {
        var spectrum = MeanSpectrum(samples);
        var cut = (int)Math.Ceiling(hertz * FrameSize / rate);
        double total = 0,
            above = 0;
        for (var k = 1; k < spectrum.Length; k++)
        {
            total += spectrum[k];
            if (k >= cut)
                above += spectrum[k];
        }
        return total <= 0 ? 0 : above / total;
    }

    /// <summary>The frequency below which half of the sound's energy lies: where its weight sits.</summary>
    public static double Centre(ReadOnlySpan<float> samples, int rate)
    {
        var spectrum = MeanSpectrum(samples);
        var total = spectrum.Skip(1).Sum();
        var sum = 0.0;
        for (var k = 1; k < spectrum.Length; k++)
        {
            sum += spectrum[k];
            if (sum >= total / 2)
                return k * rate / (double)FrameSize;
        }
        return rate / 2.0;
    }

    /// <summary>The power in each bin, summed over half-overlapping frames of the whole sound.</summary>
    private static double[] MeanSpectrum(ReadOnlySpan<float> samples)
    {
        var window = Fourier.Hann(FrameSize);
        var sum = new double[FrameSize / 2];
        var power = new double[FrameSize / 2];
        for (var offset = 0; offset < samples.Length; offset += FrameSize / 2)
        {
            Fourier.Power(samples, offset, window, power);
            for (var k = 0; k < sum.Length; k++)
                sum[k] += power[k];
        }
        return sum;
    }
}
