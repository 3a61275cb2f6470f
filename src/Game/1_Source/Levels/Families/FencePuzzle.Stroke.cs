using System.Numerics;
using Lumetra.Engine.Physics;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public abstract partial class FencePuzzle
{
    private readonly List<Collider2D> hits = [];
    private Point? from;
    private Point? to;
    private List<Point>? prevLine;
    private List<Connection> prevConnections = [];
    private float lastClickTimePassed;

    // Whether the press has been anywhere but its own point: then its release draws and never takes fences down.
    private bool strayed;

    public void Tick(float delta)
    {
        if (!Interactable)
            return;
        var pointer = World.Pointer;
        // An idle frame asks nothing of the grid.
        var under = pointer.PressedThisFrame || pointer.IsHeld ? PointUnder(pointer.Position) : null;
        if (pointer.PressedThisFrame)
        {
            from = under != null && Uncovered(under, pointer.Position) ? under : null;
            prevConnections = GetAllConnections();
            strayed = false;
        }
        else if (pointer.IsHeld)
            Draw(under);
        else if (pointer.ReleasedThisFrame)
            LetGo();
        lastClickTimePassed += delta;
    }

    /// <summary>Takes back the line of the frame before and draws the one from the press's point to the finger's.</summary>
    private void Draw(Point? under)
    {
        strayed |= under != from;
        to = under == from ? null : under;
        var drawn = prevLine?.Count ?? 0;
        if (drawn > 0)
            TakeBack();
        if (from == null || to == null)
            return;
        prevLine = CreateProjectedLine(from, to);
        if (prevLine.Count != drawn)
            audioOnInteract.Play();
    }

    private void TakeBack()
    {
        RemoveConnections(prevLine!);
        foreach (var connection in prevConnections)
            ConnectPoints(connection.a, connection.b);
    }

    private void LetGo()
    {
        if (lastClickTimePassed <= ClickInterval && from != null && !strayed && from.connections.Count > 0)
        {
            audioOnInteract.Play();
            DisconnectPoints([.. from.connections]);
        }
        lastClickTimePassed = 0f;
        to = null;
        prevLine = null;
        from = null;
        CheckSolve();
    }

    /// <summary>A hint came mid-stroke: the line under way goes, and the fences of the press's start stand again.</summary>
    protected override void HandleGestureDropped()
    {
        if (prevLine is { Count: > 0 })
            TakeBack();
        from = null;
        to = null;
        prevLine = null;
    }

    /// <summary>The grid point whose patch lies under a screen point, among the close-ups' colliders.</summary>
    private Point? PointUnder(Vector2 screen)
    {
        if (MonoCamera.Default?.cam is not { } cam)
            return null;
        hits.Clear();
        World.Physics.OverlapPointAll(cam.ScreenToWorld(screen), hits, Layers.Mask(Layers.Popup));
        foreach (var p in points)
        {
            if (hits.Contains(p.collider))
                return p;
        }
        return null;
    }

    // A press on a panel, a button or another close-up over the grid is theirs, not the start of a fence.
    private bool Uncovered(Point point, Vector2 screen) =>
        World.Dispatcher.HitTest(screen) is { } hit
        && (hit == point.collider.GameObject || hit.Transform.IsChildOf(point.collider.Transform));
}
