using System.Numerics;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Paths;

/// <summary>
/// A curved path of cubic segments in its object's space, measured in the world: points and turns at a distance along
/// it, and the distance of the point of it nearest to a place.
/// </summary>
/// <remarks>
/// <see cref="Points"/> run anchor, control, control, anchor, …; a closed path adds two controls that lead from the
/// last anchor back to the first.
/// </remarks>
public sealed partial class BezierPath : Component
{
    /// <summary>Straight pieces that each segment is measured by.</summary>
    public const int Resolution = 32;

    private List<Vector3> points = [];
    private bool closed;

    [NonSerialized]
    private List<Vector3> samples = [];

    [NonSerialized]
    private List<float> lengths = [];

    [NonSerialized]
    private bool dirty = true;

    [NonSerialized]
    private Matrix3x2 builtFor;

    [NonSerialized]
    private float builtForZ;

    /// <summary>Raised when the path was edited or rebuilt through <see cref="NotifyChanged"/>.</summary>
    [field: NonSerialized]
    public event Action? Changed;

    public List<Vector3> Points
    {
        get => points;
        set
        {
            points = value;
            dirty = true;
        }
    }

    public bool IsClosed
    {
        get => closed;
        set
        {
            closed = value;
            dirty = true;
        }
    }

    public int SegmentCount =>
        points.Count < 4 ? 0
        : closed ? points.Count / 3
        : (points.Count - 1) / 3;

    /// <summary>The length of the path in world units.</summary>
    public float Length
    {
        get
        {
            Build();
            return lengths.Count == 0 ? 0f : lengths[^1];
        }
    }

    /// <summary>Lays the path through the anchors with smooth turns, its controls set a third of the way to the neighbours.</summary>
    public void SetAnchors(IReadOnlyList<Vector3> anchors, bool isClosed = false)
    {
        var made = new List<Vector3>();
        var n = anchors.Count;
        for (var i = 0; i < n; i++)
        {
            var last = i == n - 1;
            if (last && !isClosed)
            {
                made.Add(anchors[i]);
                break;
            }
            var next = anchors[(i + 1) % n];
            made.Add(anchors[i]);
            made.Add(anchors[i] + Tangent(anchors, i, isClosed) * Vector3.Distance(anchors[i], next) / 3f);
            made.Add(next - Tangent(anchors, (i + 1) % n, isClosed) * Vector3.Distance(anchors[i], next) / 3f);
        }
        points = made;
        closed = isClosed && n > 1;
        NotifyChanged();
    }

    /// <summary>Takes the path's points anew and tells those who follow it.</summary>
    public void NotifyChanged()
    {
        dirty = true;
        Changed?.Invoke();
    }

    private static Vector3 Tangent(IReadOnlyList<Vector3> anchors, int i, bool isClosed)
    {
        var n = anchors.Count;
        var prev =
            i > 0 ? anchors[i - 1]
            : isClosed ? anchors[n - 1]
            : anchors[i];
        var next =
            i < n - 1 ? anchors[i + 1]
            : isClosed ? anchors[0]
            : anchors[i];
        var d = next - prev;
        return d.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(d);
    }

    /// <summary>Samples the path in world space, again whenever its points or its object's pose changed.</summary>
    private void Build()
    {
        var m = Transform.WorldMatrix;
        var z = Transform.Position.Z;
        if (!dirty && m == builtFor && z == builtForZ)
            return;
        dirty = false;
        builtFor = m;
        builtForZ = z;
        samples.Clear();
        lengths.Clear();
        var segments = SegmentCount;
        for (var s = 0; s < segments; s++)
        {
            var i = s * 3;
            var (p0, p1, p2, p3) = (points[i], points[i + 1], points[i + 2], points[(i + 3) % points.Count]);
            for (var k = s == 0 ? 0 : 1; k <= Resolution; k++)
                Add(Transform.TransformPoint(Cubic(p0, p1, p2, p3, k / (float)Resolution)));
        }
        if (segments == 0 && points.Count > 0)
            Add(Transform.TransformPoint(points[0]));
    }

    private void Add(Vector3 p)
    {
        lengths.Add(samples.Count == 0 ? 0f : lengths[^1] + Vector3.Distance(samples[^1], p));
        samples.Add(p);
    }

    private static Vector3 Cubic(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }
}
