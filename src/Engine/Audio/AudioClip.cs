namespace Lumetra.Engine.Audio;

/// <summary>A sound as mono samples; its length is what a source plays, with or without speakers.</summary>
public sealed class AudioClip
{
    public const int DefaultRate = 44100;

    private readonly int frames;

    // Written once by whoever makes a pending clip, read by the speakers on their own thread.
    private volatile float[] samples;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples;
        frames = samples.Length;
    }

    private AudioClip(string name, int frames, int sampleRate)
    {
        Name = name;
        SampleRate = sampleRate;
        samples = [];
        this.frames = frames;
    }

    public string Name { get; }
    public int SampleRate { get; }

    /// <summary>The samples; none until a pending clip is filled.</summary>
    public float[] Samples => samples;

    public float Length => frames / (float)SampleRate;

    /// <summary>Whether the samples are there to be heard; a pending clip plays silent until it is filled.</summary>
    public bool IsReady => samples.Length == frames;

    /// <summary>A silent clip of a given length, for runs that need timing and no sound.</summary>
    public static AudioClip Silent(string name, float seconds) =>
        new(name, new float[(int)(seconds * DefaultRate)], DefaultRate);

    /// <summary>
    /// A clip whose length is known before its samples are made, so that the game can start it and time it at once
    /// while its samples are made elsewhere.
    /// </summary>
    public static AudioClip Pending(string name, int frames, int sampleRate) => new(name, frames, sampleRate);

    /// <summary>Gives a pending clip its samples, once; there must be as many as its length promised.</summary>
    public void Fill(float[] made)
    {
        if (IsReady)
            throw new InvalidOperationException($"the clip \"{Name}\" already has its samples");
        if (made.Length != frames)
            throw new ArgumentException($"the clip \"{Name}\" needs {frames} samples, not {made.Length}", nameof(made));
        samples = made;
    }

    public override string ToString() => Name;
}
