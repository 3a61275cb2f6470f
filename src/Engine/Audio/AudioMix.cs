/*
 * Drives an AudioSource that it adds to its own object on the first Play or Restart; before that,
 * Pause and Stop do nothing. Clip, Volume and Loop reach the source only in Restart, so a change
 * made during play waits for the next start.
 */
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Audio;

/// <summary>A composed, usually looping sound on a scene object, with play, pause, stop and restart.</summary>
public sealed class AudioMix : Component
{
    private AudioSource? source;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public bool Loop { get; set; } = true;
    public bool IsPlaying => source is { IsPlaying: true };

    public void Play()
    {
        var s = Source();
        // Tested first because a paused source still counts as playing; it goes on from where it
        // stopped.
        if (s.IsPaused)
        {
            s.UnPause();
            return;
        }
        if (!s.IsPlaying)
            Restart();
    }

    public void Restart()
    {
        var s = Source();
        s.Clip = Clip;
        s.Volume = Volume;
        s.Loop = Loop;
        s.Play();
    }

    public void Pause() => source?.Pause();

    public void Stop() => source?.Stop();

    private AudioSource Source() => source ??= GameObject.AddComponent<AudioSource>();
}
