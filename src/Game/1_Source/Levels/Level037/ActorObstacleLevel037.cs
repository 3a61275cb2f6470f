using System.Numerics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Tweening;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Level037;

/// <summary>
/// Figures on the points of a small board drawn in perspective: a tap lifts one, a tap on a free point a knight's move
/// away sends it there, a tap on its own point puts it down; solved when every point that wants a colour holds one.
/// </summary>
public sealed partial class ActorObstacleLevel037 : ActorObstacle
{
    public enum Color
    {
        None,
        White,
        Black,
    }

    /// <summary>A point of the board: its tap target, which is also its way point's marker, and the colour it wants.</summary>
    public sealed class Point
    {
        public MonoInteractable button = null!;
        public Color requiredColor;

        /// <summary>The grid cell: x the column, y the row, 0 the nearest.</summary>
        public Vector2 position;
    }

    /// <summary>A figure: its body travels the board, its picture is lifted within it.</summary>
    public sealed class Figure
    {
        public Transform body = null!;
        public SpriteRenderer view = null!;
        public Color color;
        public Vector2 position;
    }

    public List<Figure> figures = [];

    /// <summary>A point's index is its name in the recorded and the stored taps.</summary>
    public List<Point> points = [];
    public MonoPathController pathCtrl = null!;
    public AudioPlayData audioOnUp = new();
    public AudioPlayData audioOnDown = new();
    public AudioPlayData audioOnMove = new();
    public AudioPlayData audioOnMiss = new();

    /// <summary>A lift takes 1 / animSpeed seconds; figures travel at twice animSpeed units a second.</summary>
    public float animSpeed = 3f;
    public List<int> solveActions = [];

    [NonSerialized]
    public List<int> playerActions = [];

    private Point? selectedPoint;
    private Figure? movingNow;
    private bool interacting;

    // The hint rewinds at twice the pace; kept apart from animSpeed so that an interrupted hint leaves it as it was.
    private float pace = 1f;

    private float LiftTime => 1f / (animSpeed * pace);

    // A tap under way is motion too: the hint starts only when the last one has come to rest.
    protected override bool IsMoving => interacting || movingNow != null || pathCtrl.IsMoving;

    protected override void HandleSetup()
    {
        foreach (var point in points)
            BindTap(point.button, () => ProcessInteract(point));
        OnHintCompleted += () => pace = 1f;
        foreach (var figure in figures)
        {
            // A figure stands exactly on its point and is drawn to the depth of its row from the start.
            if (PointAt(figure.position) is { } at)
                figure.body.Position = new Vector3(at.button.Transform.Position2, figure.body.Position.Z);
            ApplyDepth(figure, World.Random.Next(50));
        }
    }

    /// <summary>The public entry of a tap; the points take no taps while the board is locked.</summary>
    public void Interact(Point point) => ProcessInteract(point);

    private void ProcessInteract(Point p)
    {
        interacting = true;
        if (selectedPoint is not { } selected)
            Lift(p);
        else if (p == selected)
            PutDown(selected);
        else if (FigureAt(p.position) == null && IsKnightMove(selected.position, p.position))
            Travel(selected, p);
        else
            interacting = false;
    }

    private void Lift(Point p)
    {
        if (FigureAt(p.position) is not { } figure)
        {
            audioOnMiss.Play();
            interacting = false;
            return;
        }
        audioOnUp.Play();
        Lock();
        Track(figure.view.Transform.DOLocalMoveY(1f, LiftTime)).OnComplete(EndAnimation);
        selectedPoint = p;
        RecordPlayerAction(p);
    }

    private void PutDown(Point p)
    {
        var figure = FigureAt(p.position)!;
        Lock();
        Track(figure.view.Transform.DOLocalMoveY(0f, LiftTime))
            .OnComplete(() =>
            {
                audioOnDown.Play();
                EndAnimation();
            });
        selectedPoint = null;
        RemoveLastPlayerAction();
    }

    private void Travel(Point from, Point to)
    {
        var figure = FigureAt(from.position)!;
        Lock();
        movingNow = figure;
        var route = pathCtrl.FindPath(from.button.Transform, to.button.Transform);
        StartRoutine(Depth(figure));
        audioOnMove.Play();
        pathCtrl.MoveAlongPath(
            route,
            figure.body,
            2f * animSpeed * pace,
            () =>
                Track(figure.view.Transform.DOLocalMoveY(0f, LiftTime))
                    .OnComplete(() =>
                    {
                        audioOnDown.Play();
                        figure.position = to.position;
                        selectedPoint = null;
                        movingNow = null;
                        EndAnimation();
                        CheckSolve();
                    })
        );
        RecordPlayerAction(to);
    }

    private void EndAnimation()
    {
        Interactable = true;
        interacting = false;
    }

    public void RecordPlayerAction(Point point) => playerActions.Add(points.IndexOf(point));

    public void RemoveLastPlayerAction()
    {
        if (playerActions.Count > 0)
            playerActions.RemoveAt(playerActions.Count - 1);
    }

    private static bool IsKnightMove(Vector2 a, Vector2 b)
    {
        var (dx, dy) = (Math.Abs(Cell(a.X) - Cell(b.X)), Math.Abs(Cell(a.Y) - Cell(b.Y)));
        return (dx, dy) is (1, 2) or (2, 1);
    }

    private static int Cell(float v) => (int)MathF.Round(v);

    private static bool Same(Vector2 a, Vector2 b) => Cell(a.X) == Cell(b.X) && Cell(a.Y) == Cell(b.Y);

    private Figure? FigureAt(Vector2 cell) => figures.Find(f => Same(f.position, cell));

    private Point? PointAt(Vector2 cell) => points.Find(p => Same(p.position, cell));

    protected override bool HandleCheckSolve() =>
        points.TrueForAll(p => p.requiredColor == Color.None || FigureAt(p.position)?.color == p.requiredColor);
}
