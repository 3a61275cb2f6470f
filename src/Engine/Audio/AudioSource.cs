using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Audio;

/// <summary>Plays one clip at a time, once or looping; its play position runs on real time whether or not anyone hears it.</summary>
public sealed class AudioSource : Component
{
    // A copy of a playing source starts silent, as a fresh one does.
    [NonSerialized]
    private double position;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public bool Loop { get; set; }

    /// <summary>Heard at its own volume whatever the listener's volume is.</summary>
    public bool IgnoreListenerVolume { get; set; }

    [field: NonSerialized]
    public bool IsPlaying { get; private set; }

    [field: NonSerialized]
    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public double Time
    {
        get => position;
        set => position = Math.Max(0, value);
    }

    /// <summary>Counts every start, so that a caller can tell that the source has moved on to another sound.</summary>
    public int PlayCount { get; private set; }

    public void Play()
    {
        position = 0;
        IsPlaying = Clip != null;
        IsPaused = false;
        PlayCount++;
        if (IsPlaying)
            World.Audio.Track(this);
    }

    public void Stop()
    {
        var was = IsPlaying;
        IsPlaying = false;
        IsPaused = false;
        position = 0;
        if (was && IsAttached)
            World.Audio.Untrack(this);
    }

    public void Pause()
    {
        if (IsPlaying)
            IsPaused = true;
    }

    public void UnPause() => IsPaused = false;

    /// <summary>The volume that reaches the speakers.</summary>
    public float EffectiveVolume => Volume * (IgnoreListenerVolume ? 1f : World.Audio.ListenerVolume);

    protected override void OnDisabled() => Stop();

    protected override void OnDestroyed() => Stop();

    internal void Advance(double seconds)
    {
        if (!IsPlaying || IsPaused || Clip == null)
            return;
        position += seconds;
        if (position < Clip.Length)
            return;
        if (Loop && Clip.Length > 0)
            position %= Clip.Length;
        else
            Stop();
    }
}
