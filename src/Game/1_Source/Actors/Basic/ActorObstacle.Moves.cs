using Lumetra.Engine.Tweening;
using Ondrel.Source;
using SceneComponent = Lumetra.Engine.Scene.Component;

namespace KavrinGames.Lumetra2;

public abstract partial class ActorObstacle
{
    private readonly List<MonoInteractable> inputs = [];
    private readonly List<Tween> moves = [];
    private int pendingActions;
    private MonoInteractable? held;

    /// <summary>The elements' inputs that the puzzle has bound, in the order it bound them.</summary>
    protected IReadOnlyList<MonoInteractable> Inputs => inputs;

    /// <summary>No move of the puzzle is under way: no action of a move waits, no move's tween runs.</summary>
    public bool IsAtRest
    {
        get
        {
            moves.RemoveAll(static t => !t.IsActive);
            return pendingActions == 0 && moves.Count == 0 && !IsMoving;
        }
    }

    /// <summary>Motion of the puzzle's own that the hint must wait for, such as a body on a path.</summary>
    protected virtual bool IsMoving => false;

    /// <summary>Binds a tap of an element; its input joins the interactable copy.</summary>
    protected void BindTap(MonoInteractable input, Action handler)
    {
        AddInput(input);
        input.OnClick += handler;
    }

    /// <summary>Binds a drag of an element; its end reaches the puzzle only if no hint dropped the drag meanwhile.</summary>
    protected void BindDrag(MonoInteractable input, Action start, Action end)
    {
        AddInput(input);
        input.OnDragStart += () =>
        {
            held = input;
            start();
        };
        input.OnDragEnd += () =>
        {
            if (held != input)
                return;
            held = null;
            end();
        };
    }

    private void AddInput(MonoInteractable input)
    {
        if (!inputs.Contains(input))
            inputs.Add(input);
    }

    /// <summary>Sets every bound input to whether the puzzle takes moves now.</summary>
    protected void CopyInteractable()
    {
        var on = Interactable;
        foreach (var input in inputs)
            input.Interactable = on;
    }

    /// <summary>The lock of a move: no element takes input until the move ends.</summary>
    protected void Lock() => Interactable = false;

    /// <summary>A move of the given length: locked now, then unlocked and checked.</summary>
    protected void LockFor(float seconds)
    {
        Lock();
        After(seconds, EndMove);
    }

    /// <summary>The end of a move: unlocked, then checked.</summary>
    protected void EndMove()
    {
        Interactable = true;
        CheckSolve();
    }

    /// <summary>
    /// Runs part of a move after seconds of game time. The action holds this puzzle, so a load can tell it from the
    /// next level's, and it does nothing once the puzzle is gone; a hint waits for it.
    /// </summary>
    protected void After(float seconds, Action action)
    {
        pendingActions++;
        ProcessorDeferredOperation.Default.Add(() => RunPending(action), true, false, seconds);
    }

    private void RunPending(Action action)
    {
        pendingActions--;
        if (SceneComponent.Exists(this))
            action();
    }

    /// <summary>Counts a move's tween as part of the move, so that a hint waits for it.</summary>
    protected T Track<T>(T tween)
        where T : Tween
    {
        moves.Add(tween);
        return tween;
    }

    /// <summary>Drops the drag or stroke under way, as a hint starts.</summary>
    private void DropGestures()
    {
        held = null;
        HandleGestureDropped();
    }

    /// <summary>A drag or stroke under way was dropped for a hint: put back what it left half done.</summary>
    protected virtual void HandleGestureDropped() { }
}
