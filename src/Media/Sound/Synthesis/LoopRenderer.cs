namespace Lumetra.Media.Sound.Synthesis;

/// <summary>
/// A loop: its score rendered with whatever rings past the end laid back over the start, and its room warmed on
/// one turn before the turn that is kept, so that the last sample flows into the first.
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

    /// <summary>The room over two turns of the loop, keeping the second, which hears the first's echo at its start.</summary>
    private static float[] Cycle(float[] dry, double room, int rate)
    {
        if (room <= 0)
            return dry;
        var twice = new float[dry.Length * 2];
        dry.CopyTo(twice, 0);
        dry.CopyTo(twice, dry.Length);
        var wet = EffectRenderer.WithRoom(twice, room, rate);
        return wet.AsSpan(dry.Length).ToArray();
    }
}
