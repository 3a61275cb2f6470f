using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class ProcessorGameSession
{
    /// <summary>The current track's source, with the start that it was asked for.</summary>
    public SoundPlay sourceBGMCur;

    /// <summary>The track fading out, with its start: a source that has moved on since is left alone.</summary>
    public SoundPlay sourceBGMPrev;

    /// <summary>The music switch factor, 1 or 0, as last given to <see cref="SetVolume"/>.</summary>
    public float curVolume;

    /// <summary>Cross-fades from the current track to the given one over a second; with none, fades the music out.</summary>
    public void SetBackGroundMusic(AudioSimpleData? audioBGM)
    {
        sourceBGMPrev.Stop();
        sourceBGMPrev = sourceBGMCur;
        sourceBGMCur = default;
        var trackVolume = 0f;
        if (audioBGM is { clip: not null })
        {
            audioBGM.Play();
            var play = audioBGM.audioPlayData!.clipSource;
            if (play.IsCurrent)
            {
                // The sound switch sets the listener's volume; the music answers to its own switch only.
                play.Source!.IgnoreListenerVolume = true;
                play.Source.Volume = 0f;
                sourceBGMCur = play;
                trackVolume = audioBGM.Volume;
            }
        }
        Platform.World.Routines.StartDetached(CrossFade(sourceBGMPrev, sourceBGMCur, trackVolume));
    }

    /// <summary>Moves the current track to the given volume over a second of game time.</summary>
    public void SetVolume(float volume)
    {
        curVolume = volume;
        if (sourceBGMCur.IsCurrent)
            Platform.World.Routines.StartDetached(FadeTo(sourceBGMCur, volume));
    }

    private IEnumerator<object?> CrossFade(SoundPlay from, SoundPlay to, float trackVolume)
    {
        var progress = 0f;
        var fromStart = from.IsCurrent ? from.Source!.Volume : 0f;
        var toStart = to.IsCurrent ? to.Source!.Volume : 0f;
        yield return null;
        while (true)
        {
            progress += Platform.DeltaTime;
            var t = Math.Clamp(progress, 0f, 1f);
            if (from.IsCurrent)
                from.Source!.Volume = fromStart * (1f - t);
            if (to.IsCurrent)
                to.Source!.Volume = toStart + (trackVolume * curVolume - toStart) * t;
            if (progress > 1f)
                yield break;
            yield return null;
        }
    }

    private static IEnumerator<object?> FadeTo(SoundPlay play, float volume)
    {
        var progress = 0f;
        var start = play.IsCurrent ? play.Source!.Volume : 0f;
        yield return null;
        while (true)
        {
            progress += Platform.DeltaTime;
            var t = Math.Clamp(progress, 0f, 1f);
            if (play.IsCurrent)
                play.Source!.Volume = start + (volume - start) * t;
            if (progress > 1f)
                yield break;
            yield return null;
        }
    }
}
