using System.Numerics;
using KavrinGames.Lumetra2;
using Ondrel.Source;

namespace Lumetra.Workshop.Robot;

public sealed partial class RoomRobot
{
    private const int MostHintPresses = 40;

    /// <summary>
    /// Wins the room the way a stuck player would: presses the hint button, earns crystals by watching a video when it
    /// has none, and does what the hint's pointer shows — a tap where it points, a drag where it slides — or waits
    /// while a puzzle plays its own answer; until the room is won.
    /// </summary>
    public string? PlayByHints()
    {
        for (var press = 0; press < MostHintPresses; press++)
        {
            if (Won || WonAfterStory())
                return null;
            if (Lost)
                return "the room was lost while following its hints";
            if (Uncover() is { } covered)
                return covered;
            Hand.WaitUntil(
                () => !MonoLevelHint.HintPlaying && boot.Scene.HintButton.button.IsInteractableNow,
                Patience
            );
            if (TapButton(boot.Scene.HintButton.button, "hint") is { } problem)
                return problem;
            Hand.Wait(0.4f);
            if (ReadTutorial() is { } unread)
                return unread;
            if (MonoUI.Default.panelCrystals.CurState == MonoPanel.State.Opened)
            {
                if (EarnCrystals() is { } noCrystals)
                    return noCrystals;
                continue;
            }
            if (Follow() is { } lost)
                return lost;
            if (Errors.FirstOrDefault() is { } error)
                return "logged: " + error;
        }
        return Won ? null : $"still not won after {MostHintPresses} presses of the hint button";
    }

    /// <summary>
    /// Closes, as a player would, the panels left open over the room: the topmost by its own close, back or continue
    /// button, else by a tap on the shadow around it.
    /// </summary>
    private string? Uncover()
    {
        Hand.WaitUntil(() => !ReadOn(), StoryPatience);
        for (var tries = 0; tries < 4; tries++)
        {
            var top = MonoPanel.UpperShaded;
            if (top == null || top == MonoUI.Default.panelLevelComplete || top == MonoUI.Default.panelLevelFailed)
                return null;
            // The story that the card held up goes on, and is read on as ever.
            if (top == MonoUI.Default.panelDialog || top == MonoUI.Default.panelComics)
                return null;
            if (CloseButtonOf(top) is { } close)
                TapButton(close, "close");
            else if (CloseByShadow() is { } problem)
                return $"the {top.GameObject.Name} panel has no way to close it: {problem}";
            Hand.Wait(0.8f);
        }
        return MonoPanel.UpperShaded is { } still ? $"the {still.GameObject.Name} panel does not close" : null;
    }

    /// <summary>The panel's own way out, as a player looks for it: a live button that closes, goes back, goes on or puts off.</summary>
    private static Lumetra.Engine.Interface.Button? CloseButtonOf(MonoPanel panel) =>
        panel
            .GameObject.GetComponentsInChildren<Lumetra.Engine.Interface.Button>()
            .FirstOrDefault(b =>
                b.IsInteractableNow
                && (string[])["Close", "Back", "Continue", "Later"] is var words
                && words.Any(w => b.GameObject.Name.Contains(w, StringComparison.OrdinalIgnoreCase))
            );

    private string? WaitAWhile()
    {
        Hand.Wait(0.6f);
        return null;
    }

    /// <summary>Watches a video to its end from the crystals panel.</summary>
    private string? EarnCrystals()
    {
        var panel = boot.World.FindAll<MonoCrystalsPanel>().FirstOrDefault();
        if (panel == null)
            return "the crystals panel has no video button";
        var before = DataGameMain.Default.TotalCrystals;
        if (TapButton(panel.buttonRewardedVideo, "watch") is { } problem)
            return problem;
        return Hand.WaitUntil(() => DataGameMain.Default.TotalCrystals > before && !Covered(), Patience)
            ? null
            : "watching the video earned no crystals";
    }

    // An advert card or a closing panel over the room.
    private bool Covered() => MonoUI.Default.panelCrystals.CurState == MonoPanel.State.Opened;

    /// <summary>Seconds that a pointer at a held item waits for the pointer at the place where the item goes.</summary>
    private const float ItemPointerPatience = 1.5f;

    // The view and a hint finger count as still below these speeds (world units, pixels a second) for StillFor
    // seconds: in game time, so that a fast screen does not take a slow glide for rest, nor a slow one wait longer.
    private const float StillView = 0.03f;
    private const float StillFinger = 60f;
    private const float StillFor = 4 / 60f;

    // Never fewer than two still frames: one small step may be a glide that turns.
    private static bool Settled(float seconds) =>
        seconds >= MathF.Max(StillFor, 2 * PointerHand.Frame) - PointerHand.Frame / 2;

    private bool OnHeldItem(Vector2 p) =>
        MonoInventoryPanel.Default.cells.Exists(c => TakesPress(c.draggable.GameObject, p));

    /// <summary>
    /// Watches what the hint shows and does it: a tapping finger is tapped where it points once it and the view stand
    /// still, a held item is dragged to where a second finger points; a holding finger is followed along its slide and
    /// the same drag is made when it lets go.
    /// </summary>
    private string? Follow()
    {
        var camera = boot.World.MainCamera!.Transform;
        var done = new HashSet<HintPointer>();
        var slides = new Dictionary<HintPointer, List<Vector2>>();
        var resting = new Dictionary<HintPointer, (Vector2 At, float Seconds)>();
        var still = 0f;
        var lastX = camera.Position.X;
        var acted = false;
        string? problem = null;
        Hand.WaitUntil(
            () =>
            {
                still =
                    MathF.Abs(camera.Position.X - lastX) < StillView * PointerHand.Frame
                        ? still + PointerHand.Frame
                        : 0f;
                lastX = camera.Position.X;
                var live = boot.World.FindAll<HintPointer>(includeInactive: false);
                foreach (var pointer in live)
                {
                    if (done.Contains(pointer))
                        continue;
                    var p = pointer.Transform.Position2;
                    if (!pointer.taps)
                    {
                        if (!slides.TryGetValue(pointer, out var trail))
                            slides[pointer] = trail = [];
                        // While the view glides to the thing held, the finger rides along with it: the slide is
                        // taken from where the finger is in the first frame that the view stands still. Waiting
                        // for more still frames would, on a slow screen, lose the start of the slide.
                        if (still == 0f)
                            trail.Clear();
                        if (trail.Count == 0 || Vector2.Distance(trail[^1], p) > 1f)
                            trail.Add(p);
                        continue;
                    }
                    // A finger on the strip rides along while the strip scrolls to the item's page: it is
                    // followed only once it stands still, as the view must.
                    var rest =
                        resting.TryGetValue(pointer, out var r)
                        && Vector2.Distance(r.At, p) <= StillFinger * PointerHand.Frame
                            ? r.Seconds + PointerHand.Frame
                            : 0f;
                    resting[pointer] = (p, rest);
                    if (!Settled(still) || !Settled(rest))
                        continue;
                    if (OnHeldItem(p))
                    {
                        // An item's hint points at its cell and at where it goes, and the item is dragged there; a
                        // cell pointed at alone asks for a tap, which opens the item's close-up.
                        var onto = live.Find(o =>
                            o != pointer && o.taps && !done.Contains(o) && !OnHeldItem(o.Transform.Position2)
                        );
                        if (onto == null && pointer.time < ItemPointerPatience)
                            continue;
                        done.Add(pointer);
                        if (onto != null)
                        {
                            done.Add(onto);
                            var to = onto.Transform.Position2;
                            Hand.Carry(p, to);
                        }
                        else
                            Hand.Tap(p);
                        acted = true;
                        continue;
                    }
                    // A place pointed at beside a held item waits for the item's finger, which drags the item there.
                    if (
                        live.Exists(o =>
                            o != pointer
                            && o.taps
                            && !done.Contains(o)
                            && (
                                OnHeldItem(o.Transform.Position2)
                                || !resting.TryGetValue(o, out var q)
                                || !Settled(q.Seconds)
                            )
                        )
                    )
                        continue;
                    done.Add(pointer);
                    Hand.Tap(p);
                    acted = true;
                }
                foreach (
                    var (pointer, trail) in slides.Where(s => !live.Contains(s.Key) && !done.Contains(s.Key)).ToList()
                )
                {
                    done.Add(pointer);
                    // A finger that turned on its way draws a line through points: the same unbroken stroke.
                    if (HintTrail.Corners(trail) is { Count: > 2 } corners)
                        Hand.Stroke(corners, stepsEach: 16);
                    else if (trail.Count > 1)
                        Hand.DragHeld(trail[0], trail[^1], steps: 20);
                    acted = true;
                }
                if (Lost)
                    problem = "the room was lost by doing what a hint showed";
                return problem != null || (!MonoLevelHint.HintPlaying && live.Count == 0);
            },
            Patience * 4
        );
        // A puzzle that played its answer, or a room whose graph showed it, comes to rest before the next press.
        Hand.Wait(acted ? 0.8f : 0.5f);
        return problem;
    }
}
