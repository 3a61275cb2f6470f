namespace Lumetra.Engine.Tweening;

/// <summary>Turns an angle in degrees to an absolute end the shorter way round, or by an amount when relative.</summary>
public sealed class AngleTween : Tween
{
    private readonly Func<float> getter;
    private readonly Action<float> setter;
    private readonly float endValue;
    private float start;
    private float end;

    internal AngleTween(Func<float> getter, Action<float> setter, float end, float duration)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        endValue = end;
    }

    /// <summary>The signed turn from one angle to another, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f)
            d -= 360f;
        else if (d <= -180f)
            d += 360f;
        return d;
    }

    protected override void Capture()
    {
        start = getter();
        end = IsRelative ? start + endValue : endValue;
    }

    protected override void Apply(float t)
    {
        if (t <= 0f)
            setter(start);
        else if (t >= 1f)
            setter(end);
        else
        {
            var turn = IsRelative ? end - start : DeltaAngle(start, end);
            setter(start + turn * Easing.Evaluate(Ease, t));
        }
    }
}
