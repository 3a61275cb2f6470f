using Lumetra.Engine.Timing;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Level032;

/// <summary>
/// Digit wheels that take taps from set-up on, one wheel turning at a time; each tap is checked before the turn shows,
/// so that a wheel turned off its digit takes a solve back, and the linked hint with it.
/// </summary>
public sealed class ActorObstacleLevel059 : ActorObstacle
{
    public const int Digits = 10;

    /// <summary>A wheel: its input, the renderer of its digit, its turning look, and the digit it must show and shows.</summary>
    public sealed class Button
    {
        public MonoInteractable button = null!;
        public SpriteRenderer nubmerRenderer = null!;
        public ActorView view = null!;
        public int requiredPos;
        public int curPos;
    }

    /// <summary>Seconds from a tap to the new digit; the wheels are still for as long again after it.</summary>
    public float animTime;
    public List<Button> buttons = [];

    /// <summary>The level hint that points at these wheels.</summary>
    public MonoLevelHint? hint;

    /// <summary>The picture of each digit, at its own index.</summary>
    public List<Sprite> spritesNumbers = [];

    /// <summary>A wheel is turning.</summary>
    public bool animating;

    protected override void HandleSetup()
    {
        foreach (var wheel in buttons)
        {
            BindTap(wheel.button, () => Interact(wheel));
            wheel.button.Interactable = true;
        }
    }

    /// <summary>The wheels follow no flag of the puzzle: they stay on from set-up.</summary>
    protected override void HandleInteractableChanged() { }

    public void Interact(Button wheel)
    {
        if (!animating && !HintWorking)
            ProcessInteract(wheel);
    }

    private void ProcessInteract(Button wheel)
    {
        wheel.curPos = wheel.curPos + 1 >= Digits ? 0 : wheel.curPos + 1;
        var answer = CheckSolve();
        hint?.Resolved = answer;
        animating = true;
        var look = wheel.view.componentView;
        look.Next();
        After(
            animTime,
            () =>
            {
                look.Next();
                wheel.nubmerRenderer.Sprite = spritesNumbers[wheel.curPos];
            }
        );
        After(animTime * 2, () => animating = false);
    }

    protected override bool HandleCheckSolve()
    {
        foreach (var wheel in buttons)
        {
            if (wheel.curPos != wheel.requiredPos)
            {
                Solved = false;
                return false;
            }
        }
        return true;
    }

    protected override IEnumerator<object?> Solve()
    {
        foreach (var wheel in buttons)
        {
            while (wheel.curPos != wheel.requiredPos)
            {
                ProcessInteract(wheel);
                yield return Wait.Seconds(animTime * 2);
                yield return null;
            }
        }
    }
}
