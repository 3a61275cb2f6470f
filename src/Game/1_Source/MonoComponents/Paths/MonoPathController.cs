using System.Numerics;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Hosting;
using Lumetra.Engine.Paths;
using Lumetra.Engine.Scene;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>
/// The rail network of a puzzle: way points joined by connections, and pieces held on the segment between two of them,
/// kept on their rails after every frame's moves, snapped onto the way points they reach and freed when they leave.
/// Everything is placed in the controller's own space, so that the board can move with its close-up.
/// </summary>
public sealed partial class MonoPathController : MonoCachedSerialized, ITickLate
{
    public const string EventKeyWayPointWasAchieved = "WayPointWasAchieved";

    private static readonly Action<MovingObject, WayPoint> Nothing = static (_, _) => { };

    public List<WayPoint> wayPoints = [];
    public List<MovingObject> movingObjects = [];
    public float radiusToChangeDirection = 0.25f;
    public float distanceToSnap = 0.05f;
    public NodeGraph graphData = new();

    /// <summary>When set, the graph is not rebuilt on enable.</summary>
    public bool graphDataInitialized;
    public WayPoint? curChosenWP;
    public MovingObject? curChosenMO;

    /// <summary>A piece snapped onto a way point that has a marker.</summary>
    public event Action<MovingObject, WayPoint> OnWPAchieved = Nothing;

    protected override void HandleEnable()
    {
        World.Ticks.Add(this);
        if (!graphDataInitialized)
            RebuildGraph();
    }

    protected override void HandleDisable() => World.Ticks.Remove(this);

    /// <summary>A node for every way point at its world position, and a path for every pair of joined way points.</summary>
    public void RebuildGraph()
    {
        graphData.Clear();
        graphData.Log = WriteGraphLog;
        foreach (var wp in wayPoints)
            wp.nodeOnGraph = graphData.AddNode(wp.position);
        var joined = new HashSet<(WayPoint, WayPoint)>();
        foreach (var wp in wayPoints)
        {
            foreach (var other in wp.connections)
            {
                // Every link is entered on both ends: the second is no mistake, so it is not handed to the graph.
                if (other.nodeOnGraph == null || joined.Contains((other, wp)) || !joined.Add((wp, other)))
                    continue;
                graphData.AddPath(wp.nodeOnGraph!, other.nodeOnGraph);
            }
        }
    }

    private void WriteGraphLog(LogLevel level, string line)
    {
        if (level == LogLevel.Info)
            ProcessorDebug.Log(this, line);
        else
            ProcessorDebug.LogWarning(this, line);
    }

    /// <summary>Adds a way point at a place of the controller's space, or at its marker's place.</summary>
    public WayPoint AddWayPoint(Vector3 localPos, Transform? marker = null)
    {
        var wp = new WayPoint
        {
            localPos = marker == null ? localPos : LocalOf(marker),
            body = marker,
            transformCreated = marker != null,
            controller = this,
        };
        wayPoints.Add(wp);
        return wp;
    }

    /// <summary>Joins two way points on both ends; a pair joined already stays as it is.</summary>
    public void Connect(WayPoint a, WayPoint b)
    {
        if (!a.connections.Contains(b))
            a.connections.Add(b);
        if (!b.connections.Contains(a))
            b.connections.Add(a);
    }

    /// <summary>
    /// Builds the network from lists: a way point at each marker, in order, and a link for each pair of indices.
    /// </summary>
    public void Build(IEnumerable<Transform> markers, IEnumerable<(int From, int To)> links)
    {
        foreach (var marker in markers)
            AddWayPoint(Vector3.Zero, marker);
        Link(links);
    }

    /// <summary>Builds the network from places of the controller's space, without markers, and a link for each pair of indices.</summary>
    public void Build(IEnumerable<Vector3> points, IEnumerable<(int From, int To)> links)
    {
        foreach (var point in points)
            AddWayPoint(point);
        Link(links);
    }

    private void Link(IEnumerable<(int From, int To)> links)
    {
        foreach (var (from, to) in links)
            Connect(wayPoints[from], wayPoints[to]);
    }

    /// <summary>Puts a piece on the network, on the segment between two way points if given.</summary>
    public MovingObject AddMovingObject(Transform body, WayPoint? a = null, WayPoint? b = null)
    {
        var mo = new MovingObject
        {
            body = body,
            a = a,
            b = b,
            controller = this,
        };
        movingObjects.Add(mo);
        return mo;
    }

    /// <summary>A transform's place in the controller's space.</summary>
    private Vector3 LocalOf(Transform t) =>
        t.Parent == Transform ? t.LocalPosition : Transform.InverseTransformPoint(t.Position);

    private void Place(Transform t, Vector3 local)
    {
        if (t.Parent == Transform)
            t.LocalPosition = local;
        else
            t.Position = Transform.TransformPoint(local);
    }
}
