namespace Lumetra.Media.Sound.Synthesis;

/// <summary>
/// A loop: its score rendered with whatever rings past the end laid back over the start, and its room and its
/// low cut warmed on the loop's own end before its start, so that the last sample flows into the first.
/// </summary>
internal static class LoopRenderer
{
    /// <summary>How loud music plays at volume 1: quiet beneath the effects.</summary>
    public const double TargetRms = 0.05;

    /// <summary>A loop with sharper peaks than this is brought down to it, and so plays quieter than the rest.</summary>
    public const double MostPeak = 0.3;

    public static int Frames(double seconds, int rate) => (int)Math.Round(seconds * rate);

    /// <summary>A music loop, brought to the one calm loudness of all music.</summary>
    public static float[] Music(Score score, double seconds, int rate, int seed)
    {
        var loop = Seamless(score, seconds, rate, seed);
        var rms = Levels.Rms(loop);
        if (rms <= 0)
            return loop;
        Levels.Scale(loop, Math.Min(TargetRms / rms, MostPeak / Levels.Peak(loop)));
        return loop;
    }

    /// <summary>An effect that loops for as long as a thing moves, brought to its peak.</summary>
    public static float[] Effect(Score score, double seconds, double level, int rate, int seed)
    {
        var loop = Seamless(score, seconds, rate, seed);
        var peak = Levels.Peak(loop);
        if (peak > 0)
            Levels.Scale(loop, level / peak);
        return loop;
    }

    private static float[] Seamless(Score score, double seconds, int rate, int seed)
    {
        var length = Frames(seconds, rate);
        var overhang = Math.Max(0, score.End - seconds);
        var rendered = Mixdown.Render(score, rate, length + (int)Math.Ceiling(overhang * rate) + 1, new Random(seed));
        var dry = new float[length];
        for (var i = 0; i < rendered.Length; i++)
            dry[i % length] += rendered[i];
        return Cycle(dry, score.Room, rate);
    }

    /// <summary>
    /// The room and the low cut over the loop, first warmed on the loop's last seconds, so that the start hears the
    /// end's echo; both forget within a second, so a longer warming would change nothing that can be heard.
    /// </summary>
    private static float[] Cycle(float[] dry, double room, int rate)
    {
        var warm = Math.Min(dry.Length, 2 * rate);
        var turn = new float[warm + dry.Length];
        dry.AsSpan(dry.Length - warm).CopyTo(turn);
        dry.CopyTo(turn, warm);
        var wet = EffectRenderer.WithRoom(turn, room, rate);
        DcBlock.Process(wet, rate);
        return wet.AsSpan(warm).ToArray();
    }
}
