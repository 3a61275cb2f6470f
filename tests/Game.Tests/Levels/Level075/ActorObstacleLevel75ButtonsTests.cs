/*
 * Tests a panel of four buttons on which three have to be pressed in the order moon, sun, star.
 * Panel builds the board, sets the press time and the combination, launches the room and switches
 * the puzzle on. The verdict comes when the third press has ended, so tests wait a little longer
 * than one press between taps. Presses and curCombo keep the order of pressing, while Down lists
 * the buttons in the order of the board.
 */
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level075;

namespace Game.Tests.Levels.Level075;

public class ActorObstacleLevel75ButtonsTests
{
    private const float Press = 0.3f;

    private static (PressBoard Board, ActorObstacleLevel75Buttons Puzzle, PuzzleLog Log) Panel(TestRoom room)
    {
        var board = new PressBoard(room, "sun", "moon", "star", "comet");
        var puzzle = room.World.CreateObject("panel", room.Holder).AddComponent<ActorObstacleLevel75Buttons>();
        puzzle.animTime = Press;
        puzzle.buttons = board.Inputs.Values.Select(i => new PressRowPuzzle.Button { interactable = i }).ToList();
        // The comet is on the board but not in the combination, so pressing it is a mistake in any
        // position.
        puzzle.requiredCombo = board.Order("moon", "sun", "star");
        room.Launch();
        puzzle.Interactable = true;
        return (board, puzzle, new PuzzleLog(room, puzzle));
    }

    [Fact]
    public void Pressing_the_buttons_in_order_solves_the_panel_and_they_stay_down()
    {
        using var room = new TestRoom();
        var (board, _, log) = Panel(room);

        board.Tap(Press + 0.1f, "moon", "sun", "star");

        Assert.Equal(["Solved"], log.Events);
        // These are in board order, which is why the sun comes first although the moon was pressed
        // first.
        Assert.Equal(["sun", "moon", "star"], board.Down());
    }

    [Fact]
    public void A_button_already_down_ignores_a_tap_and_leaves_the_panel_unlocked()
    {
        using var room = new TestRoom();
        var (board, puzzle, _) = Panel(room);
        board.Tap(Press + 0.1f, "moon");

        room.Tap(board["moon"]);
        // The moon's second tap must not lock the panel, or the sun's tap straight after it would
        // be lost.
        Assert.True(puzzle.Interactable);
        room.Tap(board["sun"]);

        Assert.Equal(["moon", "sun"], board.Presses);
    }

    [Fact]
    public void A_full_row_out_of_order_fails_at_the_end_of_its_last_press()
    {
        using var room = new TestRoom();
        var (board, _, log) = Panel(room);

        board.Tap(Press + 0.1f, "sun", "moon");
        // The sun is already wrong as a first press, yet nothing is reported until the row holds
        // three.
        Assert.Empty(log.Events);
        room.Tap(board["star"]);
        // Half a press is 0.15 s, too early for a verdict; the next wait brings it to 0.45 s, past
        // the end of the 0.3 s press.
        room.Wait(Press * 0.5f);
        Assert.Empty(log.Events);
        room.Wait(Press);

        Assert.Equal(["ObstacleFailed"], log.Events);
        Assert.Equal(3, board.Down().Length);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("moon", false)]
    [InlineData("moon", true)]
    [InlineData("star", false)]
    [InlineData("star", true)]
    [InlineData("moon comet", false)]
    [InlineData("sun moon", true)]
    public void The_hint_lifts_the_buttons_pressed_out_of_order_presses_the_rest_and_wins(
        string pressed,
        bool askedMidPress
    )
    {
        using var room = new TestRoom();
        var (board, puzzle, log) = Panel(room);
        // An empty string gives an empty array, so the loop is skipped and presses[^1] is never
        // read.
        var presses = pressed.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        foreach (var name in presses)
        {
            room.Tap(board[name]);
            // The wait is left out only after the last press when the hint is to come mid-press.
            // For "sun moon" the sun finishes, and the hint is asked while the moon still moves.
            if (name != presses[^1] || !askedMidPress)
                room.Wait(Press + 0.1f);
        }
        puzzle.UseHint();
        room.Wait(8f);

        // The hint ends with its last press; the end of that press then solves the panel.
        Assert.Equal(["HintCompleted", "Solved"], log.Events);
        // A button pressed wrongly before the hint must have left curCombo, so it ends as exactly
        // the required three.
        Assert.Equal(["moon", "sun", "star"], puzzle.curCombo.Select(b => b.interactable.GameObject.Name));
        Assert.Equal(["sun", "moon", "star"], board.Down());
    }
}
