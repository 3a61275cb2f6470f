using Lumetra.Engine.Audio;

namespace Lumetra.Media.Sound;

/// <summary>One sound that the mixer is playing: its clip, its own cursor and its volume on the way to a target.</summary>
internal sealed class MixVoice(AudioSource source, AudioClip clip, double cursor, float volume)
{
    private double cursor = cursor;
    private float volume = volume;

    /// <summary>The source it plays for; none once it is fading out for good.</summary>
    public AudioSource? Source { get; private set; } = source;
    public AudioClip Clip { get; } = clip;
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

    /// <summary>Seconds between this cursor and the source's time, the short way round a loop.</summary>
    public double Drift(double sourceTime)
    {
        var length = Clip.Samples.Length;
        var d = cursor - sourceTime * Clip.SampleRate;
        if (Loop)
        {
            d %= length;
            if (d > length / 2.0)
                d -= length;
            else if (d < -length / 2.0)
                d += length;
        }
        return Math.Abs(d) / Clip.SampleRate;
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
