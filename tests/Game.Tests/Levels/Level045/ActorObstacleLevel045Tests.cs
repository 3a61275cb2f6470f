/*
 * Checks the valves of level 45, which step through their looks on taps and are judged only when
 * CheckSolve is called. Valves builds a board of three, gives each its required look and collects
 * the events of both the puzzle and the lever's hint in one log. The tests cover taps before the
 * switch-on, wrapping, a failed check and the timed hint. CheckSolve is called directly here, so
 * no lever needs to be pulled.
 */
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level045;

namespace Game.Tests.Levels.Level045;

public class ActorObstacleLevel045Tests
{
    /// <summary>Three valves of four, two and three looks; right with the looks 3, 1 and 0.</summary>
    private static (LookBoard Board, ActorObstacleLevel045 Valves, MonoLevelHint Lever, PuzzleLog Log) Valves(
        TestRoom room,
        bool switchedOn = true
    )
    {
        var board = new LookBoard(room, ("rose", 4), ("fern", 2), ("lily", 3));
        var valves = room.World.CreateObject("valves", room.Holder).AddComponent<ActorObstacleLevel045>();
        var lever = room.World.Build("lever-hint", room.Holder).AddComponent<MonoLevelHint>();
        lever.type = MonoLevelHint.Type.Custom;
        valves.hintClickOnLeveler = lever;
        valves.disks =
        [
            new()
            {
                button = board["rose"],
                view = board.Views["rose"],
                requiredPosIndex = 3,
            },
            new()
            {
                button = board["fern"],
                view = board.Views["fern"],
                requiredPosIndex = 1,
            },
            new()
            {
                button = board["lily"],
                view = board.Views["lily"],
                requiredPosIndex = 0,
            },
        ];
        room.Launch();
        // With switchedOn false the caller gets valves that are launched but still closed to taps.
        if (switchedOn)
            valves.Interactable = true;
        var log = new PuzzleLog(room, valves);
        // The lever's event goes into the same list as the puzzle's own, so a test can assert the
        // order between them.
        room.World.Graphs.Listen(lever.GameObject, MonoLevelHint.EventKeyOnHintUsed, () => log.Events.Add("Lever"));
        return (board, valves, lever, log);
    }

    [Fact]
    public void Valves_ignore_taps_until_the_room_switches_them_on()
    {
        using var room = new TestRoom();
        var (board, valves, _, _) = Valves(room, switchedOn: false);

        board.Tap("rose");
        valves.Interactable = true;
        board.Tap("fern");

        // The early tap on the rose is dropped, not kept for later: it still shows look 0 after
        // the switch-on, while the fern has moved on to 1.
        Assert.Equal([0, 1, 0], board.Shown());
    }

    [Fact]
    public void Valves_set_right_wait_for_the_lever_and_each_wraps_after_its_own_last_look()
    {
        using var room = new TestRoom();
        var (board, valves, _, log) = Valves(room);

        // Three taps on each end differently because the looks wrap by count: rose 3 of 4 gives 3,
        // fern 3 of 2 gives 1, lily 3 of 3 gives 0. That is the required set, yet no event comes
        // until CheckSolve.
        board.Tap("rose", 3);
        board.Tap("fern", 3);
        board.Tap("lily", 3);
        Assert.Equal([3, 1, 0], board.Shown());
        Assert.Empty(log.Events);

        Assert.True(valves.CheckSolve());
        Assert.Equal(["Solved"], log.Events);
    }

    [Fact]
    public void The_lever_pulled_with_one_valve_wrong_fails_the_valves_for_good()
    {
        using var room = new TestRoom();
        var (board, valves, _, log) = Valves(room);
        board.Tap("rose", 3);

        Assert.False(valves.CheckSolve());
        // Switching the valves on again must not undo the failure, so the tap on the fern that
        // follows has no effect.
        valves.Interactable = true;
        board.Tap("fern");

        Assert.Equal(["ObstacleFailed"], log.Events);
        Assert.Equal([3, 0, 0], board.Shown());
        Assert.False(board["fern"].Interactable);
    }

    [Fact]
    public void The_hint_sets_each_valve_a_second_a_step_points_at_the_lever_and_leaves_the_pull_to_the_player()
    {
        using var room = new TestRoom();
        var (board, valves, lever, log) = Valves(room);
        // Two taps leave the rose one look short of 3, the fern needs one step and the lily is
        // already right at 0.
        board.Tap("rose", 2);

        valves.UseHint();
        room.Wait(0.5f);
        Assert.Equal([3, 0, 0], board.Shown());
        Assert.True(valves.HintWorking);
        room.Wait(1f);
        Assert.Equal([3, 1, 0], board.Shown());
        Assert.Empty(log.Events);
        // By 2.5 seconds the rose, the fern and the lever have each had their step. The lily takes
        // no time, since it needs no change.
        room.Wait(1f);

        Assert.Equal(["Lever", "HintCompleted"], log.Events);
        // The hint is complete but the valves are not solved, and they still take taps: the player
        // has to pull the lever.
        Assert.False(valves.Solved);
        Assert.True(board["rose"].Interactable);
        lever.CompleteHint();
    }
}
