/*
 * Checks the rack of collars in the real room 034, which is solved when each collar is near enough
 * to its level. One test sets the positions directly and asks CheckSolve, the other presses the
 * hint and waits until it has moved the collars.
 */
using KavrinGames.Lumetra2.Level034;
using KavrinGames.Lumetra2.Tests.Support;

namespace KavrinGames.Lumetra2.Tests.Levels.Level034;

public class Room034Tests
{
    [Theory]
    [InlineData(0.125f, true)]
    [InlineData(-0.125f, true)]
    [InlineData(0.1875f, false)]
    public void A_collar_as_far_from_its_level_as_the_tolerance_counts_as_set_and_one_farther_does_not(
        float off,
        bool solves
    )
    {
        using var game = RealRoom.Enter("034");
        var rack = game.Object("tinctures").GameObject.GetComponent<ActorObstacleLevel034>()!;
        // Offsets and tolerance that floats hold exactly, so that the edge itself is tried.
        rack.maxProgressPosOffset = 0.125f;
        // Puts every collar exactly on its level first, so that the first one's offset alone
        // decides the result.
        foreach (var part in rack.parts)
            part.mObj!.progressPosition = part.requiredProgressPos;
        rack.parts[0].mObj!.progressPosition = rack.parts[0].requiredProgressPos + off;

        Assert.Equal(solves, rack.CheckSolve());
    }

    [Fact]
    public void The_hint_sets_every_collar_on_its_level_and_solves_the_rack_though_nobody_drags()
    {
        using var game = RealRoom.Enter("034", crystals: 3);
        var rack = game.Object("tinctures").GameObject.GetComponent<ActorObstacleLevel034>()!;
        // The puzzle's own HintTime covers the movement, with extra time before it and after it.
        game.PressHint().Seconds(1.5f + ActorObstacleLevel034.HintTime + 0.5f);

        Assert.True(rack.Solved);
        Assert.False(rack.HintWorking);
        Assert.All(rack.parts, p => Assert.Equal(p.requiredProgressPos, p.mObj!.progressPosition, 0.01f));
        Assert.Empty(game.Log.Errors);
    }
}
