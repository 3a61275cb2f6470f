/*
 * Checks hints about items in a room whose YAML gets a hint list spliced in before the game
 * starts. A test presses the hint button, lets time pass until pointers or close-ups appear, and
 * compares pointer positions on screen with those of the item, its cell in the strip or its
 * receiver. Carrying out the hinted action must then mark the hint as done. Two static members are
 * shared with the game: ActorPopup.curActive for the open close-up and MonoLevelHint.HintPlaying
 * for a running hint.
 */
using System.Numerics;
using KavrinGames.Lumetra2.Tests.Support;

namespace KavrinGames.Lumetra2.Tests.MonoComponents;

public class MonoLevelHintItemsTests
{
    /// <summary>The room of items with a hint list in front of its objects: each hint named here is one entry.</summary>
    private static ItemRoom Room(params string[] hints)
    {
        // The guid is the entry's index plus one as 32 hex digits, so entries stay distinct and
        // the first one ends in 1 rather than being all zeros.
        var entries = hints.Select((h, i) => $"    - {{ guid: {i + 1:x32}, hint: {{ {h} }} }}\n");
        // Replace changes every match, so the template has to hold "objects:" just once for the
        // list to land in a single place.
        var yaml = ItemRoom.Yaml.Replace(
            "objects:",
            "  hints:\n" + string.Concat(entries) + "objects:",
            StringComparison.Ordinal
        );
        var room = ItemRoom.Start(yaml);
        room.Game.Data.highlightHintTime = HintRoom.Highlight;
        room.Game.SeenFreeHintMessage();
        room.Game.Crystals(10);
        return room;
    }

    /// <summary>
    /// Positions are compared in screen units, so the tolerance of 4 is small beside the room but
    /// forgives rounding in the projection.
    /// </summary>
    private static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 4f;

    [Fact]
    public void Item_hints_point_at_the_item_then_at_its_cell_and_its_receiver_and_resolve_as_the_player_does_so()
    {
        using var room = Room(
            "type: PickUpItem, itemToPickUp: crank",
            "type: UseItem, itemToUse: crank, receiver: pump"
        );
        var game = room.Game;

        game.PressHint().Seconds(1.2f);
        Assert.True(Near(room.ScreenOf("crank"), Assert.Single(game.Pointers()).Transform.Position2));
        room.Seconds(1.5f).Tap("crank").Seconds(1.2f);
        Assert.True(game.Level!.hints[0].Done);

        game.PressHint().Seconds(1.2f);
        var at = game.Pointers().Select(p => p.Transform.Position2).ToList();
        // A use hint shows two pointers at once. Their order is left open, so each expected place
        // is looked for among both.
        Assert.Equal(2, at.Count);
        Assert.Contains(
            at,
            p => Near(p, game.World.MainCamera!.WorldToScreen(room.Object("pump").Transform.Position2))
        );
        Assert.Contains(at, p => Near(p, room.CellOf("crank")!.Transform.Position2));
        room.Seconds(1.5f).Use("crank", "pump").Seconds(0.5f);

        Assert.True(game.Level.hints[1].Done);
        // Two hints were paid for out of the ten crystals given by Room, one each, which leaves 8.
        Assert.Equal(8, game.Data.TotalCrystals);
    }

    [Fact]
    public void A_hint_for_an_item_not_in_the_strip_shows_nothing_and_does_not_keep_the_button_waiting()
    {
        using var room = Room("type: UseItem, itemToUse: crank, receiver: pump");

        // Two frames are enough here: with nothing to point at, the hint must end at once and not
        // hold the button for the highlight time.
        room.Game.PressHint().Frames(2);

        Assert.Empty(room.Game.Pointers());
        Assert.False(MonoLevelHint.HintPlaying);
        Assert.True(room.Game.Scene.HintButton.button.Interactable);
    }

    [Fact]
    public void A_hint_at_a_thing_in_a_close_up_opens_the_close_up_and_points_there_a_second_later_without_moving_the_camera()
    {
        using var room = Room("type: PickUpItem, itemToPickUp: key");
        var camera = room.Game.World.MainCamera!.Transform.Position;

        room.Game.PressHint().Seconds(0.5f);
        Assert.Same(room.Actor<ActorPopup>("closeup"), ActorPopup.curActive);
        Assert.Empty(room.Game.Pointers());
        // The check at 0.5 s falls inside the one second wait after the close-up opens, and 0.5 +
        // 0.8 = 1.3 s lies past it.
        room.Seconds(0.8f);

        Assert.True(Near(room.ScreenOf("key"), Assert.Single(room.Game.Pointers()).Transform.Position2));
        Assert.Equal(camera, room.Game.World.MainCamera.Transform.Position);
    }

    [Fact]
    public void A_popup_hint_points_at_the_item_s_cell_and_resolves_when_its_close_up_opens()
    {
        using var room = Room("type: OpenItemPopup, itemToOpenPopup: crank");
        room.Tap("crank").Seconds(1.2f);

        room.Game.PressHint().Seconds(0.5f);
        Assert.True(
            Near(room.CellOf("crank")!.Transform.Position2, Assert.Single(room.Game.Pointers()).Transform.Position2)
        );
        // The crank was picked up earlier, so its cell is in the strip; tapping the cell opens the
        // item's close-up, and that resolves the hint.
        room.Game.TapScreen(ItemRoom.ScreenOf(room.CellOf("crank")!)).Seconds(1.2f);

        Assert.Same(room.Actor<ActorPopup>("crank-look"), ActorPopup.curActive);
        Assert.True(room.Game.Level!.hints[0].Done);
    }

    [Fact]
    public void A_popup_hint_closes_the_close_up_that_stands_open_while_it_points_at_the_cell()
    {
        using var room = Room("type: OpenItemPopup, itemToOpenPopup: crank");
        // The crank goes into the strip first, because the hint needs its cell; only then is the
        // chest's close-up opened, to be standing in the way.
        room.Tap("crank").Seconds(1.2f).Tap("chest").Seconds(1.2f);
        Assert.Same(room.Actor<ActorPopup>("closeup"), ActorPopup.curActive);

        room.Game.PressHint().Seconds(0.5f);

        Assert.Null(ActorPopup.curActive);
        Assert.True(
            Near(room.CellOf("crank")!.Transform.Position2, Assert.Single(room.Game.Pointers()).Transform.Position2)
        );
    }
}
