/*
 * Supplies one complete room text that tests load as it is or with a piece changed. Its names have
 * to match the test components, their members and their event keys, since those are looked up by
 * name when the room loads.
 */
namespace Lumetra.Engine.Tests.Content;

/// <summary>A room file of the size and shape of a real one, written for the test's own components.</summary>
internal static class RoomFixture
{
    public const string Text = """
        TestLevel:
          guid: 5f0c1d7e9a3b4c26b8e1f4a7d2c90b53
          audioBGM: gardens
          tint: "#203040"
          hints:
            - { guid: 0a4e, hint: { type: PickUpItem, item: crank } }
            - { guid: 77c2, hint: { type: UseItem, item: crank, receiver: pump } }
            - { guid: d913, hint: { type: Solve, obstacle: fountain } }

        objects:
          crank:
            TestItem: { removeOnUse: true }
          pump:
            TestReceiver: { accepts: [crank] }
            TestViewActor: { componentView: { groups: [pump-bare, pump-whole] } }
          lily:
            TestButton: {}
            TestViewActor: { componentView: { groups: [lily-up, lily-down] } }
          fern:
            TestButton: {}
            TestViewActor: { componentView: { groups: [fern-up, fern-down] } }
          gate:
            TestButton: {}
            TestViewActor: { componentView: { groups: [gate-shut, gate-open] } }
          fountain:
            TestPuzzle: { buttons: [lily, fern], animTime: 0.4, requiredCombo: [fern, lily, fern], offset: [1.5, -2] }

        graph:
          - on: start
            do: [crank.Interactable: true]
          - on: pump.EventKeyOnItemUsed
            do: [pump.Next, fountain.Interactable: true]
          - on: fountain.Solved
            once: true
            do: [wait: 0.5, gate.Next, gate.Interactable: true]
          - on: fountain.ObstacleFailed
            do: [level.SetState: Lose]
          - on: gate.EventKeyOnClick
            do: [level.SetState: Win]
        """;

    /// <summary>The fixture with one piece of text put in place of another, which must be there.</summary>
    public static string With(string find, string replace)
    {
        // Replace returns the text unchanged when it finds nothing, and a test would then run on
        // the unbroken room without saying so.
        Assert.Contains(find, Text);
        // Every match is replaced, so the piece must be long enough to be unique: "TestButton: {}"
        // stands in the text three times.
        return Text.Replace(find, replace);
    }
}
