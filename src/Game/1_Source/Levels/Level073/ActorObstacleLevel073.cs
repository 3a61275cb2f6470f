using System.Numerics;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Timing;

namespace KavrinGames.Lumetra2;

/// <summary>
/// Sliders that each run up and down their own rail between two stops; solved while every one stands at its mark,
/// which a later drop may undo. Only then may the string be laid over them, which locks them for good.
/// </summary>
public sealed class ActorObstacleLevel073 : SlidingBoardPuzzle
{
    /// <summary>Seconds between one slider's string showing and the next one's.</summary>
    public const float StringStep = 0.25f;

    /// <summary>A slider: where the string goes over it, its mark, and the stops of its rail.</summary>
    public sealed class Part : SlidingPiece
    {
        public ActorLevelItemReceiver receiver = null!;
        public Transform requiredWP = null!;
        public Transform upperMaxWP = null!;
        public Transform bottomMaxWP = null!;
    }

    /// <summary>The level hint that the puzzle resolves when its answer is played or the string is laid, and opens again when a solve is undone.</summary>
    public MonoLevelHint hint = null!;
    public List<Part> parts = [];
    public bool itemWasUsed;

    protected override IReadOnlyList<SlidingPiece> Pieces => parts;

    protected override void HandleSetup()
    {
        foreach (var part in parts)
            part.receiver.componentLevelItemReceiver.OnItemUsed += _ => HandleItemReceived();
        base.HandleSetup();
    }

    /// <summary>The sliders take drags while no hint plays and the string is not on, solved or not.</summary>
    protected override bool TakesDrags(SlidingPiece piece) => !HintWorking && !itemWasUsed;

    /// <summary>The string can be laid only over sliders that stand right: until then it stays in the inventory.</summary>
    protected override void HandleInputsApplied()
    {
        var open = IsLaunched && Solved && !itemWasUsed;
        foreach (var part in parts)
        {
            if (DropArea(part) is { } area)
                area.Enabled = open;
        }
    }

    private static Collider2D? DropArea(Part part) =>
        part.receiver.componentCollider.collider ?? part.receiver.GameObject.GetComponent<Collider2D>();

    /// <summary>Keeps the slider on its rail, at its mark's x and between its two stops.</summary>
    protected override void Constrain(SlidingPiece piece)
    {
        var part = (Part)piece;
        var y = MathF.Max(OnBoard(part.Body).Y, OnBoard(part.bottomMaxWP).Y);
        y = MathF.Min(y, OnBoard(part.upperMaxWP).Y);
        PlaceOnBoard(part.Body, new Vector2(OnBoard(part.requiredWP).X, y));
    }

    protected override bool HandleCheckSolve()
    {
        foreach (var part in parts)
        {
            if (part.curWP?.body == part.requiredWP)
                continue;
            var undone = Solved;
            Solved = false;
            // The answer was taken apart again, so its hint is due again.
            if (undone)
                hint.Resolved = false;
            return false;
        }
        return true;
    }

    private void HandleItemReceived()
    {
        if (itemWasUsed)
            return;
        itemWasUsed = true;
        hint.Resolved = true;
        StartRoutine(ShowStrings());
        ApplyInputs();
    }

    private IEnumerator<object?> ShowStrings()
    {
        foreach (var part in parts)
        {
            part.receiver.componentView.Next();
            yield return Wait.Seconds(StringStep);
        }
    }

    /// <summary>Slides every slider to its mark along its rail, one after another.</summary>
    protected override IEnumerator<object?> Solve()
    {
        yield return Wait.Seconds(ReplayPause);
        foreach (var part in parts)
        {
            if (pathCtrl.GetWPByTransform(part.requiredWP) is { } mark)
                MoveAlong(part, mark);
            yield return Wait.Until(() => IsAtRest);
            yield return Wait.Seconds(ReplayPause);
        }
        hint.Resolved = true;
    }
}
