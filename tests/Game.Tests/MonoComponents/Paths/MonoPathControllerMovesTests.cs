/*
 * Runs pieces through FindPath and MoveAlongPath and checks the frame of arrival, the final place
 * and the warnings in the room's log. Way points become rails only where Join links them, and
 * Room.Wait runs the frames in which moves and checks happen.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using Lumetra.Engine.Hosting;
using Lumetra.Engine.Tweening;

namespace Game.Tests.MonoComponents.Paths;

/// <summary>Moves on a board that slides away with its close-up, and moves that a board cannot make.</summary>
public class MonoPathControllerMovesTests
{
    private static List<string> Warnings(RailBoard board) =>
        [.. board.Room.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Line)];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_piece_moved_while_its_board_slides_arrives_on_its_way_point_as_soon_as_on_a_board_that_stands(
        bool slides
    )
    {
        using var board = new RailBoard(("p1", 0, 0), ("p2", 1, 0), ("p3", 2, 0)).Join("p1", "p2", "p3").Start();
        var piece = board.Piece("tile", Vector2.Zero, "p1", "p2");
        board.Room.Step();
        var clock = board.Room.World.Clock;
        var start = clock.Frame;
        int? arrived = null;
        board.Room.World.AfterFrame += () =>
        {
            // Only the first match is kept. At gives the place on the board and not in the world,
            // so the comparison holds while the board slides.
            if (arrived == null && RailBoard.At(piece) == new Vector2(2, 0))
                arrived = clock.Frame;
        };

        board.Paths.MoveAlongPath(board.Paths.FindPath(board["p1"], board["p3"]), piece.body!, 2f, null);
        board.Room.Wait(0.4f);
        // The slide starts 0.4 s into a move of one second and ends after it, so the piece has to
        // arrive on a board that is still moving.
        if (slides)
            board.Transform.DOMoveY(15f, 1f);
        board.Room.Wait(1.5f);

        // Two units at speed 2 take one second, which is 60 frames, give or take one.
        Assert.InRange(arrived!.Value - start, 59, 61);
        Assert.Equal(board["p3"], piece.snapedTo);
        Assert.Equal(new Vector3(2, slides ? 15 : 0, 0), piece.body!.Position);
    }

    [Fact]
    public void A_move_along_no_route_is_logged_and_moves_nothing()
    {
        using var board = new RailBoard(("here", 0, 0), ("there", 2, 0)).Start();
        var piece = board.Piece("tile", new Vector2(0, 0), "here", "there");
        board.Room.Step();

        // The way points are never joined, so FindPath logs its own warning and returns an empty
        // list; MoveAlongPath then logs a second one that names the piece.
        var route = board.Paths.FindPath(board["here"], board["there"]);
        board.Paths.MoveAlongPath(route, piece.body!, 2f, null);
        board.Room.Wait(1.5f);

        Assert.Empty(route);
        Assert.Equal(Vector2.Zero, RailBoard.At(piece));
        Assert.Contains(Warnings(board), l => l.Contains("Path not found"));
        Assert.Contains(Warnings(board), l => l.Contains("no route for tile"));
    }

    [Fact]
    public void A_rail_of_no_length_is_logged_once_and_moves_nothing()
    {
        // Both ends lie at (1, 1), so the rail has no direction along which a piece could be
        // placed. The piece stays where it is, and many frames of waiting must still give a single
        // warning.
        using var board = new RailBoard(("here", 1, 1), ("there", 1, 1)).Join("here", "there");
        var piece = board.Piece("tile", new Vector2(0.5f, 0), "here", "there");
        board.Start();

        board.Room.Wait(0.5f);

        Assert.Equal(new Vector2(0.5f, 0), RailBoard.At(piece));
        Assert.Single(Warnings(board), l => l.Contains("the rail of tile from here to there has no length"));
    }
}
