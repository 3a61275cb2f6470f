using Lumetra.Engine.Audio;

namespace Lumetra.Media.Sound;

/// <summary>
/// Mixes the world's playing sources into one mono stream, a span at a time. Each sound starts at its beginning
/// and then plays on by its own cursor, so that the speakers' clock and the world's may differ a little without
/// a skip; only when the game moves a source's time does the cursor jump there. A stopped, paused or resumed
/// sound, a jump and a change of volume fade over a few milliseconds so that nothing clicks.
/// </summary>
public sealed class SourceMixer(int sampleRate = AudioClip.DefaultRate)
{
    /// <summary>A source's time that moves this much more or less than the sound did was moved by the game.</summary>
    public const double SeekSeconds = 0.25;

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
        var span = output.Length / (double)SampleRate;
        for (var i = 0; i < playing.Count; i++)
            Follow(playing[i], span);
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

    private void Follow(AudioSource source, double span)
    {
        var clip = source.Clip;
        if (clip == null || !source.IsPlaying || clip.Samples.Length == 0)
            return;
        MixVoice? voice = null;
        foreach (var v in voices)
        {
            if (v.Source == source)
                voice = v;
        }
        var target = source.IsPaused ? 0f : Math.Max(0f, source.EffectiveVolume);
        if (voice == null || voice.Start != source.PlayCount || voice.Clip != clip)
        {
            voice?.Release();
            voice = new MixVoice(source, clip, 0, target);
            voices.Add(voice);
        }
        else if (!source.IsPaused && !voice.Finished && voice.Moved(source.Time, span) > SeekSeconds)
        {
            voice.Release();
            voice = new MixVoice(source, clip, source.Time * clip.SampleRate, 0f);
            voices.Add(voice);
        }
        voice.Seen = true;
        voice.LastTime = source.Time;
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
