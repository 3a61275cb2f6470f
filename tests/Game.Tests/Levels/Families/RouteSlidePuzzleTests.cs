/*
 * Checks sliding-piece puzzles whose pieces travel along linked way points. Two tests build the
 * boards of rooms 029 and 079, replay the stored hint route on a SlideBoard model and compare its
 * length with the shortest solution the model finds. The third makes a ring of four points by hand
 * and plays it in simulated time, to see that pieces wait for the board to be switched on and that
 * the hint takes a player's move back along the path it came by.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level029;
using KavrinGames.Lumetra2.Level079;
using Lumetra.Engine;
using Lumetra.Engine.Scene;

namespace Game.Tests.Levels.Families;

public class RouteSlidePuzzleTests
{
    private const float Speed = 4f;

    [Fact]
    public void The_fern_stone_s_stored_route_is_the_shortest_solution_and_the_stone_starts_far_from_solved()
    {
        using var world = new World();
        var fern = SlideBoard.Built<ActorObstacleLevel029>(world, "029");
        var board = SlideBoard.Routes(fern.pathCtrl, fern.parts, fern.wpToIgnore);
        // One way point index per part, in part order, which is the form the model's states are
        // compared in.
        var goal = fern.parts.Select(p => board.IndexOf(p.requiredWP)).ToArray();

        Assert.Equal(goal, board.Play(fern.solveRoute));
        // Equal length proves the stored route minimal, and the range then keeps the start from
        // being too near or too far from solved.
        Assert.Equal(fern.solveRoute.Count, board.Shortest(s => s.SequenceEqual(goal)));
        Assert.InRange(fern.solveRoute.Count, 6, 10);
    }

    [Fact]
    public void The_tool_chest_s_stored_route_is_the_shortest_sorting_and_the_chest_starts_far_from_sorted()
    {
        using var world = new World();
        var chest = SlideBoard.Built<ActorObstacleLevel079Box>(world, "079");
        var board = SlideBoard.Routes(chest.pathCtrl, chest.parts, chest.wpToIgnore);
        // Every resting place has its cell, where the room's drawing puts both.
        var wants = chest.cells.ToDictionary(c => board.IndexOf(c.transform), c => c.typeIndex);
        // Judged by kind and not by piece, so parts of one type may trade places and several
        // arrangements count as sorted. A way point without a cell would throw in the lookup.
        bool Sorted(int[] s) => s.Select((wp, i) => wants[wp] == chest.parts[i].typeIndex).All(x => x);

        Assert.True(Sorted(board.Play(chest.solveRoute)!));
        Assert.Equal(chest.solveRoute.Count, board.Shortest(Sorted));
        Assert.InRange(chest.solveRoute.Count, 6, 10);
    }

    /// <summary>
    /// A ring of four way points: the two ways between a and b are alike, and the search takes the first link it
    /// meets, so from a it goes by the bare junction and from b by the place where the other piece stands.
    /// </summary>
    [Fact]
    public void A_piece_is_live_but_unmoved_before_the_board_is_on_and_the_hint_takes_a_move_back_the_way_it_came()
    {
        using var room = new TestRoom();
        var boardObj = room.World.CreateObject("board", room.Holder);
        var places = new[]
        {
            ("a", new Vector2(-1, 0)),
            ("d", new Vector2(0, -1)),
            ("u", new Vector2(0, 1)),
            ("b", new Vector2(1, 0)),
        };
        var markers = places
            .Select(p =>
            {
                var m = room.World.CreateObject(p.Item1, boardObj.Transform).Transform;
                m.Position = new Vector3(p.Item2, 0);
                return m;
            })
            .ToList();
        var board = boardObj.AddComponent<MonoPathController>();
        // Indices follow places: 0 is a, 1 is d, 2 is u, 3 is b. The order of links matters: from
        // a the link to u comes first, while from b the link to d comes before the one to u.
        board.Build(markers, [(0, 2), (0, 1), (1, 3), (2, 3)]);
        var rover = room.Thing("rover", new Vector2(-1, 0), 0.5f);
        var sitter = room.Thing("sitter", new Vector2(0, -1), 0.5f);
        board.AddMovingObject(rover.Transform, board.wayPoints[0]).snapedTo = board.wayPoints[0];
        board.AddMovingObject(sitter.Transform, board.wayPoints[1]).snapedTo = board.wayPoints[1];
        var puzzle = room.World.CreateObject("puzzle", room.Holder).AddComponent<ActorObstacleLevel029>();
        // The rover already stands where it belongs and only the sitter has to go from d to b, so
        // one move solves the board. With u left out as a resting place and d taken, a tap on the
        // rover can only send it to b.
        puzzle.parts =
        [
            new ActorObstacleLevel029.Part { button = rover, requiredWP = markers[0] },
            new ActorObstacleLevel029.Part { button = sitter, requiredWP = markers[3] },
        ];
        (puzzle.pathCtrl, puzzle.wpToIgnore, puzzle.solveRoute, puzzle.animSpeed) = (board, [markers[2]], [1], Speed);
        room.World.Awaken(boardObj);
        room.Launch();
        // Set up before the board is switched on: the pieces are live, but a tap moves nothing.
        Assert.True(rover.Interactable);
        room.Tap(rover);
        room.Wait(1.5f);
        Assert.Equal(markers[0].Position2, rover.Transform.Position2);
        puzzle.Interactable = true;
        var log = new PuzzleLog(room, puzzle);
        var lowest = 0f;
        // Watches the rover's height in every frame from before the first tap. The way over u
        // climbs to 1 and the way over d sinks to -1, so a lowest value above -0.1 proves it never
        // went by d.
        room.World.AfterFrame += () => lowest = MathF.Min(lowest, rover.Transform.Position.Y);

        room.Tap(rover);
        room.Wait(1.5f);
        Assert.Equal(markers[3].Position2, rover.Transform.Position2);
        // The rover now occupies b, the sitter's goal, so the hint has to bring it back to a
        // before the stored move can be made.
        puzzle.UseHint();
        room.Wait(4f);

        Assert.Equal(["Solved", "HintCompleted"], log.Events);
        Assert.Equal(markers[0].Position2, rover.Transform.Position2);
        Assert.Equal(markers[3].Position2, sitter.Transform.Position2);
        Assert.True(lowest > -0.1f, "the rover went back by the other way");
    }
}
