using KavrinGames.Lumetra2.Tests.Support;

namespace KavrinGames.Lumetra2.Tests.Levels;

/// <summary>A finger in a real room: one unbroken press from one object to another, let go there.</summary>
internal static class RoomStrokes
{
    public static GameRig Stroke(this GameRig game, string from, string to)
    {
        var camera = game.World.MainCamera!;
        var a = camera.WorldToScreen(game.Object(from).Position2);
        var b = camera.WorldToScreen(game.Object(to).Position2);
        return game.Stroke([a, b], stepsEach: 8).Seconds(0.3f);
    }
}
