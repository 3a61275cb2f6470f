using Lumetra.Engine.Timing;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>
/// Buttons that go down and back up, judged on the last presses only: as many as the tune has notes must equal it,
/// so a wrong press is simply pushed out by later ones and the puzzle cannot fail.
/// </summary>
public sealed class ActorObstacleLevel062 : ActorObstacle
{
    /// <summary>A button and the look that shows it up or down.</summary>
    public sealed class Button
    {
        public MonoInteractable interactable = null!;
        public ActorView view = null!;
    }

    public List<Button> buttons = [];
    public List<MonoInteractable> requiredQueue = [];
    public float animTime;

    /// <summary>The last presses, oldest first, never more than the tune has notes.</summary>
    public readonly List<Button> curQueue = [];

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
        button.view.componentView.Next();
        curQueue.Add(button);
        if (curQueue.Count > requiredQueue.Count)
            curQueue.RemoveAt(0);
        After(
            animTime,
            () =>
            {
                button.view.componentView.Next();
                EndMove();
            }
        );
    }

    protected override bool HandleCheckSolve()
    {
        if (curQueue.Count != requiredQueue.Count)
            return false;
        for (var i = 0; i < curQueue.Count; i++)
        {
            if (curQueue[i].interactable != requiredQueue[i])
                return false;
        }
        return true;
    }

    /// <summary>Plays the whole tune, whatever the window held before; its last press solves the puzzle.</summary>
    protected override IEnumerator<object?> Solve()
    {
        foreach (var entry in requiredQueue)
        {
            var button = buttons.First(b => b.interactable == entry);
            MonoCamera.LookAt(button.interactable.Transform, 1f, true);
            ProcessInteract(button);
            yield return Wait.Seconds(animTime * 2);
            yield return Wait.Seconds(1f);
        }
    }
}
