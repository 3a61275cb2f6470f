namespace Lumetra.Engine.Tweening;

/// <summary>One key of a curve: a value at a time, with the slopes at which the curve comes in and goes out.</summary>
/// <remarks>An infinite slope holds the value of the key until the next one.</remarks>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>A designer's curve of values over time: cubic between its keys by their slopes, flat beyond its ends.</summary>
[Serializable]
public sealed class AnimationCurve
{
    public AnimationCurve() { }

    public AnimationCurve(params Keyframe[] keys) => Keys = [.. keys];

    /// <summary>The keys in order of time.</summary>
    public List<Keyframe> Keys { get; set; } = [];

    /// <summary>The time of the last key; 0 for an empty curve.</summary>
    public float LastTime => Keys.Count == 0 ? 0f : Keys[^1].Time;

    public float LastValue => Keys.Count == 0 ? 0f : Keys[^1].Value;

    /// <summary>A straight line from one key to the other.</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var span = timeEnd - timeStart;
        var slope = span == 0f ? 0f : (valueEnd - valueStart) / span;
        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, slope, slope),
            new Keyframe(timeEnd, valueEnd, slope, slope)
        );
    }

    /// <summary>A curve that eases in and out between the two keys, flat at both.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public float Evaluate(float time)
    {
        var keys = Keys;
        if (keys.Count == 0)
            return 0f;
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Count; i++)
        {
            var b = keys[i];
            if (time > b.Time)
                continue;
            return Between(keys[i - 1], b, time);
        }
        return keys[^1].Value;
    }

    private static float Between(Keyframe a, Keyframe b, float time)
    {
        var span = b.Time - a.Time;
        if (span <= 0f)
            return b.Value;
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
            return time < b.Time ? a.Value : b.Value;
        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
    }
}
