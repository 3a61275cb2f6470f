/*
 * Checks how Walkthrough.Parse turns the YAML list of a walkthrough into typed steps, and how it
 * reports mistakes. Parse below hands the text to it with a fresh ContentErrors and a fixed set of
 * ids, so a test can look at steps and errors side by side. The tests cover a text with no
 * mistakes, a set of texts with one mistake each, and a call that passes no ids. Places are a line
 * and a column, both counted from 1.
 */
using System.Numerics;
using Lumetra.Engine.Content;

namespace Lumetra.Engine.Tests.Content;

public class WalkthroughTests
{
    private const string File = "content/rooms/043/walkthrough.yaml";
    /// <summary>
    /// The ids that steps may name. The misspelt "gaet" in the cases below is close enough to
    /// "gate" here to bring up the suggestion, so a new id that resembles it could change the
    /// expected messages.
    /// </summary>
    private static readonly string[] Ids = ["crank", "pump", "lily", "fern", "gate", "tile", "slot"];

    private static (IReadOnlyList<WalkStep> Steps, ContentErrors Errors) Parse(string text)
    {
        var errors = new ContentErrors();
        return (Walkthrough.Parse(File, text, errors, Ids), errors);
    }

    [Fact]
    public void Every_kind_of_step_is_read_in_order_with_its_place()
    {
        var (steps, errors) = Parse(
            """
            - tap: crank
            - use: crank
              on: pump
            - tap: [fern, lily, fern]
            - pan: right
            - pan: gate
            - drag: tile
              to: slot
            - drag: tile
              by: [-1.5, 0]
            - stroke: [lily, fern, gate]
            - repeat: [lily, fern]
              lights: [gate, tile]
              wrong: true
            - close: popup
            - wait: 0.5
            - hint: true
            - tap: gate
            - expect: won        # or: lost
            """
        );

        Assert.True(errors.IsEmpty, errors.ToString());
        SourceMark At(int line, int column) => new(File, line, column);
        // A tap with a list becomes one TapStep for each id, marked at that id (columns 9, 15 and
        // 21) and not at the key. The word after pan decides its form: "right" is a direction,
        // while "gate" is an object.
        Assert.Equal(
            [
                new TapStep(At(1, 3), "crank"),
                new UseStep(At(2, 3), "crank", "pump"),
                new TapStep(At(4, 9), "fern"),
                new TapStep(At(4, 15), "lily"),
                new TapStep(At(4, 21), "fern"),
                new PanStep(At(5, 3), PanDirection.Right, null),
                new PanStep(At(6, 3), null, "gate"),
                new DragStep(At(7, 3), "tile", "slot", null),
                new DragStep(At(9, 3), "tile", null, new Vector2(-1.5f, 0)),
                new StrokeStep(At(11, 3), ["lily", "fern", "gate"]),
                new RepeatStep(At(12, 3), ["lily", "fern"], ["gate", "tile"], Wrong: true),
                new CloseStep(At(15, 3)),
                new WaitStep(At(16, 3), 0.5f),
                new HintStep(At(17, 3)),
                new TapStep(At(18, 3), "gate"),
                new ExpectStep(At(19, 3), WalkOutcome.Won),
            ],
            steps
        );
    }

    /// <summary>
    /// A missing part is reported at the start of its step, a wrong key at that key, and a wrong
    /// value at the value or at the item within it.
    /// </summary>
    [Theory]
    [InlineData("- tap: gaet", 1, 8, "no object \"gaet\"; did you mean \"gate\"?")]
    [InlineData("- tpa: gate", 1, 3, "no step \"tpa\"; did you mean \"tap\"?")]
    [InlineData("- use: crank", 1, 3, "use: ITEM needs \"on: RECEIVER\"")]
    [InlineData("- use: crank\n  onn: pump", 2, 3, "no key \"onn\" on use; did you mean \"on\"?")]
    [InlineData("- drag: tile", 1, 3, "drag: ID needs one of \"to: ID\" or \"by: [dx, dy]\"")]
    [InlineData("- drag: tile\n  by: [1]", 2, 7, "expected [x, y], found 1 numbers")]
    [InlineData("- tap: gate\n  wait: 1", 2, 3, "one step to an item: give this one an item of its own")]
    [InlineData("- stroke: [lily]", 1, 11, "stroke takes a list of two ids or more")]
    [InlineData("- stroke: [lily, gaet]", 1, 18, "no object \"gaet\"; did you mean \"gate\"?")]
    [InlineData("- repeat: lily", 1, 11, "repeat takes a list of two ids or more")]
    [InlineData("- repeat: [lily, gaet]", 1, 18, "no object \"gaet\"; did you mean \"gate\"?")]
    [InlineData(
        "- repeat: [lily, fern]\n  lights: [gate]",
        2,
        11,
        "lights takes a list of ids, one for each object of the repeat"
    )]
    [InlineData("- repeat: [lily, fern]\n  wrong: yes", 2, 10, "wrong takes true")]
    [InlineData("- wait: -1", 1, 9, "wait takes seconds, 0 or more")]
    [InlineData("- expect: win", 1, 11, "expect takes won or lost")]
    [InlineData("- close: door", 1, 10, "close takes popup")]
    [InlineData("- hint: false", 1, 9, "hint takes true")]
    [InlineData("- crank", 1, 3, "a step is a mapping such as \"tap: ID\", not a scalar")]
    public void A_wrong_step_is_an_error_at_its_place(string text, int line, int column, string message)
    {
        var (steps, errors) = Parse($"- tap: crank\n{text}\n- expect: won");

        var error = Assert.Single(errors);
        Assert.Equal((line + 1, column, message), (error.Line, error.Column, error.Message));
        // The steps on both sides must survive, so one mistake does not stop the reading.
        Assert.IsType<TapStep>(steps[0]);
        Assert.IsType<ExpectStep>(steps[^1]);
    }

    [Fact]
    public void Without_the_rooms_ids_any_id_is_taken_as_written()
    {
        var errors = new ContentErrors();

        // With no ids passed there is nothing to check a name against, so "anything" brings no
        // error.
        var steps = Walkthrough.Parse(File, "- tap: anything\n- expect: lost", errors);

        Assert.True(errors.IsEmpty, errors.ToString());
        Assert.Equal(new ExpectStep(new SourceMark(File, 2, 3), WalkOutcome.Lost), steps[1]);
    }
}
