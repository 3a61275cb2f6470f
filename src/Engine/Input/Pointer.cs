using System.Numerics;

namespace Lumetra.Engine.Input;

public enum PointerPhase
{
    Down,
    Move,
    Up,
}

/// <summary>One thing the pointer did, in screen pixels of the game's screen from the bottom left.</summary>
public readonly record struct PointerEvent(PointerPhase Phase, Vector2 Position);

/// <summary>The primary pointer as code that polls sees it, and the queue of what it did.</summary>
public sealed class Pointer
{
    private readonly Queue<PointerEvent> queue = new();

    public Vector2 Position { get; internal set; }
    public bool IsHeld { get; internal set; }
    public bool PressedThisFrame { get; internal set; }
    public bool ReleasedThisFrame { get; internal set; }
    public int Pending => queue.Count;

    public void Enqueue(PointerEvent e) => queue.Enqueue(e);

    public void Enqueue(PointerPhase phase, float x, float y) =>
        queue.Enqueue(new PointerEvent(phase, new Vector2(x, y)));

    /// <summary>Takes what this frame may apply: moves up to and including one press or release, never both.</summary>
    internal bool TryTake(bool changedThisFrame, out PointerEvent e)
    {
        if (queue.Count == 0 || (changedThisFrame && queue.Peek().Phase != PointerPhase.Move))
        {
            e = default;
            return false;
        }
        e = queue.Dequeue();
        return true;
    }

    internal void Clear() => queue.Clear();
}
