/*
 * Tests a memory ring of four stones that shows a random-looking sequence and waits for it to be
 * repeated. Ring builds and launches it; GenerateQueue then starts a showing, which first flashes
 * all stones and then lights the chosen ones in turn. MemoryBoard keeps two records that the tests
 * compare with curQueue: Lit for stones that sparkled and Presses for stones pressed. The cases
 * cover repeating the sequence, a wrong stone, a new sequence during a showing and a hint asked
 * during one.
 */
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level022;

namespace Game.Tests.Levels.Families;

public class SparkMemoryPuzzleTests
{
    private const float Press = 0.4f;

    /// <summary>
    /// Hands back a ring that is switched on but has no sequence yet, so a test that wants one must
    /// call GenerateQueue itself.
    /// </summary>
    private static (MemoryBoard Board, ActorObstacleLevel022 Puzzle, PuzzleLog Log) Ring(TestRoom room, int length = 3)
    {
        var board = new MemoryBoard(room, "wave", "eye", "spiral", "peak");
        var puzzle = room.World.CreateObject("ring", room.Holder).AddComponent<ActorObstacleLevel022>();
        puzzle.animTime = Press;
        puzzle.comboLength = length;
        puzzle.audioOnInteract = MemoryBoard.Sound("stone");
        puzzle.buttons = board
            .Sparks.Select(s => new ActorObstacleLevel022.Button
            {
                interactable = board[s.Key],
                view = board.Press.Views[s.Key],
                particle = s.Value,
            })
            .ToList();
        room.Launch();
        puzzle.Interactable = true;
        return (board, puzzle, new PuzzleLog(room, puzzle));
    }

    [Fact]
    public void Before_the_first_sequence_the_stones_ignore_presses_and_the_check_answers_false()
    {
        using var room = new TestRoom();
        var (board, puzzle, log) = Ring(room);

        board.Press.Tap(Press + 0.1f, "wave", "eye");

        Assert.Empty(board.Lit);
        Assert.Empty(board.Press.Presses);
        // The ring is switched on, so it is the missing sequence that makes it ignore the taps.
        Assert.True(puzzle.Interactable);
        Assert.False(puzzle.CheckSolve());
        Assert.Empty(log.Events);
    }

    /// <summary>
    /// A length of 9 with four stones yields 4: the sequence is cut to the number of stones, as
    /// none may come twice.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(4, 4)]
    [InlineData(9, 4)]
    public void Every_sequence_holds_distinct_stones_as_many_as_asked_and_never_more_than_there_are(
        int length,
        int count
    )
    {
        using var room = new TestRoom();
        var (_, puzzle, _) = Ring(room, length);

        // Drawn thirty times, because a repeated stone might turn up in some draws only.
        for (var draw = 0; draw < 30; draw++)
        {
            puzzle.GenerateQueue();
            Assert.Equal(count, puzzle.curQueue.Distinct().Count());
            Assert.Equal(count, puzzle.curQueue.Count);
        }
    }

    [Fact]
    public void A_sequence_flashes_every_stone_then_shows_its_own_one_by_one_and_repeating_it_solves_the_ring()
    {
        using var room = new TestRoom();
        var (board, puzzle, log) = Ring(room);

        puzzle.GenerateQueue();
        var sequence = puzzle.curQueue.Select(board.NameOf).ToList();
        board.WaitForShowing(puzzle);
        // Seven entries in all: the four stones of the flash in board order, then the three of the
        // sequence.
        Assert.Equal([.. board.Sparks.Keys, .. sequence], board.Lit);

        board.Repeat(puzzle, 3, Press + 0.1f);

        Assert.Equal(sequence, board.Press.Presses);
        Assert.Equal(["Solved"], log.Events);
    }

    [Fact]
    public void A_wrong_stone_goes_down_and_up_then_a_new_sequence_is_flashed_and_shown_from_the_start()
    {
        using var room = new TestRoom();
        var (board, puzzle, log) = Ring(room);
        puzzle.GenerateQueue();
        board.WaitForShowing(puzzle);
        // Any stone other than the first one expected is wrong, even if it comes later in the
        // sequence.
        var wrong = puzzle.buttons.First(b => b != puzzle.curQueue[0]);
        board.Lit.Clear();

        room.Tap(wrong.interactable);
        room.Wait(Press + 0.1f);
        Assert.True(puzzle.queueGenerating);
        Assert.Empty(board.Press.Down());
        // Read only now, since the mistake has replaced curQueue with a new sequence.
        var sequence = puzzle.curQueue.Select(board.NameOf).ToList();
        board.WaitForShowing(puzzle);

        // The wrong stone sparkles on into the flash of all the others.
        var others = board.Sparks.Keys.Where(n => n != board.NameOf(wrong));
        // The wrong stone is lit by its own press and is still sparkling when the flash comes, so
        // it is recorded once: 1 + 3 others + 3 of the sequence.
        Assert.Equal([board.NameOf(wrong), .. others, .. sequence], board.Lit);
        Assert.Empty(log.Events);
    }

    [Fact]
    public void A_new_sequence_asked_during_a_showing_replaces_it_and_the_old_one_is_shown_no_further()
    {
        using var room = new TestRoom();
        var (board, puzzle, _) = Ring(room);
        puzzle.GenerateQueue();
        // 0.4 + 0.5 + 0.8 + 0.1 gives 1.8 s, which is past the flash and far enough for just one
        // stone of the old sequence. Taking the four flashed stones off Lit leaves that one.
        room.Wait(Press + 0.5f + Press * 2 + 0.1f);
        var shownOfOld = board.Lit.Count - board.Sparks.Count;

        puzzle.GenerateQueue();
        var sequence = puzzle.curQueue.Select(board.NameOf).ToList();
        // Cleared after the new request but before any time passes, so Lit holds the complete new
        // showing and would betray a leftover stone of the old one.
        board.Lit.Clear();
        board.WaitForShowing(puzzle);

        Assert.Equal(1, shownOfOld);
        Assert.Equal([.. board.Sparks.Keys, .. sequence], board.Lit);
        Assert.True(puzzle.Interactable);
    }

    [Fact]
    public void A_hint_asked_during_a_showing_waits_for_it_and_then_presses_the_rest_one_every_three_press_lengths()
    {
        using var room = new TestRoom();
        var (board, puzzle, log) = Ring(room);
        puzzle.GenerateQueue();
        var sequence = puzzle.curQueue.Select(board.NameOf).ToList();
        room.Wait(1f);

        puzzle.UseHint();
        // Goes frame by frame so that a press made at any moment of the showing is caught.
        while (puzzle.queueGenerating)
        {
            Assert.Empty(board.Press.Presses);
            room.Step();
        }
        // The first press comes within 0.1 s of the end of the showing, the next two 1.2 s apart;
        // the last 0.4 s let the third press end and solve the ring.
        room.Wait(0.1f);
        Assert.Equal(sequence[..1], board.Press.Presses);
        room.Wait(Press * 3);
        Assert.Equal(sequence[..2], board.Press.Presses);
        room.Wait(Press * 3);
        Assert.Equal(sequence, board.Press.Presses);
        room.Wait(Press);

        Assert.Equal(["Solved", "HintCompleted"], log.Events);
    }
}
