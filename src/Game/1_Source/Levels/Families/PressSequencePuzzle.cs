using Lumetra.Engine.Timing;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>Buttons pressed in a given order, each press going down and back up; a press out of turn fails at once.</summary>
public abstract class PressSequencePuzzle : ActorObstacle
{
    /// <summary>A button and the look that shows it up or down.</summary>
    public sealed class Button
    {
        public MonoInteractable interactable = null!;
        public ActorView view = null!;
    }

    public List<Button> buttons = [];
    public float animTime;

    /// <summary>The presses still to make, in order: each right press takes off the first.</summary>
    public List<MonoInteractable> requiredCombo = [];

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

    private void ProcessInteract(Button button)
    {
        Lock();
        var look = button.view.componentView;
        look.Next();
        After(animTime * 0.5f, look.Next);
        After(animTime, () => EndPress(button));
    }

    private void EndPress(Button button)
    {
        if (requiredCombo.Count == 0 || requiredCombo[0] != button.interactable)
        {
            Failed = true;
            return;
        }
        Interactable = true;
        requiredCombo.RemoveAt(0);
        CheckSolve();
    }

    protected override bool HandleCheckSolve() => requiredCombo.Count == 0;

    protected override IEnumerator<object?> Solve()
    {
        while (requiredCombo.Count > 0)
        {
            var next = requiredCombo[0];
            MonoCamera.LookAt(next.Transform, animTime, true);
            ProcessInteract(buttons.First(b => b.interactable == next));
            yield return Wait.Seconds(animTime * 3);
            yield return null;
        }
    }
}
