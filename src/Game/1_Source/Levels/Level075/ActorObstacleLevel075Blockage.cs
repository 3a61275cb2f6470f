using Lumetra.Engine.Timing;

namespace KavrinGames.Lumetra2;

/// <summary>A heap of pieces taken away one by one in the order they lie: only the first still in place answers a tap.</summary>
public sealed class ActorObstacleLevel075Blockage : ActorObstacle
{
    /// <summary>A piece of the heap and the look that shows it in place or gone.</summary>
    public sealed class Obstacle
    {
        public MonoInteractable interactable = null!;
        public ActorView view = null!;
    }

    /// <summary>The pieces still in place, in the order they can be taken.</summary>
    public List<Obstacle> obstacles = [];

    protected override void HandleSetup()
    {
        foreach (var piece in obstacles)
            BindTap(piece.interactable, () => Interact(piece));
    }

    public void Interact(Obstacle piece) => ProcessInteract(piece);

    private void ProcessInteract(Obstacle piece)
    {
        if (obstacles.Count == 0 || obstacles[0] != piece)
            return;
        piece.view.componentView.Next();
        obstacles.RemoveAt(0);
        // Gone, the piece must not keep taking taps where it lay, over whatever it uncovered.
        piece.interactable.Interactable = false;
        if (!CheckSolve())
            obstacles[0].interactable.Interactable = Interactable;
    }

    protected override bool HandleCheckSolve() => obstacles.Count == 0;

    /// <summary>Only the first piece follows the puzzle; the others keep what the scene gave them.</summary>
    protected override void HandleInteractableChanged()
    {
        if (obstacles.Count > 0)
            obstacles[0].interactable.Interactable = Interactable;
    }

    protected override IEnumerator<object?> Solve()
    {
        while (obstacles.Count > 0)
        {
            ProcessInteract(obstacles[0]);
            yield return Wait.Seconds(0.25f);
            yield return null;
        }
    }
}
