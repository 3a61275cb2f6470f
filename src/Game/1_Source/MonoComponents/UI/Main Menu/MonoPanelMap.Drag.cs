using System.Numerics;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class MonoPanelMap
{
    /// <summary>Drag, glide, then keep the copies side by side with the one nearer the middle first.</summary>
    public void Tick(float delta)
    {
        if (!IsSetUp)
            return;
        canvasXCenter = Lumetra.Engine.Visuals.Screen.Width / 2;
        var width = CopyWidth;
        var cFirst = mapFirst.Transform.Position.X + width / 2;
        var cOther = mapOther.Transform.Position.X + width / 2;
        Ground(mapFirst);
        Ground(mapOther);
        FollowPointer(delta);
        Glide(delta);
        if (MathF.Abs(cFirst - canvasXCenter) > MathF.Abs(cOther - canvasXCenter))
        {
            (mapFirst, mapOther) = (mapOther, mapFirst);
            curMarkPos = mapFirst.Twin(curMarkPos, mapOther);
            cFirst = cOther;
        }
        var x = mapFirst.Transform.Position.X;
        mapOther.Transform.Position = new Vector3(cFirst > canvasXCenter ? x - width : x + width, 0, 0);
        if (markMoveCoroutine == null)
            PlaceMarkAtRest();
    }

    /// <summary>One copy's width on the screen: the length after which the picture repeats.</summary>
    private float CopyWidth => mapFirst.rectTransform.Size.X * mapFirst.Transform.LossyScale.X;

    private static void Ground(MonoMap map) => map.Transform.Position = map.Transform.Position with { Y = 0, Z = 0 };

    private void FollowPointer(float delta)
    {
        var pointer = World.Pointer;
        if (pointer.PressedThisFrame)
        {
            midSpeed = 0f;
            inertiaMove = Vector2.Zero;
            prevMousePos = pointer.Position;
        }
        else if (pointer.IsHeld && moving && markMoveCoroutine == null)
        {
            var diff = pointer.Position.X - prevMousePos.X;
            midSpeed = TowardZero(midSpeed + diff * inertia, inertiaDrag * delta);
            MoveHolder(diff);
            prevMousePos = pointer.Position;
        }
        else if (pointer.ReleasedThisFrame && !moving)
        {
            var speed = midSpeed * inertia;
            inertiaMove = new Vector2(Math.Clamp(speed, -maxInertiaSpeed, maxInertiaSpeed), 0f);
        }
    }

    private void Glide(float delta)
    {
        if (MathF.Abs(inertiaMove.X) <= minInertiaSpeed)
            return;
        // Slowing never carries the speed past nought: the glide ends without rocking to and fro.
        inertiaMove.X = TowardZero(inertiaMove.X, inertiaDrag * delta);
        MoveHolder(inertiaMove.X * delta);
    }

    private void MoveHolder(float dx) => holder.Position += new Vector3(dx, 0, 0);

    /// <summary>The value moved toward nought by the step, and nought when the step would reach it.</summary>
    private static float TowardZero(float value, float step) =>
        MathF.Abs(value) > step ? value - MathF.CopySign(step, value) : 0f;
}
