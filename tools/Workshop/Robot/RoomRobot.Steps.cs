using System.Numerics;
using KavrinGames.Lumetra2;
using Lumetra.Engine.Content;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace Lumetra.Workshop.Robot;

public sealed partial class RoomRobot
{
    /// <summary>
    /// Plays the steps from the given one on; null when all held, else what went wrong at which step. A card that the
    /// game lays over the room is closed as a player would, and a step that it kept from the room is made again.
    /// </summary>
    public string? Play(IReadOnlyList<WalkStep> steps, string file, int from = 0)
    {
        for (var i = from; i < steps.Count; i++)
        {
            var step = steps[i];
            // The game may lay a card of its own over the room, such as its request for a rating: a player closes it.
            var problem = Interrupted() ? Uncover() : null;
            problem ??= Do(step);
            if (problem != null && step is not ExpectStep && Interrupted() && Uncover() == null)
                problem = Do(step);
            if (Errors.FirstOrDefault() is { } error)
                problem ??= "logged: " + error;
            if (problem != null)
                return $"{file}:{step.Mark.Line}: step {i + 1}: {problem}";
        }
        return null;
    }

    private string? Do(WalkStep step) =>
        step switch
        {
            TapStep tap => Tap(tap.Target),
            WaitStep wait => Pause(wait.Seconds),
            PanStep pan => Pan(pan),
            UseStep use => Use(use.Item, use.Receiver),
            DragStep drag => Drag(drag),
            StrokeStep stroke => Stroke(stroke),
            RepeatStep repeat => Repeat(repeat),
            CloseStep => ClosePopup(),
            ExpectStep expect => Expect(expect.Outcome),
            _ => $"the robot cannot yet do {step.GetType().Name}",
        };

    /// <summary>Whether a panel lies over the room now that is neither the room's end nor its failure.</summary>
    private static bool Interrupted() =>
        MonoPanel.UpperShaded is { } top
        && top != MonoUI.Default.panelLevelComplete
        && top != MonoUI.Default.panelLevelFailed;

    private string? Pause(float seconds)
    {
        Hand.Wait(seconds);
        return null;
    }

    /// <summary>Brings the object into view, waits until it takes the press where it is drawn, and taps it there.</summary>
    public string? Tap(string id) => Find(id) is { } target ? Tap(target, id) : $"no object \"{id}\" in the room";

    /// <summary>Taps the thing where it is drawn, bringing it into view first; null when it took the press.</summary>
    public string? Tap(GameObject target, string id, float patience = Patience)
    {
        // An item in the strip is no longer in the room: a player taps its cell, which opens its close-up.
        if (CellOf(target) is { } cell)
        {
            if (PageTo(cell) is { } problem)
                return problem;
            target = cell.draggable.GameObject;
        }
        Vector2? at = null;
        var hit = Hand.WaitUntil(
            () =>
            {
                if (Interrupted())
                    Uncover();
                at = Aim(target);
                return at is { } p && TakesPress(target, p);
            },
            patience
        );
        if (!hit || at is not { } point)
        {
            var other = at is { } p ? boot.World.Dispatcher.HitTest(p)?.Name ?? "nothing" : "nothing on screen";
            return $"\"{id}\" never took a press where it is drawn ({other} did)";
        }
        Hand.Tap(point);
        return null;
    }

    /// <summary>
    /// Brings the thing into view, presses it where it is drawn and drags it until its origin lies on that of the
    /// object named, or by the offset in screen pixels.
    /// </summary>
    private string? Drag(DragStep drag)
    {
        if (Find(drag.Target) is not { } target)
            return $"no object \"{drag.Target}\" in the room";
        Vector2? at = null;
        if (!Hand.WaitUntil(() => (at = Aim(target)) is { } p && TakesPress(target, p), Patience) || at is not { } from)
            return $"\"{drag.Target}\" never took a press where it is drawn";
        var way = drag.By ?? Vector2.Zero;
        if (drag.To is { } id)
        {
            if (Find(id) is not { } place)
                return $"no object \"{id}\" to drag to";
            way = ScreenOf(place.Transform.Position2) - ScreenOf(target.Transform.Position2);
        }
        Hand.DragHeld(from, from + way, steps: 16);
        Hand.Wait(0.3f);
        return null;
    }

    /// <summary>
    /// Brings the first point into view and strokes through the points where they are drawn: the press must reach
    /// the room there (no panel over it), and the finger moves in small steps from each point to the next.
    /// </summary>
    private string? Stroke(StrokeStep stroke)
    {
        var points = new List<GameObject>();
        foreach (var id in stroke.Through)
        {
            if (Find(id) is not { } point)
                return $"no object \"{id}\" in the room";
            points.Add(point);
        }
        Vector2? at = null;
        var first = points[0];
        if (!Hand.WaitUntil(() => (at = Aim(first)) is { } p && ReachesRoom(p), Patience) || at is not { } start)
            return $"\"{stroke.Through[0]}\" never lay open to a stroke where it is drawn";
        var way = new List<Vector2> { start };
        for (var i = 1; i < points.Count; i++)
        {
            if (Hand.ScreenPointOf(points[i]) is not { } p || !Within(p))
                return $"\"{stroke.Through[i]}\" is not on screen for the stroke";
            way.Add(p);
        }
        Hand.Stroke(way, stepsEach: 8);
        Hand.Wait(0.3f);
        return null;
    }

    /// <summary>Whether a press there lands in the room rather than on a panel or button over it.</summary>
    private bool ReachesRoom(Vector2 p) =>
        !Interrupted() && boot.World.Dispatcher.HitTest(p) is not { Transform: RectTransform };

    /// <summary>Drags the view until the object is in sight; whether a press where it is drawn would reach it.</summary>
    public bool Bring(GameObject target) => Aim(target) is { } p && TakesPress(target, p);

    /// <summary>Where to press the object; drags the view first when the object is out of sight.</summary>
    private Vector2? Aim(GameObject target)
    {
        if (Hand.ScreenPointOf(target) is not { } p)
            return null;
        if (target.Transform is RectTransform || Within(p))
            return p;
        PanToward(p);
        return Hand.ScreenPointOf(target) is { } q && Within(q) ? q : null;
    }

    /// <summary>
    /// Drags the view toward a point off to one side until the view stops at its bound: a view moved to its end is
    /// the same however fast the finger went, so a replay of these presses in the real window sees what the robot saw.
    /// </summary>
    private void PanToward(Vector2 p) => PanToEnd(p.X < Screen.Width / 2 ? 1f : -1f);

    private void PanToEnd(float sign)
    {
        var camera = boot.World.MainCamera!.Transform;
        for (var stroke = 0; stroke < 6; stroke++)
        {
            if (FreeSpot(sign) is not { } from)
                return;
            var before = camera.Position.X;
            Hand.Drag(from, from + new Vector2(sign * 500f, 0), steps: 16);
            Hand.Wait(0.2f);
            if (MathF.Abs(camera.Position.X - before) < 0.001f)
                return;
        }
    }

    /// <summary>A place to start a drag that presses nothing a player could use, as a finger panning the room would.</summary>
    private Vector2? FreeSpot(float sign)
    {
        var x = sign > 0 ? 290f : Screen.Width - 290f;
        for (var y = Screen.Height * 0.5f; y > 320; y -= 60)
        {
            foreach (var dy in (ReadOnlySpan<float>)[0f, Screen.Height * 0.5f - 320])
            {
                var p = new Vector2(x, y + dy);
                var hit = boot.World.Dispatcher.HitTest(p);
                if (hit == null || hit.GetComponentInParent<Lumetra.Engine.Input.IPointerClickHandler>() == null)
                    return p;
            }
        }
        return null;
    }

    private string? Pan(PanStep pan)
    {
        if (pan.Target is { } id)
        {
            if (Find(id) is not { } target || Hand.ScreenPointOf(target) is not { } p)
                return $"no object \"{id}\" to pan to";
            PanToward(p);
            return null;
        }
        PanToEnd(pan.Direction == PanDirection.Left ? 1f : -1f);
        return null;
    }

    /// <summary>Whether a press at the point would reach the target, or a part of it, and nothing else.</summary>
    private bool TakesPress(GameObject target, Vector2 p)
    {
        var hit = boot.World.Dispatcher.HitTest(p);
        return hit != null && (hit == target || hit.Transform.IsChildOf(target.Transform));
    }

    /// <summary>A file's steps must end the room as its name says, whether or not they say so themselves.</summary>
    public string? Ends(WalkOutcome outcome, string file) =>
        Expect(outcome) is { } problem ? $"{file}: after the last step: {problem}" : null;

    private string? Expect(WalkOutcome outcome)
    {
        // A closing dialog is read on, as a player does, before the level-complete panel comes.
        var ok = Hand.WaitUntil(() => !ReadOn() && (outcome == WalkOutcome.Won ? Won : Lost), Patience + StoryPatience);
        if (ok)
            return null;
        var state = MonoLevelController.Default?.CurState.ToString() ?? "no level";
        return $"expected the room {(outcome == WalkOutcome.Won ? "won" : "lost")}, but it is in {state}";
    }

    /// <summary>Taps a button of the interface by pointer, as a player would.</summary>
    public string? TapButton(Button button, string what)
    {
        var p = Hand.ScreenPointOf(button.GameObject);
        if (p is not { } at || !Hand.WaitUntil(() => TakesPress(button.GameObject, at), Patience))
            return $"the {what} button never took a press";
        Hand.Tap(at);
        return null;
    }

    /// <summary>After a loss: the failed panel's restart, by pointer, and a wait until the room can be played again.</summary>
    public string? Restart()
    {
        return TapButton(boot.Scene.RestartButton, "restart") ?? WaitForPlay();
    }
}
