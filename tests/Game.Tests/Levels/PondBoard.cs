using System.Numerics;
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level020;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace Game.Tests.Levels;

/// <summary>A pond of sections under a grid of points in a test room, with fish and a finger that draws fences.</summary>
internal sealed class PondBoard
{
    public const float Spacing = 0.7f;

    private readonly TestRoom room;
    private readonly Dictionary<GridPoint, Transform> pegs = [];

    public PondBoard(TestRoom room, int across, int up, int maxFishes, params FencePuzzle.Fish[] fishes)
    {
        this.room = room;
        var pond = room.World.CreateObject("pond", room.Holder);
        Grid = room.World.CreateObject("grid", pond.Transform).Transform;
        Grid.LocalPosition = new Vector3(-across * Spacing / 2, -up * Spacing / 2, 0);
        var template = room.World.CreateObject("fence", Grid);
        template.AddComponent<SpriteRenderer>();
        Answer = room.Sprite("answer", pond.Transform, Color.Clear);
        Puzzle = pond.AddComponent<ActorObstacleLevel020Puzzle>();
        for (var x = 0; x <= across; x++)
        {
            for (var y = 0; y <= up; y++)
            {
                var peg = room.World.CreateObject($"p-{x}-{y}", Grid);
                peg.Layer = KavrinGames.Lumetra2.Layers.Popup;
                peg.Transform.LocalPosition = new Vector3(x * Spacing, y * Spacing, 0);
                var patch = peg.AddComponent<BoxCollider2D>();
                patch.Size = new Vector2(Spacing);
                Puzzle.points.Add(new FencePuzzle.Point { collider = patch, position = new GridPoint(x, y) });
                pegs[new GridPoint(x, y)] = peg.Transform;
            }
        }
        Puzzle.gridHolder = Grid;
        Puzzle.lineTemplate = template;
        Puzzle.fieldSize = new GridPoint(across, up);
        Puzzle.pointSize = Spacing;
        Puzzle.maxFishesInArea = maxFishes;
        Puzzle.fishes = [.. fishes];
        Puzzle.solveView = [Answer];
        room.Launch();
        Puzzle.Interactable = true;
        Log = new PuzzleLog(room, Puzzle);
        // The pond lies in a close-up, which holds the view still while the finger draws.
        room.Camera.SetMoveBlock(this, true);
        // A first release at the start of play would count as a quick one.
        room.Wait(1f);
    }

    public ActorObstacleLevel020Puzzle Puzzle { get; }
    public Transform Grid { get; }
    public SpriteRenderer Answer { get; }
    public PuzzleLog Log { get; }

    public static FencePuzzle.Fish Fish(int x, int y, int space, int kind = 0) =>
        new()
        {
            position = new GridPoint(x, y),
            requireSpace = space,
            typeIndex = kind,
        };

    public Vector2 Screen(int x, int y) => room.ScreenOf(pegs[new GridPoint(x, y)].Position2);

    /// <summary>One unbroken press through the points in turn, let go on the last, then a pause.</summary>
    public void Stroke(params (int X, int Y)[] way)
    {
        room.Press(Screen(way[0].X, way[0].Y));
        for (var i = 1; i < way.Length; i++)
            room.Slide(Screen(way[i - 1].X, way[i - 1].Y), Screen(way[i].X, way[i].Y), steps: 6);
        room.Release();
        room.Wait(0.2f);
    }

    public void Tap(int x, int y)
    {
        room.Press(Screen(x, y));
        room.Release();
    }

    public bool Fenced(int ax, int ay, int bx, int by) =>
        Puzzle.IsConnected(new GridPoint(ax, ay), new GridPoint(bx, by));

    /// <summary>The fence pieces that stand in the pond, by their pictures.</summary>
    public int Pieces =>
        GameObject.Exists(Grid.GameObject)
            ? Grid.Children.Count(c => c.GameObject.ActiveSelf && !pegs.ContainsValue(c))
            : 0;
}
