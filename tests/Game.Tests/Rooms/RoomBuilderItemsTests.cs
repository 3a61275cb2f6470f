/*
 * Covers the item, receiver and popup presets of room.yaml in two ways. The first test takes the
 * example out of content/FORMAT.md, joins it to a drawing made for it and plays the room to a win
 * by pointer, so the document and the builder have to agree. The theory writes one faulty preset
 * at a time against the same drawing and expects no room, with an error at the right line.
 */
using KavrinGames.Lumetra2.Rooms;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Content;

namespace KavrinGames.Lumetra2.Tests.Rooms;

public class RoomBuilderItemsTests
{
    /// <summary>The drawing for the example of content/FORMAT.md: a close-up below the room holds a two-stone dial and a key.</summary>
    private const string ExampleArt = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1920 1920">
          <rect width="1920" height="1920" fill="#86584a"/>
          <g id="crank"><rect x="560" y="1300" width="160" height="110" fill="#d9a441"/></g>
          <g id="pump">
            <g id="pump-bare"><rect x="500" y="600" width="240" height="400" fill="#1b1830"/></g>
            <g id="pump-whole"><rect x="500" y="600" width="240" height="400" fill="#d9a441"/></g>
          </g>
          <g id="chest">
            <g id="chest-shut"><rect x="800" y="1000" width="300" height="200" fill="#9a5a3a"/></g>
            <g id="chest-open"><rect x="800" y="1000" width="300" height="200" fill="#c98f6a"/></g>
          </g>
          <g id="door">
            <g id="door-shut"><rect x="1150" y="300" width="260" height="500" fill="#4a2a2a"/></g>
            <g id="door-open"><rect x="1150" y="300" width="260" height="500" fill="#1b1830"/></g>
          </g>
          <g id="crank-icon"><rect x="100" y="2000" width="80" height="80" fill="#d9a441"/></g>
          <g id="drawer">
            <g id="drawer-shut"><rect x="500" y="2200" width="920" height="1220" fill="#2b2d52"/></g>
            <g id="drawer-open"><rect x="500" y="2200" width="920" height="1220" fill="#383c6c"/></g>
            <g id="dial"><rect x="600" y="2400" width="720" height="300" fill="#7a4a32"/></g>
            <g id="star"><g id="star-up"><rect x="640" y="2450" width="200" height="200" fill="#ffd98a"/></g><g id="star-down"><rect x="640" y="2450" width="200" height="200" fill="#a0662e"/></g></g>
            <g id="moon"><g id="moon-up"><rect x="1080" y="2450" width="200" height="200" fill="#c4c6ea"/></g><g id="moon-down"><rect x="1080" y="2450" width="200" height="200" fill="#625f93"/></g></g>
            <g id="key"><rect x="860" y="2960" width="200" height="100" fill="#f0c060"/></g>
          </g>
        </svg>
        """;

    /// <summary>
    /// Climbs from the test binaries' folder until a parent holds content/FORMAT.md, and throws
    /// once there is no parent left. From that file it returns the body of the first yaml block
    /// after the items heading, so the heading's wording and the block's place under it are part of
    /// what the test needs.
    /// </summary>
    private static string FormatExample()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "content", "FORMAT.md")))
            dir = dir.Parent ?? throw new FileNotFoundException("no content/FORMAT.md above the tests");
        var format = File.ReadAllText(Path.Combine(dir.FullName, "content", "FORMAT.md"));
        var section = format[format.IndexOf("### Items, receivers and close-ups", StringComparison.Ordinal)..];
        // The 8 is the length of the opening fence with its newline, so the slice starts at the
        // first line of yaml and ends just before the closing fence.
        var start = section.IndexOf("```yaml\n", StringComparison.Ordinal) + 8;
        return section[start..section.IndexOf("```", start, StringComparison.Ordinal)];
    }

    [Fact]
    public void The_format_s_example_of_items_and_a_close_up_is_won_by_pointer()
    {
        // The level controller is added in front of the example because the test reads the outcome
        // from the level's state.
        var yaml = "MonoLevelController:\n  guid: 5f0c1d7e9a3b4c26b8e1f4a7d2c90b53\n\n" + FormatExample();
        using var room = ItemRoom.Start(yaml, ExampleArt);

        // The order of play matters: the crank is picked up before it is used on the pump, the
        // moon, star and key are drawn inside the close-up, and the close-up is shut before the
        // key is used on the door. The waits leave time for each move to play out.
        room.Tap("crank").Seconds(1.2f).Use("crank", on: "pump").Seconds(0.5f);
        room.Tap("chest").Seconds(1.2f).Tap("moon").Seconds(0.6f).Tap("star").Seconds(0.6f);
        room.Tap("key").Seconds(0.2f).Game.Tap(room.Game.Scene.ClosePopupButton).Seconds(1.2f);
        room.Use("key", on: "door").Seconds(1.5f);

        Assert.Equal(MonoLevelController.States.Win, room.Game.Level?.CurState);
        Assert.Equal(1, room.Actor<ActorPopup>("drawer").componentView.CurViewGroup);
        Assert.Empty(room.Game.Log.Errors);
    }

    /// <summary>
    /// The misspelt names expect the nearest real one back, taken from the preset's options
    /// (removeOnUse), the drawing's groups (crank-icon) or the room's items (crank).
    /// </summary>
    [Theory]
    [InlineData("crank: { item: 3 }", 2, "an item is")]
    [InlineData("crank: { item: { removeOnUs: true } }", 2, "\"removeOnUse\"")]
    [InlineData("crank: { item: { inventoryView: crank-icn } }", 2, "\"crank-icon\"")]
    [InlineData("pump: { receiver: crank }", 2, "a receiver lists")]
    [InlineData("pump: { receiver: [crnk] }", 2, "\"crank\"")]
    [InlineData("drawer: { popup: { views: [drawer-shut] } }", 2, "a close-up is")]
    public void A_mistake_in_an_item_preset_is_reported_at_its_line_with_what_was_meant(
        string line,
        int at,
        string hint
    )
    {
        using var world = Worlds.WithDeferred();
        var content = new FakeContent();
        content.Files["rooms/001/art.svg"] = ExampleArt;
        content.Files["rooms/001/room.yaml"] =
            "objects:\n  " + line + (line.StartsWith("crank") ? "" : "\n  crank: { item: true }") + "\n";
        var errors = new ContentErrors();

        // No ComponentTypes are passed, as these cases use presets only and no component of the
        // tests' own.
        var root = new RoomBuilder(world, content).Build("rooms/001", world.CreateObject("holder").Transform, errors);

        Assert.Null(root);
        Assert.Contains(
            errors.Lines,
            l => l.StartsWith($"content/rooms/001/room.yaml:{at}:", StringComparison.Ordinal) && l.Contains(hint)
        );
    }
}
