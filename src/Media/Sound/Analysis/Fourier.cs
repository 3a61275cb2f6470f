namespace Lumetra.Media.Sound.Analysis;

/// <summary>A plain radix-2 fast Fourier transform, and the Hann window that keeps a frame's edges from smearing.</summary>
internal static class Fourier
{
    /// <summary>Transforms in place; the length must be a power of two.</summary>
    public static void Transform(double[] re, double[] im)
    {
        var n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        for (var size = 2; size <= n; size <<= 1)
        {
            var angle = -2 * Math.PI / size;
            var (wr, wi) = (Math.Cos(angle), Math.Sin(angle));
            for (var start = 0; start < n; start += size)
            {
                double cr = 1,
                    ci = 0;
                for (var k = 0; k < size / 2; k++)
                {
                    var a = start + k;
                    var b = a + size / 2;
                    var tr = re[b] * cr - im[b] * ci;
                    var ti = re[b] * ci + im[b] * cr;
                    re[b] = re[a] - tr;
                    im[b] = im[a] - ti;
                    re[a] += tr;
                    im[a] += ti;
                    (cr, ci) = (cr * wr - ci * wi, cr * wi + ci * wr);
                }
            }
        }
    }

    public static double[] Hann(int size)
    {
        var window = new double[size];
        for (var i = 0; i < size; i++)
            window[i] = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / size);
        return window;
    }

    /// <summary>
    /// The power in each bin of one windowed frame that starts at an offset; samples past either end count as
    /// silence, so a short sound still fills a frame.
    /// </summary>
    public static void Power(ReadOnlySpan<float> samples, int offset, double[] window, double[] power)
    {
        var size = window.Length;
        var re = new double[size];
        var im = new double[size];
        for (var i = 0; i < size; i++)
        {
            var at = offset + i;
            re[i] = at >= 0 && at < samples.Length ? samples[at] * window[i] : 0;
        }
        Transform(re, im);
        for (var k = 0; k < power.Length; k++)
            power[k] = re[k] * re[k] + im[k] * im[k];
    }
}
