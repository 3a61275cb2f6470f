/*
 * Checks how the hint list under MonoLevelController in room.yaml becomes MonoLevelHint objects,
 * and how mistakes in that list are reported. Build puts a test's hint entries between a fixed
 * level header and the fixed Objects text. One test reads the finished level and the references to
 * and from its hints; the theory feeds in one wrong entry at a time and expects no room.
 */
using KavrinGames.Lumetra2.Rooms;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Content;
using Lumetra.Engine.Scene;

namespace KavrinGames.Lumetra2.Tests.Rooms;

/// <summary>A thing of a test room that a hint's id can be handed to, as a puzzle's hint field is.</summary>
public sealed class HintHolder : Lumetra.Engine.Scene.Component
{
    /// <summary>
    /// Typed as an interface, so the id is matched to the field by what the hint implements, not by
    /// its exact class.
    /// </summary>
    public IResolvable? hint;
}

public class RoomBuilderHintsTests
{
    private const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1920 1920">
          <rect width="1920" height="1920" fill="#345"/>
          <g id="lamp"><circle cx="600" cy="900" r="80" fill="#fc6"/></g>
          <g id="door">
            <g id="door-shut"><rect x="860" y="700" width="200" height="400" fill="#a64"/></g>
            <g id="door-open"><rect x="860" y="700" width="200" height="400" fill="#222"/></g>
          </g>
        </svg>
        """;

    private static readonly ComponentTypes Types = new(
        typeof(RoomBuilder).Assembly,
        typeof(Lumetra.Engine.World).Assembly,
        typeof(HintHolder).Assembly
    );

    /// <summary>
    /// The empty first line matters: a raw string of hints has no newline at its end, and this one
    /// closes its last entry. The lamp's field and the graph both name lamp-hint, an id that exists
    /// only when the hint list declares it.
    /// </summary>
    private const string Objects = """

        objects:
          lamp: { tap: true, HintHolder: { hint: lamp-hint } }
          door: { button: [door-shut, door-open] }
        graph:
          - on: door.EventKeyOnClick
            do: [lamp-hint.Resolved: true]
        """;

    /// <summary>
    /// Builds into World.Current, so a test must have opened its world before calling this.
    /// </summary>
    private static (GameObject? Root, ContentErrors Errors) Build(string hints)
    {
        var yaml = "MonoLevelController:\n  guid: 5f0c1d7e9a3b4c26b8e1f4a7d2c90b53\n  hints:\n" + hints + Objects;
        return FakeContent.Room(Art, yaml).Build(Lumetra.Engine.World.Current!, Types);
    }

    [Fact]
    public void Each_entry_s_hints_become_objects_of_the_room_that_ids_name_to_the_graph_and_to_other_objects()
    {
        using var world = Worlds.WithDeferred();
        var (root, errors) = Build(
            """
                - { guid: 0a4e2b6c8d1f3e5a7b9c0d2e4f6a8b1c, hint: { id: lamp-hint, type: Click, objectToClick: lamp } }
                - guid: 77c2d4e6f8a0b2c4d6e8f0a2b4c6d8e0
                  hints:
                    - { hint: { type: Custom, manualResolve: true }, delayToNext: 1.5 }
                    - hint: { type: Click, objectToClick: door, cameraAction: None }
            """
        );

        // The graph is built but not run here, so the empty error list is what shows that
        // lamp-hint.Resolved found its target.
        Assert.True(errors.IsEmpty, errors.ToString());
        var level = root!.GetComponent<MonoLevelController>()!;
        Assert.Equal(2, level.hints.Count);
        var (one, two) = (level.hints[0], level.hints[1]);
        Assert.Equal(("0a4e2b6c8d1f3e5a7b9c0d2e4f6a8b1c", false), (one.guid.id, one.useList));
        Assert.Same(root.Transform.Find("lamp")!.GameObject.GetComponent<MonoInteractable>(), one.hint!.objectToClick);
        Assert.Same(one.hint, root.Transform.Find("lamp")!.GameObject.GetComponent<HintHolder>()!.hint);
        Assert.True(one.hint.Transform.IsChildOf(root.Transform));
        Assert.True(two.useList);
        // The second step gives no delayToNext and ends up with 0.
        Assert.Equal([1.5f, 0f], two.hints.Select(s => s.delayToNext));
        Assert.Equal(
            [(MonoLevelHint.Type.Custom, true), (MonoLevelHint.Type.Click, false)],
            two.hints.Select(s => (s.hint!.type, s.hint.manualResolve))
        );
        Assert.Equal(MonoLevelHint.CameraAction.None, two.hints[1].hint!.cameraAction);
    }

    /// <summary>
    /// The third case repeats the level's own guid, so the level and its entries must share one set
    /// of identities. In the fourth, even an empty hints list beside a hint counts as giving both.
    /// </summary>
    [Theory]
    [InlineData("    - { hint: { type: Custom } }\n", 4, "needs its guid")]
    [InlineData("    - { guid: 0A4E, hint: { type: Custom } }\n", 4, "32 lower-case hex digits")]
    [InlineData("    - { guid: 5f0c1d7e9a3b4c26b8e1f4a7d2c90b53, hint: { type: Custom } }\n", 4, "used already")]
    [InlineData(
        "    - { guid: 0a4e2b6c8d1f3e5a7b9c0d2e4f6a8b1c, hint: { type: Custom }, hints: [] }\n",
        4,
        "either a hint"
    )]
    [InlineData("    - { guid: 0a4e2b6c8d1f3e5a7b9c0d2e4f6a8b1c, hitn: { type: Custom } }\n", 4, "\"hint\"")]
    [InlineData(
        "    - { guid: 0a4e2b6c8d1f3e5a7b9c0d2e4f6a8b1c, hint: { type: Click } }\n",
        4,
        "names its objectToClick"
    )]
    [InlineData(
        "    - { guid: 0a4e2b6c8d1f3e5a7b9c0d2e4f6a8b1c, hint: { type: Solve, obstacle: dor } }\n",
        4,
        "\"door\""
    )]
    [InlineData(
        "    - { guid: 0a4e2b6c8d1f3e5a7b9c0d2e4f6a8b1c, hint: { id: door, type: Custom } }\n",
        4,
        "names another object"
    )]
    public void A_mistake_in_the_hint_list_is_reported_at_its_line(string hints, int line, string says)
    {
        using var world = Worlds.WithDeferred();
        var (root, errors) = Build(hints);

        Assert.Null(root);
        // Looks for one matching line, not for a single error: none of these entries declares
        // lamp-hint, which Objects still names, so other mistakes may be listed beside it.
        Assert.Contains(
            errors.Lines,
            l => l.StartsWith($"content/rooms/001/room.yaml:{line}:", StringComparison.Ordinal) && l.Contains(says)
        );
    }
}
