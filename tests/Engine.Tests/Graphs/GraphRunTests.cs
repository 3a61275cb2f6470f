/*
 * Checks how the rules of a loaded graph run: what sets them off, how long they wait, and what
 * ends them. A test loads the fixture, often with a piece of its text replaced through
 * RoomFixture.With, and calls Start. It then raises events by acting on the room's components, and
 * moves time on with room.Step. Steps before a wait take effect inside the raising call, so such
 * results can be read without a frame passing.
 */
using Lumetra.Engine.Tests.Content;

namespace Lumetra.Engine.Tests.Graphs;

public class GraphRunTests
{
    private const float Frame = 1 / 60f;

    [Fact]
    public void The_start_rules_run_when_the_graph_starts()
    {
        using var room = TestRoom.Load(RoomFixture.Text);
        // Without this check the test would also pass if the crank could be used before the start.
        Assert.False(room.Get<TestItem>("crank").Interactable);

        room.Start();

        Assert.True(room.Get<TestItem>("crank").Interactable);
    }

    [Fact]
    public void A_rule_on_an_event_runs_its_steps_inside_the_raising_call_up_to_its_first_wait()
    {
        using var room = TestRoom.Load(
            RoomFixture.With(
                "do: [pump.Next, fountain.Interactable: true]",
                "do: [pump.Next, fountain.Interactable: true, wait: 1, crank.Interactable: false]"
            )
        );
        room.Start();

        // No frame passes between this call and the next three asserts, so they show what ran
        // inside it. The crank, which the start rule had opened, is still open because its step
        // stands after the wait.
        room.Get<TestReceiver>("pump").Receive();

        Assert.Equal(1, room.Get<TestViewActor>("pump").componentView.index);
        Assert.True(room.Get<TestPuzzle>("fountain").Interactable);
        Assert.True(room.Get<TestItem>("crank").Interactable);
        // Eleven frames of 0.1 make 1.1 seconds, just over the wait of 1.
        room.Step(0.1f, frames: 11);
        Assert.False(room.Get<TestItem>("crank").Interactable);
    }

    [Fact]
    public void A_wait_counts_game_time_so_a_slowed_clock_makes_it_longer()
    {
        using var room = TestRoom.Load(RoomFixture.Text);
        room.Start();
        room.World.Clock.TimeScale = 0.5f;
        var gate = room.Get<TestButton>("gate");
        // With nothing left in the required combo, CheckSolve succeeds at once and raises the
        // event that the rule waits for.
        room.Get<TestPuzzle>("fountain").requiredCombo.Clear();

        room.Get<TestPuzzle>("fountain").CheckSolve();
        // Fifty frames are 0.83 seconds of real time but 0.42 of game time at half speed, and the
        // gate is still shut. Twenty more bring game time to 0.58, and it is open. A wait in real
        // time would have ended before the first look.
        room.Step(Frame, frames: 50);
        var waitingAfterHalfASecondOfRealTime = !gate.Interactable;
        room.Step(Frame, frames: 20);

        Assert.True(waitingAfterHalfASecondOfRealTime);
        Assert.True(gate.Interactable);
        Assert.Equal(1, room.Get<TestViewActor>("gate").componentView.index);
    }

    [Fact]
    public void A_once_rule_runs_for_its_first_event_only()
    {
        using var room = TestRoom.Load(RoomFixture.Text);
        room.Start();
        var (puzzle, gate) = (room.Get<TestPuzzle>("fountain"), room.Get<TestButton>("gate"));
        puzzle.requiredCombo.Clear();

        puzzle.CheckSolve();
        room.Step(0.1f, frames: 10);
        // Shutting the gate by hand makes a second run visible, since the rule would open it again
        // and move the view past 1.
        gate.Interactable = false;
        puzzle.CheckSolve();
        puzzle.CheckSolve();
        room.Step(0.1f, frames: 10);

        Assert.False(gate.Interactable);
        Assert.Equal(1, room.Get<TestViewActor>("gate").componentView.index);
    }

    [Fact]
    public void A_rule_under_a_condition_runs_only_while_the_member_reads_that_value()
    {
        // Both members must match. The first click comes at position 1 with the gate open, the
        // second at position 2 with it shut, and the third at position 2 with it open, which is
        // the one that wins.
        using var room = TestRoom.Load(
            RoomFixture.With(
                "  - on: gate.EventKeyOnClick\n    do:",
                "  - on: gate.EventKeyOnClick\n    if: { fountain.curPos: 2, gate.Interactable: true }\n    do:"
            )
        );
        room.Start();
        var (gate, puzzle, level) = (
            room.Get<TestButton>("gate"),
            room.Get<TestPuzzle>("fountain"),
            room.Root.GetComponent<TestLevel>()!
        );
        gate.Interactable = true;

        puzzle.Advance();
        gate.Click();
        var stateAtOne = level.State;
        puzzle.Advance();
        gate.Interactable = false;
        gate.Click();
        var stateLocked = level.State;
        gate.Interactable = true;
        gate.Click();

        Assert.Equal((LevelState.Play, LevelState.Play, LevelState.Win), (stateAtOne, stateLocked, level.State));
    }

    [Fact]
    public void A_rule_waiting_for_a_count_runs_once_the_count_reaches_its_number()
    {
        // The closing quotes set how much indent is cut from the text, which leaves two spaces
        // before each rule. The YAML needs them to keep the rules in the fixture's list.
        using var room = TestRoom.Load(
            RoomFixture.With(
                "  - on: gate.EventKeyOnClick\n    do: [level.SetState: Win]",
                """
                  - on: lily.EventKeyOnClick
                    do: [count: lit]
                  - on: fern.EventKeyOnClick
                    once: true
                    do: [count: lit]
                  - on: count lit 3
                    do: [level.SetState: Win, play: chime]
                """
            )
        );
        room.Start();
        var level = room.Root.GetComponent<TestLevel>()!;

        // The count goes 1, 1, 2, 3, 4: the second click on the fern adds nothing because its rule
        // runs once. The rule on "count lit 3" runs at 3 and not again at 4, so the chime is heard
        // one time.
        room.Get<TestButton>("fern").Click();
        room.Get<TestButton>("fern").Click();
        room.Get<TestButton>("lily").Click();
        var afterTwo = level.State;
        room.Get<TestButton>("lily").Click();
        room.Get<TestButton>("lily").Click();

        Assert.Equal((LevelState.Play, LevelState.Win), (afterTwo, level.State));
        Assert.Equal(4, room.Runner.CountOf("lit"));
        Assert.Equal(["chime"], room.Played);
    }

    [Fact]
    public void Destroying_the_room_ends_the_steps_that_were_waiting()
    {
        using var room = TestRoom.Load(RoomFixture.Text);
        room.Start();
        var puzzle = room.Get<TestPuzzle>("fountain");
        // The view is taken before the room is destroyed, so that it can still be read afterwards.
        var view = room.Get<TestViewActor>("gate").componentView;
        puzzle.requiredCombo.Clear();
        puzzle.CheckSolve();

        room.Root.Destroy();
        // One second is more than the wait needed above, so a routine left alive would have moved
        // the view by now.
        room.Step(0.1f, frames: 10);

        Assert.Equal(0, view.index);
        Assert.Equal(0, room.World.Routines.Count);
    }

    [Fact]
    public void A_removed_runner_no_longer_hears_the_rooms_events()
    {
        using var room = TestRoom.Load(RoomFixture.Text);
        room.Start();

        // Just the runner goes; the gate and the level stay, so the click still happens but no
        // rule answers it with Win.
        room.Runner.Destroy();
        room.Get<TestButton>("gate").Click();

        Assert.Equal(LevelState.Play, room.Root.GetComponent<TestLevel>()!.State);
    }
}
