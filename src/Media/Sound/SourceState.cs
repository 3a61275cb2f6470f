using Lumetra.Engine.Audio;

namespace Lumetra.Media.Sound;

/// <summary>
/// What the mixer needs to know of a playing source, taken on the game's thread, so that the speakers can mix
/// on a thread of their own while the game goes on changing its sources.
/// </summary>
public readonly record struct SourceState(
    object Key,
    AudioClip Clip,
    int PlayCount,
    double Time,
    bool Loop,
    bool Paused,
    float Volume
)
{
    /// <summary>The sources that play a clip, as they are now.</summary>
    public static void Take(IReadOnlyList<AudioSource> playing, List<SourceState> into)
    {
        into.Clear();
        for (var i = 0; i < playing.Count; i++)
        {
            var source = playing[i];
            if (source.Clip is { } clip && source.IsPlaying)
                into.Add(
                    new SourceState(
                        source,
                        clip,
                        source.PlayCount,
                        source.Time,
                        source.Loop,
                        source.IsPaused,
                        Math.Max(0f, source.EffectiveVolume)
                    )
                );
        }
    }
}
