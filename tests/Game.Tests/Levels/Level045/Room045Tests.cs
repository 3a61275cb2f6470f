using System.Numerics;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Input;

namespace KavrinGames.Lumetra2.Tests.Levels.Level045;

public class Room045Tests
{
    /// <summary>Picks the handle up from its pot and drags its cell out of the strip onto the pump.</summary>
    private static void MendThePump(GameRig game)
    {
        game.TapObject("handle").Seconds(1);
        var handle = game.Object("handle").GameObject.GetComponent<ActorLevelItem>()!;
        var cell = MonoInventoryPanel.Default.cells.Find(c => c.containedItem == handle.Entity)!;
        var from = GameRig.Centre(cell.draggable.GameObject);
        var to = game.World.MainCamera!.WorldToScreen(game.Object("pump").Position2);
        game.World.Pointer.Enqueue(PointerPhase.Down, from.X, from.Y);
        game.Frames(1);
        for (var i = 1; i <= 12; i++)
        {
            var p = Vector2.Lerp(from, from + (to - from) * 12 / 11, i / 12f);
            game.World.Pointer.Enqueue(PointerPhase.Move, p.X, p.Y);
            game.Frames(1);
        }
        game.World.Pointer.Enqueue(PointerPhase.Up, to.X, to.Y);
        game.Seconds(1);
    }

    [Fact]
    public void The_lever_pulled_while_the_valves_hint_sets_them_does_nothing_and_pulled_after_it_opens_the_door()
    {
        using var game = RealRoom.Enter("045", crystals: 10);
        MendThePump(game);
        var valves = game.Object("valves").GameObject.GetComponent<ActorObstacle>()!;
        Assert.True(game.Object("lever").GameObject.GetComponent<MonoInteractable>()!.Interactable);

        game.PressHint().Seconds(1.5f);
        Assert.True(valves.HintWorking);
        game.TapWorld(game.Object("lever").Position2).Seconds(0.5f);
        Assert.False(valves.Failed);
        var lever = game.Level!.hints.Single(h => h.hint!.Name == "lever-hint");
        Assert.False(lever.Done);
        game.Seconds(10);
        Assert.False(valves.HintWorking);
        Assert.False(valves.Solved);

        game.TapObject("lever").Seconds(2);
        Assert.True(valves.Solved);
        Assert.True(lever.Done);
        game.TapObject("door").Seconds(2);
        Assert.True(game.Won());
        Assert.Empty(game.Log.Errors);
    }
}
