using System.Numerics;
using KavrinGames.Lumetra2;
using Lumetra.Engine.Scene;

namespace Game.Tests.MonoComponents.Paths;

/// <summary>A puzzle's board of way points in a test room: markers by name, links, and pieces on the board.</summary>
internal sealed class RailBoard : IDisposable
{
    private readonly GameObject board;
    private readonly Dictionary<string, MonoPathController.WayPoint> points = [];

    /// <summary>Builds the board at a place of the room, with a marked way point for each entry (none: no marker).</summary>
    public RailBoard(Vector2 at = default, params (string Name, float X, float Y, bool Marked)[] wayPoints)
    {
        Room = new TestRoom();
        board = Room.World.Build("Board", Room.Holder);
        board.Transform.LocalPosition = new Vector3(at, 0);
        Paths = board.AddComponent<MonoPathController>();
        foreach (var (name, x, y, marked) in wayPoints)
        {
            Transform? marker = null;
            if (marked)
            {
                marker = Room.World.Build(name, board.Transform).Transform;
                marker.LocalPosition = new Vector3(x, y, 0);
            }
            points[name] = Paths.AddWayPoint(new Vector3(x, y, 0), marker);
        }
    }

    public RailBoard(params (string Name, float X, float Y)[] wayPoints)
        : this(default, [.. wayPoints.Select(p => (p.Name, p.X, p.Y, true))]) { }

    public TestRoom Room { get; }
    public MonoPathController Paths { get; }
    public Transform Transform => board.Transform;

    public MonoPathController.WayPoint this[string name] => points[name];

    public Transform Marker(string name) => points[name].body!;

    /// <summary>Joins the way points one after another.</summary>
    public RailBoard Join(params string[] chain)
    {
        for (var i = 1; i < chain.Length; i++)
            Paths.Connect(points[chain[i - 1]], points[chain[i]]);
        return this;
    }

    /// <summary>A piece at a place of the board, on the segment between two way points when they are named.</summary>
    public MonoPathController.MovingObject Piece(string name, Vector2 at, string? a = null, string? b = null)
    {
        var body = Room.World.Build(name, board.Transform).Transform;
        body.LocalPosition = new Vector3(at, 0);
        if (board.IsAwake)
            Room.World.Awaken(body.GameObject);
        return Paths.AddMovingObject(body, a == null ? null : points[a], b == null ? null : points[b]);
    }

    /// <summary>Wakes the board as a level's spawn does, and lets the rails take hold.</summary>
    public RailBoard Start()
    {
        Room.World.Awaken(board);
        Room.Step();
        return this;
    }

    /// <summary>Where a piece is on the board.</summary>
    public static Vector2 At(MonoPathController.MovingObject piece) =>
        new(piece.body!.LocalPosition.X, piece.body.LocalPosition.Y);

    /// <summary>Puts a piece somewhere, as a finger dragging it would, and lets a frame pass.</summary>
    public void Drag(MonoPathController.MovingObject piece, Vector2 to)
    {
        piece.body!.LocalPosition = new Vector3(to, 0);
        Room.Step();
    }

    public string Names(IEnumerable<MonoPathController.WayPoint?> route) =>
        string.Join("-", route.Select(wp => points.First(p => p.Value == wp).Key));

    public void Dispose() => Room.Dispose();
}
