namespace Lumetra.Engine.Timing;

/// <summary>What a routine yields to pause; yielding null waits one frame.</summary>
public abstract class Wait
{
    /// <summary>Seconds of game time (scaled), or of real time when <paramref name="unscaled"/>.</summary>
    public static Wait Seconds(float seconds, bool unscaled = false) => new SecondsWait(seconds, unscaled);

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, true);

    public static Wait While(Func<bool> condition) => new ConditionWait(condition, false);

    public static Wait Frames(int frames) => new FramesWait(frames);

    /// <summary>Called once a frame after the wait began; true when the routine may go on.</summary>
    internal abstract bool Ready(Clock clock);

    private sealed class SecondsWait(float seconds, bool unscaled) : Wait
    {
        private float elapsed;

        internal override bool Ready(Clock clock)
        {
            elapsed += unscaled ? clock.UnscaledDelta : clock.Delta;
            return elapsed >= seconds;
        }
    }

    private sealed class ConditionWait(Func<bool> condition, bool until) : Wait
    {
        internal override bool Ready(Clock clock) => condition() == until;
    }

    private sealed class FramesWait(int frames) : Wait
    {
        private int count;

        internal override bool Ready(Clock clock) => ++count >= frames;
    }
}
