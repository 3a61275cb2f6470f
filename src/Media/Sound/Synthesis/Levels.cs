/*
 * Measures sample spans and scales them in place; the renderers divide a target by the measured
 * Peak or Rms to get the gain for Scale.
 */
namespace Lumetra.Media.Sound.Synthesis;

/// <summary>Peaks, loudness and the gains that bring a sound to its level.</summary>
internal static class Levels
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        // Silence and an empty span both give 0, so callers check for that before dividing by it.
        var peak = 0f;
        foreach (var x in samples)
            peak = Math.Max(peak, Math.Abs(x));
        return peak;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0)
            return 0;
        var sum = 0.0;
        foreach (var x in samples)
            sum += x * (double)x;
        return Math.Sqrt(sum / samples.Length);
    }

    public static void Scale(Span<float> samples, double gain)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (float)(samples[i] * gain);
    }
}
