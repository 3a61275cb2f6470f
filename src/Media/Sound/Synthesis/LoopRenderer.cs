namespace Lumetra.Media.Sound.Synthesis;

/// <summary>
/// A loop: its score rendered with whatever rings past the end laid back over the start, and its room warmed on
/// the loop's own end before its start, so that the last sample flows into the first.
/// </summary>
internal static class LoopRenderer
{
    /// <summary>How loud a loop plays at volume 1: quiet beneath the effects.</summary>
    public const double TargetRms = 0.05;

    public const double MostPeak = 0.55;

    public static float[] Render(Score score, double seconds, int rate, int seed)
    {
        var length = (int)Math.Round(seconds * rate);
        var overhang = Math.Max(0, score.End - seconds);
        var rendered = Mixdown.Render(score, rate, length + (int)Math.Ceiling(overhang * rate) + 1, new Random(seed));
        var dry = new float[length];
        for (var i = 0; i < rendered.Length; i++)
            dry[i % length] += rendered[i];
        var loop = Cycle(dry, score.Room, rate);
        var rms = Levels.Rms(loop);
        if (rms <= 0)
            return loop;
        var gain = TargetRms / rms;
        gain = Math.Min(gain, MostPeak / Levels.Peak(loop));
        Levels.Scale(loop, gain);
        return loop;
    }

    /// <summary>
    /// The room over the loop, first warmed on the loop's last seconds, so that the start hears the end's echo; the
    /// room forgets within a second, so a longer warming would change nothing that can be heard.
    /// </summary>
    private static float[] Cycle(float[] dry, double room, int rate)
    {
        if (room <= 0)
            return dry;
        var warm = Math.Min(dry.Length, 2 * rate);
        var turn = new float[warm + dry.Length];
        dry.AsSpan(dry.Length - warm).CopyTo(turn);
        dry.CopyTo(turn, warm);
        var wet = EffectRenderer.WithRoom(turn, room, rate);
        return wet.AsSpan(warm).ToArray();
    }
}
