/*
 * Plays the memory puzzle `ActorObstacleLevel039` with four flasks and a sequence of three.
 * `Flasks` builds the puzzle on a `MemoryBoard`, launches the room and opens it to input, but
 * draws no sequence. A test that wants one calls `GenerateQueue` and then waits for the showing to
 * finish before it taps. The checks fall at set fractions of `Press`, so they depend on the
 * puzzle's timing as well as on its outcome.
 */
using KavrinGames.Lumetra2.Level039;
using Lumetra.Engine.Visuals;

namespace Game.Tests.Levels.Level039;

public class ActorObstacleLevel039Tests
{
    /// <summary>
    /// Serves as the puzzle's `animTime` too, so waits written as multiples of it follow the
    /// animation if it is changed.
    /// </summary>
    private const float Press = 0.4f;

    private static (MemoryBoard Board, ActorObstacleLevel039 Puzzle, PuzzleLog Log) Flasks(TestRoom room)
    {
        var board = new MemoryBoard(room, "round", "tall", "cone", "twin");
        var puzzle = room.World.CreateObject("still", room.Holder).AddComponent<ActorObstacleLevel039>();
        puzzle.animTime = Press;
        puzzle.comboLength = 3;
        puzzle.audioOnFalse = MemoryBoard.Sound("false");
        puzzle.audioOnSolved = MemoryBoard.Sound("solved");
        puzzle.buttons = board
            .Sparks.Select(s =>
            {
                var light = s.Value.GameObject.AddComponent<SpriteRenderer>();
                // Starts fully transparent, because `LitNow` reads a flask as lit from the alpha
                // of this renderer.
                light.Color = new Color(1, 1, 1, 0);
                return new ActorObstacleLevel039.Button
                {
                    interactable = board[s.Key],
                    view = light,
                    particleOnClick = s.Value,
                    particleOnShow = s.Value,
                };
            })
            .ToList();
        room.Launch();
        puzzle.Interactable = true;
        return (board, puzzle, new PuzzleLog(room, puzzle));
    }

    /// <summary>
    /// Names come in the order of `buttons`, not in the order of lighting, and a flask counts once
    /// its alpha is above one half.
    /// </summary>
    private static string[] LitNow(ActorObstacleLevel039 puzzle) =>
        puzzle.buttons.Where(b => b.view.Color.A > 0.5f).Select(b => b.interactable.GameObject.Name).ToArray();

    [Fact]
    public void Before_the_first_sequence_the_flasks_ignore_presses_and_the_check_answers_false()
    {
        using var room = new TestRoom();
        var (board, puzzle, log) = Flasks(room);

        room.Tap(board["tall"]);
        room.Wait(Press * 3);

        Assert.Empty(board.Lit);
        // Input staying open shows that the tap didn't even start a press.
        Assert.True(puzzle.Interactable);
        Assert.False(puzzle.CheckSolve());
        Assert.Empty(log.Events);
    }

    [Fact]
    public void A_wrong_flask_as_the_last_of_the_sequence_blinks_all_three_times_and_only_then_fails()
    {
        using var room = new TestRoom();
        var (board, puzzle, log) = Flasks(room);
        puzzle.GenerateQueue();
        board.WaitForShowing(puzzle);
        // Two correct presses leave just one entry of the three, which `Single` then confirms.
        board.Repeat(puzzle, 2, Press + 0.1f);
        var last = puzzle.curQueue.Single();

        room.Tap(puzzle.buttons.First(b => b != last).interactable);
        // One tenth of a press after the wrong tap all four are lit, not only the tapped one.
        room.Wait(Press * 0.1f);
        Assert.Equal(4, LitNow(puzzle).Length);
        // The failure has to fall between 1.4 and 1.6 presses after the tap, that is between 0.56
        // and 0.64: no event at the first check, one at the second.
        room.Wait(Press * 1.3f);
        Assert.Empty(log.Events);
        room.Wait(Press * 0.2f);

        Assert.Equal(["ObstacleFailed"], log.Events);
        Assert.Equal(3, board.Played("false"));
        // The wrong tap takes nothing from the sequence; the flask that was due is still waiting.
        Assert.Equal([last], puzzle.curQueue);
        Assert.False(puzzle.Interactable);
    }

    [Fact]
    public void A_hint_asked_while_the_flasks_blink_waits_for_the_failure_and_ends_without_a_press()
    {
        using var room = new TestRoom();
        var (board, puzzle, log) = Flasks(room);
        puzzle.GenerateQueue();
        board.WaitForShowing(puzzle);

        room.Tap(puzzle.buttons.First(b => b != puzzle.curQueue[0]).interactable);
        // Asked straight after the wrong tap, with no time passed, so the blinking is still going
        // on.
        puzzle.UseHint();
        room.Wait(Press * 3);

        Assert.Equal(["ObstacleFailed", "HintCompleted"], log.Events);
        // All three entries are left, so the hint ended without pressing a flask for the player.
        Assert.Equal(3, puzzle.curQueue.Count);
        Assert.False(puzzle.HintWorking);
    }

    [Fact]
    public void The_solving_sound_rings_as_a_sequence_is_drawn_and_as_it_is_solved_with_a_chase_along_the_flasks()
    {
        using var room = new TestRoom();
        var (board, puzzle, log) = Flasks(room);
        puzzle.GenerateQueue();
        // Drawing the sequence has already rung the sound once, which is why the count after
        // solving is two.
        Assert.Equal(1, board.Played("solved"));
        board.WaitForShowing(puzzle);

        board.Repeat(puzzle, 3, Press);
        Assert.Equal(["Solved"], log.Events);
        Assert.Equal(2, board.Played("solved"));
        var chase = new List<string[]>();
        for (var step = 0; step < 4; step++)
        {
            // Four samples a quarter of a press apart. The first pins only its leading name, as
            // the next flask may already be lit by then; the last must hold all four.
            room.Wait(Press * 0.25f);
            chase.Add(LitNow(puzzle));
        }

        Assert.Equal(["round"], chase[0][..1]);
        Assert.Equal(["round", "tall", "cone", "twin"], chase[3]);
    }
}
