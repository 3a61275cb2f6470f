/*
 * Checks what happens when a room's rules are loaded: how names in them are resolved, and where
 * mistakes are reported. Each test appends rule text to the end of RoomFixture.Text and loads the
 * result through TestRoom.Load. The mistakes are read from room.Errors without starting the room,
 * since they are found at loading. The last test starts its room, because it judges the names by
 * the effect of the steps.
 */
using Lumetra.Engine.Tests.Content;

namespace Lumetra.Engine.Tests.Graphs;

public class GraphLoadTests
{
    /// <summary>The line of the fixture on which a rule added at its end begins.</summary>
    private const int FirstAddedLine = 40;

    /// <summary>
    /// Lines count from the first line of the added rule, but columns count after the two spaces of
    /// indent that the test puts in front. In "- on: gate.EventKeyOnClik" the dash is then at
    /// column 3, "gate" at 9 and the event's name at 14, which is the place reported. The case
    /// "count lit 2" is well formed, yet refused because no step in the room counts "lit".
    /// </summary>
    [Theory]
    [InlineData(
        "- on: gate.EventKeyOnClik\n  do: [gate.Next]",
        1,
        14,
        "no event \"EventKeyOnClik\" on gate; did you mean \"EventKeyOnClick\"?"
    )]
    [InlineData("- on: strat\n  do: [gate.Next]", 1, 9, "no event \"strat\"; did you mean \"start\"?")]
    [InlineData(
        "- on: count lit x\n  do: [gate.Next]",
        1,
        9,
        "a count event reads \"count NAME NUMBER\", the number 1 or more"
    )]
    [InlineData("- on: count lit 2\n  do: [gate.Next]", 1, 9, "no step counts \"lit\"")]
    [InlineData(
        "- on: start\n  onse: true\n  do: [gate.Next]",
        2,
        5,
        "no key \"onse\" on a rule; did you mean \"once\"?"
    )]
    [InlineData("- on: start\n  do: [gate.Nxt]", 2, 15, "no member \"Nxt\" on gate; did you mean \"Next\"?")]
    [InlineData("- on: start\n  do: [gaet.Next]", 2, 10, "no object \"gaet\"; did you mean \"gate\"?")]
    [InlineData(
        "- on: start\n  do: [gate.Interactable]",
        2,
        10,
        "gate.Interactable is not a method; to set it, write \"gate.Interactable: VALUE\""
    )]
    [InlineData("- on: start\n  do: [gate.Interactable: maybe]", 2, 29, "\"maybe\" is not true or false")]
    [InlineData("- on: start\n  do: [fountain.Position: 3]", 2, 10, "fountain.Position cannot be set")]
    [InlineData(
        "- on: start\n  do: [level.SetState: Won]",
        2,
        26,
        "no value \"Won\" on LevelState; did you mean \"Win\"?"
    )]
    [InlineData("- on: start\n  do: [fountain.Shift: [1, 2, 3]]", 2, 26, "fountain.Shift takes no 3 arguments")]
    [InlineData("- on: start\n  do: [fountain.Shift: x]", 2, 26, "\"x\" is not a number")]
    [InlineData(
        "- on: start\n  do: [fountain.Shift]",
        2,
        10,
        "fountain.Shift needs arguments; write \"fountain.Shift: VALUE\""
    )]
    [InlineData("- on: start\n  do: [gate.Next: 2]", 2, 21, "gate.Next takes no 1 argument")]
    [InlineData("- on: start\n  do: [wiat: 1]", 2, 10, "no step \"wiat\"; did you mean \"wait\"?")]
    [InlineData("- on: start\n  do: [wait: -1]", 2, 16, "a time cannot be negative")]
    [InlineData("- on: start\n  do: [{ tween: gate, move: [1, 1] }]", 2, 10, "a tween needs time: SECONDS")]
    [InlineData(
        "- on: start\n  do: [{ tween: gate, turn: 1, time: 1, eas: Linear }]",
        2,
        43,
        "no key \"eas\" on tween; did you mean \"ease\"?"
    )]
    [InlineData(
        "- on: start\n  do: [gate.componentView.Nxt]",
        2,
        29,
        "no member \"Nxt\" on gate; did you mean \"Next\"?"
    )]
    [InlineData("- on: start\n  do: [gate.ActorView.Next]", 2, 15, "no component or record \"ActorView\" on gate")]
    [InlineData(
        "- on: start\n  if: { fountain.curPos: high }\n  do: [gate.Next]",
        2,
        28,
        "\"high\" is not a whole number"
    )]
    [InlineData("- on: start\n  if: gate.Next\n  do: [gate.Next]", 2, 9, "gate.Next cannot be read")]
    [InlineData("- on: start", 1, 5, "a rule needs on: EVENT and do: STEPS")]
    public void A_mistake_in_a_rule_is_reported_at_its_place(string rule, int line, int column, string message)
    {
        // Every line of the rule needs the same two spaces to belong to the list of rules that
        // ends the fixture.
        var indented = string.Join("\n", rule.Split('\n').Select(l => "  " + l));
        using var room = TestRoom.Load(RoomFixture.Text + "\n" + indented);

        var error = Assert.Single(room.Errors);
        Assert.Equal((FirstAddedLine + line - 1, column, message), (error.Line, error.Column, error.Message));
        // The same five rules are expected whatever the mistake, so a bad rule does not cost the
        // room its graph.
        Assert.Equal(5, room.Graph.Rules.Count);
    }

    [Fact]
    public void A_member_is_found_in_a_record_that_a_component_holds_or_through_the_name_of_its_holder()
    {
        // The name between object and member may be TestView or the field's own name,
        // componentView; both lead to the record that the asserts read. SetActive is written
        // straight after the object's name and changes the object itself.
        using var room = TestRoom.Load(
            RoomFixture.Text
                + "\n  - on: start\n    do: [gate.TestView.Next, lily.componentView.SetView: 1, fern.SetActive: false]"
        );

        room.Start();

        // Next moves the index on from 0 to 1, while SetView puts it at 1 directly.
        Assert.Equal(1, room.Get<TestViewActor>("gate").componentView.index);
        Assert.Equal(1, room.Get<TestViewActor>("lily").componentView.index);
        Assert.False(room.Objects.Find("fern")!.ActiveSelf);
    }
}
