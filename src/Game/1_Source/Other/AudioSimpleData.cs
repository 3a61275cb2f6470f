using Lumetra.Engine.Audio;

namespace KavrinGames.Lumetra2;

/// <summary>One music track: a clip and its volume, played looping on the global pool level.</summary>
public sealed class AudioSimpleData
{
    public AudioClip? clip;
    private float volume = 1f;
    public AudioPlayData? audioPlayData;

    /// <summary>The name the content knows the track by.</summary>
    public string name = "";

    public float Volume
    {
        get => volume;
        set => volume = value;
    }

    public void Play()
    {
        if (audioPlayData == null)
            audioPlayData = new AudioPlayData
            {
                loop = true,
                clip = clip,
                volume = volume,
            };
        else
            audioPlayData.Stop();
        audioPlayData.Play(ProcessorSoundPool.PoolLevel.Global);
    }

    public void Stop() => audioPlayData?.Stop();

    public override string ToString() => name;
}
