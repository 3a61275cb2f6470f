namespace Lumetra.Engine.Audio;

/// <summary>The world's listener volume and the sources now playing; a speaker, where there is one, reads them.</summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> playing = [];

    public float ListenerVolume { get; set; } = 1f;

    /// <summary>The sources playing now, in the order they started.</summary>
    public IReadOnlyList<AudioSource> Playing => playing;

    internal void Track(AudioSource source)
    {
        if (!playing.Contains(source))
            playing.Add(source);
    }

    internal void Untrack(AudioSource source) => playing.Remove(source);

    /// <summary>Moves every playing source on; one that ends here leaves the list at once.</summary>
    internal void Advance(double seconds)
    {
        for (var i = playing.Count - 1; i >= 0; i--)
            playing[i].Advance(seconds);
        playing.RemoveAll(static s => !s.IsPlaying || !Scene.Component.Exists(s));
    }
}
