namespace Lumetra.Media.Sound.Synthesis;

/// <summary>A one-shot sound: its score, its echo in the room, trimmed where it falls silent, brought to its peak.</summary>
internal static class EffectRenderer
{
    /// <summary>Below this, against the peak, the tail is taken as silence.</summary>
    private const float Silence = 0.0003f;

    public static float[] Render(Score score, double level, int rate, int seed)
    {
        var tail = 0.15 + 1.1 * score.Room;
        var length = (int)Math.Ceiling((score.End + tail) * rate);
        var dry = Mixdown.Render(score, rate, length, new Random(seed));
        var sound = WithRoom(dry, score.Room, rate);
        DcBlock.Process(sound, rate);
        var peak = Levels.Peak(sound);
        if (peak <= 0)
            return [];
        var end = sound.Length;
        while (end > 1 && Math.Abs(sound[end - 1]) < peak * Silence)
            end--;
        var clip = sound.AsSpan(0, end).ToArray();
        var fade = Math.Min(clip.Length, rate / 200);
        for (var i = 0; i < fade; i++)
            clip[clip.Length - 1 - i] *= i / (float)fade;
        Levels.Scale(clip, level / peak);
        return clip;
    }

    public static float[] WithRoom(float[] dry, double room, int rate)
    {
        if (room <= 0)
            return dry;
        var wet = new float[dry.Length];
        Room.Process(dry, wet, rate);
        var output = new float[dry.Length];
        for (var i = 0; i < dry.Length; i++)
            output[i] = (float)(dry[i] * (1 - 0.4 * room) + wet[i] * room * RoomGain);
        return output;
    }

    /// <summary>Brings the room's answer near the loudness of what it answers.</summary>
    public const double RoomGain = 0.6;
}
