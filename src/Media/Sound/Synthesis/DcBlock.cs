namespace Lumetra.Media.Sound.Synthesis;

/// <summary>
/// Takes away what sits below hearing: an offset, and the slow drift that a low note's decay leaves, which only
/// pushes the speaker and eats into the headroom.
/// </summary>
internal static class DcBlock
{
    private const double Corner = 12;

    public static void Process(Span<float> samples, int rate)
    {
        var r = Math.Exp(-2 * Math.PI * Corner / rate);
        double x1 = 0,
            y1 = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = (double)samples[i];
            var y = x - x1 + r * y1;
            x1 = x;
            y1 = y;
            samples[i] = (float)y;
        }
    }
}
