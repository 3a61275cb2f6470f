namespace Lumetra.Engine.Timing;

/// <summary>
/// What a routine yields to pause; it is asked on each later frame whether the routine may go on. A wait may be
/// yielded again once it is over, but by one routine at a time.
/// </summary>
public abstract class Wait
{
    /// <summary>Seconds of game time (scaled), or of real time when <paramref name="unscaled"/>.</summary>
    public static Wait Seconds(float seconds, bool unscaled = false) => new SecondsWait(seconds, unscaled);

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, true);

    public static Wait While(Func<bool> condition) => new ConditionWait(condition, false);

    public static Wait Frames(int frames) => new FramesWait(frames);

    /// <summary>Called when a routine starts waiting on it, so that one wait may be yielded again and again.</summary>
    internal virtual void Begin(Clock clock) { }

    /// <summary>Called once a frame after the wait began; true when the routine may go on.</summary>
    internal abstract bool Ready(Clock clock);

    private sealed class SecondsWait(float seconds, bool unscaled) : Wait
    {
        private double start;

        private double Now(Clock clock) => unscaled ? clock.UnscaledTime : clock.Time;

        internal override void Begin(Clock clock) => start = Now(clock);

        // Frame steps are floats summed in a double, so a sum meant to equal the wait may fall a hair short of it.
        internal override bool Ready(Clock clock) => Now(clock) - start >= seconds - 1e-5;
    }

    private sealed class ConditionWait(Func<bool> condition, bool until) : Wait
    {
        internal override bool Ready(Clock clock) => condition() == until;
    }

    private sealed class FramesWait(int frames) : Wait
    {
        private int start;

        internal override void Begin(Clock clock) => start = clock.Frame;

        internal override bool Ready(Clock clock) => clock.Frame - start >= frames;
    }
}
