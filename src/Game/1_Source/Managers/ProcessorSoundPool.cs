using Lumetra.Engine.Actors;
using Lumetra.Engine.Audio;
using Lumetra.Engine.Scene;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>One pool of reusable sound sources: level sounds die with their level, global ones live on.</summary>
public sealed class ProcessorSoundPool : ITick
{
    /// <summary>The lifetime class of a pooled sound.</summary>
    public enum PoolLevel
    {
        GameLevel = 0,
        Global = 1,
    }

    /// <summary>A pooled source, the level of what it last played, and how long it has been silent.</summary>
    public sealed class SoundPoolItem
    {
        public required AudioSource audioSource;
        public PoolLevel poolLevel = PoolLevel.GameLevel;
        public float idleTime;
    }

    public static ProcessorSoundPool Default { get; private set; } = null!;

    public readonly int maxIdleTime = 300;
    public readonly int minPoolSize = 5;
    public readonly List<SoundPoolItem> soundPool = new(20);

    public ProcessorSoundPool() => Default = this;

    public static AudioSource PlaySound(AudioClip clip, float volume, PoolLevel poolLevel, bool loop)
    {
        var item = Default.GetPool();
        var source = item.audioSource;
        source.Clip = clip;
        source.Loop = false;
        source.Volume = volume;
        source.Loop = loop;
        source.Play();
        item.poolLevel = poolLevel;
        return source;
    }

    public static AudioSource PlaySound(AudioClip clip) => PlaySound(clip, 1f, PoolLevel.GameLevel, false);

    /// <summary>The first silent source, whatever its level, or a new one under the game camera.</summary>
    public SoundPoolItem GetPool()
    {
        foreach (var item in soundPool)
        {
            if (!Lumetra.Engine.Scene.Component.Exists(item.audioSource) || item.audioSource.IsPlaying)
                continue;
            // A reused source starts as a new one would: heard through the listener.
            item.audioSource.IgnoreListenerVolume = false;
            return item;
        }
        var world = Platform.World;
        var holder = MonoCamera.Default?.cam?.Transform ?? world.MainCamera?.Transform;
        var obj = world.CreateObject("Sound Pool Item", holder);
        var made = new SoundPoolItem { audioSource = obj.AddComponent<AudioSource>() };
        soundPool.Add(made);
        return made;
    }

    public void ClearPull(PoolLevel poolLevel)
    {
        for (var i = soundPool.Count - 1; i >= 0; i--)
        {
            if (soundPool[i].poolLevel == poolLevel)
                DestroyPoolItem(soundPool[i]);
        }
    }

    public void ClearPull()
    {
        for (var i = soundPool.Count - 1; i >= 0; i--)
            DestroyPoolItem(soundPool[i]);
    }

    public void DestroyPoolItem(SoundPoolItem item)
    {
        var source = item.audioSource;
        if (Lumetra.Engine.Scene.Component.Exists(source))
        {
            source.Stop();
            source.GameObject.Destroy();
        }
        item.idleTime = 0;
        soundPool.Remove(item);
    }

    public void Tick(float delta)
    {
        var unscaled = Platform.UnscaledDeltaTime;
        for (var i = 0; i < soundPool.Count; i++)
        {
            var item = soundPool[i];
            if (Lumetra.Engine.Scene.Component.Exists(item.audioSource) && item.audioSource.IsPlaying)
            {
                item.idleTime = 0;
                continue;
            }
            item.idleTime += unscaled;
            if (item.idleTime > maxIdleTime && soundPool.Count > minPoolSize)
            {
                DestroyPoolItem(item);
                i--;
            }
        }
    }
}
