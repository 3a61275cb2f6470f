using System.Numerics;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Input;

namespace KavrinGames.Lumetra2.Tests.Levels;

/// <summary>A finger in a real room: one unbroken press from one object to another, let go there.</summary>
internal static class RoomStrokes
{
    public static GameRig Stroke(this GameRig game, string from, string to)
    {
        var camera = game.World.MainCamera!;
        var a = camera.WorldToScreen(game.Object(from).Position2);
        var b = camera.WorldToScreen(game.Object(to).Position2);
        game.World.Pointer.Enqueue(PointerPhase.Down, a.X, a.Y);
        game.Frames(1);
        for (var i = 1; i <= 8; i++)
        {
            var p = Vector2.Lerp(a, b, i / 8f);
            game.World.Pointer.Enqueue(PointerPhase.Move, p.X, p.Y);
            game.Frames(1);
        }
        game.World.Pointer.Enqueue(PointerPhase.Up, b.X, b.Y);
        return game.Seconds(0.3f);
    }
}
