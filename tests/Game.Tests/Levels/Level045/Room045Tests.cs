/*
 * Plays level 45 in the real room, from mending the pump to walking out of the door, with the
 * lever pulled once during the valves' hint and once after it. The first pull must change nothing;
 * the second must solve the valves, finish the lever's hint and let the door be opened.
 */
using KavrinGames.Lumetra2.Tests.Support;

namespace KavrinGames.Lumetra2.Tests.Levels.Level045;

public class Room045Tests
{
    /// <summary>Picks the handle up from its pot and drags its cell out of the strip onto the pump.</summary>
    private static void MendThePump(GameRig game)
    {
        game.TapObject("handle").Seconds(1);
        game.UseItem("handle", "pump", settle: 1);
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
        // The valves are still being set here, so a pull that counted could fail them for good.
        // Failed staying false shows that it was ignored.
        game.TapWorld(game.Object("lever").Position2).Seconds(0.5f);
        Assert.False(valves.Failed);
        var lever = game.Level!.hints.Single(h => h.hint!.Name == "lever-hint");
        Assert.False(lever.Done);
        // Long enough for the hint to run out. It leaves the valves set but unsolved, so the
        // solving below comes from the second pull.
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
