using System.Numerics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Tweening;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Level040;

/// <summary>
/// Chips on the points of a board, each button owning a cycle of four points: a press shifts every chip of its cycle one
/// point onward, on the board and on its copy in the room; solved when every slot holds a chip of its colour.
/// </summary>
public sealed partial class ActorObstacleLevel040 : ActorObstacle
{
    public const string AnimNamePress = "Button_Anim_Press";
    public const string AnimNameShine = "Chip_Anim_Shine";

    // A chip farther than this from a point, in world units, is not on it.
    private const float OnPoint = 0.1f;

    public enum Type
    {
        Blue,
        Red,
        Green,
    }

    /// <summary>A button and the markers of its cycle, in order; the last is followed by the first.</summary>
    public sealed class Button
    {
        public MonoInteractable interactable = null!;
        public Animator? animator;
        public List<Transform> cicledPoints = [];
    }

    /// <summary>A slot: its marker on the board, the matching place on the room's copy, and the colour it wants.</summary>
    public sealed class SlotWP
    {
        public Transform wpBody = null!;
        public Transform sceneWPBody = null!;
        public Type requiredType;
    }

    public sealed class Chip
    {
        public Transform body = null!;
        public Animator? animator;
        public Type type;
    }

    /// <summary>A button's index is its name in the recorded and the stored presses.</summary>
    public List<Button> buttons = [];
    public List<SlotWP> slots = [];
    public List<Chip> chips = [];
    public MonoPathController pathCtrl = null!;
    public MonoPathController pathCtrlScene = null!;

    /// <summary>Seconds that one shift takes.</summary>
    public float animTime = 0.5f;
    public List<int> solveActions = [];
    public AudioPlayData audioOnInteract = new();

    [NonSerialized]
    public List<int> playerActions = [];

    protected override void HandleSetup()
    {
        foreach (var button in buttons)
            BindTap(button.interactable, () => Interact(button));
    }

    public void Interact(Button button)
    {
        if (Interactable)
            ProcessInteract(button);
    }

    private void ProcessInteract(Button b)
    {
        Lock();
        RecordPlayerAction(b);
        audioOnInteract.Play();
        b.animator?.Play(AnimNamePress);
        // Every chip is found before any moves, so that each advances exactly one point.
        var shifts = new List<(Transform Chip, Transform To, Transform? Copy, Transform CopyTo)>();
        var n = b.cicledPoints.Count;
        for (var i = 0; i < n; i++)
        {
            var from = slots.Find(s => s.wpBody == b.cicledPoints[i]);
            var to = slots.Find(s => s.wpBody == b.cicledPoints[(i + 1) % n]);
            if (from == null || to == null || PieceOn(pathCtrl, from.wpBody) is not { } chip)
                continue;
            shifts.Add((chip, to.wpBody, PieceOn(pathCtrlScene, from.sceneWPBody), to.sceneWPBody));
        }
        foreach (var (chip, to, copy, copyTo) in shifts)
        {
            if (copy != null)
                Track(Slide(copy, copyTo));
            Track(Slide(chip, to)).OnComplete(EndMove);
        }
        // A cycle with no chip on it moves nothing, and must not leave the board locked.
        if (shifts.Count == 0)
            After(animTime, EndMove);
    }

    /// <summary>A linear slide within the body's own parent, so that a close-up shut in mid-move takes it along.</summary>
    private Tween Slide(Transform body, Transform to)
    {
        var end = body.Parent is { } parent ? parent.InverseTransformPoint(to.Position) : to.Position;
        return body.DOLocalMove(new Vector3(end.X, end.Y, body.LocalPosition.Z), animTime).SetEase(Ease.Linear);
    }

    private static Transform? PieceOn(MonoPathController board, Transform marker)
    {
        var mo = board.GetNearestMovingObject(marker.Position);
        return mo?.body is { } body && Vector2.Distance(body.Position2, marker.Position2) <= OnPoint ? body : null;
    }

    public void RecordPlayerAction(Button button) => playerActions.Add(buttons.IndexOf(button));

    /// <summary>The chip standing on a slot's point of the board, if any.</summary>
    public Chip? GetChipOnWP(SlotWP slot) =>
        PieceOn(pathCtrl, slot.wpBody) is { } body ? chips.Find(c => c.body == body) : null;

    protected override bool HandleCheckSolve()
    {
        if (!slots.TrueForAll(s => GetChipOnWP(s)?.type == s.requiredType))
            return false;
        foreach (var chip in chips)
            chip.animator?.Play(AnimNameShine);
        return true;
    }
}
