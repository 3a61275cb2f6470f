using Lumetra.Engine.Timing;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>Dials of five positions, each turned one step by a tap and back to the first after the last; solved when all stand right.</summary>
public abstract class CyclicDialPuzzle : ActorObstacle
{
    public const int Positions = 5;

    /// <summary>A dial, its look of one group per position, and where it stands and must stand.</summary>
    public sealed class Button
    {
        public MonoInteractable interactable = null!;
        public ActorView view = null!;
        public int curPos;
        public int requiredPos;
    }

    public List<Button> buttons = [];

    /// <summary>Seconds that a dial stays locked after a tap.</summary>
    public float animTime;

    /// <summary>Whether the hint shows each dial, for a second and a half, before it turns it.</summary>
    protected abstract bool HintVisitsEachDial { get; }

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
        button.curPos = button.curPos + 1 >= Positions ? 0 : button.curPos + 1;
        button.view.componentView.Next();
        After(animTime, () => Interactable = true);
        HandleChecked(CheckSolve());
    }

    /// <summary>The check of a move, made at once, gave this answer.</summary>
    protected virtual void HandleChecked(bool solved) { }

    protected override bool HandleCheckSolve()
    {
        var wrong = buttons.Find(b => b.curPos != b.requiredPos);
        if (wrong != null)
            HandleWrongDial();
        return wrong == null;
    }

    /// <summary>The check found a dial out of place.</summary>
    protected virtual void HandleWrongDial() { }

    protected override IEnumerator<object?> Solve()
    {
        foreach (var button in buttons)
        {
            if (HintVisitsEachDial)
            {
                MonoCamera.LookAt(button.interactable.Transform, 1f, true);
                yield return Wait.Seconds(0.5f);
            }
            while (button.curPos != button.requiredPos)
            {
                ProcessInteract(button);
                yield return Wait.Seconds(animTime * 2);
                yield return null;
            }
        }
    }
}
