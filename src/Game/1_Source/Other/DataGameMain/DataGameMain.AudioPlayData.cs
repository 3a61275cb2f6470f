using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class DataGameMain
{
    /// <summary>An event sound: a clip at a volume, optionally cut to a length and faded out at its end.</summary>
    public sealed class AudioPlayData
    {
        public Lumetra.Engine.Audio.AudioClip? clip;
        public float volume = 1f;
        public bool customLength;
        public bool fadeOut;
        public float length;
        public float fadeOutLength = 0.5f;

        public void Play() => Play(ProcessorSoundPool.PoolLevel.GameLevel);

        public void Play(ProcessorSoundPool.PoolLevel poolLevel)
        {
            if (clip == null)
                return;
            var source = ProcessorSoundPool.PlaySound(clip, volume, poolLevel, false);
            var play = SoundPlay.Of(source);
            if (fadeOut)
            {
                var end = customLength ? length : clip.Length;
                var fade = Platform
                    .World.Tweens.To(
                        () => source.Volume,
                        v =>
                        {
                            // The pooled source may play another sound by now: leave that one alone.
                            if (play.IsCurrent)
                                source.Volume = v;
                        },
                        0f,
                        fadeOutLength
                    )
                    .SetDelay(Math.Max(0f, end - fadeOutLength))
                    .SetTarget(source);
                if (customLength)
                    fade.OnComplete(play.Stop);
                return;
            }
            if (customLength)
                ProcessorDeferredOperation.Default.Add(play.Stop, true, false, length);
        }
    }
}
