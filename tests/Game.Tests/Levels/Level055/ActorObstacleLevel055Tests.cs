/*
 * Plays a memory puzzle in which lanterns are shown in a sequence and must be pressed in the same
 * order, through rounds of two, three and four. Lanterns builds and launches the puzzle on a
 * MemoryBoard, and GenerateQueue then starts the first round. In each round a test waits for the
 * showing to end before it reads curQueue or presses anything. One test plays through without
 * error, the other makes a mistake in the second round.
 */
using KavrinGames.Lumetra2.Level055;

namespace Game.Tests.Levels.Level055;

public class ActorObstacleLevel055Tests
{
    /// <summary>
    /// Used as the puzzle's animTime; the tests wait 0.1 s longer after a press, so its animation
    /// is over before they go on.
    /// </summary>
    private const float Press = 0.4f;

    private static (MemoryBoard Board, ActorObstacleLevel055 Puzzle, PuzzleLog Log) Lanterns(TestRoom room)
    {
        var board = new MemoryBoard(room, "round", "star", "fish", "moon", "kite");
        var puzzle = room.World.CreateObject("lanterns", room.Holder).AddComponent<ActorObstacleLevel055>();
        puzzle.animTime = Press;
        puzzle.steps = [new() { comboLength = 2 }, new() { comboLength = 3 }, new() { comboLength = 4 }];
        puzzle.audioOnStepCompleted = MemoryBoard.Sound("step");
        puzzle.audioOnStepFailed = MemoryBoard.Sound("wrong");
        puzzle.buttons = board
            .Sparks.Select(s => new ActorObstacleLevel055.Button { interactable = board[s.Key], particle = s.Value })
            .ToList();
        // The puzzle is filled before the launch and switched on after it, and the log is attached
        // last, so it records only what happens from then on.
        room.Launch();
        puzzle.Interactable = true;
        return (board, puzzle, new PuzzleLog(room, puzzle));
    }

    [Fact]
    public void Rounds_of_two_three_and_four_lanterns_each_sound_a_step_and_the_last_one_solves_them()
    {
        using var room = new TestRoom();
        var (board, puzzle, log) = Lanterns(room);
        puzzle.GenerateQueue();

        var lengths = new List<int>();
        for (var round = 0; round < 3; round++)
        {
            board.WaitForShowing(puzzle);
            lengths.Add(puzzle.curQueue.Count);
            // Checked at the start of each round, so neither of the first two rounds may raise an
            // event; only their step sound marks them.
            Assert.Empty(log.Events);
            board.Repeat(puzzle, puzzle.curQueue.Count, Press + 0.1f);
        }

        Assert.Equal([2, 3, 4], lengths);
        Assert.Equal(3, board.Played("step"));
        Assert.Equal(["Solved"], log.Events);
        Assert.True(puzzle.CheckSolve());
        // curStep counts completed rounds, so after the last it is 3, one past the last index of
        // steps.
        Assert.Equal(3, puzzle.curStep);
    }

    [Fact]
    public void A_wrong_lantern_in_the_second_round_sounds_its_failure_and_draws_a_new_round_of_three()
    {
        using var room = new TestRoom();
        var (board, puzzle, log) = Lanterns(room);
        puzzle.GenerateQueue();
        board.WaitForShowing(puzzle);
        board.Repeat(puzzle, 2, Press + 0.1f);
        board.WaitForShowing(puzzle);

        // Any lantern but the first of the sequence is wrong as an opening press.
        room.Tap(puzzle.buttons.First(b => b != puzzle.curQueue[0]).interactable);
        room.Wait(Press + 0.1f);
        Assert.True(puzzle.queueGenerating);
        board.WaitForShowing(puzzle);

        // One failure sound, still on step 1, and a sequence of three: the mistake repeats the
        // second round and does not go back to the round of two.
        Assert.Equal((1, 1, 3), (board.Played("wrong"), puzzle.curStep, puzzle.curQueue.Count));
        Assert.Empty(log.Events);
    }
}
