namespace Lumetra.Media.Sound.Synthesis;

/// <summary>Noise through a band-pass that can sweep, shaped over time and broken into grains.</summary>
internal static class NoiseBand
{
    public static void Render(in Burst b, Span<float> target, int rate, Random random)
    {
        var n = target.Length;
        var q = Math.Max(0.3, b.Q);
        var k = 1 / q;
        double ic1 = 0,
            ic2 = 0,
            grain = 0,
            grainTarget = 0,
            low = 0,
            lower = 0;
        var sweep = (b.SweepTo ?? b.Band) / b.Band;
        // A narrow band passes less of the noise; make up for it so that Q changes colour, not loudness.
        var makeUp = b.Gain * Math.Sqrt(q) * 1.6;
        var grainChance = 0.0035 * b.Grain;
        var grainFade = Math.Exp(-1 / (0.004 * rate));
        // Grains swell in over half a millisecond: a grain that starts at once is a click.
        var grainRise = 1 - Math.Exp(-1 / (0.0005 * rate));
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)n;
            var centre = Math.Min(rate * 0.45, b.Band * Math.Pow(sweep, t));
            var g = Math.Tan(Math.PI * centre / rate);
            var a1 = 1 / (1 + g * (g + k));
            var a2 = g * a1;
            var a3 = g * a2;
            var x = random.NextDouble() * 2 - 1;
            var v3 = x - ic2;
            var v1 = a1 * ic1 + a2 * v3;
            var v2 = ic2 + a2 * ic1 + a3 * v3;
            ic1 = 2 * v1 - ic1;
            ic2 = 2 * v2 - ic2;
            var level = Level(b, i, n, rate);
            if (b.Grain > 0)
            {
                if (random.NextDouble() < grainChance)
                    grainTarget = 0.4 + 0.6 * random.NextDouble();
                grain += (grainTarget - grain) * grainRise;
                grainTarget *= grainFade;
                level *= 1 - b.Grain + b.Grain * grain * 2.5;
            }
            // The band's skirts let the hiss above through; two gentle low-passes take the edge off it.
            var soften = 1 - Math.Exp(-2 * Math.PI * Math.Min(centre * 2.5, 12000) / rate);
            low += (k * v1 - low) * soften;
            lower += (low - lower) * soften;
            target[i] += (float)(lower * makeUp * level);
        }
    }

    private static double Level(in Burst b, int i, int n, int rate)
    {
        if (b.Crossfade > 0)
        {
            var fade = Math.Min(n / 2.0, b.Crossfade * rate);
            if (i < fade)
                return Math.Sin(Math.PI / 2 * i / fade);
            return n - i < fade ? Math.Cos(Math.PI / 2 * (fade - (n - i)) / fade) : 1;
        }
        var t = i / (double)n;
        var attack = Math.Min(1, i / Math.Max(1, b.Attack * rate));
        var edge = Math.Min(1, (n - i) / (0.006 * rate));
        var body = b.Shape switch
        {
            NoiseShape.Decay => Math.Pow(1 - t, 3),
            NoiseShape.Swell => Math.Sin(Math.PI * t),
            _ => 1,
        };
        return attack * edge * body;
    }
}
