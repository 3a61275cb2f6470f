using Lumetra.Engine.Actors;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Timing;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>
/// A pond of square sections under a grid of points: the finger draws straight fences from point to point, and the
/// pond is solved when every pen holds no more fish than allowed, of one kind, with room for all of them.
/// </summary>
public abstract partial class FencePuzzle : ActorObstacle, ITick
{
    /// <summary>A grid point: where a fence starts or ends; its collider is the patch of grid that stands for it.</summary>
    public sealed class Point
    {
        public Collider2D collider = null!;
        public GridPoint position;
        public List<Connection> connections = [];
    }

    /// <summary>One fence piece, a grid step long, between two points in the order they were joined.</summary>
    public sealed class Connection
    {
        public Point a = null!;
        public Point b = null!;
        public GameObject view = null!;
    }

    /// <summary>A fish in its section: how many sections it needs, and its kind.</summary>
    public sealed class Fish
    {
        public GridPoint position;
        public int requireSpace;
        public int typeIndex;
    }

    /// <summary>A pen: sections joined across unfenced edges, and the fish in them.</summary>
    public sealed class Area
    {
        public List<GridPoint> points = [];
        public List<Fish> fishes = [];
    }

    /// <summary>Seconds after a release within which a tap on a point takes its fences down.</summary>
    public const float ClickInterval = 0.8f;

    public Transform gridHolder = null!;
    public List<Point> points = [];
    public List<Fish> fishes = [];
    public List<SpriteRenderer> solveView = [];
    public AudioPlayData audioOnInteract = new();
    public int maxFishesInArea;
    public GridPoint fieldSize;
    public float pointSize;

    /// <summary>One horizontal fence piece a grid step long, centred on its origin; each fence is a copy.</summary>
    public GameObject lineTemplate = null!;

    public readonly List<Area> areas = [];

    protected override void HandleSetup() => lineTemplate.SetActive(false);

    /// <summary>Whether a fence joins the points at two grid places, for the hints that follow the player's fences.</summary>
    public bool IsConnected(GridPoint a, GridPoint b) =>
        PointAt(a) is { } p && PointAt(b) is { } q && IsConnected(p, q);

    protected override bool HandleCheckSolve()
    {
        UpdateAreas();
        foreach (var area in areas)
        {
            if (!Holds(area))
                return false;
        }
        gridHolder.GameObject.Destroy();
        return true;
    }

    private bool Holds(Area area)
    {
        if (area.fishes.Count > maxFishesInArea)
            return false;
        if (area.fishes.Sum(f => f.requireSpace) > area.points.Count)
            return false;
        return area.fishes.TrueForAll(f => f.typeIndex == area.fishes[0].typeIndex);
    }

    protected override void HandleSolved()
    {
        foreach (var sprite in solveView)
            Fade(sprite, 0f, 0.5f);
    }

    /// <summary>Shows the answer without drawing it: every fence comes down and the answer picture shows at half strength.</summary>
    protected override IEnumerator<object?> Solve()
    {
        foreach (var connection in GetAllConnections())
            DisconnectPoints(connection.a, connection.b);
        foreach (var sprite in solveView)
            Fade(sprite, 0.5f, 1f);
        yield return Wait.Seconds(2f);
    }

    private void Fade(SpriteRenderer sprite, float alpha, float time)
    {
        World.Tweens.Kill(sprite);
        World
            .Tweens.To(() => sprite.Color, c => sprite.Color = c, new Color(1f, 1f, 1f, alpha), time)
            .SetTarget(sprite);
    }
}
