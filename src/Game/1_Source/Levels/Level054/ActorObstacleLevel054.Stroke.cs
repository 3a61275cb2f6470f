using System.Numerics;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class ActorObstacleLevel054
{
    public void Tick(float delta)
    {
        // Back from a disable, which forgot the board: the points' colliders are all back by the first frame.
        if (lostNeighbours)
        {
            lostNeighbours = false;
            FindNeighbours();
        }
        if (!Interactable)
            return;
        var pointer = World.Pointer;
        // An idle frame asks nothing of the board.
        var under = pointer.PressedThisFrame || pointer.IsHeld ? PointUnder(pointer.Position) : null;
        if (pointer.PressedThisFrame)
        {
            // A press on a panel or another close-up over the board starts nothing.
            from =
                under != null && World.Dispatcher.HitTest(pointer.Position) == under.collider.GameObject ? under : null;
            pressed = from;
            leftPress = false;
        }
        else if (pointer.IsHeld)
            StrokeOver(under);
        else if (pointer.ReleasedThisFrame)
            EndStroke();
        lastClickTimePassed += delta;
    }

    private void StrokeOver(Point? under)
    {
        if (under != pressed)
            leftPress = true;
        to = under;
        if (to == null || to == from || from == null)
            return;
        if (!from.neighbors.Contains(to))
            to = to.neighbors.Find(n => n.neighbors.Contains(from));
        if (to != null && TryToConnect(from, to))
            audioOnInteract.Play();
        from = to;
        to = null;
    }

    private void EndStroke()
    {
        // Only a press that stayed on its point erases: a stroke let go soon after another keeps what it drew.
        if (!leftPress && lastClickTimePassed <= clickInterval && from != null && LineOf(from) != null)
        {
            audioOnInteract.Play();
            RemoveAllConnections(from);
        }
        RemoveAllInvalidLines();
        from = to = pressed = null;
        lastClickTimePassed = 0f;
        CheckSolve();
    }

    private Point? PointUnder(Vector2 screen)
    {
        if (MonoCamera.Default?.cam is not { } cam)
            return null;
        var world = cam.ScreenToWorld(screen);
        var hit = World.Physics.Raycast(world, Vector2.Zero, PointQueryLength, Layers.Mask(Layers.Popup));
        if (hit.Collider == null)
            return null;
        foreach (var p in points)
        {
            if (p.collider == hit.Collider)
                return p;
        }
        return null;
    }
}
