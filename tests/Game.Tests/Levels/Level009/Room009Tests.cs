/*
 * Checks the stored hint route of the round board in room 009 against LockMazeSolver. A stored
 * route that obeys the locks and has the length of the solver's shortest walk is itself a shortest
 * one.
 */
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level018;
using KavrinGames.Lumetra2.Tests.Support;

namespace Game.Tests.Levels.Level009;

public class Room009Tests
{
    [Fact]
    public void The_round_board_replays_a_shortest_walk_that_lights_each_lamp_once_and_the_lighthouse_last()
    {
        using var game = RealRoom.Enter("009");
        var maze = game.Object("round-board").GameObject.GetComponent<ActorObstacleLevel009Lock>()!;
        var solver = new LockMazeSolver(maze);

        var shortest = solver.Shortest();
        var stored = maze
            .pathCtrl.GetWPsByTransforms(maze.solveRoute)
            .OfType<MonoPathController.WayPoint>()
            .Prepend(solver.Home)
            .ToList();

        Assert.NotNull(shortest);
        // OfType drops missing way points, so a route entry without one shows up here as a short
        // count; the extra one is Home.
        Assert.Equal(maze.solveRoute.Count + 1, stored.Count);
        Assert.True(solver.Solves(stored), "the stored route breaks the rules of the locks");
        Assert.Equal(shortest.Count, stored.Count);
        // More steps than there are locks to light: the lamps cannot simply be taken as they come.
        Assert.True(shortest.Count > maze.locks.Count * 2);
    }
}
