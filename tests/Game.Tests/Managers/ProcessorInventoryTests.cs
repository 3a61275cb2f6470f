/*
 * Plays the inventory from pick-up to use in a room described by YAML and SVG text. ItemRoom taps
 * items, drags them from the strip onto objects and gives access to cells and actors, while Heard
 * records the graph events raised on the way. Tests that need a different room edit the YAML or
 * art text before starting it. After a pick-up most of them wait for the flight into the strip to
 * end before using the item.
 */
using System.Numerics;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Audio;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Tests.Managers;

public class ProcessorInventoryTests
{
    /// <summary>
    /// Listens for the given keys and returns a list that goes on filling as events arrive, in the
    /// order they are raised. It must be called before the action under test, since earlier events
    /// are not recorded.
    /// </summary>
    private static List<string> Heard(ItemRoom room, params (string Id, string Key)[] events)
    {
        var heard = new List<string>();
        foreach (var (id, key) in events)
            room.Game.World.Graphs.Listen(room.Object(id), key, () => heard.Add(id + "." + key));
        return heard;
    }

    /// <summary>
    /// The receiver's key reads EventKeyOnItemUsed and the item's EventOnItemUsed, as the expected
    /// lists show. The chest is listened to as well, so an event sent to the wrong object is
    /// noticed.
    /// </summary>
    private static readonly (string, string)[] UseEvents =
    [
        ("pump", ActorLevelItemReceiver.EventKeyOnItemUsed),
        ("crank", ActorLevelItem.EventKeyOnItemUsed),
        ("chest", ActorLevelItemReceiver.EventKeyOnItemUsed),
    ];

    [Fact]
    public void A_picked_up_item_leaves_the_room_and_flies_from_where_it_lay_into_the_first_cell_as_its_strip_picture()
    {
        using var room = ItemRoom.Start();
        var heard = Heard(room, ("crank", ActorLevelItem.EventKeyOnPickUp));
        // Taken before the tap, because the crank is inactive afterwards.
        var lay = room.ScreenOf("crank");

        room.Tap("crank");

        Assert.Equal(["crank.EventOnPickUp"], heard);
        Assert.False(room.Object("crank").ActiveSelf);
        var cell = Assert.Single(room.Strip.cells);
        Assert.Equal("rooms/1/art.svg#crank-icon", cell.image.Sprite?.Key);
        room.Game.Frames(1);
        Assert.True(Vector2.Distance(lay, ItemRoom.ScreenOf(cell)) < 20, "the flight starts where the crank lay");
        room.Seconds(1.1f);
        // Zero is the picture's resting place in its cell; any other value means that it is flying
        // or being dragged.
        Assert.Equal(Vector2.Zero, ((RectTransform)cell.draggable.Transform).AnchoredPosition);
        Assert.Equal(Color.White, cell.image.Color);
    }

    [Fact]
    public void An_item_dropped_on_a_receiver_that_takes_it_tells_the_receiver_then_the_item_and_leaves_the_strip()
    {
        using var room = ItemRoom.Start();
        room.Tap("crank").Seconds(1.2f);
        var heard = Heard(room, UseEvents);

        room.Use("crank", on: "pump");

        // The order matters here: the receiver hears of the use before the item does.
        Assert.Equal(["pump.EventKeyOnItemUsed", "crank.EventOnItemUsed"], heard);
        Assert.Empty(room.Strip.cells);
        Assert.Equal(1, room.Actor<ActorLevelItemReceiver>("pump").componentView.CurViewGroup);
    }

    /// <summary>
    /// The three targets are a door, a receiver that does not take the crank, and another item;
    /// none of them may raise a use event.
    /// </summary>
    [Theory]
    [InlineData("door")]
    [InlineData("chest")]
    [InlineData("coin")]
    public void An_item_dropped_where_no_receiver_takes_it_slides_back_into_its_cell_and_stays(string over)
    {
        using var room = ItemRoom.Start();
        room.Tap("crank").Seconds(1.2f);
        var heard = Heard(room, UseEvents);

        room.Use("crank", on: over);
        var cell = room.CellOf("crank")!;
        // Checked right after the drop: the picture is still away from its cell, so it slides home
        // over ReturnTime and does not jump.
        Assert.NotEqual(Vector2.Zero, ((RectTransform)cell.draggable.Transform).AnchoredPosition);
        room.Seconds(MonoInventoryPanel.ReturnTime + 0.1f);

        Assert.Empty(heard);
        Assert.Equal(Vector2.Zero, ((RectTransform)cell.draggable.Transform).AnchoredPosition);
    }

    [Fact]
    public void An_item_kept_on_use_is_still_in_the_strip_after_the_receiver_takes_it()
    {
        // Replace leaves the text unchanged when it finds no match, so this fragment has to stay
        // in step with ItemRoom.Yaml or the test runs on the ordinary room.
        var yaml = ItemRoom.Yaml.Replace("{ removeOnUse: true, inventoryView", "{ inventoryView");
        using var room = ItemRoom.Start(yaml);
        room.Tap("crank").Seconds(1.2f);
        var heard = Heard(room, UseEvents);

        room.Use("crank", on: "pump").Seconds(0.6f);

        Assert.Equal(["pump.EventKeyOnItemUsed", "crank.EventOnItemUsed"], heard);
        Assert.NotNull(room.CellOf("crank"));
    }

    /// <summary>
    /// Spans x from 480 to 760 and y from 580 to 1020, which puts a second receiver under the point
    /// where the crank is dropped on the pump.
    /// </summary>
    private const string Tray =
        "<g id=\"tray\"><rect x=\"480\" y=\"580\" width=\"280\" height=\"440\" fill=\"#444\"/></g>";

    /// <summary>
    /// With both colliders on, the pump takes the crank; with the pump's off it falls to the tray;
    /// with both off nobody takes it.
    /// </summary>
    [Theory]
    [InlineData("", "pump")]
    [InlineData("pump.Collider2D.Enabled: false", "tray")]
    [InlineData("pump.Collider2D.Enabled: false, tray.Collider2D.Enabled: false", null)]
    public void Of_two_receivers_under_the_drop_the_first_takes_it_unless_the_room_switched_its_collider_off(
        string switches,
        string? taker
    )
    {
        // The tray is added to both the art and the YAML, since the receiver needs a shape as well
        // as an entry. The first case has nothing to switch off, so its start rule holds a wait of
        // 0 to keep the action list filled.
        var art = ItemRoom.Art.Replace("<g id=\"chest\">", Tray + "<g id=\"chest\">");
        var yaml =
            ItemRoom.Yaml.Replace("  chest:", "  tray: { receiver: [crank] }\n  chest:")
            + $"\n  - on: start\n    do: [{(switches == "" ? "wait: 0" : switches)}]\n";
        using var room = ItemRoom.Start(yaml, art);
        room.Tap("crank").Seconds(1.2f);
        var heard = Heard(room, ("pump", "EventKeyOnItemUsed"), ("tray", "EventKeyOnItemUsed"));

        room.Use("crank", on: "pump");

        Assert.Equal(taker == null ? [] : [taker + ".EventKeyOnItemUsed"], heard);
    }

    [Fact]
    public void An_advanced_receiver_tells_the_entry_s_object_in_its_place_and_still_tells_its_own_listeners()
    {
        // The entry names the chest as graph event source, so the graph event moves from the pump
        // to the chest.
        const string Advanced =
            "  pump: { receiver: { advancedMode: true, itemToReceiveAdvanced: [{ item: crank, graphEventSource: chest }] }, views: [pump-bare, pump-whole] }\n";
        var yaml = ItemRoom.Yaml.Replace("  pump: { receiver: [crank], views: [pump-bare, pump-whole] }\n", Advanced);
        using var room = ItemRoom.Start(yaml);
        room.Tap("crank").Seconds(1.2f);
        var heard = Heard(room, UseEvents);
        var used = new List<Entity>();
        // The component's own event is separate from the graph events: it still fires on the pump
        // and carries the crank's entity.
        room.Actor<ActorLevelItemReceiver>("pump").componentLevelItemReceiver.OnItemUsed += used.Add;

        room.Use("crank", on: "pump");

        Assert.Equal(["chest.EventKeyOnItemUsed", "crank.EventOnItemUsed"], heard);
        Assert.Equal([room.Actor<ActorLevelItem>("crank").Entity], used);
    }

    [Fact]
    public void Under_an_open_close_up_the_room_s_receivers_take_nothing_and_the_close_up_s_own_do()
    {
        using var room = ItemRoom.Start();
        // Both items are collected before the chest is tapped, as that tap opens the close-up. The
        // crank is then refused by the pump behind it, and the coin is taken by the lock inside
        // it.
        room.Tap("crank").Tap("coin").Seconds(1.2f).Tap("chest").Seconds(1.2f);
        var heard = Heard(room, ("pump", "EventKeyOnItemUsed"), ("lock", "EventKeyOnItemUsed"));

        room.Use("crank", on: "pump").Use("coin", on: "lock");

        Assert.Equal(["lock.EventKeyOnItemUsed"], heard);
    }

    [Theory]
    [InlineData(false, "general")]
    [InlineData(true, "tick")]
    public void Picking_up_plays_the_item_s_own_sound_alone_when_it_has_one(bool own, string heard)
    {
        var yaml = own
            ? ItemRoom.Yaml.Replace(
                "  coin: { item: true }",
                "  coin: { item: { customAudioOnPickUp: true, audioData: { clip: tick } } }"
            )
            : ItemRoom.Yaml;
        using var room = ItemRoom.Start(yaml);
        // The general sound is set in both cases, so the single expected clip shows that an item's
        // own sound replaces it instead of playing along.
        room.Game.Data.audioOnItemPickUp.clip = AudioClip.Silent("general", 1f);

        room.Tap("coin");

        var playing = room.Game.World.FindAll<AudioSource>().Where(s => s.IsPlaying).Select(s => s.Clip?.Name);
        Assert.Equal([heard], playing);
    }
}
