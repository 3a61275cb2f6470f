/*
 * Checks room 060's sliding board in two ways. The first test copies the board into a SlideBoard
 * model and searches it, without touching the screen. The second plays the stored solution with
 * finger swipes, then goes on through the gate to the win. Swipe finds the lantern's current place
 * on the screen each time, so every slide must be over before the next begins.
 */
using System.Numerics;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Input;

namespace KavrinGames.Lumetra2.Tests.Levels.Level060;

public class Room060Tests
{
    private static ActorObstacleLevel060 Board(GameRig game) =>
        game.Object("tray-board").GameObject.GetComponent<ActorObstacleLevel060>()!;

    /// <summary>Presses on the lantern and lets go some way off it, as a finger swipes.</summary>
    private static void Swipe(GameRig game, string token, Vector2 by)
    {
        var from = game.World.MainCamera!.WorldToScreen(game.Object(token).Position2);
        game.World.Pointer.Enqueue(PointerPhase.Down, from.X, from.Y);
        game.Frames(1);
        // Eight equal moves, a frame each, so that the press is seen as a drag; for 200 pixels
        // that is 25 a frame.
        for (var i = 1; i <= 8; i++)
        {
            var p = from + by * i / 8f;
            game.World.Pointer.Enqueue(PointerPhase.Move, p.X, p.Y);
            game.Frames(1);
        }
        game.World.Pointer.Enqueue(PointerPhase.Up, from.X + by.X, from.Y + by.Y);
        // Lets the slide finish before the caller swipes again.
        game.Seconds(1.2f);
    }

    [Fact]
    public void The_stored_moves_are_a_shortest_way_from_the_start_and_no_board_is_one_move_from_solved()
    {
        using var game = RealRoom.Enter("060");
        var board = SlideBoard.Of(Board(game));

        var shortest = board.Shortest();

        // A null result means that the search found no solution, so it is ruled out before the
        // count is read.
        Assert.NotNull(shortest);
        Assert.True(shortest.Count >= 5, $"solved in {shortest.Count} moves");
        // Only the lengths are compared, since there may be several shortest ways. That the stored
        // moves really solve the board is checked on its own below.
        Assert.Equal(shortest.Count, board.Steps.Count);
        Assert.True(board.Solves(board.Steps), "the stored moves do not solve the board by its rules");
    }

    [Fact]
    public void Swiping_the_lanterns_the_stored_way_solves_the_board_and_opens_the_gate()
    {
        using var game = RealRoom.Enter("060");
        game.TapObject("stall-board").Seconds(1.5f);
        // Offsets are in screen pixels; their length only has to make the direction clear, as a
        // block slides until something stops it.
        var right = new Vector2(200, 0);
        // The screen counts y upward, as the world does.
        var down = new Vector2(0, -200);

        // The order matters: each slide ends against the rim or whatever stands in its way at that
        // moment, so exchanging two entries can change where a lantern stops.
        foreach (
            var (token, way) in new[]
            {
                ("token-b", -right),
                ("token-b", down),
                ("token-a", right),
                ("token-a", down),
                ("token-b", right),
                ("token-c", right),
            }
        )
            Swipe(game, token, way);

        Assert.True(Board(game).Solved);
        game.Seconds(3);
        // The fair's closing dialog stands between the win and the level-complete panel.
        game.TapObject("gate").Seconds(3).ReadThroughStory().Seconds(1);
        Assert.True(game.Won());
        Assert.Empty(game.Log.Errors);
    }
}
