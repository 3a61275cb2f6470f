using System.Numerics;
using KavrinGames.Lumetra2;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace Lumetra.Workshop.Robot;

/// <summary>
/// An impatient stranger on the menus: a few hundred presses of whatever control of the interface takes one now
/// (the main menu, the map and its level lists, the settings, the privacy policy, the diary, the crystals and their
/// advert card, the rate request when it comes, every close and back button), slides of the map, stray taps and
/// waits, half of them while the last press still plays out. Rooms it meets only by stray taps: they are the room
/// monkey's.
/// </summary>
public sealed partial class MenuMonkey(RoomRobot robot, Random random)
{
    private readonly PointerHand hand = robot.Hand;
    private readonly Dictionary<string, int> screens = [];
    private readonly Dictionary<string, int> pressed = [];
    private bool menusOnly;

    /// <summary>How many of the monkey's actions began on each screen, by the screen on top.</summary>
    public IReadOnlyDictionary<string, int> Screens => screens;

    /// <summary>
    /// Does <paramref name="actions"/> random things, the first half kept on the main menu's own screens (held back
    /// from Start and the level buttons), the rest anywhere; the log of the last few, for a failure's message.
    /// </summary>
    public IReadOnlyList<string> Play(int actions)
    {
        var done = new List<string>();
        for (var i = 0; i < actions; i++)
        {
            menusOnly = i < actions / 2;
            var screen = OnTop();
            screens[screen] = screens.GetValueOrDefault(screen) + 1;
            var roll = random.NextDouble();
            var what =
                roll < 0.6 ? PressLive()
                : roll < 0.68 ? PressTwice()
                : roll < 0.8 ? Slide()
                : roll < 0.9 ? TapAnywhere()
                : Wait();
            done.Add(what);
            // Half the time the next press comes at once, in the middle of whatever the last one began.
            if (random.NextDouble() < 0.5)
                hand.Wait((float)random.NextDouble() * 0.4f);
        }
        return done.TakeLast(10).ToList();
    }

    /// <summary>The screen on top now: an advert, a shaded panel, or else the main menu or the room.</summary>
    private string OnTop()
    {
        if (robot.Boot.World.FindAll<AdvertCard>().Count > 0)
            return "advert card";
        if (LoadingScreen.Default.IsOpened)
            return "loading";
        if (MonoPanel.UpperShaded is { } panel)
            return panel.GameObject.Name;
        return MonoUI.Default.CurState == MonoUI.State.MainMenu ? "main menu" : "room";
    }

    /// <summary>The controls of the interface that a press reaches now where they are drawn.</summary>
    public static List<GameObject> LiveControls(RoomRobot robot)
    {
        var world = robot.Boot.World;
        var root = robot.Boot.Scene.UI.Transform;
        var controls = world
            .FindAll<Button>(includeInactive: false)
            .Where(b => b.IsActiveAndEnabled && b.IsInteractableNow)
            .Select(b => b.GameObject)
            .Concat(
                world
                    .FindAll<MonoInteractable>(includeInactive: false)
                    .Where(m => m.IsActiveAndEnabled && m.Interactable)
                    .Select(m => m.GameObject)
            );
        return controls
            .Where(c => c.Transform.IsChildOf(root) && c.Transform is RectTransform)
            .Where(c => robot.Hand.ScreenPointOf(c) is { } p && PointerHand.OnScreen(p, 10f) && robot.Takes(c))
            .Distinct()
            .ToList();
    }

    /// <summary>While the monkey is kept on the menus: a control that would take it into a room.</summary>
    private bool HeldBack(GameObject? control) =>
        menusOnly
        && control != null
        && (
            control.Transform.IsChildOf(robot.Boot.Scene.StartButton.Transform)
            || control.GetComponentInParent<MonoMenuLevelButton>() != null
        );

    private string PressLive()
    {
        if (Pick() is not { } control)
            return TapAnywhere();
        hand.Tap(hand.ScreenPointOf(control)!.Value);
        return "press " + Name(control);
    }

    /// <summary>
    /// A live control, the less pressed so far the likelier, so that the monkey does not stay on the screens with the
    /// most buttons but finds its way to every screen, and back.
    /// </summary>
    private GameObject? Pick()
    {
        var live = LiveControls(robot).Where(c => !HeldBack(c)).ToList();
        if (live.Count == 0)
            return null;
        var weights = live.Select(c => 1.0 / (1 + pressed.GetValueOrDefault(Name(c)))).ToList();
        var roll = random.NextDouble() * weights.Sum();
        var i = 0;
        while (i < live.Count - 1 && (roll -= weights[i]) > 0)
            i++;
        var name = Name(live[i]);
        pressed[name] = pressed.GetValueOrDefault(name) + 1;
        return live[i];
    }

    /// <summary>A control pressed, and pressed again before its first press has played out.</summary>
    private string PressTwice()
    {
        if (Pick() is not { } control)
            return Wait();
        var at = hand.ScreenPointOf(control)!.Value;
        hand.Tap(at);
        hand.Wait((float)random.NextDouble() * 0.3f);
        hand.Tap(at);
        return "press twice " + Name(control);
    }

    /// <summary>A sideways stroke across the screen: it slides the map, and lands wherever else it lands.</summary>
    private string Slide()
    {
        var y = 400 + (float)random.NextDouble() * 1100;
        var dx = (random.NextDouble() < 0.5 ? -1 : 1) * (100 + (float)random.NextDouble() * 700);
        var from = new Vector2(Screen.Width / 2 - dx / 2, y);
        hand.Drag(from, from + new Vector2(dx, 0), steps: 3 + random.Next(20));
        return $"slide {dx:0}";
    }

    private string TapAnywhere()
    {
        var p = new Vector2(
            30 + (float)random.NextDouble() * (Screen.Width - 60),
            30 + (float)random.NextDouble() * (Screen.Height - 60)
        );
        var hit = robot.Boot.World.Dispatcher.HitTest(p);
        if (HeldBack(hit))
            return "held back from the rooms";
        hand.Tap(p);
        return $"tap {(hit == null ? "nothing" : Name(hit))} at {p.X:0},{p.Y:0}";
    }

    private string Wait()
    {
        var seconds = (float)random.NextDouble() * 2f;
        hand.Wait(seconds);
        return $"wait {seconds:0.0} s";
    }

    /// <summary>A control's name with its parent's, since many are called Close or Button.</summary>
    public static string Name(GameObject obj) =>
        obj.Transform.Parent is { } parent ? $"{parent.Name}/{obj.Name}" : obj.Name;
}
