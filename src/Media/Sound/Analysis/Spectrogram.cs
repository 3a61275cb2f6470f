/*
 * Turns samples into a bitmap, one pixel column per slice of time. For each column Draw takes the
 * power of one Hann-windowed frame centred on the slice, gives every pixel row a range of bins on
 * a logarithmic scale, and colours the strongest bin through Heat, while DrawPeak fills the strip
 * above. Draw hands its bitmap to the caller, who must dispose it; Save does so itself after
 * writing a PNG.
 */
using SkiaSharp;

namespace Lumetra.Media.Sound.Analysis;

/// <summary>
/// A picture of a sound for the people who tune it: time runs right, pitch runs up on a scale of octaves, and
/// brightness is loudness; a strip above shows the peaks, with a line at the limiter's knee.
/// </summary>
public static class Spectrogram
{
    private const int FrameSize = 2048;
    private const double Lowest = 40;
    private const double Floor = -96;
    private const int Strip = 60;

    /// <summary>Marks across the picture, in hertz: where the upper presence and the glare above it begin.</summary>
    public static readonly double[] Marks = [250, 1000, 4000, 8000];

    public static SKBitmap Draw(ReadOnlySpan<float> samples, int rate, int width = 900, int height = 360)
    {
        var bitmap = new SKBitmap(width, height + Strip, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(8, 8, 14));
        var window = Fourier.Hann(FrameSize);
        var power = new double[FrameSize / 2];
        var highest = rate / 2.0;
        var span = Math.Log(highest / Lowest);
        // A sine of amplitude 1 centred on a bin has magnitude FrameSize / 4 after the Hann
        // window, so power 512 * 512 = 262144; times 16 / 2048² that is 1, or 0 dB.
        var scale = 4.0 / (FrameSize * FrameSize) / 0.25;
        for (var x = 0; x < width; x++)
        {
            var centre = (int)((x + 0.5) * samples.Length / width);
            Fourier.Power(samples, centre - FrameSize / 2, window, power);
            for (var y = 0; y < height; y++)
            {
                var low = Lowest * Math.Exp(span * (height - 1 - y) / height);
                var high = Lowest * Math.Exp(span * (height - y) / height);
                // Bin 0, the constant offset, is left out, and each row gets at least one bin. At
                // 48000 Hz a bin is 23.4 Hz wide, so the bottom row, from 40 Hz, reads bin 1
                // alone.
                var k0 = Math.Clamp((int)(low * FrameSize / rate), 1, power.Length - 1);
                var k1 = Math.Clamp((int)Math.Ceiling(high * FrameSize / rate), k0 + 1, power.Length);
                var most = 0.0;
                for (var k = k0; k < k1; k++)
                    most = Math.Max(most, power[k]);
                // The tiny term keeps silence from giving minus infinity. Then -96 dB maps to 0,
                // -48 to 0.5 and 0 to 1.
                var db = 10 * Math.Log10(most * scale + 1e-20);
                bitmap.SetPixel(x, Strip + y, Heat(Math.Clamp((db - Floor) / -Floor, 0, 1)));
            }
            DrawPeak(canvas, samples, x, width);
        }
        using var mark = new SKPaint { Color = new SKColor(255, 255, 255, 70), StrokeWidth = 1 };
        foreach (var hertz in Marks)
        {
            var y = Strip + height - (float)(Math.Log(hertz / Lowest) / span * height);
            canvas.DrawLine(0, y, width, y, mark);
        }
        var knee = Strip - 0.8f * Strip;
        canvas.DrawLine(0, knee, width, knee, mark);
        return bitmap;
    }

    public static void Save(ReadOnlySpan<float> samples, int rate, string path)
    {
        using var bitmap = Draw(samples, rate);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    private static void DrawPeak(SKCanvas canvas, ReadOnlySpan<float> samples, int x, int width)
    {
        // The product is taken as a long because column times sample count can overflow an int.
        var from = (int)((long)x * samples.Length / width);
        // With fewer samples than columns, neighbouring columns share a sample instead of taking
        // an empty slice.
        var to = Math.Max(from + 1, (int)((long)(x + 1) * samples.Length / width));
        var peak = SoundMeasure.Peak(samples[from..Math.Min(to, samples.Length)]);
        using var paint = new SKPaint { Color = peak > 0.8f ? SKColors.OrangeRed : new SKColor(150, 200, 255) };
        canvas.DrawLine(x + 0.5f, Strip, x + 0.5f, Strip - Math.Min(1, peak) * Strip, paint);
    }

    /// <summary>Dark blue through red and amber to white.</summary>
    private static SKColor Heat(double t)
    {
        var r = Math.Clamp(3 * t - 1, 0, 1);
        var g = Math.Clamp(3 * t - 1.8, 0, 1);
        var b = Math.Clamp(t < 0.4 ? 2.2 * t : 1.2 - 1.2 * t + (t > 0.85 ? 4 * (t - 0.85) : 0), 0, 1);
        return new SKColor((byte)(255 * r), (byte)(255 * g), (byte)(255 * b));
    }
}
