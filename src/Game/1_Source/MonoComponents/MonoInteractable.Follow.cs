/*
 * Reads the object's own motion on every tick and, during a drag, takes one step after the
 * pointer: on a canvas, by turning, or through the room. The followers measure against the start
 * values that OnBeginDrag stores, so the piece keeps its grip offset instead of jumping to the
 * pointer. Ticks come only between HandleEnable and HandleDisable.
 */
using System.Numerics;
using Lumetra.Engine.Scene;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class MonoInteractable
{
    /// <summary>Tracks the object's moves every frame, and while it is dragged moves or turns it after the pointer.</summary>
    public void Tick(float delta)
    {
        try
        {
            // Comes before the guard and the move, so the change flags stay current without a
            // drag, and a drag's step shows in them on the next tick.
            Track();
            if (!isDrag || !interactable)
                return;
            if (CanvasMode)
                FollowOnCanvas(delta);
            else if (rotating)
                Turn();
            else
                FollowInWorld(delta);
        }
        catch (Exception e)
        {
            Functions.LogError(this, e.Message);
            // After an exception the object gets no ticks until HandleEnable adds it again.
            World.Ticks.Remove(this);
        }
    }

    private void Track()
    {
        var t = (Transform?)rect ?? Transform;
        var body = new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
        var angle = t.RotationZ;
        RotationChanged = prevAngle != angle;
        PositionChanged = Vector2.DistanceSquared(prevBodyPos, body) >= 1e-10f;
        prevAngle = angle;
        prevBodyPos = body;
    }

    private void FollowOnCanvas(float delta)
    {
        var pointer = UIHelper.GetScreenSpaceOverlayMousePosition(canvas!);
        var body = rect!.Position2;
        // What is left to travel: with the pointer gone from 10 to 40 and the body from 5 to 15,
        // 30 - 10 = 20.
        var offset = pointer - startDragMousePos - (body - startBodyPos);
        var step = offset;
        if (limitSpeed)
        {
            step = Direction(offset) * delta * speed;
            if (step.Length() > Vector2.Distance(body, pointer))
                step = pointer - body;
        }
        rect.Position += new Vector3(step, 0);
    }

    private void Turn()
    {
        var body = Transform.Position2;
        var angle = MathHelper.SignedAngle(body, PointerInWorld, body + Transform.Up);
        // Turns by the change since the grab: 30 at the start and 50 now takes 20 off the angle.
        Transform.Angle -= angle - startAngleDiff;
    }

    private void FollowInWorld(float delta)
    {
        var body = Transform.Position2;
        var offset = PointerInWorld - startDragMousePos - (body - startBodyPos);
        var step = offset;
        if (limitSpeed)
        {
            step = Direction(offset) * delta * speed;
            if (step.Length() > offset.Length())
                step = offset;
        }
        var next = body + step;
        if (physicsMove && rigidbody2D != null)
            rigidbody2D.MovePosition(next);
        else
            // A drag moves in the plane only: a piece of a close-up, which stands in front of the room, stays there.
            Transform.Position = new Vector3(next, Transform.Position.Z);
    }

    private static Vector2 Direction(Vector2 v)
    {
        // A near-zero vector gives zero, since dividing by its length could yield NaN positions.
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector2.Zero;
    }
}
