using System.Numerics;
using KavrinGames.Lumetra2;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace Lumetra.Workshop.Robot;

/// <summary>
/// An impatient stranger: a few hundred taps, drags, drops of held items and presses of the interface, mostly on live
/// things and often in mid-animation, all by pointer. It never leaves the room by the menu.
/// </summary>
public sealed class Monkey(RoomRobot robot, Random random)
{
    private readonly PointerHand hand = robot.Hand;

    /// <summary>
    /// Does <paramref name="actions"/> random things. For a failure's message: the last few, and every one after which
    /// the room started again or an item came into the strip or left it, since a dead end is often an item that went
    /// where it should not.
    /// </summary>
    public IReadOnlyList<string> Play(int actions)
    {
        var done = new List<(string What, string Told)>();
        var (held, level) = (Held(), MonoLevelController.Default);
        for (var i = 0; i < actions && !robot.Won; i++)
        {
            var roll = random.NextDouble();
            var what =
                roll < 0.5 ? TapLive()
                : roll < 0.62 ? DragLive()
                : roll < 0.72 ? DropHeld()
                : roll < 0.8 ? TapAnywhere()
                : roll < 0.88 ? Pan()
                : PressInterface();
            // Often at once, so that many presses land in mid-animation.
            if (random.NextDouble() < 0.5)
                hand.Wait((float)random.NextDouble() * 0.5f);
            done.Add((what, Told(held, level)));
            (held, level) = (Held(), MonoLevelController.Default);
        }
        var last = done.Count - 8;
        return done.Where((d, i) => d.Told.Length > 0 || i >= last)
            .Select(d => d.Told.Length == 0 ? d.What : $"{d.What} ({d.Told})")
            .ToList();
    }

    /// <summary>What changed since then: the room started again, items came into the strip, items left it.</summary>
    private static string Told(List<string> held, MonoLevelController? level)
    {
        var now = Held();
        var changes = now.Except(held)
            .Select(item => "took " + item)
            .Concat(held.Except(now).Select(item => item + " gone"));
        if (MonoLevelController.Default != level)
            changes = changes.Prepend("the room started again");
        return string.Join(", ", changes);
    }

    /// <summary>The ids of the items in the strip now.</summary>
    private static List<string> Held() =>
        MonoInventoryPanel
            .Default.cells.Select(c => ProcessorInventory.Default.ItemOf(c.containedItem)?.GameObject.Name ?? "an item")
            .ToList();

    private List<GameObject> LiveTargets()
    {
        var live = new List<GameObject>();
        foreach (var c in robot.Boot.Scene.LevelHolder.GameObject.GetComponentsInChildren<Collider2D>())
        {
            if (c.IsActiveAndEnabled && hand.ScreenPointOf(c.GameObject) is { } p && PointerHand.OnScreen(p))
                live.Add(c.GameObject);
        }
        return live;
    }

    private string TapLive()
    {
        var live = LiveTargets();
        if (live.Count == 0)
            return TapAnywhere();
        var target = live[random.Next(live.Count)];
        var at = hand.ScreenPointOf(target)!.Value;
        if (Leaves(at))
            return "held back from the menu";
        hand.Tap(at);
        return "tap " + target.Name;
    }

    private string DragLive()
    {
        var live = LiveTargets();
        if (live.Count == 0)
            return Pan();
        var target = live[random.Next(live.Count)];
        var from = hand.ScreenPointOf(target)!.Value;
        // A drag that starts on the menu's button and ends on it is a press of it.
        if (Leaves(from))
            return "held back from the menu";
        var to =
            live.Count > 1 && random.NextDouble() < 0.5
                ? hand.ScreenPointOf(live[random.Next(live.Count)])!.Value
                : RandomPoint();
        hand.Drag(from, to, steps: 4 + random.Next(12));
        return $"drag {target.Name}";
    }

    /// <summary>
    /// Drags a held item out of the strip and lets go over a live thing or anywhere, as a player tries an item on
    /// whatever is in sight; the picture trails the finger by its first step, so the finger goes that much farther.
    /// </summary>
    private string DropHeld()
    {
        var held = MonoInventoryPanel
            .Default.cells.Where(c =>
                hand.ScreenPointOf(c.draggable.GameObject) is { } p
                && robot.Boot.World.Dispatcher.HitTest(p) is { } hit
                && hit.Transform.IsChildOf(c.draggable.Transform)
            )
            .ToList();
        if (held.Count == 0)
            return TapLive();
        var cell = held[random.Next(held.Count)];
        var item = ProcessorInventory.Default.ItemOf(cell.containedItem)?.GameObject.Name ?? "an item";
        var from = hand.ScreenPointOf(cell.draggable.GameObject)!.Value;
        var live = LiveTargets();
        var target = live.Count > 0 && random.NextDouble() < 0.8 ? live[random.Next(live.Count)] : null;
        var to = target != null ? hand.ScreenPointOf(target)!.Value : RandomPoint();
        hand.Carry(from, to);
        return target != null ? $"drop {item} on {target.Name}" : $"drop {item} at {to.X:0},{to.Y:0}";
    }

    private string TapAnywhere()
    {
        var p = RandomPoint();
        if (Leaves(p))
            return "held back from the menu";
        hand.Tap(p);
        return $"tap at {p.X:0},{p.Y:0}";
    }

    /// <summary>Whether a press there would take the player out of the room, which a monkey is kept from.</summary>
    private bool Leaves(Vector2 p) =>
        robot.Boot.World.Dispatcher.HitTest(p) is { } hit
        && hit.Transform.IsChildOf(robot.Boot.Scene.MainMenuButton.Transform);

    private string Pan()
    {
        var y = 500 + (float)random.NextDouble() * 900;
        var dx = (random.NextDouble() < 0.5 ? -1 : 1) * (200 + (float)random.NextDouble() * 400);
        if (Leaves(new Vector2(540 - dx / 2, y)))
            return "held back from the menu";
        hand.Drag(new Vector2(540 - dx / 2, y), new Vector2(540 + dx / 2, y), steps: 8);
        return "pan";
    }

    /// <summary>A button of the interface that takes a press now, but not the one that leaves for the menu.</summary>
    private string PressInterface()
    {
        var buttons = robot
            .Boot.World.FindAll<Button>(includeInactive: false)
            .Where(b => b.IsActiveAndEnabled && b.IsInteractableNow && b != robot.Boot.Scene.MainMenuButton)
            .Where(b =>
                hand.ScreenPointOf(b.GameObject) is { } p
                && robot.Boot.World.Dispatcher.HitTest(p) is { } hit
                && hit.Transform.IsChildOf(b.Transform)
            )
            .ToList();
        if (buttons.Count == 0)
            return TapAnywhere();
        var button = buttons[random.Next(buttons.Count)];
        hand.Tap(hand.ScreenPointOf(button.GameObject)!.Value);
        return "press " + button.GameObject.Name;
    }

    private Vector2 RandomPoint() =>
        new(
            40 + (float)random.NextDouble() * (Screen.Width - 80),
            40 + (float)random.NextDouble() * (Screen.Height - 80)
        );
}
