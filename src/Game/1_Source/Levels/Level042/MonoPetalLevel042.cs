using Lumetra.Engine.Actors;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Level042;

/// <summary>
/// Gives a petal's animator its two looks: its glow fades in while the bool "Pressed" holds, and out when it does
/// not, each from wherever the glow stood.
/// </summary>
public sealed class MonoPetalLevel042 : CachedBehaviour
{
    public const string StateLit = "Lit";
    public const string StateUnlit = "Unlit";

    /// <summary>The petal's light, clear while it is dark.</summary>
    public SpriteRenderer glow = null!;

    /// <summary>Seconds that the glow takes to come or go.</summary>
    public float fade = 0.2f;

    protected override void Setup()
    {
        var animator = GameObject.GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
        animator.AddState(Fade(StateLit, 1f));
        animator.AddState(Fade(StateUnlit, 0f));
        animator.AddTransition(new AnimatorTransition(null, StateLit, ActorObstacleLevel042Flower.AnimKeyBoolPressed));
        animator.AddTransition(
            new AnimatorTransition(null, StateUnlit, ActorObstacleLevel042Flower.AnimKeyBoolPressed, false)
        );
    }

    private AnimatorState Fade(string name, float to)
    {
        var from = 0f;
        return new AnimatorState(
            name,
            fade,
            (_, time) =>
            {
                if (time <= 0f)
                    from = glow.Color.A;
                var t = fade <= 0f ? 1f : Math.Clamp(time / fade, 0f, 1f);
                glow.Color = glow.Color with { A = from + (to - from) * t };
            }
        );
    }
}
