using Lumetra.Engine.Scene;
using Lumetra.Engine.Tweening;

namespace Lumetra.Engine.Timing;

/// <summary>
/// A stepwise routine: an iterator resumed once a frame. It pauses at what it yields: null for one frame, a
/// <see cref="Wait"/>, another routine or a tween until it ends; a yielded iterator runs nested, at once.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<object?>> nested = new();
    private IEnumerator<object?> current;
    private Wait? wait;
    private Routine? awaited;
    private Tween? tween;

    internal Routine(Component? owner, IEnumerator<object?> steps)
    {
        Owner = owner;
        current = steps;
    }

    /// <summary>The component that the routine dies with; none for a routine of the framework's runner.</summary>
    public Component? Owner { get; }
    public bool IsRunning { get; private set; } = true;

    /// <summary>The frame in which it last ran: a routine never runs twice in a frame, so a bare yield waits one.</summary>
    internal int SteppedFrame { get; private set; } = -1;

    /// <summary>A routine of the runner waits for its first pass.</summary>
    internal bool Fresh { get; set; }

    public void Stop() => IsRunning = false;

    /// <summary>Runs the routine up to its next pause; false once it has ended.</summary>
    internal bool Step(Clock clock)
    {
        if (!IsRunning)
            return false;
        SteppedFrame = clock.Frame;
        if (!Fresh && !Released(clock))
            return true;
        Fresh = false;
        while (true)
        {
            if (!current.MoveNext())
            {
                if (nested.Count == 0)
                {
                    IsRunning = false;
                    return false;
                }
                current = nested.Pop();
                continue;
            }
            if (!IsRunning)
                return false;
            switch (current.Current)
            {
                case null:
                    break;
                case Wait w:
                    wait = w;
                    break;
                case Routine r:
                    awaited = r;
                    break;
                case Tween t:
                    tween = t;
                    break;
                case IEnumerator<object?> inner:
                    nested.Push(current);
                    current = inner;
                    continue;
                case IEnumerable<object?> inner:
                    nested.Push(current);
                    current = inner.GetEnumerator();
                    continue;
                default:
                    break;
            }
            wait?.Begin(clock);
            return true;
        }
    }

    private bool Released(Clock clock)
    {
        if (awaited != null)
        {
            if (awaited.IsRunning)
                return false;
            awaited = null;
            return true;
        }
        if (tween != null)
        {
            if (tween.IsActive)
                return false;
            tween = null;
            return true;
        }
        if (wait != null && !wait.Ready(clock))
            return false;
        wait = null;
        return true;
    }
}
