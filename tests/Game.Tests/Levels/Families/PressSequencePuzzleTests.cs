/*
 * Runs press-in-order fountains on a small test board, with a press length of 0.4 s, and follows
 * what they report through a PuzzleLog. Fountain builds and launches the puzzle, then each test
 * taps stones or asks for a hint and lets simulated time pass before comparing presses and events.
 * The theories run for both twin types, which share the PressSequencePuzzle base; the facts cover
 * one of them. The last two tests look at what happens to a press under way when its level goes
 * away.
 */
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level043;
using KavrinGames.Lumetra2.Level080;
using Ondrel.Source;

namespace Game.Tests.Levels.Families;

public class PressSequencePuzzleTests
{
    private const float Press = 0.4f;

    public static TheoryData<Type> Twins => new() { typeof(ActorObstacleLevel043), typeof(ActorObstacleLevel080) };

    /// <summary>
    /// Builds three stones and a combination in which fern comes twice, so a stone's turn depends
    /// on the position reached and not on the stone alone. The parts are filled in before Launch,
    /// and the puzzle is switched on after it, since the tests need live stones.
    /// </summary>
    private static (PressBoard Board, PressSequencePuzzle Puzzle, PuzzleLog Log) Fountain(TestRoom room, Type type)
    {
        var board = new PressBoard(room, "lily", "fern", "moss");
        var puzzle = (PressSequencePuzzle)room.World.CreateObject("fountain", room.Holder).AddComponent(type);
        puzzle.animTime = Press;
        puzzle.buttons = board
            .Inputs.Keys.Select(n => new PressSequencePuzzle.Button { interactable = board[n], view = board.Views[n] })
            .ToList();
        puzzle.requiredCombo = board.Order("fern", "lily", "fern");
        room.Launch();
        puzzle.Interactable = true;
        return (board, puzzle, new PuzzleLog(room, puzzle));
    }

    [Theory]
    [MemberData(nameof(Twins))]
    public void Pressing_the_stones_in_order_solves_the_fountain_and_leaves_them_up_and_untouchable(Type type)
    {
        using var room = new TestRoom();
        var (board, puzzle, log) = Fountain(room, type);

        // Each tap is given 0.5 s against a press of 0.4 s, so no tap falls into the press before
        // it.
        board.Tap(Press + 0.1f, "fern", "lily", "fern");

        Assert.Equal(["Solved"], log.Events);
        Assert.Equal(["fern", "lily", "fern"], board.Presses);
        Assert.Empty(board.Down());
        Assert.All(board.Inputs.Values, input => Assert.False(input.Interactable));
    }

    [Theory]
    [MemberData(nameof(Twins))]
    public void A_stone_out_of_turn_goes_down_and_up_then_fails_and_a_tap_during_its_press_does_nothing(Type type)
    {
        using var room = new TestRoom();
        var (board, puzzle, log) = Fountain(room, type);

        room.Tap(board["lily"]);
        // Fern is the right first stone, yet it is tapped while lily is still being pressed, so it
        // must leave no press behind.
        room.Tap(board["fern"]);
        // At 0.2 s the stone already counts as up but the failure is not yet reported; it comes by
        // 0.6 s.
        room.Wait(Press * 0.5f);
        Assert.Empty(log.Events);
        Assert.Empty(board.Down());
        room.Wait(Press);
        // Switching the failed puzzle on again must not revive it: the tap on fern adds no press
        // and Interactable still reads false.
        puzzle.Interactable = true;
        board.Tap(Press, "fern");

        Assert.Equal(["ObstacleFailed"], log.Events);
        Assert.Equal(["lily"], board.Presses);
        Assert.False(puzzle.Interactable);
    }

    [Theory]
    [MemberData(nameof(Twins))]
    public void The_hint_after_a_right_press_plays_only_the_presses_still_to_do(Type type)
    {
        using var room = new TestRoom();
        var (board, puzzle, log) = Fountain(room, type);
        board.Tap(Press + 0.1f, "fern");

        puzzle.UseHint();
        // Two presses remain, and each is allowed three press lengths: 2 × 1.2 s plus 0.5 s of
        // slack makes 2.9 s.
        room.Wait(Press * 3 * 2 + 0.5f);

        Assert.Equal(["fern", "lily", "fern"], board.Presses);
        Assert.Equal(["Solved", "HintCompleted"], log.Events);
    }

    [Theory]
    [MemberData(nameof(Twins))]
    public void A_hint_asked_in_the_middle_of_a_right_press_waits_for_it_and_then_plays_the_rest(Type type)
    {
        using var room = new TestRoom();
        var (board, puzzle, log) = Fountain(room, type);

        room.Tap(board["fern"]);
        puzzle.UseHint();
        // At 0.36 s the player's own press of 0.4 s is still running, so a second entry here would
        // mean the hint had not waited.
        room.Wait(Press * 0.9f);
        Assert.Equal(["fern"], board.Presses);
        room.Wait(Press * 3 * 2 + 0.5f);

        Assert.Equal(["fern", "lily", "fern"], board.Presses);
        Assert.Equal(["Solved", "HintCompleted"], log.Events);
    }

    [Theory]
    [MemberData(nameof(Twins))]
    public void A_hint_asked_in_the_middle_of_a_wrong_press_ends_with_the_failure_and_presses_nothing(Type type)
    {
        using var room = new TestRoom();
        var (board, puzzle, log) = Fountain(room, type);

        room.Tap(board["moss"]);
        puzzle.UseHint();
        // These 3.6 s would be enough for a whole combination of three, so moss standing alone
        // shows that the hint gave up.
        room.Wait(Press * 3 * 3);

        Assert.Equal(["moss"], board.Presses);
        Assert.Equal(["ObstacleFailed", "HintCompleted"], log.Events);
        Assert.False(puzzle.HintWorking);
    }

    [Fact]
    public void A_hint_on_a_solved_fountain_ends_at_once()
    {
        using var room = new TestRoom();
        var (board, puzzle, log) = Fountain(room, typeof(ActorObstacleLevel043));
        board.Tap(Press + 0.1f, "fern", "lily", "fern");

        puzzle.UseHint();

        Assert.Equal(["Solved", "HintCompleted"], log.Events);
    }

    [Fact]
    public void The_actions_of_a_press_under_way_are_known_as_its_level_s_so_that_a_load_drops_them()
    {
        using var room = new TestRoom();
        var (board, _, _) = Fountain(room, typeof(ActorObstacleLevel043));
        var deferred = ProcessorDeferredOperation.Default;
        // The queue is the shared default one, so the test counts from what it already holds.
        var before = deferred.Count;

        room.Tap(board["fern"]);

        Assert.Equal(before + 2, deferred.Count);
        // The count returned equals the two actions the tap added, so both are found by way of the
        // level's holder.
        Assert.Equal(2, deferred.RemoveUnder(room.Holder));
    }

    [Fact]
    public void A_press_whose_level_is_gone_before_it_ends_touches_nothing()
    {
        using var room = new TestRoom();
        var (board, puzzle, _) = Fountain(room, typeof(ActorObstacleLevel043));
        // With a combination of one stone, this single press would solve the puzzle if it were
        // allowed to end, which makes a count of zero meaningful.
        puzzle.requiredCombo = board.Order("fern");
        var solved = 0;
        puzzle.OnSolved += () => solved++;

        room.Tap(board["fern"]);
        // Released right after the tap, while the press is under way; the wait that follows is
        // twice its length.
        Functions.ReleaseAllChilds(room.Holder, []);
        room.Wait(Press * 2);

        Assert.Equal(0, solved);
        Assert.Empty(room.Log.Errors);
    }
}
