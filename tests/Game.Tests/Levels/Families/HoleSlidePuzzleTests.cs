using System.Numerics;
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level014;
using Lumetra.Engine;

namespace Game.Tests.Levels.Families;

public class HoleSlidePuzzleTests
{
    [Fact]
    public void The_wheel_s_stored_route_is_the_shortest_solution_and_the_wheel_starts_far_from_solved()
    {
        using var world = new World();
        var wheel = SlideBoard.Built<ActorObstacleLevel014Lock>(world, "014");
        var board = SlideBoard.Holes(wheel.pathCtrl, wheel.parts);
        var goal = wheel.parts.Select(p => board.IndexOf(p.requiredWP)).ToArray();

        Assert.Equal(goal, board.Play(wheel.solveRoute));
        Assert.Equal(wheel.solveRoute.Count, board.Shortest(s => s.SequenceEqual(goal)));
        Assert.InRange(wheel.solveRoute.Count, 6, 12);
    }

    /// <summary>A tile that crosses far in a short slide is still far from its place a frame before it lands.</summary>
    [Fact]
    public void A_long_quick_slide_onto_the_last_place_solves_the_lock_as_it_lands()
    {
        using var room = new TestRoom();
        var boardObj = room.World.CreateObject("board", room.Holder);
        var markers = new[] { new Vector2(-2, 0), new Vector2(2, 0) }
            .Select(
                (p, i) =>
                {
                    var m = room.World.CreateObject($"seat-{i}", boardObj.Transform).Transform;
                    m.Position = new Vector3(p, 0);
                    return m;
                }
            )
            .ToList();
        var board = boardObj.AddComponent<MonoPathController>();
        board.Build(markers, [(0, 1)]);
        var tile = room.Thing("tile", new Vector2(-2, 0), 0.8f);
        board.AddMovingObject(tile.Transform, board.wayPoints[0]).snapedTo = board.wayPoints[0];
        var lockObj = room.World.CreateObject("lock", room.Holder).AddComponent<ActorObstacleLevel014Lock>();
        lockObj.parts = [new ActorObstacleLevel014Lock.Part { button = tile, requiredWP = markers[1] }];
        (lockObj.pathCtrl, lockObj.animTime) = (board, 0.1f);
        room.World.Awaken(boardObj);
        room.Launch();
        lockObj.Interactable = true;
        var log = new PuzzleLog(room, lockObj);

        room.Tap(tile);
        room.Wait(0.5f);

        Assert.Equal(["Solved"], log.Events);
        Assert.Equal(markers[1].Position2, tile.Transform.Position2);
    }
}
