namespace Lumetra.Engine.Timing;

/// <summary>The world's time: scaled and unscaled frame steps, their totals, the frame count and the wall clock.</summary>
public sealed class Clock
{
    /// <summary>A longer step (a dragged window, a suspended machine) is taken as this one.</summary>
    public const float MaxStep = 0.1f;

    public const float FixedStep = 0.02f;

    private readonly DateTime start;
    private readonly Func<DateTime>? wall;

    internal Clock(DateTime start, Func<DateTime>? wall)
    {
        this.start = start;
        this.wall = wall;
    }

    public float TimeScale { get; set; } = 1f;
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public int Frame { get; private set; }
    public float FixedDelta => FixedStep * TimeScale;
    public bool InFixedStep { get; internal set; }

    /// <summary>The local wall-clock time; in a headless run, the start time plus the unscaled time.</summary>
    public DateTime Now => wall?.Invoke() ?? start.AddSeconds(UnscaledTime);

    internal void Advance(float step)
    {
        step = Math.Clamp(step, 0f, MaxStep);
        UnscaledDelta = step;
        Delta = step * TimeScale;
        UnscaledTime += step;
        Time += Delta;
        Frame++;
    }
}
