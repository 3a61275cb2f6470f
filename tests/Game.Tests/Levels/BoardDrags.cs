using System.Numerics;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Input;
using Lumetra.Engine.Scene;

namespace KavrinGames.Lumetra2.Tests.Levels;

/// <summary>A finger on a board of a real room: it takes hold of a piece and moves it by a way in the world.</summary>
internal static class BoardDrags
{
    /// <summary>Presses the piece, nudges past the drag threshold, then moves the way in even steps, a frame each.</summary>
    public static GameRig Hold(this GameRig game, Transform piece, Vector2 way, int steps = 12)
    {
        var camera = game.World.MainCamera!;
        var from = camera.WorldToScreen(piece.Position2);
        var screenWay = camera.WorldToScreen(piece.Position2 + way) - from;
        var unit = screenWay.Length() > 1e-3f ? Vector2.Normalize(screenWay) : new Vector2(0, 1);
        var hold = from + unit * (PointerDispatcher.DragThreshold + 1);
        game.World.Pointer.Enqueue(PointerPhase.Down, from.X, from.Y);
        game.Frames(1);
        game.World.Pointer.Enqueue(PointerPhase.Move, hold.X, hold.Y);
        game.Frames(1);
        for (var i = 1; i <= steps; i++)
        {
            var p = hold + screenWay * (i / (float)steps);
            game.World.Pointer.Enqueue(PointerPhase.Move, p.X, p.Y);
            game.Frames(1);
        }
        return game;
    }

    public static GameRig Let(this GameRig game)
    {
        var at = game.World.Pointer.Position;
        game.World.Pointer.Enqueue(PointerPhase.Up, at.X, at.Y);
        return game.Frames(2);
    }

    /// <summary>Drags the piece by the way and lets it go.</summary>
    public static GameRig Slide(this GameRig game, Transform piece, Vector2 way, int steps = 12) =>
        game.Hold(piece, way, steps).Let();

    /// <summary>A piece's place in its board's own space.</summary>
    public static Vector2 OnBoard(this MonoPathController board, Transform piece)
    {
        var p = board.Transform.InverseTransformPoint(piece.Position);
        return new Vector2(p.X, p.Y);
    }
}
