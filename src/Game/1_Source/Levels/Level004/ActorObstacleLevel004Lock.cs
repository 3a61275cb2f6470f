using System.Numerics;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Tweening;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Level004;

/// <summary>
/// Switches and fans: each fan is linked at set-up to the four switches nearest to it, and spins while just as many
/// of them are on as it asks. Solved when every fan spins.
/// </summary>
public sealed class ActorObstacleLevel004Lock : SwitchBoardPuzzle, ITick
{
    private const int LinksPerFan = 4;

    /// <summary>A switch, its look, whether it is on, and the fans it is linked to.</summary>
    public sealed class Switcher
    {
        public MonoInteractable interactable = null!;
        public ActorView view = null!;
        public bool isToggledOn;
        public List<Cell> cellsNear = [];
    }

    /// <summary>A fan: what turns, how many of its switches must be on, how many are, and how fast it turns now.</summary>
    public sealed class Cell
    {
        public Transform transform = null!;
        public int requiredTogglesCount;
        public int curTogglesCount;
        public List<Switcher> switchersNear = [];

        /// <summary>Degrees a second, clockwise.</summary>
        public float rotationSpeed;
    }

    public List<Switcher> switchers = [];
    public List<Cell> cells = [];

    /// <summary>The switches that are on in the solution, which the hint turns to.</summary>
    public List<MonoInteractable> switchersToggleToSolve = [];
    public AudioPlayData audioOnFanRotate = new();
    public AudioPlayData audioOnFanStop = new();

    /// <summary>The speed of a fan that runs, in degrees a second.</summary>
    public float fanRotationSpeed;

    protected override void HandleSetup()
    {
        foreach (var switcher in switchers)
            BindTap(switcher.interactable, () => Interact(switcher));
        foreach (var cell in cells)
        {
            var at = cell.transform.Position2;
            var nearest = switchers
                .OrderBy(s => Vector2.Distance(s.interactable.Transform.Position2, at))
                .Take(LinksPerFan);
            foreach (var switcher in nearest)
            {
                cell.switchersNear.Add(switcher);
                switcher.cellsNear.Add(cell);
            }
        }
    }

    // The links are made at set-up only.
    protected override void HandleDisable()
    {
        foreach (var cell in cells)
            cell.switchersNear.Clear();
        foreach (var switcher in switchers)
            switcher.cellsNear.Clear();
    }

    public void Interact(Switcher switcher)
    {
        if (Interactable)
            ProcessInteract(switcher);
    }

    private void ProcessInteract(Switcher switcher)
    {
        switcher.isToggledOn = !switcher.isToggledOn;
        switcher.view.componentView.Next();
        foreach (var cell in switcher.cellsNear)
        {
            if (cell.curTogglesCount == cell.requiredTogglesCount)
                audioOnFanStop.Play();
            cell.curTogglesCount += switcher.isToggledOn ? 1 : -1;
            if (ProcessorTweens.Default != null)
                ProcessorTweens.DOKill(cell.transform, false);
            World.Tweens.Kill(cell.transform);
            if (cell.curTogglesCount == cell.requiredTogglesCount)
            {
                audioOnFanRotate.Play();
                World
                    .Tweens.To(() => cell.rotationSpeed, v => cell.rotationSpeed = v, fanRotationSpeed, 0.5f)
                    .SetTarget(cell.transform);
            }
            else
            {
                cell.rotationSpeed = 0;
                cell.transform.DOLocalRotate(0, 1f);
            }
        }
        CheckSolve();
    }

    public void Tick(float delta)
    {
        foreach (var cell in cells)
            cell.transform.LocalAngle -= delta * cell.rotationSpeed;
    }

    protected override bool HandleCheckSolve() =>
        cells.TrueForAll(cell => cell.curTogglesCount == cell.requiredTogglesCount);

    protected override int SwitchCount => switchers.Count;

    protected override bool IsOn(int index) => switchers[index].isToggledOn;

    protected override bool IsWanted(int index) => switchersToggleToSolve.Contains(switchers[index].interactable);

    protected override void Flip(int index) => ProcessInteract(switchers[index]);
}
