using Lumetra.Engine.Actors;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Tweening;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>
/// A key steered by a stick through a maze of locks: every lock must be entered once, the one marked last at the end.
/// Entering a lock twice, or the last one too early, carries the key home and closes every lock again.
/// </summary>
public abstract partial class JoystickLockPuzzle : ActorObstacle, IColliderTransitionReceiver2D, ITickFixed
{
    /// <summary>World units a second at which a reset carries the key home.</summary>
    public const float ResetSpeed = 2f;

    /// <summary>Seconds in which a lock's sprite fades away as it is passed, or back as it closes.</summary>
    public const float LockFadeTime = 0.5f;

    /// <summary>How far a passed lock's sprite swells as it fades.</summary>
    public const float PassedScale = 3f;

    /// <summary>A trigger in the maze and the sprite that shows it still closed.</summary>
    /// <remarks>It hides the base's lock of a move, which the key's steering has no use for.</remarks>
    public new sealed class Lock
    {
        public Collider2D collider = null!;
        public SpriteRenderer viewPassed = null!;

        /// <summary>This lock must be the last one passed.</summary>
        public bool isLast;

        [NonSerialized]
        public bool passed;
    }

    public Rigidbody2D key = null!;

    /// <summary>The way points that cover the maze, in whose space the key is carried.</summary>
    public MonoPathController pathCtrl = null!;
    public Transform startWayPoint = null!;
    public MonoJoystickController joystick = null!;

    /// <summary>World units a second.</summary>
    public float keySpeed;
    public List<Lock> locks = [];
    public AudioPlayData audioOnKeyUnlocked = new();
    public AudioPlayData audioOnLockReset = new();

    /// <summary>Locks passed since the last reset.</summary>
    public int passedCounter;

    private Action<Lock?>? _lockEntryHandler;
    private bool stickOn;

    protected override void HandleSetup()
    {
        // The knob must start at the stick's centre, or the key would creep on its own.
        joystick.stick.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        ResetLock(null, playSound: false);
    }

    public void Interact(Lock? entered)
    {
        if (Interactable)
            ProcessInteract(entered);
    }

    /// <summary>The rule of a lock entry: a lock already passed, or the last one while others are open, resets.</summary>
    protected void ProcessInteract(Lock? entered)
    {
        if (entered == null || Solved)
            return;
        audioOnKeyUnlocked.Play();
        if (entered.passed || (entered.isLast && passedCounter + 1 < locks.Count))
        {
            ResetLock(null, playSound: true);
            return;
        }
        SetLockPassed(entered, true);
        CheckSolve();
    }

    public void SetLockPassed(Lock target, bool on)
    {
        target.passed = on;
        var look = target.viewPassed;
        World.Tweens.Kill(look);
        look.Transform.DOKill();
        look.DOColor(on ? new Color(0f, 0f, 0f, 0f) : Color.White, LockFadeTime);
        if (on)
        {
            look.Transform.DOScale(PassedScale, LockFadeTime);
            passedCounter++;
        }
        else
            look.Transform.LocalScale = System.Numerics.Vector3.One;
    }

    /// <summary>
    /// Locks the key out, closes every lock and carries the key home along the way points, cancelling any move of it
    /// under way; once it is home the key takes entries again and <paramref name="then"/> runs.
    /// </summary>
    public void ResetLock(Action? then, bool playSound)
    {
        if (playSound)
            audioOnLockReset.Play();
        _lockEntryHandler = null;
        passedCounter = 0;
        Interactable = false;
        foreach (var each in locks)
            SetLockPassed(each, false);
        var home = pathCtrl.GetWPByTransform(startWayPoint);
        var from = pathCtrl.GetNearestWayPoint(key.Transform.Position);
        var route = home != null && from != null ? pathCtrl.FindPath(from, home) : [];
        CarryKey(
            route.Select(static wp => wp.localPos),
            ResetSpeed,
            () =>
            {
                Interactable = true;
                _lockEntryHandler = Interact;
                then?.Invoke();
            }
        );
    }

    /// <summary>From now until the next reset, lock entries count without the interactable test, as a replay needs.</summary>
    protected void CountEveryEntry() => _lockEntryHandler = ProcessInteract;

    protected override bool HandleCheckSolve() => locks.TrueForAll(static l => l.passed);

    protected override void HandleSolved() => StopKey();

    /// <summary>The stick follows the puzzle; switched off, its knob glides back to the centre so the key stays put.</summary>
    protected override void HandleInteractableChanged()
    {
        var on = Interactable;
        joystick.stick.Interactable = on;
        if (stickOn && !on)
            joystick.HandleDragEnd();
        stickOn = on;
    }

    // Steered on the fixed steps, just before the bodies move: the key goes at its speed whatever the frame rate.
    public void TickFixed(float delta)
    {
        if (!Interactable || joystick.Direction == System.Numerics.Vector2.Zero)
            return;
        key.MovePosition(key.Position + joystick.Direction * keySpeed * delta);
    }

    public void HandleTriggerEnter2D(Collider2D collision)
    {
        var entered = locks.Find(l => l.collider == collision);
        if (entered == null)
            return;
        HandleLockEntered(entered);
        _lockEntryHandler?.Invoke(entered);
    }

    public void HandleTriggerExit2D(Collider2D collision) { }

    /// <summary>A lock was entered, before its rule is applied.</summary>
    protected virtual void HandleLockEntered(Lock entered) { }
}
