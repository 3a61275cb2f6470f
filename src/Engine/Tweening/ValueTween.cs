/*
 * Drives one value from a start to an end through the setter. Capture fixes both ends and Apply
 * writes the value for a progress t, so Capture must run first: until then end is only default.
 */
namespace Lumetra.Engine.Tweening;

/// <summary>A tween of one value through a getter and a setter.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private readonly Func<T, T, T> add;
    private readonly T endValue;
    private readonly bool fromSet;
    private T start = default!;
    private T end = default!;

    internal ValueTween(
        Func<T> getter,
        Action<T> setter,
        T endValue,
        float duration,
        Func<T, T, float, T> lerp,
        Func<T, T, T> add,
        T? from = default,
        bool hasFrom = false
    )
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
        this.lerp = lerp;
        this.add = add;
        fromSet = hasFrom;
        if (hasFrom)
            start = from!;
    }

    protected override void Capture()
    {
        // A start given to the constructor is kept; otherwise the getter is read here, not at
        // construction.
        if (!fromSet)
            start = getter();
        end = IsRelative ? add(start, endValue) : endValue;
    }

    protected override void Apply(float t)
    {
        // Both ends skip easing and lerp, so the exact start or end value is written without
        // rounding.
        if (t <= 0f)
            setter(start);
        else if (t >= 1f)
            setter(end);
        else
            setter(lerp(start, end, Easing.Evaluate(Ease, t)));
    }
}
