using Lumetra.Engine.Audio;

namespace Lumetra.Media.Sound;

/// <summary>
/// Mixes the world's playing sources into one mono stream, a span at a time. Each sound starts at its beginning
/// and then plays on by its own cursor, which follows the source's time only when the two drift apart (a seek,
/// or a long stall); a stopped, paused or resumed sound and a change of volume fade over a few milliseconds so
/// that nothing clicks.
/// </summary>
public sealed class SourceMixer(int sampleRate = AudioClip.DefaultRate)
{
    /// <summary>How far a cursor may stray from its source before it jumps to it.</summary>
    public const double DriftSeconds = 0.3;

    private readonly List<MixVoice> voices = [];

    public int SampleRate { get; } = sampleRate;

    /// <summary>Sounds being heard, or fading out.</summary>
    public int Voices => voices.Count;

    /// <summary>Fills the output with the next stretch of what the sources play.</summary>
    public void Mix(IReadOnlyList<AudioSource> playing, Span<float> output)
    {
        output.Clear();
        foreach (var voice in voices)
            voice.Seen = false;
        for (var i = 0; i < playing.Count; i++)
            Follow(playing[i]);
        var fade = Math.Max(1, SampleRate / 200);
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (!voice.Seen && voice.Source != null)
                voice.Release();
            voice.Render(output, SampleRate, fade);
            if (voice.Done)
                voices.RemoveAt(i);
        }
        Limit(output);
    }

    private void Follow(AudioSource source)
    {
        var clip = source.Clip;
        if (clip == null || !source.IsPlaying || clip.Samples.Length == 0)
            return;
        var voice = voices.Find(v => v.Source == source);
        var target = source.IsPaused ? 0f : Math.Max(0f, source.EffectiveVolume);
        if (voice == null || voice.Start != source.PlayCount || voice.Clip != clip)
        {
            voice?.Release();
            voice = new MixVoice(source, clip, 0, target);
            voices.Add(voice);
        }
        else if (!source.IsPaused && !voice.Finished && voice.Drift(source.Time) > DriftSeconds)
        {
            voice.Release();
            voice = new MixVoice(source, clip, source.Time * clip.SampleRate, 0f);
            voices.Add(voice);
        }
        voice.Seen = true;
        voice.Loop = source.Loop;
        voice.Target = target;
    }

    /// <summary>Rounds off the rare peak where many sounds meet, instead of letting it wrap or clip hard.</summary>
    private static void Limit(Span<float> output)
    {
        const float knee = 0.8f;
        for (var i = 0; i < output.Length; i++)
        {
            var x = output[i];
            var a = Math.Abs(x);
            if (a <= knee)
                continue;
            var over = (a - knee) / (1 - knee);
            output[i] = Math.Sign(x) * (knee + (1 - knee) * over / (1 + over));
        }
    }
}
