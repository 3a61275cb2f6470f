using System.Numerics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Timing;
using Lumetra.Engine.Tweening;

namespace KavrinGames.Lumetra2.Level067;

/// <summary>
/// Chips on the slots of a board and buttons that each turn the chips on their slots about a centre by a fixed angle,
/// after which every chip settles on its nearest slot; solved when every slot holds a chip of the colour it wants.
/// </summary>
public sealed class ActorObstacleLevel067 : ActorObstacle
{
    private const float HintSlide = 0.5f;

    public enum ChipType
    {
        Blue,
        Yellow,
        Orange,
    }

    public sealed class Slot
    {
        public Transform transform = null!;
        public ChipType requiredType;

        [NonSerialized]
        public Chip? containedChip;
    }

    public sealed class Chip
    {
        public ChipType type;
        public Transform transform = null!;

        [NonSerialized]
        public Slot? curSlot;

        [NonSerialized]
        public Slot? startSlot;
    }

    /// <summary>A button turns the chips on its slots about its centre by its angle, in degrees.</summary>
    public sealed class Button
    {
        public MonoInteractable interactable = null!;
        public float rotationValue;
        public Transform rotationCenter = null!;
        public List<Transform> linkedWaypoints = [];
    }

    public List<Chip> chips = [];
    public List<Slot> slots = [];

    /// <summary>A button's index is its name in the stored presses.</summary>
    public List<Button> buttons = [];
    public List<int> solveRoute = [];
    public AudioPlayData audioOnInteract = new();
    public AudioPlayData audioOnInteract2 = new();
    public AudioPlayData audioOnHint = new();
    public MonoPathController pathCtrl = null!;

    /// <summary>Seconds that one turn takes.</summary>
    public float animTime = 0.6f;

    protected override void HandleSetup()
    {
        MoveChipsToNearPoint();
        foreach (var chip in chips)
            chip.startSlot = chip.curSlot;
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
        audioOnInteract.Play();
        Lock();
        var turned = chips.FindAll(c => c.curSlot != null && b.linkedWaypoints.Contains(c.curSlot.transform));
        foreach (var chip in turned)
            chip.transform.SetParent(b.rotationCenter, keepWorldPose: true);
        Track(b.rotationCenter.DOLocalRotate(b.rotationValue, animTime))
            .OnComplete(() =>
            {
                audioOnInteract2.Play();
                foreach (var chip in turned)
                    chip.transform.SetParent(b.rotationCenter.Parent, keepWorldPose: true);
                b.rotationCenter.LocalAngle = 0f;
                MoveChipsToNearPoint();
                CheckSolve();
                Interactable = true;
            });
    }

    /// <summary>Links every chip with the slot of its nearest way point and sets it exactly there.</summary>
    public void MoveChipsToNearPoint()
    {
        foreach (var chip in chips)
        {
            if (pathCtrl.GetNearestWayPoint(chip.transform.Position) is not { } wp)
                continue;
            if (slots.Find(s => s.transform == wp.body) is not { } slot)
                continue;
            chip.curSlot = slot;
            slot.containedChip = chip;
            chip.transform.Position = new Vector3(new Vector2(wp.position.X, wp.position.Y), chip.transform.Position.Z);
        }
    }

    protected override bool HandleCheckSolve() => slots.TrueForAll(s => s.containedChip?.type == s.requiredType);

    /// <summary>Every chip slides back to where it started; then the stored presses play.</summary>
    protected override IEnumerator<object?> Solve()
    {
        foreach (var chip in chips)
        {
            if (chip.startSlot is { } start && chip.transform.Parent is { } parent)
            {
                var end = parent.InverseTransformPoint(start.transform.Position);
                var local = new Vector3(end.X, end.Y, chip.transform.LocalPosition.Z);
                Track(chip.transform.DOLocalMove(local, HintSlide));
            }
        }
        yield return Wait.Seconds(HintSlide);
        audioOnHint.Play();
        yield return Wait.Seconds(HintSlide);
        yield return null;
        MoveChipsToNearPoint();
        foreach (var index in solveRoute)
        {
            ProcessInteract(buttons[index]);
            yield return Wait.Seconds(animTime);
            yield return null;
            while (!IsAtRest)
                yield return null;
        }
    }

    protected override void HandleDisable()
    {
        foreach (var chip in chips)
            chip.curSlot = chip.startSlot = null;
        foreach (var slot in slots)
            slot.containedChip = null;
    }
}
