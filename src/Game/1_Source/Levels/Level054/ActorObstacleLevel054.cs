using System.Numerics;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Timing;
using Lumetra.Engine.Tweening;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2;

/// <summary>
/// Pairs of end points on a board of points: a finger drawn from point to neighbouring point lays a line, which takes
/// its pair's colour when it runs from one end point to its partner; solved when every end point is joined to its
/// partner. Lines that do not end in end points at both ends are gone at the release.
/// </summary>
public sealed partial class ActorObstacleLevel054 : ActorObstacle, ITick
{
    private const float RayLength = 5f;
    private const float PointQueryLength = 300f;
    private const float SameHeight = 0.2f;
    private const float ColourTime = 0.5f;
    private const float HintShowTime = 2f;
    private static readonly Vector2[] Directions = [Vector2.UnitY, Vector2.UnitX, -Vector2.UnitY, -Vector2.UnitX];

    /// <summary>A point of the board: a coloured end point with its partner, or a plain point a line may pass.</summary>
    public sealed class Point
    {
        public bool isMainPoint;
        public Transform? requiredConnectionWith;
        public Color color = Color.White;
        public Collider2D collider = null!;

        [NonSerialized]
        public List<Point> neighbors = [];
    }

    /// <summary>A drawn line: its points in order, and the segment between each point and the next.</summary>
    public sealed class Line
    {
        public List<Point> points = [];
        public List<SpriteRenderer> views = [];

        public bool LineIsCompleted => points.Count >= 2 && points[0].isMainPoint && points[^1].isMainPoint;

        public int MainPointsCount => points.Count(p => p.isMainPoint);
    }

    public AudioPlayData audioOnInteract = new();
    public AudioPlayData audioOnValidConnect = new();

    /// <summary>One vertical segment centred on its origin; its drawn height is set to the length it spans.</summary>
    public SpriteRenderer lineTemplate = null!;

    /// <summary>The segments' parent, in the same local space as the points.</summary>
    public Transform holder = null!;
    public List<SpriteRenderer> solveView = [];
    public List<Point> points = [];

    [NonSerialized]
    public List<Line> lines = [];

    private readonly float clickInterval = 0.8f;
    private Point? from;
    private Point? to;
    private Point? pressed;
    private bool leftPress;
    private float lastClickTimePassed;
    private bool setUp;
    private bool lostNeighbours;

    protected override void HandleSetup()
    {
        setUp = true;
        FindNeighbours();
        foreach (var sprite in solveView)
            sprite.Color = sprite.Color with { A = 0f };
    }

    /// <summary>
    /// Casts from each point with every other point's collider on, whatever the puzzle's state, so that a ray finds a
    /// neighbour that is switched off now; every collider is then left as it was.
    /// </summary>
    private void FindNeighbours()
    {
        var were = points.Select(p => p.collider.Enabled).ToList();
        // Only the points' own layers: a board found again while its close-up is open lies over the room's things.
        var mask = points.Aggregate(0, (m, p) => m | Layers.Mask(p.collider.GameObject.Layer));
        foreach (var point in points)
            point.collider.Enabled = true;
        foreach (var point in points)
        {
            point.neighbors.Clear();
            point.collider.Enabled = false;
            foreach (var direction in Directions)
            {
                var hit = World.Physics.Raycast(point.collider.Transform.Position2, direction, RayLength, mask);
                if (hit.Collider != null && points.Find(p => p.collider == hit.Collider) is { } next)
                    point.neighbors.Add(next);
            }
            point.collider.Enabled = true;
        }
        for (var i = 0; i < points.Count; i++)
            points[i].collider.Enabled = were[i];
    }

    protected override void HandleDisable()
    {
        while (lines.Count > 0)
            DestroyLine(lines[0]);
        foreach (var point in points)
            point.neighbors.Clear();
        from = to = pressed = null;
        lostNeighbours = setUp;
    }

    protected override void HandleInteractableChanged()
    {
        var on = Interactable;
        foreach (var point in points)
            point.collider.Enabled = on;
    }

    protected override void HandleGestureDropped() => from = to = pressed = null;

    protected override bool HandleCheckSolve()
    {
        var open = points.Where(p => p.isMainPoint).ToList();
        foreach (var line in lines)
        {
            var first = line.points.Find(p => p.isMainPoint);
            var last = line.points.FindLast(p => p.isMainPoint);
            if (first != null && last != null && Partners(first, last) && Partners(last, first))
            {
                open.Remove(first);
                open.Remove(last);
            }
        }
        return open.Count == 0;
    }

    private static bool Partners(Point a, Point b) =>
        a.requiredConnectionWith != null && a.requiredConnectionWith == b.collider.Transform;

    protected override void HandleSolved()
    {
        foreach (var sprite in solveView.Concat(lines.SelectMany(l => l.views)))
        {
            sprite.DOKill();
            sprite.DOColor(new Color(1, 1, 1, 0), ColourTime);
        }
    }

    /// <summary>Shows the answer without drawing it: every line goes, and the answer picture comes in at half strength.</summary>
    protected override IEnumerator<object?> Solve()
    {
        while (lines.Count > 0)
            DestroyLine(lines[0]);
        foreach (var sprite in solveView)
            sprite.DOColor(sprite.Color with { A = 0.5f }, 1f);
        yield return Wait.Seconds(HintShowTime);
    }
}
