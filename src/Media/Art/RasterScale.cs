namespace Lumetra.Media.Art;

/// <summary>
/// Raster scales come in steps of a quarter octave, rounded up: a sprite is never shown enlarged, and a scale tween
/// makes a handful of rasters instead of one a frame.
/// </summary>
public static class RasterScale
{
    private const int StepsPerOctave = 4;
    private const int Lowest = -6 * StepsPerOctave;
    private const int Highest = 3 * StepsPerOctave;

    public static int StepOf(float scale)
    {
        if (!(scale > 0))
            return Lowest;
        var step = (int)MathF.Ceiling(MathF.Log2(scale) * StepsPerOctave - 0.01f);
        return Math.Clamp(step, Lowest, Highest);
    }

    public static float ScaleOf(int step) => MathF.Pow(2, step / (float)StepsPerOctave);
}
