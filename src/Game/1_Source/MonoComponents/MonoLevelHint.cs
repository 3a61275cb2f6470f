using Lumetra.Engine.Actors;
using Lumetra.Engine.Scene;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>
/// One hint of a level: what the player should do next and how to show it, and whether the player (or a puzzle) has
/// done it; while its effect runs the hint system counts as playing.
/// </summary>
public sealed partial class MonoLevelHint : CachedBehaviour, IResolvable
{
    public enum Type
    {
        Click = 0,
        PickUpItem = 1,
        UseItem = 2,
        Drag = 3,
        Solve = 4,
        OpenItemPopup = 5,
        Custom = 6,
    }

    public enum CameraAction
    {
        LookAt = 0,
        Focus = 1,
        None = 2,
    }

    public const string EventKeyOnHintUsed = "OnHintUsed";

    private static readonly Action<MonoLevelHint> Nothing = static _ => { };
    private static List<MonoLevelHint> playingHints = [];

    public CameraAction cameraAction;
    public Type type;
    public MonoInteractable? objectToClick;
    public ActorLevelItem? itemToPickUp;
    public ActorLevelItem? itemToUse;
    public ActorLevelItemReceiver? receiver;
    public Transform? customPoint;
    public Transform? objectToDrag;
    public Transform? dragToDest;
    public MonoPathController? dragPathCtrl;
    public ActorObstacle? obstacle;
    public ActorPopup? popupToOpen;
    public ActorLevelItem? itemToOpenPopup;
    public bool manualResolve;
    private bool resolved;

    /// <summary>Raised on every write of <see cref="Resolved"/>, true or false.</summary>
    public static event Action<MonoLevelHint> OnHintWasResolved = Nothing;

    /// <summary>Raised each time a hint is shown.</summary>
    public static event Action<MonoLevelHint> OnHintUsed = Nothing;

    /// <summary>Whether any hint's effect runs now, or a sequence of hints waits for its next step.</summary>
    public static bool HintPlaying =>
        playingHints.Count > 0 || MonoLevelController.Default is { HintSequencePlaying: true };

    /// <summary>Whether the player has done what the hint shows; not saved, so every load starts unresolved.</summary>
    public bool Resolved
    {
        get => resolved;
        set
        {
            resolved = value;
            OnHintWasResolved(this);
        }
    }

    /// <summary>Ends the hint's playing, for the hints whose end the graph decides.</summary>
    public void CompleteHint() => Leave();

    protected override void Setup()
    {
        if (type == Type.Solve && obstacle != null)
            obstacle.OnHintCompleted += Leave;
        if (manualResolve)
            return;
        switch (type)
        {
            case Type.Click when objectToClick != null:
                objectToClick.OnClick += MarkResolved;
                break;
            case Type.PickUpItem when itemToPickUp != null:
                itemToPickUp.componentLevelItem.OnPickUp += MarkResolved;
                break;
            case Type.UseItem when itemToUse != null && receiver != null:
                receiver.componentLevelItemReceiver.OnItemUsed += used =>
                {
                    if (used == itemToUse.Entity)
                        MarkResolved();
                };
                break;
            case Type.Drag when dragPathCtrl != null:
                dragPathCtrl.OnWPAchieved += (piece, point) =>
                {
                    if (piece.body == objectToDrag && point.body == dragToDest)
                        MarkResolved();
                };
                break;
            case Type.Solve when obstacle != null:
                obstacle.OnSolved += MarkResolved;
                break;
            case Type.OpenItemPopup when itemToOpenPopup?.componentLevelItem.itemPopup is { } popup:
                popup.OnPopupShow += MarkResolved;
                break;
        }
    }

    protected override void HandleDisable()
    {
        Leave();
        StopAllRoutines();
        DropEffects();
    }

    /// <summary>Shows the hint; false, with nothing shown, when it is resolved already or its target is missing.</summary>
    public bool UseHint()
    {
        if (resolved)
            return false;
        // Shown again while it plays, it still ends with one completion.
        if (!playingHints.Contains(this))
            playingHints.Add(this);
        Functions.TriggerGraphEvent(this, EventKeyOnHintUsed);
        OnHintUsed(this);
        if (Show())
            return true;
        Leave();
        return false;
    }

    private void MarkResolved() => Resolved = true;

    private void Leave() => playingHints.Remove(this);

    internal static void ResetStatics()
    {
        playingHints = [];
        OnHintWasResolved = Nothing;
        OnHintUsed = Nothing;
    }
}
