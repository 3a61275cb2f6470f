using System.Numerics;
using Lumetra.Engine.Scene;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public abstract partial class ChainCutPuzzle
{
    /// <summary>Polls the pointer: a press on a snap point starts the stroke, the line follows, a release decides.</summary>
    public void Tick(float delta)
    {
        if (!Interactable || !AxeReady())
            return;
        var pointer = World.Pointer;
        var camera = MonoCamera.Default.cam;
        var at = camera.ScreenToWorld(pointer.Position);
        var under = SnapAt(at);
        if (pointer.PressedThisFrame)
        {
            // The pointer is polled through the interface: only a press that reaches the point itself begins.
            from = under != null && Uncovered(under, pointer.Position) ? under : null;
            if (from != null)
            {
                line.Transform.Position = new Vector3(from.collider.Transform.Position2, line.Transform.Position.Z);
                if (BlocksCamera)
                    MonoCamera.Default.SetMoveBlock(this, true);
            }
        }
        else if (pointer.IsHeld)
            Follow(under == from ? null : under, at);
        else if (pointer.ReleasedThisFrame)
        {
            if (from != null && to != null)
                InteractWithSnaps(from, to);
            EndStroke();
        }
        if (from != null)
            SetHighlight(from, true);
        if (to != null)
            SetHighlight(to, true);
    }

    /// <summary>The axe is in the strip and not being dragged out of it.</summary>
    private bool AxeReady()
    {
        // A loop: the tick asks every frame, which must allocate nothing.
        if (MonoInventoryPanel.Default is not { } strip)
            return false;
        foreach (var cell in strip.cells)
        {
            if (cell.containedItem == itemAxe.Entity)
                return !cell.draggable.IsDrag;
        }
        return false;
    }

    private void Follow(SnapPoint? over, Vector2 at)
    {
        if (over != null)
            line.SetPosition(1, LineLocal(over.collider.Transform.Position2));
        else if (from != null)
            line.SetPosition(1, LineLocal(at));
        if (to != null && to != over)
            SetHighlight(to, false);
        to = over;
    }

    private Vector3 LineLocal(Vector2 world)
    {
        var local = line.Transform.InverseTransformPoint(new Vector3(world, 0f));
        return new Vector3(local.X, local.Y, 0f);
    }

    private void EndStroke()
    {
        if (from != null)
            SetHighlight(from, false);
        if (to != null)
            SetHighlight(to, false);
        from = to = null;
        line.SetPosition(1, Vector3.Zero);
        if (BlocksCamera)
            MonoCamera.Default.SetMoveBlock(this, false);
    }

    /// <summary>A hint takes over: the stroke under way ends without a cut.</summary>
    protected override void HandleGestureDropped() => EndStroke();

    protected override void HandleDisable()
    {
        if (from != null)
            EndStroke();
    }

    /// <summary>The first snap point, in list order, whose collider lies under the world point.</summary>
    private SnapPoint? SnapAt(Vector2 at)
    {
        hits.Clear();
        World.Physics.OverlapPointAll(at, hits, HitMask);
        foreach (var snap in snaps)
        {
            if (hits.Contains(snap.collider))
                return snap;
        }
        return null;
    }

    /// <summary>Whether a press there reaches the snap point rather than a panel, a close-up or anything over it.</summary>
    private bool Uncovered(SnapPoint snap, Vector2 screen)
    {
        var top = World.Dispatcher.HitTest(screen);
        return top != null && (top == snap.collider.GameObject || top.Transform.IsChildOf(snap.collider.Transform));
    }
}
