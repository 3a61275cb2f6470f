using Lumetra.Engine.Audio;

namespace Lumetra.Media.Sound;

/// <summary>One sound that the mixer is playing: its clip, its own cursor and its volume on the way to a target.</summary>
internal sealed class MixVoice(in SourceState source, double cursor, float volume)
{
    private double cursor = cursor;
    private float volume = volume;

    /// <summary>The source it plays for; none once it is fading out for good.</summary>
    public object? Source { get; private set; } = source.Key;
    public AudioClip Clip { get; } = source.Clip;
    public int Start { get; } = source.PlayCount;
    public bool Loop { get; set; }
    public float Target { get; set; } = volume;
    public bool Seen { get; set; }

    /// <summary>Played to its end; kept while its source still plays, so that the sound is not started again.</summary>
    public bool Finished { get; private set; }

    /// <summary>Nothing more to hear and no source to follow.</summary>
    public bool Done => Source == null && (Finished || volume == 0);

    public void Release()
    {
        Source = null;
        Target = 0;
    }

    /// <summary>The source's time when the mixer last looked.</summary>
    public double LastTime { get; set; } = source.Time;

    /// <summary>
    /// How far the source's time has moved beyond what the last span of sound accounts for, the short way round
    /// a loop: near nothing while it plays on, the size of the jump when the game moves it.
    /// </summary>
    public double Moved(double sourceTime, double span)
    {
        var length = Clip.Length;
        var d = sourceTime - LastTime - span;
        if (Loop && length > 0)
        {
            d %= length;
            if (d > length / 2)
                d -= length;
            else if (d < -length / 2)
                d += length;
        }
        return Math.Abs(d);
    }

    public void Render(Span<float> output, int outputRate, int fade)
    {
        var samples = Clip.Samples;
        var length = samples.Length;
        // A paused sound, once faded, waits where it is.
        if (Finished || (volume == 0 && Target == 0))
            return;
        var step = Clip.SampleRate / (double)outputRate;
        var slope = (Target - volume) / fade;
        for (var i = 0; i < output.Length; i++)
        {
            if (cursor >= length)
            {
                if (!Loop)
                {
                    Finished = true;
                    break;
                }
                cursor -= length;
            }
            var at = (int)cursor;
            var frac = (float)(cursor - at);
            var next =
                at + 1 < length ? samples[at + 1]
                : Loop ? samples[0]
                : 0f;
            var value = samples[at] + (next - samples[at]) * frac;
            if (volume != Target)
                volume = Math.Abs(Target - volume) <= Math.Abs(slope) ? Target : volume + slope;
            output[i] += value * volume;
            cursor += step;
        }
    }
}
