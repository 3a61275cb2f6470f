namespace Lumetra.Engine.Tweening;

/// <summary>
/// A decaying shake about the value read when the delay ends: out towards the punch, back past the start by the
/// elasticity, ever smaller, and exactly back at the start at the end. Its ease is not used.
/// </summary>
public sealed class PunchTween<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, float, T> offset;
    private readonly Func<T, T, T> add;
    private readonly T punch;
    private readonly int vibrato;
    private readonly float elasticity;
    private T start = default!;

    internal PunchTween(
        Func<T> getter,
        Action<T> setter,
        T punch,
        float duration,
        int vibrato,
        float elasticity,
        Func<T, float, T> scale,
        Func<T, T, T> add
    )
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.punch = punch;
        this.vibrato = Math.Max(1, vibrato);
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
        offset = scale;
        this.add = add;
    }

    /// <summary>The share of the punch at linear progress t: 0 at both ends, its lobes shrinking to nothing.</summary>
    public float Shape(float t)
    {
        if (t <= 0f || t >= 1f)
            return 0f;
        var wave = MathF.Sin(t * vibrato * MathF.PI);
        return (wave >= 0 ? wave : wave * elasticity) * (1f - t);
    }

    protected override void Capture() => start = getter();

    protected override void Apply(float t) => setter(t <= 0f || t >= 1f ? start : add(start, offset(punch, Shape(t))));
}
