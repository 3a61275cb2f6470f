using Lumetra.Engine.Actors;
using Lumetra.Engine.Audio;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>Targets for events wired in content, such as an animation's: raise a designer's scene event, play a sound or particles.</summary>
public sealed class MonoHelper : CachedBehaviour
{
    /// <summary>Raises on this object the scene event that the data event names.</summary>
    public void TriggerGraphEvent(DataEvent dataEvent) => Functions.TriggerGraphEvent(this, dataEvent.ID);

    /// <summary>Plays the clip once, at full volume, as a sound of the level.</summary>
    public void PlaySound(AudioClip clip) =>
        ProcessorSoundPool.PlaySound(clip, 1f, ProcessorSoundPool.PoolLevel.GameLevel, false);

    /// <summary>Plays the particles with those of their children.</summary>
    public void PlayParticles(ParticleSystem particle)
    {
        foreach (var p in particle.GameObject.GetComponentsInChildren<ParticleSystem>())
            p.Play();
    }
}
