namespace Lumetra.Media.Sound.Synthesis;

/// <summary>A plucked string: a burst of soft noise circulating in a delay line that loses its highs each turn.</summary>
internal static class Pluck
{
    public static void Render(in Strike s, Span<float> target, int rate, Random random)
    {
        var bright = Math.Clamp(s.Bright, 0, 1);
        // The loop's filter weighs this sample against the one before; its half-sample delay is taken off the line.
        var blend = 0.5 - 0.25 * bright;
        var period = rate / s.Frequency - blend;
        var size = (int)period + 3;
        var line = new double[size];
        var count = (int)period;
        FillExcitation(line, count, bright, random);
        var loss = Math.Pow(0.001, 1 / (s.Length * s.Frequency));
        var glide = s.GlideTo is { } to ? to / s.Frequency : 1;
        // The excitation is the line's past; the first turn reads it back from its start.
        var write = count;
        var previous = 0.0;
        for (var i = 0; i < target.Length; i++)
        {
            var delay = glide == 1 ? period : Math.Max(2, period / Math.Pow(glide, i / (double)target.Length));
            var read = write - delay;
            if (read < 0)
                read += size;
            var r0 = (int)read;
            var frac = read - r0;
            var r1 = r0 + 1 == size ? 0 : r0 + 1;
            var delayed = line[r0] + (line[r1] - line[r0]) * frac;
            var value = loss * ((1 - blend) * delayed + blend * previous);
            previous = delayed;
            line[write] = value;
            target[i] += (float)(delayed * s.Gain);
            if (++write == size)
                write = 0;
        }
    }

    /// <summary>Noise, softened by three low-passes as dark as the pluck, with no offset so that the string settles at rest.</summary>
    private static void FillExcitation(double[] line, int count, double bright, Random random)
    {
        var smooth = 0.04 + 0.4 * bright;
        double first = 0,
            second = 0,
            third = 0,
            mean = 0;
        // The string is warmed up over two of its periods so that the filters start from their own state, not zero.
        for (var i = -2 * count; i < count; i++)
        {
            first += smooth * (random.NextDouble() * 2 - 1 - first);
            second += smooth * (first - second);
            third += smooth * (second - third);
            if (i < 0)
                continue;
            line[i] = third;
            mean += third;
        }
        mean /= Math.Max(1, count);
        // Shaped to start and end at rest, so that the first turns round the line do not click.
        var shaped = 0.0;
        for (var i = 0; i < count; i++)
        {
            line[i] = (line[i] - mean) * Math.Sin(Math.PI * (i + 0.5) / count);
            shaped += line[i];
        }
        // The shaping leaves an offset of its own, which the line would carry round for as long as the note rings.
        shaped /= Math.Max(1, count);
        var peak = 1e-9;
        for (var i = 0; i < count; i++)
        {
            line[i] -= shaped * Math.Sin(Math.PI * (i + 0.5) / count) * Math.PI / 2;
            peak = Math.Max(peak, Math.Abs(line[i]));
        }
        for (var i = 0; i < count; i++)
            line[i] /= peak;
    }
}
