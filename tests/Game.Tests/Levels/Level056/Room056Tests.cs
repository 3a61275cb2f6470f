using System.Numerics;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Input;

namespace KavrinGames.Lumetra2.Tests.Levels.Level056;

public class Room056Tests
{
    /// <summary>Drags the token's cell out of the strip and lets go over the mark of a socket, as a player does.</summary>
    private static void Use(GameRig game, string token, string mark)
    {
        var cell = MonoInventoryPanel.Default.cells.Find(c =>
            ProcessorInventory.Default.ItemOf(c.containedItem)?.Name == token
        )!;
        MonoInventoryPanel.Default.ScrollToItem(ProcessorInventory.Default.ItemOf(cell.containedItem)!);
        game.Seconds(0.6f);
        var from = GameRig.Centre(cell.draggable.GameObject);
        var to = game.World.MainCamera!.WorldToScreen(game.Object(mark).Position2);
        game.World.Pointer.Enqueue(PointerPhase.Down, from.X, from.Y);
        game.Frames(1);
        for (var i = 1; i <= 12; i++)
        {
            var p = Vector2.Lerp(from, from + (to - from) * 12 / 11, i / 12f);
            game.World.Pointer.Enqueue(PointerPhase.Move, p.X, p.Y);
            game.Frames(1);
        }
        game.World.Pointer.Enqueue(PointerPhase.Up, to.X, to.Y);
        game.Seconds(0.6f);
    }

    [Fact]
    public void The_solved_sign_turns_over_between_one_and_two_seconds_with_every_token_upright()
    {
        using var game = RealRoom.Enter("056");
        foreach (var token in new[] { "token-fish", "token-round", "token-star" })
            game.TapObject(token).Seconds(1.2f);
        var sign = game.Object("sign").GameObject.GetComponent<ActorObstacleLevel056>()!;
        Use(game, "token-fish", "mark-1");
        Use(game, "token-round", "mark-2");
        Use(game, "token-star", "mark-3");
        Assert.True(sign.Solved);

        game.Seconds(0.2f);
        Assert.Equal(0f, sign.Transform.Angle, 0.5f);
        game.Seconds(2f);

        Assert.Equal(180f, MathF.Abs(sign.Transform.Angle), 0.5f);
        Assert.All(sign.slots, s => Assert.Equal(0f, s.renderer.Transform.Angle, 0.5f));
        Assert.All(sign.slots, s => Assert.NotNull(s.renderer.Sprite));
    }
}
