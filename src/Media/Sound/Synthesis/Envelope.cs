/*
 * Multiplies a rendered note in place by a half-cosine rise and a half-cosine fall, timed by
 * instrument, length and brightness. Mixdown calls it on a slot just filled, before adding that to
 * the output. The ramps sit at the span's own ends, so a note cut short by the buffer still fades
 * out.
 */
namespace Lumetra.Media.Sound.Synthesis;

/// <summary>The onset and the end of a note: a soft attack so that nothing clicks, and a fade to silence at its length.</summary>
internal static class Envelope
{
    public static void Shape(Span<float> note, in Strike s, int rate)
    {
        var n = note.Length;
        if (n == 0)
            return;
        double attack,
            release;
        if (s.Instrument == Instrument.Pad)
        {
            attack = Math.Min(0.8, s.Length / 3);
            release = Math.Min(1.2, s.Length / 2);
        }
        else
        {
            attack = s.Instrument switch
            {
                Instrument.Block => 0.0006,
                Instrument.Glass => 0.0008,
                Instrument.Pluck => 0.001,
                _ => 0.0015 + 0.002 * (1 - Math.Clamp(s.Bright, 0, 1)),
            };
            release = Math.Min(0.012, s.Length / 4);
        }
        // At 44100 Hz a Block's 0.0006 s gives 26 samples, the first multiplied by 0.
        var a = Math.Min(n, Math.Max(1, (int)(attack * rate)));
        for (var i = 0; i < a; i++)
            note[i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / a));
        // Takes at most what the attack left, so the two ramps never overlap in a very short note.
        var r = Math.Min(n - a, Math.Max(1, (int)(release * rate)));
        for (var i = 0; i < r; i++)
            note[n - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / r));
    }
}
