using System.Numerics;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Level035;

/// <summary>Gives a part's animator its two looks: taken up it swells a little, and put down it settles back.</summary>
public sealed class MonoLiftLevel035 : CachedBehaviour
{
    /// <summary>How much bigger a part is while held.</summary>
    public float lift = 1.08f;

    /// <summary>Seconds that the swelling or settling takes.</summary>
    public float time = 0.12f;

    protected override void Setup()
    {
        var animator = GameObject.GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
        animator.AddState(Scale(ActorObstacleLevel035.AnimSelected, lift));
        animator.AddState(Scale(ActorObstacleLevel035.AnimIdle, 1f));
    }

    private AnimatorState Scale(string name, float to)
    {
        var from = 1f;
        return new AnimatorState(
            name,
            time,
            (part, at) =>
            {
                if (at <= 0f)
                    from = part.Transform.LocalScale.X;
                var t = time <= 0f ? 1f : Math.Clamp(at / time, 0f, 1f);
                var s = from + (to - from) * t;
                part.Transform.LocalScale = new Vector3(s, s, 1f);
            }
        );
    }
}
