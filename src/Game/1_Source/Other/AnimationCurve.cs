namespace KavrinGames.Lumetra2;

/// <summary>One key of a curve: a value at a time.</summary>
public readonly record struct CurveKey(float Time, float Value);

/// <summary>A designer's curve of values over time, straight between its keys and flat beyond its ends.</summary>
public sealed class AnimationCurve
{
    public List<CurveKey> keys = [];

    public AnimationCurve() { }

    public AnimationCurve(params CurveKey[] keys) => this.keys = [.. keys];

    /// <summary>The time of the last key; 0 for an empty curve.</summary>
    public float LastTime => keys.Count == 0 ? 0f : keys[^1].Time;

    public float LastValue => keys.Count == 0 ? 0f : keys[^1].Value;

    public float Evaluate(float time)
    {
        if (keys.Count == 0)
            return 0f;
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Count; i++)
        {
            var (a, b) = (keys[i - 1], keys[i]);
            if (time > b.Time)
                continue;
            var span = b.Time - a.Time;
            return span <= 0f ? b.Value : a.Value + (b.Value - a.Value) * ((time - a.Time) / span);
        }
        return keys[^1].Value;
    }
}
