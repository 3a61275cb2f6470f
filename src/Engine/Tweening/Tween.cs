using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Tweening;

/// <summary>Which update moves a tween.</summary>
public enum TweenUpdate
{
    Normal,
    Late,
    Fixed,
}

/// <summary>A running change of one value over time, with a delay, an ease, loops and callbacks.</summary>
public abstract class Tween
{
    private float elapsed;
    private int loopsDone;
    private bool begun;

    internal Tween(float duration) => Duration = duration;

    public object? Target { get; private set; }
    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>How many times it plays; -1 for ever.</summary>
    public int Loops { get; private set; } = 1;
    public bool Yoyo { get; private set; }
    public bool Unscaled { get; private set; }
    public TweenUpdate UpdateKind { get; private set; } = TweenUpdate.Normal;
    public bool IsRelative { get; private set; }
    public bool IsActive { get; private set; } = true;
    public bool IsComplete { get; private set; }
    public float Elapsed => elapsed;

    internal Action? OnCompleteAction { get; private set; }
    internal Action? OnUpdateAction { get; private set; }
    internal Action? OnStartAction { get; private set; }

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = seconds;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetLoops(int loops, bool yoyo = false)
    {
        Loops = loops == 0 ? 1 : loops;
        Yoyo = yoyo;
        return this;
    }

    public Tween SetUpdate(TweenUpdate kind, bool unscaled = false)
    {
        UpdateKind = kind;
        Unscaled = unscaled;
        return this;
    }

    public Tween SetUnscaled(bool unscaled = true)
    {
        Unscaled = unscaled;
        return this;
    }

    /// <summary>The end value is added to the value read when the delay ends.</summary>
    public Tween SetRelative(bool relative = true)
    {
        IsRelative = relative;
        return this;
    }

    public Tween OnComplete(Action? action)
    {
        OnCompleteAction = action;
        return this;
    }

    public Tween OnUpdate(Action? action)
    {
        OnUpdateAction = action;
        return this;
    }

    public Tween OnStart(Action? action)
    {
        OnStartAction = action;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/>, first jumps to the end and calls back.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete)
        {
            Complete();
            return;
        }
        IsActive = false;
    }

    /// <summary>Jumps to the end value and runs the completion callback.</summary>
    public void Complete()
    {
        if (!IsActive)
            return;
        if (!begun)
            Begin();
        IsActive = false;
        IsComplete = true;
        Apply(Yoyo && Loops > 0 && Loops % 2 == 0 ? 0f : 1f);
        OnCompleteAction?.Invoke();
    }

    internal bool TargetGone =>
        Target switch
        {
            Component c => !Component.Exists(c),
            GameObject g => !GameObject.Exists(g),
            _ => false,
        };

    /// <summary>Moves the tween by one step of time; false once it has ended.</summary>
    internal bool Advance(float step)
    {
        if (!IsActive)
            return false;
        if (TargetGone)
        {
            IsActive = false;
            return false;
        }
        elapsed += step;
        if (elapsed < Delay)
            return true;
        if (!begun)
            Begin();
        var playing = elapsed - Delay;
        while (true)
        {
            if (Duration > 0 && playing < Duration)
            {
                var t = playing / Duration;
                Apply(Yoyo && loopsDone % 2 == 1 ? 1f - t : t);
                OnUpdateAction?.Invoke();
                return IsActive;
            }
            loopsDone++;
            if (Loops >= 0 && loopsDone >= Loops)
            {
                IsActive = false;
                IsComplete = true;
                Apply(Yoyo && loopsDone % 2 == 0 ? 0f : 1f);
                OnUpdateAction?.Invoke();
                OnCompleteAction?.Invoke();
                return false;
            }
            if (Duration <= 0)
            {
                Apply(1f);
                return true;
            }
            playing -= Duration;
            elapsed -= Duration;
            if (!Yoyo)
                Restart();
        }
    }

    private void Begin()
    {
        begun = true;
        Capture();
        OnStartAction?.Invoke();
    }

    /// <summary>Reads the start value, when the delay ends.</summary>
    protected abstract void Capture();

    /// <summary>Sets the value at linear progress <paramref name="t"/>; 0 and 1 give the start and end exactly.</summary>
    protected abstract void Apply(float t);

    /// <summary>A new loop of an incremental tween starts again from its start value.</summary>
    protected virtual void Restart() { }
}
