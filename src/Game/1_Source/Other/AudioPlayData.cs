using Lumetra.Engine.Audio;

namespace KavrinGames.Lumetra2;

/// <summary>A designer's sound on a scene object or a view group: a clip with volume and loop, or a composed mix.</summary>
public sealed class AudioPlayData
{
    public AudioMix? mix;
    public AudioClip? clip;
    public bool loop;
    public float volume = 1f;

    /// <summary>The pooled source that played the clip last, with the start it was asked for.</summary>
    public SoundPlay clipSource;

    public void Play(ProcessorSoundPool.PoolLevel poolLevel)
    {
        if (mix != null)
        {
            Stop();
            mix.Restart();
            return;
        }
        if (clip == null)
            return;
        // A looping sound played again replaces its earlier loop rather than stacking on it.
        if (loop)
            Stop();
        var source = ProcessorSoundPool.PlaySound(clip, volume, poolLevel, false);
        source.Loop = loop;
        clipSource = SoundPlay.Of(source);
    }

    public void Play() => Play(ProcessorSoundPool.PoolLevel.GameLevel);

    public void Stop()
    {
        if (mix != null)
        {
            mix.Stop();
            return;
        }
        if (clip != null)
            clipSource.Stop();
    }
}
