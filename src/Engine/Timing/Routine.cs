using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Timing;

/// <summary>A stepwise routine: an iterator resumed once a frame, pausing at what it yields.</summary>
public sealed class Routine
{
    private readonly IEnumerator<object?> steps;
    private Wait? wait;
    private IEnumerator<object?>? nested;

    internal Routine(Component? owner, IEnumerator<object?> steps)
    {
        Owner = owner;
        this.steps = steps;
    }

    /// <summary>The component that the routine dies with; none for a routine of the framework's runner.</summary>
    public Component? Owner { get; }
    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Runs the routine up to its next pause; false once it has ended.</summary>
    internal bool Step(Clock clock, bool fresh)
    {
        if (!IsRunning)
            return false;
        if (!fresh && wait != null && !wait.Ready(clock))
            return true;
        wait = null;
        while (true)
        {
            var source = nested ?? steps;
            if (!source.MoveNext())
            {
                if (nested != null)
                {
                    nested = null;
                    continue;
                }
                IsRunning = false;
                return false;
            }
            if (!IsRunning)
                return false;
            switch (source.Current)
            {
                case null:
                    return true;
                case Wait w:
                    wait = w;
                    return true;
                case IEnumerator<object?> inner when nested == null:
                    nested = inner;
                    continue;
                default:
                    return true;
            }
        }
    }
}
