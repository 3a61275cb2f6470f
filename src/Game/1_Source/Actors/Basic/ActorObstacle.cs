using Lumetra.Engine.Actors;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>
/// The base of every room puzzle: its flags, the graph's events and the hooks a puzzle fills; with the moves and the
/// hint replay that every puzzle shares, so that a puzzle's own file holds only its rules.
/// </summary>
public abstract partial class ActorObstacle : Actor, IDisposable
{
    public const string EventKeySolved = "Solved";
    public const string EventKeyObstacleFailed = "ObstacleFailed";

    private static readonly Action Nothing = static () => { };

    private bool hintWorking;
    private bool solved;
    private bool interactable;
    private bool failed;

    public event Action OnSolved = Nothing;
    public event Action OnHintCompleted = Nothing;

    /// <summary>Whether the player may move: switched on, and neither solved, failed nor playing a hint.</summary>
    public bool Interactable
    {
        get => interactable && !solved && !failed && !hintWorking;
        set
        {
            interactable = value;
            HandleInteractableChanged();
        }
    }

    /// <summary>Every write of true tells the graph and the listeners again, also on a puzzle already solved.</summary>
    public bool Solved
    {
        get => solved;
        set
        {
            solved = value;
            HandleInteractableChanged();
            if (!value)
                return;
            Functions.TriggerGraphEvent(this, EventKeySolved);
            OnSolved();
            HandleSolved();
            EndHintOnOutcome(isFailure: false);
        }
    }

    /// <summary>Only the change to true tells the graph.</summary>
    public bool Failed
    {
        get => failed;
        set
        {
            var fails = value && !failed;
            if (fails)
                Functions.TriggerGraphEvent(this, EventKeyObstacleFailed);
            failed = value;
            HandleInteractableChanged();
            if (fails)
                EndHintOnOutcome(isFailure: true);
        }
    }

    public bool HintWorking
    {
        get => hintWorking;
        private set
        {
            hintWorking = value;
            HandleInteractableChanged();
        }
    }

    /// <summary>Asks the puzzle's own test and makes the puzzle solved when it holds.</summary>
    public bool CheckSolve()
    {
        var answer = HandleCheckSolve();
        if (answer)
            Solved = true;
        return answer;
    }

    protected override void Setup() => HandleSetup();

    public void Dispose()
    {
        HandleDispose();
        GC.SuppressFinalize(this);
    }

    public override void OnObjectEnabled()
    {
        World.Ticks.Add(this);
        HandleEnable();
    }

    public override void OnObjectDisabled()
    {
        World.Ticks.Remove(this);
        // The replay dies with the object; nothing must wait for its end for good.
        InvokeOnHintCompleted();
        HandleDisable();
    }

    protected virtual void HandleEnable() { }

    protected virtual void HandleDisable() { }

    /// <summary>Runs after every change of any flag; by default it copies <see cref="Interactable"/> to the bound inputs.</summary>
    protected virtual void HandleInteractableChanged() => CopyInteractable();

    protected virtual void HandleSetup() { }

    protected virtual void HandleDispose() { }

    protected virtual bool HandleCheckSolve() => true;

    protected virtual void HandleSolved() { }

    /// <summary>The hint was asked for and the player locked out; the replay itself is <see cref="Solve"/>.</summary>
    protected virtual void HandleHintUsed() { }
}
