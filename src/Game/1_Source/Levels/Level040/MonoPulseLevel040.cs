using System.Numerics;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Level040;

/// <summary>Gives its object's animator one state: the object swells or sinks to a scale and comes back, as a press or a shine.</summary>
public sealed class MonoPulseLevel040 : CachedBehaviour
{
    /// <summary>The state's name, as the puzzle plays it.</summary>
    public string animKey = ActorObstacleLevel040.AnimNamePress;

    /// <summary>The scale at the height of the pulse, 1 being the object's own.</summary>
    public float scale = 0.85f;

    /// <summary>Seconds until the object is as it was.</summary>
    public float length = 0.3f;

    protected override void Setup()
    {
        var animator = GameObject.GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
        var rest = Transform.LocalScale;
        animator.AddState(
            new AnimatorState(
                animKey,
                length,
                (obj, time) =>
                {
                    var t = length <= 0f ? 1f : Math.Clamp(time / length, 0f, 1f);
                    obj.Transform.LocalScale = rest * (1f + (scale - 1f) * MathF.Sin(t * MathF.PI));
                }
            )
        );
    }
}
