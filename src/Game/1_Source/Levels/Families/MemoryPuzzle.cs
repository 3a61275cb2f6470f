using Lumetra.Engine.Timing;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>
/// Buttons that show a random sequence of their own, which the player then presses in turn. Until the graph's first
/// <see cref="GenerateQueue"/> there is nothing to repeat: presses are ignored and the check answers false.
/// </summary>
public abstract class MemoryPuzzle<TButton> : ActorObstacle
    where TButton : MemoryButton
{
    public List<TButton> buttons = [];
    public AudioPlayData audioOnInteract = new();
    public float animTime;

    /// <summary>The part of the sequence still to press, in order: each right press takes off the first.</summary>
    public readonly List<TButton> curQueue = [];

    /// <summary>A sequence is being drawn and shown; the puzzle is locked meanwhile.</summary>
    public bool queueGenerating;

    private Routine? display;

    /// <summary>How many sequences have been drawn; an action of an older one finds it changed and drops its rule.</summary>
    protected int SequenceId { get; private set; }

    protected bool HasSequence => SequenceId > 0;

    /// <summary>How many buttons a sequence asks for now; never more than there are.</summary>
    protected abstract int SequenceLength { get; }

    protected override bool IsMoving => queueGenerating;

    protected override void HandleSetup()
    {
        foreach (var button in buttons)
            BindTap(button.interactable, () => Interact(button));
    }

    public void Interact(TButton button)
    {
        if (Interactable && HasSequence)
            ProcessInteract(button);
    }

    protected abstract void ProcessInteract(TButton button);

    /// <summary>Draws a new sequence and shows it; a showing still under way stops where it is.</summary>
    public void GenerateQueue()
    {
        StopRoutine(display);
        display = null;
        SequenceId++;
        queueGenerating = true;
        Lock();
        Draw();
        AnnounceSequence();
    }

    private void Draw()
    {
        curQueue.Clear();
        var length = Math.Min(buttons.Count, SequenceLength);
        while (curQueue.Count < length)
        {
            var button = buttons[Platform.Random.Next(buttons.Count)];
            if (!curQueue.Contains(button))
                curQueue.Add(button);
        }
    }

    /// <summary>What the puzzle does as a sequence is drawn; it ends by starting the showing, at once or later.</summary>
    protected abstract void AnnounceSequence();

    /// <summary>The showing of the sequence, button by button.</summary>
    protected abstract IEnumerator<object?> ShowCombo();

    protected void ShowNow() => display = StartRoutine(Showing());

    /// <summary>Starts the showing after a while, unless another sequence has been drawn by then.</summary>
    protected void ShowAfter(float seconds)
    {
        var sequence = SequenceId;
        After(
            seconds,
            () =>
            {
                if (sequence == SequenceId)
                    ShowNow();
            }
        );
    }

    private IEnumerator<object?> Showing()
    {
        yield return ShowCombo();
        display = null;
        Interactable = true;
        queueGenerating = false;
    }

    protected override bool HandleCheckSolve() => HasSequence && curQueue.Count == 0;

    /// <summary>Presses the rest of the sequence, one every three press lengths, waiting out any showing first.</summary>
    protected override IEnumerator<object?> Solve()
    {
        while (true)
        {
            while (queueGenerating)
                yield return null;
            if (curQueue.Count == 0)
                yield break;
            var next = curQueue[0];
            MonoCamera.LookAt(next.interactable.Transform, animTime, true);
            ProcessInteract(next);
            yield return Wait.Seconds(animTime * 3);
            yield return null;
        }
    }
}
