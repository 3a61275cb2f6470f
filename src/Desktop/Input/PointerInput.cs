using System.Diagnostics;
using System.Numerics;
using Lumetra.Desktop.Screen;
using Lumetra.Engine.Input;

namespace Lumetra.Desktop.Input;

/// <summary>
/// The left mouse button and the first finger on the glass, as one pointer in the game's screen pixels, queued
/// for the world; whichever of the two pressed first owns the pointer until it lets go.
/// </summary>
public sealed class PointerInput
{
    /// <summary>A press this soon after a release is the same click told twice, not a second click.</summary>
    public const ulong BounceNanoseconds = 5_000_000;

    private readonly List<PointerEvent> queue = [];
    private bool mouseHeld;
    private bool mouseBounced;
    private ulong mouseReleasedAt;
    private ulong? finger;

    /// <summary>Where the game's picture is in the window now.</summary>
    public Letterbox Box { get; set; } = Letterbox.Fit(Letterbox.GameWidth, Letterbox.GameHeight);

    public int Pending => queue.Count;
    public bool IsHeld => mouseHeld || finger != null;

    public bool TryTake(out PointerEvent e)
    {
        if (queue.Count == 0)
        {
            e = default;
            return false;
        }
        e = queue[0];
        queue.RemoveAt(0);
        return true;
    }

    /// <summary>A press of the left button; the time, in nanoseconds of any steady clock, tells a bounce.</summary>
    public void MouseDown(float x, float y, ulong nanoseconds = 0)
    {
        if (IsHeld)
            return;
        // Some window managers replay an instant click after passing it on, so that it arrives twice.
        if (mouseReleasedAt != 0 && nanoseconds - mouseReleasedAt < BounceNanoseconds)
        {
            mouseBounced = true;
            return;
        }
        mouseHeld = true;
        Push(PointerPhase.Down, x, y);
    }

    public void MouseMove(float x, float y)
    {
        if (mouseHeld)
            Push(PointerPhase.Move, x, y);
    }

    public void MouseUp(float x, float y, ulong nanoseconds = 0)
    {
        if (mouseBounced)
        {
            mouseBounced = false;
            return;
        }
        if (!mouseHeld)
            return;
        mouseHeld = false;
        mouseReleasedAt = nanoseconds;
        Push(PointerPhase.Up, x, y);
    }

    public void FingerDown(ulong id, float x, float y)
    {
        if (IsHeld)
            return;
        finger = id;
        Push(PointerPhase.Down, x, y);
    }

    public void FingerMove(ulong id, float x, float y)
    {
        if (finger == id)
            Push(PointerPhase.Move, x, y);
    }

    public void FingerUp(ulong id, float x, float y)
    {
        if (finger != id)
            return;
        finger = null;
        Push(PointerPhase.Up, x, y);
    }

    private void Push(PointerPhase phase, float windowX, float windowY)
    {
        var e = new PointerEvent(phase, Box.ToGame(windowX, windowY));
        // Only the latest of a run of moves matters to a frame, so a fast drag cannot flood the queue.
        if (phase == PointerPhase.Move && queue.Count > 0 && queue[^1].Phase == PointerPhase.Move)
            queue[^1] = e;
        else
            queue.Add(e);
        Trace(e);
    }

    [Conditional("DEBUG")]
    private static void Trace(PointerEvent e)
    {
        if (e.Phase != PointerPhase.Move)
            Console.Error.WriteLine($"pointer {e.Phase} at ({e.Position.X:0.#}, {e.Position.Y:0.#})");
    }
}
