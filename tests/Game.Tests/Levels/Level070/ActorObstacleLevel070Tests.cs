/*
 * Checks a puzzle of three bells to be struck in a given order, where each strike is judged only
 * after animTime has passed. Bells wires a PressBoard, an animator and a glow to the puzzle, takes
 * the order from the test and launches the room. The tests place their taps before or after the
 * end of a judgement and compare the log, the bells still down and the cooldown flag.
 */
using KavrinGames.Lumetra2;
using Lumetra.Engine.Visuals;

namespace Game.Tests.Levels.Level070;

public class ActorObstacleLevel070Tests
{
    private const float Judge = 1f;

    private static (PressBoard Board, ActorObstacleLevel070 Puzzle, PuzzleLog Log) Bells(
        TestRoom room,
        params string[] order
    )
    {
        var board = new PressBoard(room, "small", "big", "tiny");
        var puzzle = room.World.CreateObject("frame", room.Holder).AddComponent<ActorObstacleLevel070>();
        puzzle.animTime = Judge;
        puzzle.bellAnimator = puzzle.GameObject.AddComponent<Animator>();
        // Starts fully transparent, so an alpha of 1 later shows that solving lit it.
        puzzle.glow = room.Sprite("glow", puzzle.Transform, new Color(1, 1, 1, 0));
        puzzle.buttons = board
            .Inputs.Keys.Select(n => new ActorObstacleLevel070.Button
            {
                interactable = board[n],
                view = board.Views[n],
            })
            .ToList();
        // The order may name fewer bells than the board has; the first test asks for two of the
        // three.
        puzzle.validQueue = board.Order(order);
        room.Launch();
        puzzle.Interactable = true;
        return (board, puzzle, new PuzzleLog(room, puzzle));
    }

    [Fact]
    public void A_strike_while_the_last_is_still_judged_fails_at_once_and_the_pending_judgement_solves_nothing()
    {
        using var room = new TestRoom();
        var (board, puzzle, log) = Bells(room, "small", "big");

        room.Tap(board["small"]);
        room.Wait(Judge * 0.5f);
        // The order is right, small then big, so the failure comes purely from striking at half
        // the judgement time.
        room.Tap(board["big"]);
        Assert.Equal(["ObstacleFailed"], log.Events);
        // Lets the judgement of the first strike fall due; it must add neither a second failure
        // nor a solution.
        room.Wait(Judge);

        Assert.Equal(["ObstacleFailed"], log.Events);
        Assert.False(puzzle.cooldown);
        Assert.False(puzzle.CheckSolve());
        Assert.Equal(["small", "big"], board.Down());
    }

    [Fact]
    public void Strikes_in_order_each_after_the_last_judgement_solve_the_bells_and_a_struck_bell_ignores_a_tap()
    {
        using var room = new TestRoom();
        var (board, puzzle, log) = Bells(room, "tiny", "small", "big");

        room.Tap(board["tiny"]);
        room.Wait(Judge + 0.1f);
        Assert.False(puzzle.cooldown);
        // Tiny is already down, so this tap must not join the queue, start a judgement or count as
        // a wrong strike.
        room.Tap(board["tiny"]);
        room.Wait(3f);
        Assert.Empty(log.Events);
        Assert.Single(puzzle.curQueue);
        room.Tap(board["small"]);
        room.Wait(Judge + 0.1f);
        room.Tap(board["big"]);
        room.Wait(Judge + 0.1f);

        Assert.Equal(["Solved"], log.Events);
        room.Wait(1f);
        // The glow fades in after the solution, hence the extra wait before its alpha is read.
        Assert.Equal(1f, puzzle.glow.Color.A, 0.01f);
    }

    [Fact]
    public void A_strike_out_of_order_fails_at_its_judgement()
    {
        using var room = new TestRoom();
        var (board, _, log) = Bells(room, "tiny", "small", "big");

        room.Tap(board["small"]);
        // The waits of 0.9 and 0.2 fall on either side of the judgement at 1, which shows that the
        // failure comes then and not at the tap.
        room.Wait(Judge * 0.9f);
        Assert.Empty(log.Events);
        room.Wait(Judge * 0.2f);

        Assert.Equal(["ObstacleFailed"], log.Events);
    }

    [Fact]
    public void The_hint_asked_during_a_judgement_waits_for_it_takes_the_struck_bells_back_and_strikes_the_whole_order()
    {
        using var room = new TestRoom();
        var (board, puzzle, log) = Bells(room, "tiny", "small", "big");
        room.Tap(board["tiny"]);
        room.Wait(Judge + 0.1f);

        room.Tap(board["small"]);
        puzzle.UseHint();
        room.Wait(Judge * 0.9f);
        Assert.Equal(["tiny", "small"], board.Presses);
        // Passes the end of the judgement and leaves a second for the hint to lift the struck
        // bells before it strikes any itself.
        room.Wait(Judge * 0.2f + 1f);
        Assert.Empty(board.Down());
        // Allows 2.5 for each of the three hint strikes, plus 0.5.
        room.Wait((1.5f + Judge) * 3 + 0.5f);

        Assert.Equal(["tiny", "small", "tiny", "small", "big"], board.Presses);
        Assert.Equal(["Solved", "HintCompleted"], log.Events);
    }
}
