using Lumetra.Engine.Timing;

namespace KavrinGames.Lumetra2.Level033;

/// <summary>
/// Buttons that each step through their looks, a tap a look, checked after every tap; they take taps from set-up on,
/// before the room switches the puzzle on, and never fail.
/// </summary>
public sealed class ActorObstacleLevel033 : LookCyclePuzzle<ActorObstacleLevel033.Button>
{
    private const float StepTime = 0.5f;

    /// <summary>A button, the view of its looks, the look it shows and the one that solves.</summary>
    public sealed class Button : LookCycle
    {
        public MonoInteractable button = null!;
        public ActorView view = null!;
        public int curIndex;
        public int requiredIndex;

        internal override MonoInteractable Input => button;
        internal override ComponentView Looks => view.componentView;
        internal override int Current => curIndex;
        internal override int Required => requiredIndex;

        protected override void SetCurrent(int look) => curIndex = look;
    }

    public List<Button> buttons = [];

    /// <summary>The level hint that a wrong setting marks undone again.</summary>
    public MonoLevelHint hint = null!;

    protected override IReadOnlyList<Button> Elements => buttons;

    protected override void HandleSetup()
    {
        base.HandleSetup();
        foreach (var b in buttons)
            b.button.Interactable = true;
    }

    /// <summary>A tap, taken whatever the puzzle's flag says: only the inputs' own switch keeps a player out.</summary>
    public void InteractWithButton(Button button) => ProcessInteract(button);

    protected override void HandleTap(Button button) => InteractWithButton(button);

    private void ProcessInteract(Button button)
    {
        button.Step();
        CheckSolve();
    }

    protected override bool HandleCheckSolve()
    {
        if (FirstOutOfPlace() == null)
            return true;
        Solved = false;
        hint.Resolved = false;
        return false;
    }

    protected override IEnumerator<object?> Solve() => StepEachIntoPlace(ReplayStep);

    private IEnumerator<object?> ReplayStep(Button button)
    {
        ProcessInteract(button);
        yield return Wait.Seconds(StepTime);
        yield return null;
    }
}
