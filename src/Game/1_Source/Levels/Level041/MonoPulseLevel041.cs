using Lumetra.Engine.Actors;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Level041;

/// <summary>Gives its object's animator a resting state and a pulse, a slow swell and sink, played while the bool "Pulse" holds.</summary>
public sealed class MonoPulseLevel041 : CachedBehaviour
{
    public const string AnimNameRest = "Rest";
    public const string AnimNamePulse = "Pulse";

    /// <summary>The scale at the height of the pulse, 1 being the object's own.</summary>
    public float scale = 1.08f;

    /// <summary>Seconds of one swell and sink.</summary>
    public float length = 0.6f;

    protected override void Setup()
    {
        var animator = GameObject.GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
        var rest = Transform.LocalScale;
        animator.AddState(new AnimatorState(AnimNameRest, 0f, (obj, _) => obj.Transform.LocalScale = rest));
        animator.AddState(
            new AnimatorState(
                AnimNamePulse,
                length,
                (obj, time) =>
                {
                    var t = length <= 0f ? 0f : time / length;
                    obj.Transform.LocalScale = rest * (1f + (scale - 1f) * MathF.Sin(t * MathF.PI));
                }
            )
            {
                Loop = true,
            }
        );
        animator.AddTransition(new AnimatorTransition(null, AnimNamePulse, ActorObstacleLevel041.AnimKeyPulse));
        animator.AddTransition(new AnimatorTransition(null, AnimNameRest, ActorObstacleLevel041.AnimKeyPulse, false));
        animator.Play(AnimNameRest);
    }
}
