/*
 * Checks a row of press buttons that must be pushed in a set order, and the hint that greys the
 * buttons not in it. Chest builds four buttons on a PressBoard, asks for three of them, and
 * returns the board for tapping, the puzzle and an event log. A row is judged only when as many
 * buttons are down as the order holds.
 */
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level028;
using Lumetra.Engine.Visuals;

namespace Game.Tests.Levels.Level028;

public class ActorObstacleLevel028Tests
{
    private const float Press = 0.3f;
    private static readonly Color Grey = new(0.25f, 0.25f, 0.25f, 1f);

    private sealed class Hint : IResolvable
    {
        public bool Resolved { get; set; }
    }

    /// <summary>
    /// The order is red, blue, gold. Green is left out of it on purpose, to serve as the wrong
    /// button for the toggling and hint tests.
    /// </summary>
    private static (PressBoard Board, ActorObstacleLevel028 Puzzle, PuzzleLog Log) Chest(TestRoom room)
    {
        var board = new PressBoard(room, "red", "green", "blue", "gold");
        var puzzle = room.World.CreateObject("chest", room.Holder).AddComponent<ActorObstacleLevel028>();
        puzzle.animTime = Press;
        puzzle.buttons = board.Inputs.Values.Select(i => new PressRowPuzzle.Button { interactable = i }).ToList();
        puzzle.requiredCombo = board.Order("red", "blue", "gold");
        room.Launch();
        puzzle.Interactable = true;
        return (board, puzzle, new PuzzleLog(room, puzzle));
    }

    /// <summary>
    /// Look 0 is the raised button and look 1 the pressed one. The one not in use is clear, so the
    /// colours of both tell the button's state.
    /// </summary>
    private static SpriteRenderer Look(PressBoard board, string name, int look) =>
        board.Views[name].componentView.viewGroups[look].gameObjects[0]!.GetComponent<SpriteRenderer>()!;

    [Fact]
    public void A_button_pressed_twice_comes_back_up_and_nothing_is_judged_until_the_row_is_full()
    {
        using var room = new TestRoom();
        var (board, puzzle, log) = Chest(room);

        // The row goes red, then red green, then red again, then red blue. The second tap on green
        // takes it out, so only two of three places are filled and nothing is judged.
        board.Tap(Press + 0.1f, "red", "green", "green", "blue");
        Assert.Equal(["red", "blue"], puzzle.curCombo.Select(b => b.interactable.GameObject.Name));
        Assert.Equal(["red", "blue"], board.Down());
        Assert.Empty(log.Events);
        board.Tap(Press + 0.1f, "gold");

        Assert.Equal(["Solved"], log.Events);
    }

    [Fact]
    public void A_full_row_in_a_wrong_order_fails()
    {
        using var room = new TestRoom();
        var (board, _, log) = Chest(room);

        // These are the right three buttons, so only their order can make the row fail.
        board.Tap(Press + 0.1f, "blue", "red", "gold");

        Assert.Equal(["ObstacleFailed"], log.Events);
    }

    [Fact]
    public void The_hint_greys_the_buttons_outside_the_order_for_good_and_is_resolved_without_a_press()
    {
        using var room = new TestRoom();
        var (board, puzzle, log) = Chest(room);
        var hint = new Hint();
        puzzle.hint = hint;

        puzzle.UseHint();
        // The hint must still be running at 0.5 s and be over by 1.1 s.
        room.Wait(0.5f);
        Assert.False(hint.Resolved);
        room.Wait(0.6f);

        Assert.True(hint.Resolved);
        Assert.Equal(["HintCompleted"], log.Events);
        Assert.Empty(board.Presses);
        // Only the visible look turns grey. The hidden one has to stay clear, or both pictures of
        // green would show at once.
        Assert.Equal(Grey, Look(board, "green", 0).Color);
        Assert.Equal(Color.Clear, Look(board, "green", 1).Color);
        Assert.Equal(Color.White, Look(board, "red", 0).Color);
        Assert.True(puzzle.Interactable);

        // The grey must move to the pressed look with the button and return when it comes up. Red
        // then goes down in plain white, which shows that the tint belongs to green alone. No more
        // than one button is down at a time, so no row gets judged.
        board.Tap(Press + 0.1f, "green");
        Assert.Equal((Color.Clear, Grey), (Look(board, "green", 0).Color, Look(board, "green", 1).Color));
        board.Tap(Press + 0.1f, "green", "red");
        Assert.Equal((Grey, Color.Clear), (Look(board, "green", 0).Color, Look(board, "green", 1).Color));
        Assert.Equal((Color.Clear, Color.White), (Look(board, "red", 0).Color, Look(board, "red", 1).Color));
    }
}
