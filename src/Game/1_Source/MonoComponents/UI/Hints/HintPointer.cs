using System.Numerics;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Scene;
using SceneComponent = Lumetra.Engine.Scene.Component;

namespace KavrinGames.Lumetra2;

/// <summary>
/// The motion of a hint pointer's hand: it stays upright, leaning a little, while the effect turns beneath it, and
/// either taps its target again and again or presses down once and holds, as a finger that drags.
/// </summary>
public sealed class HintPointer : SceneComponent, ITickLate
{
    /// <summary>Seconds of one tap, from touching the target to touching it again.</summary>
    public const float TapTime = 0.9f;

    /// <summary>How far, in screen pixels, the fingertip lifts off between taps.</summary>
    public const float Lift = 34f;

    public Transform hand = null!;
    public float lean = 24f;
    public bool taps = true;
    public float time;

    protected override void OnEnabled()
    {
        World.Ticks.Add(this);
        Pose();
    }

    protected override void OnDisabled() => World.Ticks.Remove(this);

    public void TickLate(float delta)
    {
        time += delta;
        Pose();
    }

    /// <summary>How far the fingertip is off its target now.</summary>
    public float Raised =>
        taps
            ? Lift * (0.5f + 0.5f * MathF.Cos(time * MathF.Tau / TapTime))
            : Lift * Math.Clamp(1f - time / 0.3f, 0f, 1f);

    private void Pose()
    {
        var a = lean * MathF.PI / 180f;
        // Away from the target along the finger, which points up and leans left.
        var away = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        hand.Angle = lean;
        hand.Position = Transform.Position + new Vector3(away * Raised, 0f);
    }
}
