/*
 * Turns a tween's linear progress into the curve its value follows. A tween holds an Ease and can
 * pass it with t to Evaluate, as AngleTween does. Evaluate settles both ends itself, picks a
 * formula for the rest and leaves the bounce to a helper; no state is kept between calls.
 */
namespace Lumetra.Engine.Tweening;

/// <summary>The shape of a tween's progress; quadratic ease-out unless a tween says otherwise.</summary>
public enum Ease
{
    /// <summary>
    /// Value 0, so also default(Ease); the fallback arm of Evaluate repeats its formula.
    /// </summary>
    OutQuad,
    Linear,
    InQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    InOutBack,
    OutBounce,
    OutElastic,
}

/// <summary>Maps linear progress 0..1 onto eased progress; every ease maps 0 to 0 and 1 to 1 exactly.</summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f)
            return 0f;
        // OutElastic's formula would give about 1.0005 at t = 1.
        if (t >= 1f)
            return 1f;
        // Sets the overshoot: InBack dips to about -0.1 near t = 0.42.
        const float back = 1.70158f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : -1f + (4f - 2f * t) * t,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InBack => t * t * ((back + 1f) * t - back),
            Ease.OutBack => 1f + (back + 1f) * MathF.Pow(t - 1f, 3f) + back * MathF.Pow(t - 1f, 2f),
            Ease.InOutBack => t < 0.5f
                ? MathF.Pow(2f * t, 2f) * ((back * 1.525f + 1f) * 2f * t - back * 1.525f) / 2f
                : (MathF.Pow(2f * t - 2f, 2f) * ((back * 1.525f + 1f) * (t * 2f - 2f) + back * 1.525f) + 2f) / 2f,
            Ease.OutBounce => Bounce(t),
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f,
            _ => t * (2f - t),
        };
    }

    /// <summary>
    /// Four parabolas of equal steepness that reach 1 where they meet. The assignment runs before
    /// the last factor is read, so both use the shifted t: 0.5 becomes about -0.045, giving 0.0156
    /// + 0.75 = 0.766.
    /// </summary>
    private static float Bounce(float t)
    {
        const float n = 7.5625f,
            d = 2.75f;
        if (t < 1f / d)
            return n * t * t;
        if (t < 2f / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
