/*
 * Checks what single kinds of step do as a rule runs: calls with differing arguments, tweens,
 * rules polled each frame, events named by a constant, and a step that throws. OnGateClick adds a
 * rule with the given steps beside the fixture's own rule for the same click, and returns a room
 * already started. The other tests put their rule ahead of the start rule. Clicks and pick-ups set
 * the steps off, and room.Step lets tweens and waits run on.
 */
using System.Numerics;
using Lumetra.Engine.Hosting;
using Lumetra.Engine.Tests.Content;
using Lumetra.Engine.Visuals;

namespace Lumetra.Engine.Tests.Graphs;

public class GraphStepTests
{
    /// <summary>The fixture room with one more rule, heard when the gate is clicked.</summary>
    private static TestRoom OnGateClick(string steps) =>
        TestRoom
            .Load(
                RoomFixture.With(
                    "do: [level.SetState: Win]",
                    $"do: [level.SetState: Win]\n  - on: gate.EventKeyOnClick\n    do: {steps}"
                )
            )
            .Start();

    [Fact]
    public void A_call_takes_one_argument_a_list_of_them_or_leaves_the_optional_ones_out()
    {
        using var room = OnGateClick("[fountain.Shift: [1, 2], fountain.Shift: 3, gate.SetView: 1, fountain.Advance]");

        room.Get<TestButton>("gate").Click();

        var puzzle = room.Get<TestPuzzle>("fountain");
        // The offset starts at (1.5, -2). Shift with [1, 2] makes it (2.5, 0), and Shift with 3
        // alone leaves y out, which then adds nothing: (5.5, 0).
        Assert.Equal(new Vector2(1.5f + 1 + 3, -2f + 2), puzzle.offset);
        Assert.Equal(1, puzzle.Position);
        Assert.Equal(1, room.Get<TestViewActor>("gate").componentView.index);
    }

    [Fact]
    public void A_tween_step_moves_turns_scales_and_fades_an_object_to_its_value_over_its_time()
    {
        // The empty first line ends the "do:" line, so the steps follow as a block list. Cutting
        // the indent leaves six spaces before each dash, deeper than the four before "do:".
        using var room = OnGateClick(
            """

                  - { tween: gate, move: [2, 1], time: 0.5, ease: Linear }
                  - { tween: lily, turn: 90, time: 0.5 }
                  - { tween: fern, scale: 2, time: 0.5 }
                  - { tween: crank, fade: 0, time: 0.5 }
            """
        );
        // The fade needs a renderer to act on. It is added after loading and before the click,
        // which works because the step looks for it as it runs.
        var crank = room.Objects.Find("crank")!.AddComponent<SpriteRenderer>();

        room.Get<TestButton>("gate").Click();
        // Five frames are 0.25 of the 0.5 seconds, so x should be near 1 on its way to 2. A frame
        // moves it by 0.2, so the tolerance of 0.15 does not hide a whole frame's slip. Six more
        // frames reach 0.55 seconds, past the end, where the values must be exact.
        room.Step(0.05f, frames: 5);
        var halfway = room.Objects.Find("gate")!.Transform.LocalPosition;
        room.Step(0.05f, frames: 6);

        Assert.Equal(1f, halfway.X, 0.15f);
        Assert.Equal(new Vector3(2, 1, 0), room.Objects.Find("gate")!.Transform.LocalPosition);
        Assert.Equal(90f, room.Objects.Find("lily")!.Transform.LocalAngle);
        Assert.Equal(new Vector3(2, 2, 1), room.Objects.Find("fern")!.Transform.LocalScale);
        Assert.Equal(0f, crank.Color.A);
    }

    [Fact]
    public void A_frame_rule_polls_its_condition_and_does_not_start_again_while_it_waits()
    {
        using var room = TestRoom
            .Load(
                RoomFixture.With(
                    "  - on: start\n",
                    "  - on: frame\n    if: { gate.Interactable: true }\n    do: [fountain.Advance, wait: 1]\n  - on: start\n"
                )
            )
            .Start();
        var puzzle = room.Get<TestPuzzle>("fountain");

        room.Step(0.1f, frames: 3);
        var beforeTheGateOpens = puzzle.Position;
        room.Get<TestButton>("gate").Interactable = true;
        // The first of these frames advances the puzzle and starts the wait. Were the rule to
        // start again while it waits, five frames would give 5 and not 1. After twelve frames, 1.2
        // seconds, the wait is over and the condition has started it a second time.
        room.Step(0.1f, frames: 5);
        var afterHalfASecond = puzzle.Position;
        room.Step(0.1f, frames: 7);

        Assert.Equal((0, 1, 2), (beforeTheGateOpens, afterHalfASecond, puzzle.Position));
    }

    [Fact]
    public void An_event_may_be_named_by_the_constant_that_holds_its_key()
    {
        using var room = TestRoom
            .Load(
                RoomFixture.With(
                    "  - on: start\n",
                    "  - on: crank.EventKeyOnPickUp\n    do: [level.SetState: Lose]\n  - on: start\n"
                )
            )
            .Start();

        room.Get<TestItem>("crank").PickUp();

        // The rule stores the constant's value, "EventOnPickUp", and not its name,
        // "EventKeyOnPickUp". Index 0 is right because the rule was put ahead of the others.
        Assert.Equal("EventOnPickUp", room.Graph.Rules[0].Key);
        Assert.Equal(LevelState.Lose, room.Root.GetComponent<TestLevel>()!.State);
    }

    [Fact]
    public void A_step_that_fails_as_it_runs_logs_its_place_and_ends_its_rule_but_not_the_others()
    {
        using var room = OnGateClick("[fountain.Advance, fountain.Break, fountain.Advance]");

        room.Get<TestButton>("gate").Click();

        // The position is 1 because the second Advance, after the failing step, is not reached.
        Assert.Equal(1, room.Get<TestPuzzle>("fountain").Position);
        Assert.Equal(LevelState.Win, room.Root.GetComponent<TestLevel>()!.State);
        var error = Assert.Single(room.Log.Lines, l => l.Level == LogLevel.Error).Line;
        // Column 28 is where fountain.Break begins within the list, so the place is that of the
        // step and not of its rule. The exception's own message ends the line, and the click
        // itself does not throw.
        Assert.Equal($"{TestRoom.File}:41:28: fountain.Break: the puzzle jammed", error);
    }
}
