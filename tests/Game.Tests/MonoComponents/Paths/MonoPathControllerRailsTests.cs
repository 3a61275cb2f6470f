/*
 * Checks how MonoPathController keeps pieces on rails: snapping onto way points, placing by
 * progress, and choosing a branch at a junction. A test lays out a RailBoard, joins way points,
 * adds a piece with or without a rail and calls Start, which already snaps pieces that lie near
 * enough. It then drags the piece or writes its progress and reads back its ends a and b, its
 * snapedTo and its place on the board. Event handlers are attached before Start where the first
 * snap is to be heard.
 */
using System.Numerics;
using KavrinGames.Lumetra2;

namespace Game.Tests.MonoComponents.Paths;

public class MonoPathControllerRailsTests
{
    /// <summary>
    /// The rail runs from x = 0 to x = 2, so a piece's progress on it is x / 2.
    /// </summary>
    private static RailBoard Line() => new RailBoard(("left", 0, 0), ("right", 2, 0)).Join("left", "right");

    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0.0501f, false)]
    public void A_piece_snaps_onto_a_way_point_within_the_snap_distance_and_not_beyond(float gap, bool snaps)
    {
        // The snap distance is inclusive: a gap of 0.05 still snaps and moves the piece to 0,
        // while 0.0501 leaves it where it lies.
        using var board = Line();
        var piece = board.Piece("tile", new Vector2(gap, 0), "left", "right");
        board.Start();

        Assert.Equal(snaps ? board["left"] : null, piece.snapedTo);
        Assert.Equal(snaps ? Vector2.Zero : new Vector2(gap, 0), RailBoard.At(piece));
    }

    [Theory]
    [InlineData(0.06f, false)]
    [InlineData(0.04f, true)]
    public void A_snapped_piece_pushed_away_is_freed_at_once_or_pinned_back_if_still_near(float push, bool pinned)
    {
        using var board = Line();
        var piece = board.Piece("tile", new Vector2(2, 0), "left", "right");
        board.Start();

        // Pushed by 0.06, the piece is beyond the snap distance of 0.05 and stays free at 1.94.
        // Pushed by 0.04, it is still near and goes back to 2.
        board.Drag(piece, new Vector2(2 - push, 0));

        Assert.Equal(pinned ? board["right"] : null, piece.snapedTo);
        Assert.Equal(pinned ? 2f : 2 - push, RailBoard.At(piece).X, 5);
    }

    [Theory]
    [InlineData(1.5f, 2f)]
    [InlineData(0.5f, 1f)]
    [InlineData(-1f, 0f)]
    public void Writing_a_progress_places_the_piece_on_its_rail_clamped_to_its_ends(float progress, float x)
    {
        using var board = Line();
        var piece = board.Piece("tile", new Vector2(1, 0), "left", "right");
        board.Start();

        // The write takes effect in the next step and is clamped to the range 0 to 1. So 1.5 puts
        // the piece at x = 2 and reads back as 1, while -1 gives x = 0 and reads back as 0.
        piece.progressPosition = progress;
        board.Room.Step();

        Assert.Equal(new Vector2(x, 0), RailBoard.At(piece));
        Assert.Equal(x / 2, piece.progressPosition, 5);
    }

    [Fact]
    public void A_piece_held_off_its_rail_is_put_back_onto_it_and_its_progress_follows()
    {
        using var board = Line();
        var piece = board.Piece("tile", new Vector2(1, 0), "left", "right");
        board.Start();

        // The pulled position is projected onto the rail: (1.5, 0.7) loses its sideways part and
        // becomes (1.5, 0), a progress of 1.5 / 2 = 0.75.
        board.Drag(piece, new Vector2(1.5f, 0.7f));

        Assert.Equal(new Vector2(1.5f, 0), RailBoard.At(piece));
        Assert.Equal(0.75f, piece.progressPosition, 5);
    }

    [Fact]
    public void Only_a_marked_way_point_tells_of_a_piece_that_reached_it_though_both_catch_it()
    {
        // The last value of each way point says whether it tells of arrivals. Both pieces lie 0.01
        // from their ends and snap, but "bare" raises neither the event nor the graph's signal.
        using var board = new RailBoard(default, ("marked", 0, 0, true), ("bare", 2, 0, false)).Join("marked", "bare");
        var heard = new List<string>();
        board.Paths.OnWPAchieved += (mo, wp) => heard.Add("achieved " + mo + " at " + wp);
        board.Room.World.Graphs.Listen(
            board.Marker("marked").GameObject,
            MonoPathController.EventKeyWayPointWasAchieved,
            () => heard.Add("graph")
        );
        var near = board.Piece("near", new Vector2(0.01f, 0), "marked", "bare");
        var far = board.Piece("far", new Vector2(1.99f, 0), "marked", "bare");
        board.Start();

        // The order matters here: the C# event comes before the graph's signal.
        Assert.Equal(["achieved near at marked", "graph"], heard);
        Assert.Equal((board["marked"], board["bare"]), (near.snapedTo, far.snapedTo));
    }

    [Fact]
    public void A_piece_without_a_rail_takes_its_first_end_from_the_way_point_it_first_snaps_onto()
    {
        using var board = Line();
        var piece = board.Piece("tile", new Vector2(0, 0.03f));
        board.Start();

        // Only a is filled in. With b still null the piece has a way point but no rail yet.
        Assert.Equal((board["left"], null), (piece.a, piece.b));
        Assert.Equal(Vector2.Zero, RailBoard.At(piece));
    }

    // A board lays its pieces on a way point with no rail: the first pull chooses one, and the piece stays on it.
    [Theory]
    [InlineData(0.3f, 1.2f, "north", 0f, 1.2f)]
    [InlineData(1.5f, -0.4f, "east", 1.5f, 0f)]
    [InlineData(-0.2f, -3f, "south", 0f, -2f)]
    public void A_piece_laid_on_a_way_point_without_a_rail_is_kept_on_the_branch_it_is_pulled_along(
        float x,
        float y,
        string branch,
        float onX,
        float onY
    )
    {
        using var board = new RailBoard(("south", 0, -2), ("hub", 0, 0), ("north", 0, 2), ("east", 2, 0));
        board.Join("south", "hub", "north").Join("hub", "east");
        var piece = board.Piece("tile", Vector2.Zero, "hub");
        board.Start();

        // The branch with the smallest angle to the pull wins, and the pull is then projected onto
        // it. For (0.3, 1.2) that is "north", which drops the 0.3; for (-0.2, -3) it is "south",
        // whose length of 2 stops the piece at -2.
        board.Drag(piece, new Vector2(x, y));

        Assert.Equal(("hub", branch), (piece.a!.ToString(), piece.b?.ToString()));
        Assert.Equal(new Vector2(onX, onY), RailBoard.At(piece));
    }

    // A cross: the piece came up from "south" and is held at the junction "hub".
    [Theory]
    [InlineData(0f, 0.1f, "hub", "north")]
    [InlineData(0f, -0.1f, "south", "hub")]
    [InlineData(0.1f, 0.02f, "hub", "east")]
    [InlineData(-0.1f, 0.01f, "hub", "west")]
    public void A_piece_held_at_a_junction_takes_the_branch_nearest_to_where_it_is_pulled(
        float x,
        float y,
        string a,
        string b
    )
    {
        using var board = Cross(out var piece);

        // For (0.1, 0.02) the east rail is 0.02 away and the north rail 0.1, so "east" wins. A new
        // branch has "hub" as its a, whereas a pull back down keeps the rail the piece came by,
        // with "hub" as its b.
        board.Drag(piece, new Vector2(x, y));

        Assert.Equal((a, b), (piece.a!.ToString(), piece.b!.ToString()));
    }

    // A long frame: the piece came up from "south", sat on "hub", and is now pulled past the turning radius at once.
    [Theory]
    [InlineData(0f, 1.2f, "north", 0f, 1.2f)]
    [InlineData(1.5f, 0.1f, "east", 1.5f, 0f)]
    [InlineData(-0.6f, -0.1f, "west", -0.6f, 0f)]
    public void A_piece_pulled_off_a_junction_in_one_long_step_takes_the_branch_it_is_pulled_along(
        float x,
        float y,
        string branch,
        float onX,
        float onY
    )
    {
        using var board = Cross(out var piece);

        // The pull (-0.6, -0.1) lies 0.1 from the west rail and 0.6 from the south one, so the
        // piece goes west and ends at (-0.6, 0).
        board.Drag(piece, new Vector2(x, y));

        Assert.Equal(("hub", branch), (piece.a!.ToString(), piece.b!.ToString()));
        Assert.Equal(new Vector2(onX, onY), RailBoard.At(piece));
    }

    // A long frame: in one step the piece is pulled past two way points of a line, or past its dead end.
    [Theory]
    [InlineData(2.5f, 2.5f, "w1 w2")]
    [InlineData(4f, 3f, "w1 w2 w3")]
    public void A_piece_pulled_past_way_points_in_one_step_goes_on_through_them_as_in_short_steps(
        float pull,
        float y,
        string reached
    )
    {
        using var board = new RailBoard(("w0", 0, 0), ("w1", 0, 1), ("w2", 0, 2), ("w3", 0, 3));
        board.Join("w0", "w1", "w2", "w3");
        var piece = board.Piece("tile", Vector2.Zero, "w0", "w1");
        var told = new List<string>();
        board.Paths.OnWPAchieved += (_, wp) => told.Add(wp.ToString());
        board.Start();
        // Start snaps the piece onto "w0" and reports it, as way points given without a fourth
        // value do tell. Clearing the list leaves only what the drag causes.
        told.Clear();

        board.Drag(piece, new Vector2(0, pull));
        // Freed from the way point it left, the piece snaps onto the dead end a frame later.
        board.Room.Step();

        Assert.Equal(new Vector2(0, y), RailBoard.At(piece));
        // Both pulls end on the last rail: 2.5 lies half way along it, and 4 is cut back to its
        // end at 3.
        Assert.Equal(("w2", "w3"), (piece.a!.ToString(), piece.b!.ToString()));
        Assert.Equal(reached, string.Join(" ", told));
    }

    // Read back through the board's transform, a piece placed on its way point lies a rounding error off it.
    [Theory]
    [InlineData(1e-6f, 0f)]
    [InlineData(-1e-6f, 0f)]
    [InlineData(0f, -1e-6f)]
    public void A_piece_a_rounding_error_off_its_way_point_keeps_its_rail(float x, float y)
    {
        using var board = new RailBoard(
            ("south", 0, -2),
            ("hub", 0, 0),
            ("north", 0, 2),
            ("east", 2, 0),
            ("west", -2, 0)
        );
        board.Join("south", "hub", "north").Join("west", "hub", "east");
        var piece = board.Piece("tile", Vector2.Zero, "hub", "north");
        board.Start();

        // By direction alone these tiny offsets would point along "east", "west" or "south". They
        // must not count as a pull, or a resting piece would change its rail without being
        // touched.
        board.Drag(piece, new Vector2(x, y));

        Assert.Equal(("hub", "north"), (piece.a!.ToString(), piece.b!.ToString()));
    }

    [Fact]
    public void Two_branches_at_the_same_angle_from_the_pull_leave_the_one_met_first()
    {
        using var board = new RailBoard(("start", 0, -2), ("hub", 0, 0), ("left", -1, 1), ("right", 1, 1));
        // "left" is the earlier way point, but "right" is joined to the hub first. Both branches
        // lie 45 degrees from the upward pull, so the order of the joins decides.
        board.Join("start", "hub").Join("hub", "right").Join("hub", "left");
        var piece = board.Piece("tile", Vector2.Zero, "start", "hub");
        board.Start();

        board.Drag(piece, new Vector2(0, 0.2f));

        Assert.Equal("right", piece.b!.ToString());
    }

    [Fact]
    public void Without_way_points_nothing_snaps_but_pieces_on_rails_are_still_kept_on_them()
    {
        using var board = new RailBoard();
        // These way points know their controller but are not in its list, so there is nothing to
        // snap onto, yet they still form a rail for the piece.
        MonoPathController.WayPoint Loose(float y) =>
            new() { localPos = new Vector3(0, y, 0), controller = board.Paths };
        var piece = board.Piece("tile", new Vector2(1, 1));
        (piece.a, piece.b) = (Loose(0), Loose(4));
        board.Start();

        Assert.Null(piece.snapedTo);
        // The rail runs from (0, 0) to (0, 4), so (1, 1) is projected to (0, 1), a progress of 1 /
        // 4.
        Assert.Equal(new Vector2(0, 1), RailBoard.At(piece));
        Assert.Equal(0.25f, piece.progressPosition, 5);
    }

    [Fact]
    public void Way_points_follow_their_markers()
    {
        using var board = new RailBoard(new Vector2(5, 0), ("left", 0, 0, true), ("right", 2, 0, true)).Start();

        // The marker's local position is copied to the way point in the next step. The board
        // stands at x = 5, so local (3, 1) becomes (8, 1) in the world.
        board.Marker("right").LocalPosition = new Vector3(3, 1, 0);
        board.Room.Step();

        Assert.Equal(new Vector3(3, 1, 0), board["right"].localPos);
        Assert.Equal(new Vector3(8, 1, 0), board["right"].position);
    }

    /// <summary>A cross of rails whose piece came up from "south" and is held at the junction "hub".</summary>
    private static RailBoard Cross(out MonoPathController.MovingObject piece)
    {
        // The board is already started when it is returned, so the piece sits on "hub" with the
        // rail from "south" as its own. The caller has to dispose of the board.
        var board = new RailBoard(("south", 0, -2), ("hub", 0, 0), ("north", 0, 2), ("east", 2, 0), ("west", -2, 0));
        board.Join("south", "hub", "north").Join("west", "hub", "east");
        piece = board.Piece("tile", Vector2.Zero, "south", "hub");
        board.Start();
        return board;
    }
}
