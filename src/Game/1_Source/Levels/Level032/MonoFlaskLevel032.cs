using System.Numerics;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Level032;

/// <summary>
/// Gives a flask's animator its two states: lifted, it rises and sways on the spot until set down; idle, it settles
/// back to where it stood.
/// </summary>
public sealed class MonoFlaskLevel032 : CachedBehaviour
{
    /// <summary>How far a lifted flask rises, in world units.</summary>
    public float lift = 0.15f;

    /// <summary>The widest sway of a lifted flask, in degrees.</summary>
    public float sway = 4f;

    /// <summary>Seconds of one sway, and of the rise and the settling.</summary>
    public float length = 1.2f;

    protected override void Setup()
    {
        var animator = GameObject.GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
        var rest = Transform.LocalPosition;
        var restAngle = Transform.LocalAngle;
        animator.AddState(
            new AnimatorState(
                ActorObstacleLevel032Flasks.AnimSelected,
                length,
                (flask, time) =>
                {
                    var rise = MathF.Min(1f, time * 4f / length);
                    flask.Transform.LocalPosition = rest + new Vector3(0f, lift * rise, 0f);
                    flask.Transform.LocalAngle = restAngle + sway * MathF.Sin(time / length * MathF.Tau) * rise;
                }
            )
            {
                Loop = true,
            }
        );
        var from = rest;
        var fromAngle = restAngle;
        animator.AddState(
            new AnimatorState(
                ActorObstacleLevel032Flasks.AnimIdle,
                length * 0.25f,
                (flask, time) =>
                {
                    // Played, it starts from wherever the lift left the flask.
                    if (time <= 0f)
                        (from, fromAngle) = (flask.Transform.LocalPosition, flask.Transform.LocalAngle);
                    var k = MathF.Min(1f, time / (length * 0.25f));
                    flask.Transform.LocalPosition = Vector3.Lerp(from, rest, k);
                    flask.Transform.LocalAngle = fromAngle + (restAngle - fromAngle) * k;
                }
            )
        );
    }
}
