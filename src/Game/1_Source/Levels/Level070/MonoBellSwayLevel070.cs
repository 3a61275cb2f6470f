using Lumetra.Engine.Actors;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2;

/// <summary>Gives the bell frame's animator its one state: the frame rocks on its pivot and settles, as a bell is struck.</summary>
public sealed class MonoBellSwayLevel070 : CachedBehaviour
{
    /// <summary>The state's name, as the bells' puzzle plays it.</summary>
    public string animKey = "Ring";

    /// <summary>The widest swing, in degrees.</summary>
    public float swing = 2.5f;

    /// <summary>Seconds until the frame is still again.</summary>
    public float length = 1.2f;

    protected override void Setup()
    {
        var animator = GameObject.GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
        var rest = Transform.LocalAngle;
        animator.AddState(
            new AnimatorState(
                animKey,
                length,
                (frame, time) =>
                {
                    var t = length <= 0f ? 1f : Math.Clamp(time / length, 0f, 1f);
                    frame.Transform.LocalAngle = rest + swing * MathF.Sin(t * MathF.Tau * 2.5f) * (1f - t);
                }
            )
        );
    }
}
