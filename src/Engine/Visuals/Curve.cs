namespace Lumetra.Engine.Visuals;

/// <summary>One key of a curve: a value at a time in seconds.</summary>
public readonly record struct Keyframe(float Time, float Value);

/// <summary>A value over time through keys: straight between them, or smooth with gentle slopes and flat ends.</summary>
public sealed class Curve
{
    private readonly Keyframe[] keys;

    /// <summary>Keys in any order; at least one.</summary>
    public Curve(params Keyframe[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("a curve needs a key");
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>Eases in and out of every key instead of running straight between them.</summary>
    public bool Smooth { get; init; }

    /// <summary>The time of the last key.</summary>
    public float Length => keys[^1].Time;

    /// <summary>A straight run from one value to another over a length of time.</summary>
    public static Curve Line(float from, float to, float seconds) =>
        new(new Keyframe(0, from), new Keyframe(seconds, to));

    /// <summary>The value at a time; before the first key and after the last, the value of that key.</summary>
    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;
        var i = 1;
        while (keys[i].Time < time)
            i++;
        var a = keys[i - 1];
        var b = keys[i];
        var span = b.Time - a.Time;
        if (span <= 0)
            return b.Value;
        var t = (time - a.Time) / span;
        if (!Smooth)
            return a.Value + (b.Value - a.Value) * t;
        var ma = Slope(i - 1) * span;
        var mb = Slope(i) * span;
        var t2 = t * t;
        var t3 = t2 * t;
        return (2 * t3 - 3 * t2 + 1) * a.Value + (t3 - 2 * t2 + t) * ma + (-2 * t3 + 3 * t2) * b.Value + (t3 - t2) * mb;
    }

    // The slope at a key: flat at the ends, elsewhere the slope between its neighbours.
    private float Slope(int i)
    {
        if (i == 0 || i == keys.Length - 1)
            return 0f;
        var span = keys[i + 1].Time - keys[i - 1].Time;
        return span <= 0 ? 0f : (keys[i + 1].Value - keys[i - 1].Value) / span;
    }
}
