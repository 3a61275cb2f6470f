namespace Lumetra.Media.Sound.Synthesis;

/// <summary>The struck voices made of sine partials: mallet, bell, glass, block, drop and pad.</summary>
internal static class Additive
{
    /// <summary>A partial: its frequency as a multiple of the note's, its loudness, and how much faster it fades.</summary>
    private readonly record struct Partial(double Ratio, double Amp, double Fade);

    private static readonly Partial[] Mallet = [new(1, 1, 1), new(3.93, 0.22, 2.6), new(9.6, 0.05, 5)];

    private static readonly Partial[] Bell =
    [
        new(0.5, 0.22, 0.7),
        new(1, 1, 1),
        new(1.0021, 0.35, 1.1),
        new(2.0, 0.4, 1.7),
        new(2.76, 0.3, 2.3),
        new(5.4, 0.12, 3.6),
        new(8.93, 0.05, 5),
    ];

    private static readonly Partial[] Glass =
    [
        new(1, 1, 1),
        new(1.0013, 0.45, 1),
        new(2.32, 0.22, 1.8),
        new(4.25, 0.08, 3),
        new(6.63, 0.03, 4.5),
    ];

    private static readonly Partial[] Block = [new(1, 1, 1), new(2.57, 0.3, 2.2), new(4.9, 0.1, 3.5)];

    private static readonly Partial[] Drop = [new(1, 1, 1), new(2.1, 0.08, 2)];

    private static readonly Partial[] Pad = [new(1, 1, 0), new(1.0035, 0.6, 0), new(2.0, 0.22, 0), new(0.5, 0.25, 0)];

    /// <summary>Adds the strike's partials into its own span of samples, which starts at the strike.</summary>
    public static void Render(in Strike s, Span<float> target, int rate)
    {
        var partials = s.Instrument switch
        {
            Instrument.Mallet => Mallet,
            Instrument.Bell => Bell,
            Instrument.Glass => Glass,
            Instrument.Block => Block,
            Instrument.Drop => Drop,
            Instrument.Pad => Pad,
            _ => throw new ArgumentOutOfRangeException(nameof(s), s.Instrument, "not an additive voice"),
        };
        var total = 0.0;
        foreach (var p in partials)
            total += p.Amp;
        var lift = 0.3 + 1.4 * Math.Clamp(s.Bright, 0, 1);
        var bend = Bend(s);
        for (var k = 0; k < partials.Length; k++)
        {
            var p = partials[k];
            var amp = s.Gain * p.Amp / total * (p.Ratio > 1.01 ? lift : 1);
            var hertz = s.Frequency * p.Ratio;
            // Partials above 12 kHz add glare, not tone.
            if (hertz >= Math.Min(rate * 0.45, 12000) || amp < 1e-5)
                continue;
            var seconds = p.Fade == 0 ? double.PositiveInfinity : s.Length / (6.9 * p.Fade);
            if (bend == null)
                Ring(target, hertz, amp, seconds, rate);
            else
                RingBent(target, hertz, amp, seconds, rate, bend);
        }
    }

    /// <summary>The pitch's multiple over time, for voices whose pitch moves; none for a steady pitch.</summary>
    private static Func<double, double>? Bend(in Strike s)
    {
        var length = s.Length;
        if (s.GlideTo is { } to)
        {
            var ratio = to / s.Frequency;
            return t => Math.Pow(ratio, Math.Min(1, t / length));
        }
        return s.Instrument switch
        {
            // A knock lands a little sharp and settles at once.
            Instrument.Block => t => 1 + 0.22 * Math.Exp(-t / 0.006),
            // A drop's bubble rises as it closes.
            Instrument.Drop => t => Math.Pow(1.9, Math.Min(1, t / (0.5 * length))),
            _ => null,
        };
    }

    /// <summary>A fading sine by rotation, which is exact enough over seconds and far cheaper than a sine a sample.</summary>
    private static void Ring(Span<float> target, double hertz, double amp, double seconds, int rate)
    {
        var w = 2 * Math.PI * hertz / rate;
        var fade = double.IsInfinity(seconds) ? 1 : Math.Exp(-1 / (seconds * rate));
        var (cr, ci) = (Math.Cos(w) * fade, Math.Sin(w) * fade);
        double re = 1,
            im = 0,
            level = amp;
        for (var i = 0; i < target.Length; i++)
        {
            target[i] += (float)(im * amp);
            (re, im) = (re * cr - im * ci, re * ci + im * cr);
            if ((i & 1023) == 0)
            {
                level = amp * Math.Sqrt(re * re + im * im);
                if (level < 1e-5)
                    break;
            }
        }
    }

    private static void RingBent(
        Span<float> target,
        double hertz,
        double amp,
        double seconds,
        int rate,
        Func<double, double> bend
    )
    {
        var fade = double.IsInfinity(seconds) ? 1 : Math.Exp(-1 / (seconds * rate));
        double phase = 0,
            level = amp;
        for (var i = 0; i < target.Length; i++)
        {
            target[i] += (float)(Math.Sin(phase) * level);
            phase += 2 * Math.PI * hertz * bend(i / (double)rate) / rate;
            level *= fade;
            if (level < 1e-5)
                break;
        }
    }
}
