using System.Numerics;
using Lumetra.Engine.Visuals;

namespace Lumetra.Engine.Tweening;

public sealed partial class Tweens
{
    public ValueTween<float> To(Func<float> get, Action<float> set, float end, float duration) =>
        Add(
            new ValueTween<float>(get, set, end, duration, static (a, b, t) => a + (b - a) * t, static (a, b) => a + b)
        );

    public ValueTween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        Add(new ValueTween<Vector2>(get, set, end, duration, Vector2.Lerp, static (a, b) => a + b));

    public ValueTween<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        Add(new ValueTween<Vector3>(get, set, end, duration, Vector3.Lerp, static (a, b) => a + b));

    public ValueTween<Color> To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        Add(new ValueTween<Color>(get, set, end, duration, Color.Lerp, static (a, b) => a + b));

    /// <summary>A tween from a given start value rather than the value read when the delay ends.</summary>
    public ValueTween<float> FromTo(Action<float> set, float from, float end, float duration) =>
        Add(
            new ValueTween<float>(
                () => from,
                set,
                end,
                duration,
                static (a, b, t) => a + (b - a) * t,
                static (a, b) => a + b,
                from,
                true
            )
        );

    /// <summary>Turns an angle to an absolute end the shorter way round.</summary>
    public AngleTween ToAngle(Func<float> get, Action<float> set, float end, float duration) =>
        Add(new AngleTween(get, set, end, duration));

    /// <summary>A decaying shake of a point about where it is when the delay ends.</summary>
    public PunchTween<Vector3> Punch(
        Func<Vector3> get,
        Action<Vector3> set,
        Vector3 punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1f
    ) =>
        Add(
            new PunchTween<Vector3>(get, set, punch, duration, vibrato, elasticity, static (p, k) => p * k, Vector3.Add)
        );

    /// <summary>A decaying shake of a number, such as an angle, about its value when the delay ends.</summary>
    public PunchTween<float> Punch(
        Func<float> get,
        Action<float> set,
        float punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1f
    ) =>
        Add(
            new PunchTween<float>(
                get,
                set,
                punch,
                duration,
                vibrato,
                elasticity,
                static (p, k) => p * k,
                static (a, b) => a + b
            )
        );

    /// <summary>A pause that only calls back: a delayed call on the tween clock.</summary>
    public Tween Delay(float seconds, Action action) =>
        Add(
                new ValueTween<float>(
                    static () => 0f,
                    static _ => { },
                    0f,
                    seconds,
                    static (a, _, _) => a,
                    static (a, _) => a
                )
            )
            .OnComplete(action);
}
