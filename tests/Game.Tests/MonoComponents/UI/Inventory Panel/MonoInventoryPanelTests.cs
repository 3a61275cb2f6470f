/*
 * Checks the inventory strip in an ItemRoom: its order, paging, dots, arrows and cell dragging.
 * Most tests begin with ThreeItems, which picks up crank, coin and gem; with the newest first and
 * two cells to a page, that gives gem and coin on page one and crank on page two. Shown, Dots and
 * Page read or turn the pages. The waits of 1.1 or 1.2 seconds let a scroll or pick-up finish,
 * since a press during a scroll is ignored.
 */
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Tests.MonoComponents.UI.InventoryPanel;

public class MonoInventoryPanelTests
{
    /// <summary>The crank, the coin and the gem, picked up in that order.</summary>
    private static ItemRoom ThreeItems()
    {
        var room = ItemRoom.Start();
        // The pause lets the last item settle in the strip. The caller owns the room and has to
        // dispose of it.
        room.Tap("crank").Tap("coin").Tap("gem").Seconds(1.2f);
        return room;
    }

    /// <summary>
    /// Cells on other pages remain in the strip's list, so they are told apart by being inactive or
    /// by a screen Y of zero or less. A cell knows its item only through containedItem, which the
    /// inventory turns into the item itself.
    /// </summary>
    private static string[] Shown(ItemRoom room) =>
        room
            .Strip.cells.Where(c => c.GameObject.ActiveSelf && ItemRoom.ScreenOf(c).Y > 0)
            .Select(c => ProcessorInventory.Default.ItemOf(c.containedItem)!.GameObject.Name)
            .ToArray();

    /// <summary>
    /// Alpha is 1 for the dot of the current page and 0.5 for the others, so the array gives the
    /// page count and the current page together.
    /// </summary>
    private static float[] Dots(ItemRoom room) => room.Strip.pageIndicators.Select(d => d.Color.A).ToArray();

    private static ItemRoom Page(ItemRoom room, bool right)
    {
        room.Game.Tap(right ? room.Strip.buttonRight : room.Strip.buttonLeft);
        return room.Seconds(1.1f);
    }

    [Fact]
    public void An_empty_strip_shows_page_one_with_no_dots_and_both_arrows_off()
    {
        using var room = ItemRoom.Start();

        Assert.Equal(1, room.Strip.curPage);
        Assert.Empty(room.Strip.pageIndicators);
        Assert.False(room.Strip.buttonLeft.IsInteractableNow || room.Strip.buttonRight.IsInteractableNow);
    }

    [Fact]
    public void Three_items_make_two_pages_newest_first_and_the_arrows_page_between_them()
    {
        using var room = ThreeItems();
        Assert.Equal(["gem", "coin"], Shown(room));
        Assert.Equal([1f, 0.5f], Dots(room));
        Assert.True(room.Strip.buttonRight.IsInteractableNow && !room.Strip.buttonLeft.IsInteractableNow);

        Page(room, right: true);
        Assert.Equal(["crank"], Shown(room));
        Assert.Equal([0.5f, 1f], Dots(room));
        Assert.True(room.Strip.buttonLeft.IsInteractableNow && !room.Strip.buttonRight.IsInteractableNow);

        Page(room, right: false);
        Assert.Equal(["gem", "coin"], Shown(room));
    }

    [Theory]
    [InlineData("crank", 2, new[] { "crank" })]
    [InlineData("coin", 1, new[] { "gem", "coin" })]
    public void Asked_for_an_item_the_strip_goes_straight_to_its_page(string item, int page, string[] shown)
    {
        using var room = ThreeItems();
        // Moves to page two first, so that "crank" asks for the page already shown and "coin"
        // needs a scroll back to page one.
        room.Strip.ScrollToItem(room.Actor<ActorLevelItem>("crank"));
        room.Seconds(1.1f);

        room.Strip.ScrollToItem(room.Actor<ActorLevelItem>(item));
        room.Seconds(1.1f);

        Assert.Equal(page, room.Strip.curPage);
        Assert.Equal(shown, Shown(room));
    }

    [Fact]
    public void A_second_arrow_press_while_the_strip_still_scrolls_is_ignored()
    {
        using var room = ThreeItems();
        // The taps follow each other with no wait, so the second lands during the scroll; if it
        // were obeyed, the strip would end on page one.
        room.Game.Tap(room.Strip.buttonRight).Tap(room.Strip.buttonLeft).Seconds(1.1f);

        Assert.Equal(2, room.Strip.curPage);
        Assert.Equal(["crank"], Shown(room));
    }

    [Fact]
    public void An_item_picked_up_on_page_two_takes_the_first_cell_and_the_page_shown_stays()
    {
        using var room = Page(ThreeItems(), right: true);
        // The chest has to be tapped before the key can be picked up. The order becomes key, gem,
        // coin, crank, so page two now holds coin and crank.
        room.Tap("chest").Seconds(1.2f).Tap("key").Seconds(1.2f);

        Assert.Equal(2, room.Strip.curPage);
        Assert.Equal(["coin", "crank"], Shown(room));
        Assert.Equal("key", ProcessorInventory.Default.ItemOf(room.Strip.cells[0].containedItem)?.GameObject.Name);
    }

    [Fact]
    public void A_cell_held_as_its_page_scrolls_away_is_back_in_its_place_when_the_page_shows_again()
    {
        using var room = ThreeItems();
        var home = ItemRoom.ScreenOf(room.Strip.cells[0]);
        // Waits only 0.2 seconds after the key, to catch its new cell while it is still on the
        // move.
        Page(room, right: true).Tap("chest").Seconds(1.2f).Tap("key").Seconds(0.2f);
        var key = room.Strip.cells[0];
        var grabbed = ItemRoom.ScreenOf(key);
        var pointer = room.Game.World.Pointer;
        // Pointer phases are queued by hand because the cell must stay held for a second while its
        // page scrolls away, which a tap cannot do.
        pointer.Enqueue(Lumetra.Engine.Input.PointerPhase.Down, grabbed.X, grabbed.Y);
        room.Game.Frames(1);
        pointer.Enqueue(Lumetra.Engine.Input.PointerPhase.Move, grabbed.X + 60, grabbed.Y + 60);
        room.Seconds(1f);
        pointer.Enqueue(Lumetra.Engine.Input.PointerPhase.Up, grabbed.X + 60, grabbed.Y + 60);
        room.Seconds(0.5f);

        Page(room, right: false);
        // Neither the drag of 60 nor the place where the cell was grabbed may remain in its
        // position.
        Assert.Equal(home, ItemRoom.ScreenOf(key));
    }

    [Fact]
    public void Using_the_only_item_of_the_last_page_brings_the_page_before_back()
    {
        using var room = Page(ThreeItems(), right: true);
        // The crank is alone on page two, so using it leaves that page empty: two dots become one
        // and the strip returns to page one.
        room.Use("crank", on: "pump").Seconds(1.1f);

        Assert.Equal(1, room.Strip.curPage);
        Assert.Equal(["gem", "coin"], Shown(room));
        Assert.Equal([1f], Dots(room));
    }

    [Fact]
    public void A_tap_on_the_cell_of_an_item_without_a_close_up_opens_nothing()
    {
        using var room = ThreeItems();
        room.Game.TapScreen(ItemRoom.ScreenOf(room.CellOf("coin")!)).Seconds(1.2f);

        Assert.Null(ActorPopup.curActive);
        Assert.Empty(room.Game.Log.Errors);
    }

    [Fact]
    public void A_restart_empties_the_strip()
    {
        using var room = ThreeItems();
        room.Game.Tap(room.Game.Scene.PauseButton).Seconds(0.5f).Tap(room.Game.Scene.PauseRestartButton).Seconds(2);

        Assert.Empty(room.Strip.cells);
        Assert.Empty(room.Strip.pageIndicators);
        // The items go back to the room as well: the crank is active there again.
        Assert.True(room.Object("crank").ActiveSelf);
    }

    [Fact]
    public void A_new_strip_picture_fades_in_in_place_of_the_old_one()
    {
        using var room = ThreeItems();
        var coin = room.Actor<ActorLevelItem>("coin");
        var picture = new Sprite("worn-coin", 80, 80);

        coin.SetSprite(picture);
        room.Seconds(0.4f);
        // After 0.4 seconds the old picture is still on but at most half visible; by 1.1 seconds
        // the new one is fully opaque. The sprite is therefore swapped between a fade out and a
        // fade in.
        Assert.NotSame(picture, room.CellOf("coin")!.image.Sprite);
        Assert.InRange(room.CellOf("coin")!.image.Color.A, 0f, 0.5f);
        room.Seconds(0.7f);

        Assert.Same(picture, room.CellOf("coin")!.image.Sprite);
        Assert.Equal(Color.White, room.CellOf("coin")!.image.Color);
    }

    [Fact]
    public void A_cell_being_dragged_says_so_and_holds_the_view_still()
    {
        using var room = ThreeItems();
        var cell = room.CellOf("coin")!;
        var camera = room.Game.World.MainCamera!.Transform;
        var x = camera.Position.X;
        var pointer = room.Game.World.Pointer;
        var from = ItemRoom.ScreenOf(cell);

        pointer.Enqueue(Lumetra.Engine.Input.PointerPhase.Down, from.X, from.Y);
        room.Game.Frames(1);
        // Ten moves over ten frames give the camera time to follow if it were going to. No release
        // is sent, because IsDrag is read during the drag.
        for (var i = 1; i <= 10; i++)
        {
            pointer.Enqueue(Lumetra.Engine.Input.PointerPhase.Move, from.X + 40 * i, from.Y + 60 * i);
            room.Game.Frames(1);
        }

        Assert.True(cell.draggable.IsDrag);
        Assert.Equal(x, camera.Position.X);
    }
}
