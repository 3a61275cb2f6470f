/*
 * Checks puzzles in which tiles slide between way points of a board into free places. One test
 * reads two real rooms and searches the board for the shortest solution, to hold the stored hint
 * route to it. The other builds the smallest board by hand, two places and one tile, and follows a
 * slide from the tap to the solve.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level014;
using KavrinGames.Lumetra2.Level047;
using Lumetra.Engine;

namespace Game.Tests.Levels.Families;

public class HoleSlidePuzzleTests
{
    /// <summary>The room's board, its tiles and its stored route, read from whichever lock the room holds.</summary>
    private static (MonoPathController Board, IReadOnlyList<TargetPiece> Tiles, List<int> Route) LockOf(
        World world,
        string room
    ) =>
        SlideBoard.Built<ActorObstacle>(world, room) switch
        {
            ActorObstacleLevel014Lock wheel => (wheel.pathCtrl, wheel.parts, wheel.solveRoute),
            ActorObstacleLevel047 flower => (flower.pathCtrl, flower.parts, flower.solveRoute),
            var other => throw new InvalidOperationException($"room {room} holds {other.GetType().Name}"),
        };

    [Theory]
    [InlineData("014")]
    [InlineData("047")]
    public void The_stored_route_is_the_shortest_solution_and_the_lock_starts_far_from_solved(string room)
    {
        using var world = new World();
        var (pathCtrl, tiles, route) = LockOf(world, room);
        var board = SlideBoard.Holes(pathCtrl, tiles);
        // The goal lists a place for each tile in tile order, and the search compares whole
        // sequences, so two tiles that swapped places would not count as solved.
        var goal = tiles.Select(p => board.IndexOf(p.requiredWP)).ToArray();

        Assert.Equal(goal, board.Play(route));
        Assert.Equal(route.Count, board.Shortest(s => s.SequenceEqual(goal)));
        Assert.InRange(route.Count, 6, 12);
    }

    /// <summary>A tile that crosses far in a short slide is still far from its place a frame before it lands.</summary>
    [Fact]
    public void A_tile_is_live_but_unmoved_before_the_lock_is_on_and_a_long_quick_slide_onto_the_last_place_solves_it_as_it_lands()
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
        // One path joins the two seats, so a tap on the tile leaves it a single way to go.
        board.Build(markers, [(0, 1)]);
        var tile = room.Thing("tile", new Vector2(-2, 0), 0.8f);
        board.AddMovingObject(tile.Transform, board.wayPoints[0]).snapedTo = board.wayPoints[0];
        var lockObj = room.World.CreateObject("lock", room.Holder).AddComponent<ActorObstacleLevel014Lock>();
        lockObj.parts = [new ActorObstacleLevel014Lock.Part { button = tile, requiredWP = markers[1] }];
        (lockObj.pathCtrl, lockObj.animTime) = (board, 0.1f);
        room.World.Awaken(boardObj);
        room.Launch();
        // Set up before the lock is switched on: the tile is live, but a tap moves nothing.
        Assert.True(tile.Interactable);
        room.Tap(tile);
        room.Wait(0.5f);
        Assert.Equal(markers[0].Position2, tile.Transform.Position2);
        lockObj.Interactable = true;
        var log = new PuzzleLog(room, lockObj);

        room.Tap(tile);
        room.Wait(0.5f);

        // Exactly one solve is expected, and the tile must stand on the marker itself, not just
        // near it.
        Assert.Equal(["Solved"], log.Events);
        Assert.Equal(markers[1].Position2, tile.Transform.Position2);
    }
}
