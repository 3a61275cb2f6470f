namespace Lumetra.Engine.Audio;

/// <summary>A sound as mono samples; its length is what a source plays, with or without speakers.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate)
{
    public const int DefaultRate = 44100;

    public string Name { get; } = name;
    public float[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>A silent clip of a given length, for runs that need timing and no sound.</summary>
    public static AudioClip Silent(string name, float seconds) =>
        new(name, new float[(int)(seconds * DefaultRate)], DefaultRate);

    public override string ToString() => Name;
}
