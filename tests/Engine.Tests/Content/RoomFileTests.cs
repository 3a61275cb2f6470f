/*
 * Loads the whole room fixture through TestRoom, first as it stands and then with mistakes put in.
 * The good file shows that components, hints, references and graph rules come out joined to the
 * same objects. The broken ones show that one load reports its mistakes together, each at its
 * exact place.
 */
using System.Numerics;
using Lumetra.Engine.Visuals;

namespace Lumetra.Engine.Tests.Content;

public class RoomFileTests
{
    [Fact]
    public void A_whole_room_file_loads_without_a_mistake_and_fills_every_member_it_names()
    {
        using var room = TestRoom.Load(RoomFixture.Text);

        Assert.True(room.Errors.IsEmpty, room.Errors.ToString());
        var level = room.Root.GetComponent<TestLevel>()!;
        Assert.Equal(("5f0c1d7e9a3b4c26b8e1f4a7d2c90b53", "gardens"), (level.guid, level.audioBGM));
        Assert.Equal(Color.FromHex("#203040"), level.tint);
        Assert.Equal([HintType.PickUpItem, HintType.UseItem, HintType.Solve], level.hints.Select(h => h.hint.type));
        // The hints sit above the objects in the file, so these references work only if the
        // objects are created before any member is bound.
        Assert.Same(room.Get<TestItem>("crank"), level.hints[1].hint.item);
        Assert.Same(room.Get<TestReceiver>("pump"), level.hints[1].hint.receiver);
        Assert.Same(room.Objects.Find("fountain"), level.hints[2].hint.obstacle);

        // The field behind this is private and starts false, so a true here can only have come
        // from the file.
        Assert.True(room.Get<TestItem>("crank").RemovesOnUse);
        Assert.Equal([room.Get<TestItem>("crank")], room.Get<TestReceiver>("pump").accepts);
        Assert.Equal(["gate-shut", "gate-open"], room.Get<TestViewActor>("gate").componentView.groups);

        var puzzle = room.Get<TestPuzzle>("fountain");
        Assert.Equal((0.4f, new Vector2(1.5f, -2f)), (puzzle.animTime, puzzle.offset));
        // Fern stands twice in the list, and both entries must survive in order.
        Assert.Equal(["fern", "lily", "fern"], puzzle.requiredCombo.Select(b => b.Name));
        // One rule for each "on" entry of the fixture's graph.
        Assert.Equal(5, room.Graph.Rules.Count);
    }

    [Fact]
    public void A_list_of_element_records_is_filled_from_the_components_of_the_objects_it_names()
    {
        using var room = TestRoom.Load(RoomFixture.Text);

        var buttons = room.Get<TestPuzzle>("fountain").buttons;
        // The content lists only two ids; each becomes a record whose members are looked up on
        // that object.
        Assert.Equal(2, buttons.Count);
        Assert.Same(room.Get<TestButton>("lily"), buttons[0].interactable);
        Assert.Same(room.Get<TestViewActor>("lily"), buttons[0].view);
        Assert.Same(room.Objects.Find("fern")!.Transform, buttons[1].place);
    }

    [Fact]
    public void A_misspelt_object_is_reported_with_its_line_column_and_suggestion_and_so_is_every_other_mistake()
    {
        // With checks that its text is present, but the plain Replace calls after it do nothing
        // when theirs is missing; the expected errors then fail instead. No replacement adds or
        // removes a line, so the line numbers stay those of the fixture.
        var text = RoomFixture
            .With("requiredCombo: [fern, lily, fern]", "requiredCombo: [fern, lily, fren]")
            .Replace("animTime: 0.4", "animTime: slow")
            .Replace("TestItem: { removeOnUse: true }", "TestItem: { removeOnUs: true }")
            .Replace(
                "TestViewActor: { componentView: { groups: [fern",
                "TestViewActor: { componentVeiw: { groups: [fern"
            )
            .Replace("do: [pump.Next, fountain.Interactable: true]", "do: [pump.Next, fountian.Interactable: true]");
        using var room = TestRoom.Load(text);

        // Columns count the text as changed: "slow" is one letter longer than "0.4", which moves
        // "fren" on the same line from 85 to 86. The last error comes from the graph, so it is
        // loaded even when members failed to bind.
        Assert.Equal(
            [
                $"{TestRoom.File}:12:17: no member \"removeOnUs\" on TestItem; did you mean \"removeOnUse\"?",
                $"{TestRoom.File}:21:22: no member \"componentVeiw\" on TestViewActor; did you mean \"componentView\"?",
                $"{TestRoom.File}:26:52: \"slow\" is not a number",
                $"{TestRoom.File}:26:86: no object \"fren\"; did you mean \"fern\"?",
                $"{TestRoom.File}:32:21: no object \"fountian\"; did you mean \"fountain\"?",
            ],
            room.Errors.Lines
        );
    }

    [Fact]
    public void A_misspelt_component_is_reported_with_the_closest_class_name()
    {
        // An unknown component is not created and its members are not bound, so one mistake gives
        // one error. The file has no graph either, and that adds no error.
        using var room = TestRoom.Load("objects:\n  gate:\n    TestButon: { Interactable: true }\n");

        Assert.Equal(
            [$"{TestRoom.File}:3:5: no component \"TestButon\"; did you mean \"TestButton\"?"],
            room.Errors.Lines
        );
    }
}
