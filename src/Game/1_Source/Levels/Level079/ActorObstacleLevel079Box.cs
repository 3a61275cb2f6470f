using Lumetra.Engine.Scene;
using Lumetra.Engine.Timing;

namespace KavrinGames.Lumetra2.Level079;

/// <summary>
/// Typed pieces that run their rails into the one free place; solved when each rests in a cell of its own type, and
/// then the close-up closes and the box opens.
/// </summary>
public sealed class ActorObstacleLevel079Box : RouteSlidePuzzle<ActorObstacleLevel079Box.Part>
{
    private const float CellReach = 0.1f;
    private const float OpenDelay = 1f;
    private const float OpenStep = 0.3f;

    /// <summary>A piece of a type, and the cell in which it was last found.</summary>
    public sealed class Part : SlidePiece
    {
        public int typeIndex;
        public Cell? cell;
    }

    /// <summary>A resting place that wants a piece of one type.</summary>
    public sealed class Cell
    {
        public Transform transform = null!;
        public int typeIndex;
    }

    public List<Cell> cells = [];

    /// <summary>The box, whose looks from the second-last down to the first show it opening.</summary>
    public ActorView view = null!;

    /// <summary>The close-up the board is played in.</summary>
    public ActorPopup popup = null!;
    public AudioPlayData audioOnSolved = new();

    protected override void HandleSetup()
    {
        base.HandleSetup();
        UpdateState();
    }

    protected override void HandleMoveEnded() => UpdateState();

    /// <summary>Links each cell to the piece resting in it; a piece keeps its last cell until it is found in another.</summary>
    public void UpdateState()
    {
        foreach (var cell in cells)
        {
            var nearest = pathCtrl.GetNearestMovingObject(cell.transform.Position);
            var part = parts.Find(p => p.mObj != null && p.mObj == nearest);
            if (part != null && nearest!.body != null)
            {
                if (System.Numerics.Vector2.Distance(nearest.body.Position2, cell.transform.Position2) <= CellReach)
                    part.cell = cell;
            }
        }
    }

    protected override bool HandleCheckSolve() => parts.TrueForAll(p => p.cell?.typeIndex == p.typeIndex);

    protected override void HandleSolved() => StartRoutine(Open());

    private IEnumerator<object?> Open()
    {
        audioOnSolved.Play();
        popup.Hide();
        yield return Wait.Seconds(OpenDelay);
        var look = view.componentView;
        for (var i = look.viewGroups.Count - 2; i >= 0; i--)
        {
            look.SetView(i);
            yield return Wait.Seconds(OpenStep);
        }
    }

    protected override void HandleDisable()
    {
        foreach (var part in parts)
            part.cell = null;
    }
}
