/*
 * Checks the routes that FindPath finds, the moves that MoveAlongPath makes along them and the
 * lookups of way points and pieces. Most tests use the L-shaped board from Ell, put a piece on its
 * first rail, run a step to let it snap and then start a move. Frames pass only through Room.Wait
 * or World.Step, and the call back, the arrival events and the piece's place on the board show the
 * outcome. Timing is checked in frames, at 60 to the second.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Tweening;
using Ondrel.Source;

namespace Game.Tests.MonoComponents.Paths;

public class MonoPathControllerRoutesTests
{
    // An L: along the bottom from p1 to p3, then up to p5.
    private static RailBoard Ell(Vector2 at = default) =>
        new RailBoard(
            at,
            ("p1", 0, 0, true),
            ("p2", 1, 0, true),
            ("p3", 2, 0, true),
            ("p4", 2, 1, true),
            ("p5", 2, 2, true)
        ).Join("p1", "p2", "p3", "p4", "p5");

    [Fact]
    public void A_route_runs_through_every_way_point_between_and_from_a_way_point_to_itself_is_that_one()
    {
        using var board = Ell().Start();

        Assert.Equal("p1-p2-p3-p4-p5", board.Names(board.Paths.FindPath(board["p1"], board["p5"])));
        // The overload for transforms looks up the way points of the markers, and the route runs
        // just as well against the order of the joins.
        Assert.Equal("p4-p3-p2", board.Names(board.Paths.FindPath(board.Marker("p4"), board.Marker("p2"))));
        Assert.Equal("p2", board.Names(board.Paths.FindPath(board["p2"], board["p2"])));
    }

    [Fact]
    public void Around_a_square_the_route_turns_at_the_neighbour_nearer_the_line_between_the_ends()
    {
        // The line from a to c is the diagonal. b lies |1.8 - 0.2| / 1.41, about 1.13, away from
        // it and d about 1.41, so the route goes by way of b in both directions.
        using var board = new RailBoard(("a", 0, 0), ("b", 1.8f, 0.2f), ("c", 2, 2), ("d", 0, 2)).Join(
            "a",
            "b",
            "c",
            "d",
            "a"
        );
        board.Start();

        Assert.Equal("a-b-c", board.Names(board.Paths.FindPath(board["a"], board["c"])));
        Assert.Equal("c-b-a", board.Names(board.Paths.FindPath(board["c"], board["a"])));
    }

    [Fact]
    public void A_piece_travels_its_route_at_its_speed_turning_onto_each_rail_and_ends_exactly_on_the_last_way_point()
    {
        using var board = Ell().Start();
        var piece = board.Piece("tile", Vector2.Zero, "p1", "p2");
        board.Room.Step();
        var reached = new List<string>();
        // The handler is attached after the first step, so the snap onto "p1" is not heard and the
        // list begins with "p2".
        board.Paths.OnWPAchieved += (_, wp) => reached.Add(wp.ToString());
        var done = 0;

        board.Paths.MoveAlongPath(board.Paths.FindPath(board["p1"], board["p5"]), piece.body!, 4f, () => done++);
        board.Room.Wait(0.25f);
        var early = RailBoard.At(piece);
        // The route is 4 units long and takes 1 s at speed 4; 0.25 + 0.8 = 1.05 s is just past its
        // end. The first reading falls near x = 1.
        board.Room.Wait(0.8f);

        Assert.InRange(early.X, 0.85f, 1.1f);
        Assert.Equal(new Vector2(2, 2), RailBoard.At(piece));
        Assert.Equal((board["p4"], board["p5"], board["p5"]), (piece.a, piece.b, piece.snapedTo));
        Assert.Equal(["p2", "p3", "p4", "p5"], reached);
        Assert.Equal(1, done);
        Assert.False(board.Paths.IsMoving);
    }

    [Fact]
    public void A_long_frame_that_carries_a_piece_far_past_a_turn_leaves_it_on_its_route()
    {
        using var board = Ell().Start();
        var piece = board.Piece("tile", Vector2.Zero, "p1", "p2");
        board.Room.Step();

        board.Paths.MoveAlongPath(board.Paths.FindPath(board["p1"], board["p5"]), piece.body!, 3f, null);
        for (var i = 0; i < 20; i++)
            board.Room.World.Step(0.1f);

        Assert.Equal(new Vector2(2, 2), RailBoard.At(piece));
        Assert.Equal(board["p5"], piece.snapedTo);
    }

    [Fact]
    public void A_leg_of_two_units_at_speed_four_lasts_half_a_second_and_the_call_back_comes_a_frame_after_it()
    {
        using var board = new RailBoard(("start", 0, 0), ("end", 1.2f, 1.6f)).Join("start", "end").Start();
        var piece = board.Piece("tile", Vector2.Zero, "start", "end");
        board.Room.Step();
        var clock = board.Room.World.Clock;
        var start = clock.Frame;
        int? arrived = null;
        int? called = null;
        board.Room.World.AfterFrame += () =>
        {
            if (arrived == null && RailBoard.At(piece) == new Vector2(1.2f, 1.6f))
                arrived = clock.Frame;
        };

        // The route may leave out the starting way point, as the first leg begins where the piece
        // stands.
        board.Paths.MoveAlongPath([board["end"]], piece.body!, 4f, () => called = clock.Frame);
        board.Room.Wait(1f);

        // The leg from (0, 0) to (1.2, 1.6) is 2 units long, so at speed 4 it takes 0.5 s or 30
        // frames.
        Assert.InRange(arrived!.Value - start, 30, 31);
        Assert.Equal(arrived + 1, called);
        Assert.False(board.Paths.IsMoving);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void An_empty_route_or_one_that_differs_only_in_depth_takes_no_time_yet_never_calls_back_at_once(
        int legs,
        int frames
    )
    {
        using var board = new RailBoard(("start", 0, 0)).Start();
        var piece = board.Piece("tile", Vector2.Zero);
        // The way point now differs from the piece by 1 in depth alone. Legs are timed by their
        // length in the plane, here zero; counting depth would give 1 / 4 s, or 15 frames, instead
        // of 2.
        board["start"].localPos = new Vector3(0, 0, 1);
        var clock = board.Room.World.Clock;
        var start = clock.Frame;
        var calledOn = -1;

        var route = legs == 0 ? [] : new List<MonoPathController.WayPoint> { board["start"] };
        board.Paths.MoveAlongPath(route, piece.body!, 4f, () => calledOn = clock.Frame);
        // Taken before any frame has run, so it shows whether the call back came from within
        // MoveAlongPath itself.
        var atOnce = calledOn;
        board.Room.Wait(0.2f);

        Assert.Equal(-1, atOnce);
        Assert.Equal(frames, calledOn - start);
    }

    [Fact]
    public void A_piece_in_mid_move_stays_with_its_board_when_the_board_slides_away()
    {
        using var board = Ell(new Vector2(-1, 0)).Start();
        var piece = board.Piece("tile", Vector2.Zero, "p1", "p2");
        board.Room.Step();
        var done = false;

        board.Paths.MoveAlongPath(board.Paths.FindPath(board["p1"], board["p3"]), piece.body!, 2f, () => done = true);
        board.Room.Wait(0.4f);
        // After 0.4 s at speed 2 the piece is 0.8 along its first leg when the board leaves. The
        // board stands at x = -1, so the local end (2, 0) becomes (1, 15) in the world.
        board.Transform.DOMoveY(15f, 0.3f);
        board.Room.Wait(1.5f);

        Assert.True(done);
        Assert.Equal(new Vector2(2, 0), RailBoard.At(piece));
        Assert.Equal(board["p3"], piece.snapedTo);
        Assert.Equal(new Vector3(1, 15, 0), piece.body!.Position);
    }

    [Fact]
    public void A_piece_with_a_physics_body_travels_by_physics_moves_and_a_wall_stops_it()
    {
        using var board = Ell().Start();
        var piece = board.Piece("key", Vector2.Zero, "p1", "p2");
        piece.body!.GameObject.AddComponent<Rigidbody2D>();
        piece.body.GameObject.AddComponent<CircleCollider2D>().Radius = 0.1f;
        var wall = board.Room.World.CreateObject("Wall", board.Room.Holder);
        wall.Transform.LocalPosition = new Vector3(1.6f, 0, 0);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 1f);
        var done = false;

        // With TweenUpdate.Fixed the move runs in step with physics, so the body is carried by the
        // simulation and can be blocked by a collider.
        board.Paths.MoveAlongPath([board["p2"]], piece.body, 4f, () => done = true, TweenUpdate.Fixed);
        board.Room.Wait(0.5f);
        var first = RailBoard.At(piece);
        board.Paths.MoveAlongPath([board["p3"]], piece.body, 4f, null, TweenUpdate.Fixed);
        board.Room.Wait(1f);

        Assert.True(done);
        Assert.Equal(1f, first.X, 3);
        // The wall's near side is at 1.6 - 0.1 = 1.5 and the piece has a radius of 0.1, so its
        // centre can get no further than about 1.4 on its way to 2.
        Assert.InRange(RailBoard.At(piece).X, 1.3f, 1.41f);
    }

    [Fact]
    public void A_move_dies_with_its_level_and_never_calls_back()
    {
        using var board = Ell().Start();
        var piece = board.Piece("tile", Vector2.Zero, "p1", "p2");
        var done = false;

        board.Paths.MoveAlongPath(board.Paths.FindPath(board["p1"], board["p5"]), piece.body!, 1f, () => done = true);
        board.Room.Wait(0.2f);
        // After 0.2 s the piece has covered 0.2 of its 4 units. The remaining route would take 3.8
        // s, so the wait of 5 s would show a call back from a move that outlived its board.
        Functions.ReleaseAllChilds(board.Room.Holder, []);
        board.Room.Wait(5f);

        Assert.False(done);
        Assert.Empty(board.Room.Log.Errors);
        Assert.Equal(0, board.Room.World.Tweens.Count);
    }

    [Fact]
    public void Lookups_go_in_list_order_the_earliest_of_equals_winning_and_skip_what_has_no_body()
    {
        using var board = new RailBoard(("west", -1, 0), ("east", 1, 0));
        // This entry goes in first and has no body, so the lookups below have to step over it
        // before they reach a real piece.
        var bodiless = board.Paths.AddMovingObject(null!);
        var west = board.Piece("w", new Vector2(-1, 0));
        var east = board.Piece("e", new Vector2(1, 0));
        board.Start();
        using var empty = new RailBoard().Start();

        Assert.Null(empty.Paths.GetNearestWayPoint(Vector3.Zero));
        // Both way points are 1 away from the origin, and "west" wins because it comes first in
        // the list.
        Assert.Equal(board["west"], board.Paths.GetNearestWayPoint(Vector3.Zero));
        Assert.Equal(board["east"], board.Paths.GetNearestWayPoint(new Vector3(0.1f, 5, -3)));
        Assert.Equal(west, board.Paths.GetNearestMovingObject(Vector3.Zero));
        Assert.NotEqual(bodiless, board.Paths.GetNearestMovingObject(new Vector3(0, 9, 0)));
        Assert.Equal(east, board.Paths.GetMOByTransform(east.body!));
        // The result keeps the order and length of the input, with null for a transform that is no
        // way point's marker.
        Assert.Equal([board["east"], null], board.Paths.GetWPsByTransforms([board.Marker("east"), east.body!]));
    }
}
