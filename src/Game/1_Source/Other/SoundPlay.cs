using Lumetra.Engine.Audio;

namespace KavrinGames.Lumetra2;

/// <summary>A pooled source together with the start that it was asked for, so that a late stop or fade spares a later sound.</summary>
public readonly record struct SoundPlay(AudioSource? Source, int Start)
{
    public static SoundPlay Of(AudioSource source) => new(source, source.PlayCount);

    /// <summary>Whether the source still plays that very sound.</summary>
    public bool IsCurrent =>
        Source != null
        && Lumetra.Engine.Scene.Component.Exists(Source)
        && Source.IsPlaying
        && Source.PlayCount == Start;

    public void Stop()
    {
        if (IsCurrent)
            Source!.Stop();
    }
}
