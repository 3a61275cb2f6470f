using System.Numerics;
using KavrinGames.Lumetra2;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace Lumetra.Workshop.Robot;

public sealed partial class RoomRobot
{
    /// <summary>
    /// Pages the strip to the item's cell, brings the receiver into view, and drags the cell's picture onto it. The
    /// picture follows the finger from where the drag took hold.
    /// </summary>
    public string? Use(string itemId, string receiverId)
    {
        if (Find(itemId) is not { } item)
            return $"no object \"{itemId}\" in the room";
        if (Find(receiverId) is not { } receiver)
            return $"no object \"{receiverId}\" in the room";
        if (CellOf(item) is not { } cell)
            return $"\"{itemId}\" is not in the inventory";
        if (PageTo(cell) is { } problem)
            return problem;
        Vector2? to = null;
        if (!Hand.WaitUntil(() => (to = Aim(receiver)) != null, Patience) || to is not { } target)
            return $"\"{receiverId}\" never came into view";
        if (CellOf(item) is not { } held || Hand.ScreenPointOf(held.draggable.GameObject) is not { } from)
            return $"\"{itemId}\" left the inventory";
        Hand.Carry(from, target);
        Hand.Wait(0.6f);
        return null;
    }

    /// <summary>The strip's cell that holds the item, if the strip holds it.</summary>
    private static MonoInventoryPanelCell? CellOf(GameObject item) =>
        MonoInventoryPanel.Default?.cells.Find(c =>
            ProcessorInventory.Default.ItemOf(c.containedItem)?.GameObject == item
        );

    /// <summary>Turns the strip's pages with its arrows until the cell's page shows.</summary>
    private string? PageTo(MonoInventoryPanelCell cell)
    {
        var strip = MonoInventoryPanel.Default;
        var page = strip.cells.IndexOf(cell) / 2 + 1;
        for (var turns = 0; strip.curPage != page && turns < strip.cells.Count; turns++)
        {
            var arrow = strip.curPage < page ? strip.buttonRight : strip.buttonLeft;
            if (TapButton(arrow, "page") is { } problem)
                return problem;
            Hand.Wait(strip.scrollTime + 0.2f);
        }
        return null;
    }

    /// <summary>Closes the open close-up with its close button.</summary>
    public string? ClosePopup()
    {
        if (ActorPopup.curActive == null)
            return "no close-up is open";
        var problem = TapButton(boot.Scene.ClosePopupButton, "close");
        Hand.Wait(ActorPopup.animTime + 0.2f);
        return problem;
    }

    /// <summary>
    /// Taps the shadow beside the topmost shaded panel, as a player taps away: it closes a panel that closes so, and
    /// moves on a tutorial's message, which the shadow's tap also closes.
    /// </summary>
    private string? CloseByShadow()
    {
        if (MonoPanel.UpperShaded is not { } panel)
            return null;
        var shadow = MonoPanelShadow.Default.button.GameObject;
        var beside = new Vector2(Screen.Width / 2f, Screen.Height - 120f);
        if (!Hand.WaitUntil(() => boot.World.Dispatcher.HitTest(beside) == shadow, Patience))
            return $"the shadow under {panel.Name} never took a press";
        Hand.Tap(beside);
        return WaitAWhile();
    }
}
