/*
 * Checks the stored hint route of the chart in room 018 against LockMazeSolver: it must obey the
 * locks and be as long as the solver's shortest walk.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level018;
using KavrinGames.Lumetra2.Tests.Support;

namespace Game.Tests.Levels.Level018;

public class Room018Tests
{
    [Fact]
    public void The_chart_replays_a_shortest_walk_past_every_float_once_to_the_anchor_through_the_middles_of_its_waters()
    {
        using var game = RealRoom.Enter("018");
        var maze = game.Object("chart-maze").GameObject.GetComponent<ActorObstacleLevel018>()!;
        var solver = new LockMazeSolver(maze);

        var shortest = solver.Shortest();
        // The route is stored as positions, matched to way points within 0.001. A position without
        // a match is dropped by OfType and makes the count below too small.
        var stored = maze
            .solveRoute.Select(p => maze.pathCtrl.wayPoints.Find(wp => Vector3.Distance(wp.localPos, p) < 1e-3f))
            .OfType<MonoPathController.WayPoint>()
            .Prepend(solver.Home)
            .ToList();

        Assert.NotNull(shortest);
        Assert.Equal(maze.solveRoute.Count + 1, stored.Count);
        Assert.True(solver.Solves(stored), "the stored route breaks the rules of the locks");
        Assert.Equal(shortest.Count, stored.Count);
        Assert.True(shortest.Count > maze.locks.Count * 2);
    }
}
