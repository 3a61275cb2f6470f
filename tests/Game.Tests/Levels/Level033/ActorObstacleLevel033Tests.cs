/*
 * Checks a still with three bulbs that step through their looks when tapped and solve it once each
 * shows the required one. The helper Still builds the bulbs on a LookBoard with a hint attached,
 * and can leave the puzzle switched off to test taps that come before the room enables it. Each
 * bulb has both an index in the puzzle and a shown picture, and the tests compare one or both. The
 * rest covers wrapping, taking back the hint, and the hint's own timed steps.
 */
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level033;

namespace Game.Tests.Levels.Level033;

public class ActorObstacleLevel033Tests
{
    /// <summary>Three bulbs of four, three and two looks; solved with the looks 2, 0 and 1.</summary>
    private static (LookBoard Board, ActorObstacleLevel033 Still, MonoLevelHint Hint, PuzzleLog Log) Still(
        TestRoom room,
        bool switchedOn = true
    )
    {
        var board = new LookBoard(room, ("moon", 4), ("flame", 3), ("drop", 2));
        var still = room.World.CreateObject("still", room.Holder).AddComponent<ActorObstacleLevel033>();
        var hint = room.World.Build("still-hint", room.Holder).AddComponent<MonoLevelHint>();
        still.hint = hint;
        // The bulbs start at 0, 1, 0 and need 2, 0, 1, so all three are wrong at first and no
        // single tap can solve the still.
        still.buttons =
        [
            new()
            {
                button = board["moon"],
                view = board.Views["moon"],
                requiredIndex = 2,
            },
            new()
            {
                button = board["flame"],
                view = board.Views["flame"],
                curIndex = 1,
                requiredIndex = 0,
            },
            new()
            {
                button = board["drop"],
                view = board.Views["drop"],
                requiredIndex = 1,
            },
        ];
        // The picture is set to match the flame's starting index of 1. Otherwise the shown look
        // and the index would be one step apart for the whole test.
        board.Views["flame"].componentView.SetViewAtOnce(1);
        room.Launch();
        if (switchedOn)
            still.Interactable = true;
        return (board, still, hint, new PuzzleLog(room, still));
    }

    [Fact]
    public void Bulbs_take_taps_before_the_room_switches_the_still_on_and_a_solving_tap_solves_it()
    {
        using var room = new TestRoom();
        var (board, still, _, log) = Still(room, switchedOn: false);
        // Moon and flame are put right by index alone, which leaves only the drop's step from 0 to
        // 1 to solve the still.
        still.buttons[0].curIndex = 2;
        still.buttons[1].curIndex = 0;

        board.Tap("drop");

        Assert.Equal(["Solved"], log.Events);
        Assert.All(board.Inputs.Values, input => Assert.False(input.Interactable));
    }

    [Fact]
    public void A_still_never_switched_on_takes_only_its_first_tap()
    {
        using var room = new TestRoom();
        var (board, still, _, log) = Still(room, switchedOn: false);

        board.Tap("moon");
        board.Tap("moon");

        // The moon has four looks, so a second accepted tap would have made this 2.
        Assert.Equal(1, still.buttons[0].curIndex);
        Assert.Empty(log.Events);
    }

    [Fact]
    public void Each_bulb_wraps_to_its_first_look_after_its_own_last_one()
    {
        using var room = new TestRoom();
        var (board, still, _, _) = Still(room);

        // The flame goes 1, 2, 0 over its three looks and the drop 0, 1, 0 over its two. The moon
        // stays wrong at 0, so no step on the way can solve the still and stop the taps.
        board.Tap("flame", 2);
        board.Tap("drop", 2);

        Assert.Equal([0, 0, 0], still.buttons.Select(b => b.curIndex));
        Assert.Equal([0, 0, 0], board.Shown());
    }

    [Fact]
    public void A_tap_that_leaves_a_bulb_wrong_marks_the_still_s_hint_undone()
    {
        using var room = new TestRoom();
        var (board, still, hint, log) = Still(room);
        hint.Resolved = true;

        // The tap puts the drop right, but moon and flame are still wrong, and one wrong bulb is
        // enough to undo the hint.
        board.Tap("drop");

        Assert.False(hint.Resolved);
        Assert.False(still.Solved);
        Assert.Empty(log.Events);
    }

    [Fact]
    public void The_hint_steps_only_the_wrong_bulbs_half_a_second_apart_and_ends_with_the_solving_step()
    {
        using var room = new TestRoom();
        var (board, still, _, log) = Still(room);
        // With the drop right beforehand, the hint has to pass it over: a step would wrap it back
        // to 0.
        board.Tap("drop");

        still.UseHint();
        room.Wait(0.3f);
        // The first step comes at once, the second after half a second: the moon goes 0, 1, 2
        // before the flame starts. The flame then needs two more steps, 1, 2, 0, making four in
        // all, which the last wait covers.
        Assert.Equal([1, 1, 1], board.Shown());
        Assert.All(board.Inputs.Values, input => Assert.False(input.Interactable));
        room.Wait(0.5f);
        Assert.Equal([2, 1, 1], board.Shown());
        room.Wait(1.5f);

        Assert.Equal([2, 0, 1], board.Shown());
        // The solving step comes before the hint reports its end, so the order of the two events
        // matters.
        Assert.Equal(["Solved", "HintCompleted"], log.Events);
        Assert.False(still.HintWorking);
    }

    [Fact]
    public void After_a_hint_on_a_solved_still_the_bulbs_stay_untouchable()
    {
        using var room = new TestRoom();
        var (board, still, _, log) = Still(room);
        // Solves by hand: the moon goes 0 to 2, the flame 1, 2, 0 and the drop 0 to 1.
        board.Tap("moon", 2);
        board.Tap("flame", 2);
        board.Tap("drop");

        still.UseHint();
        room.Wait(1f);
        board.Tap("moon");

        // The hint only adds its completion and no second solve. It must not switch the bulbs on
        // again when it ends, or the last tap would move the moon to 3.
        Assert.Equal(["Solved", "HintCompleted"], log.Events);
        Assert.Equal([2, 0, 1], board.Shown());
    }
}
