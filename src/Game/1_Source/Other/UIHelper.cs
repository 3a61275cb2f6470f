using System.Numerics;
using Lumetra.Engine.Interface;
using Ondrel.Source;

namespace KavrinGames;

/// <summary>Turns the pointer into a point of an interface canvas's world space.</summary>
public static class UIHelper
{
    /// <summary>
    /// The pointer as a point of the canvas's world space: taken into the canvas's rectangle, then carried back out by
    /// the canvas's transform. The interface is drawn in screen pixels, so no camera stands between the two.
    /// </summary>
    public static Vector2 GetScreenSpaceOverlayMousePosition(Canvas canvasHolder)
    {
        var screen = Platform.World.Pointer.Position;
        var local = canvasHolder.Transform.InverseTransformPoint(new Vector3(screen, 0));
        var world = canvasHolder.Transform.TransformPoint(local with { Z = 0 });
        return new Vector2(world.X, world.Y);
    }
}
