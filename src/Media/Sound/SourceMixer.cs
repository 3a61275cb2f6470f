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

    /// <summary>Where the limiter begins to round the mix off: below it, what is heard is the plain sum.</summary>
    public const float Knee = 0.8f;

    private readonly List<MixVoice> voices = [];
    private readonly List<SourceState> states = [];

    public int SampleRate { get; } = sampleRate;

    /// <summary>Sounds being heard, or fading out.</summary>
    public int Voices => voices.Count;

    /// <summary>Fills the output with the next stretch of what the sources play.</summary>
    public void Mix(IReadOnlyList<AudioSource> playing, Span<float> output)
    {
        SourceState.Take(playing, states);
        Mix(states, output);
    }

    /// <summary>Fills the output with the next stretch of what the sources, as last seen, play.</summary>
    public void Mix(IReadOnlyList<SourceState> playing, Span<float> output)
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

    private void Follow(in SourceState source, double span)
    {
        var clip = source.Clip;
        // A clip still being made is not heard yet; it starts from its beginning once it is there.
        if (clip.Samples.Length == 0)
            return;
        MixVoice? voice = null;
        foreach (var v in voices)
        {
            if (v.Source == source.Key)
                voice = v;
        }
        var target = source.Paused ? 0f : source.Volume;
        if (voice == null || voice.Start != source.PlayCount || voice.Clip != clip)
        {
            voice?.Release();
            // A loop begins where its own end runs in, mid-sound: it fades in, as a jump does. A one-shot starts at rest.
            voice = new MixVoice(source, 0, source.Loop ? 0f : target);
            voices.Add(voice);
        }
        else if (!source.Paused && !voice.Finished && voice.Moved(source.Time, span) > SeekSeconds)
        {
            voice.Release();
            voice = new MixVoice(source, source.Time * clip.SampleRate, 0f);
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
        const float knee = Knee;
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
