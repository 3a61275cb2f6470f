using System.Numerics;

namespace Lumetra.Engine.Paths;

public sealed partial class BezierPath
{
    /// <summary>The world point at a distance along the path.</summary>
    public Vector3 GetPointAtDistance(float distance, EndOfPathInstruction end = EndOfPathInstruction.Loop)
    {
        Build();
        if (samples.Count == 0)
            return Transform.Position;
        var (i, t) = Locate(Wrap(distance, end));
        return i + 1 < samples.Count ? Vector3.Lerp(samples[i], samples[i + 1], t) : samples[i];
    }

    /// <summary>The unit direction in which the path runs at a distance along it.</summary>
    public Vector3 GetDirectionAtDistance(float distance, EndOfPathInstruction end = EndOfPathInstruction.Loop)
    {
        Build();
        if (samples.Count < 2)
            return Vector3.UnitX;
        var (i, _) = Locate(Wrap(distance, end));
        i = Math.Min(i, samples.Count - 2);
        var d = samples[i + 1] - samples[i];
        return d.LengthSquared() < 1e-12f ? Vector3.UnitX : Vector3.Normalize(d);
    }

    /// <summary>The turn about z that points an object's x axis along the path at a distance along it.</summary>
    public Quaternion GetRotationAtDistance(float distance, EndOfPathInstruction end = EndOfPathInstruction.Loop)
    {
        var d = GetDirectionAtDistance(distance, end);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(d.Y, d.X));
    }

    /// <summary>The distance along the path of its point nearest to a world place.</summary>
    public float GetClosestDistanceAlongPath(Vector3 world)
    {
        Build();
        var best = 0f;
        var bestSquared = float.MaxValue;
        for (var i = 0; i + 1 < samples.Count; i++)
        {
            var a = samples[i];
            var ab = samples[i + 1] - a;
            var ll = ab.LengthSquared();
            var t = ll < 1e-12f ? 0f : Math.Clamp(Vector3.Dot(world - a, ab) / ll, 0f, 1f);
            var squared = Vector3.DistanceSquared(world, a + ab * t);
            if (squared < bestSquared)
            {
                bestSquared = squared;
                best = lengths[i] + (lengths[i + 1] - lengths[i]) * t;
            }
        }
        return best;
    }

    private float Wrap(float distance, EndOfPathInstruction end)
    {
        var length = lengths[^1];
        if (length <= 0f)
            return 0f;
        switch (end)
        {
            case EndOfPathInstruction.Stop:
                return Math.Clamp(distance, 0f, length);
            case EndOfPathInstruction.Reverse:
                var twice = Mod(distance, 2f * length);
                return twice > length ? 2f * length - twice : twice;
            default:
                return Mod(distance, length);
        }
    }

    private static float Mod(float a, float b)
    {
        var r = a % b;
        return r < 0f ? r + b : r;
    }

    /// <summary>The sample before a distance along the path and the share of the way to the next one.</summary>
    private (int Index, float T) Locate(float distance)
    {
        var i = lengths.BinarySearch(distance);
        if (i >= 0)
            return (i, 0f);
        i = Math.Max(0, ~i - 1);
        if (i + 1 >= lengths.Count)
            return (lengths.Count - 1, 0f);
        var span = lengths[i + 1] - lengths[i];
        return (i, span <= 0f ? 0f : (distance - lengths[i]) / span);
    }
}
