using Lumetra.Engine.Timing;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Level045;

/// <summary>
/// Disks that each step through their looks, a tap a look, never checked by a tap: the room's lever asks for the
/// check, and a disk out of place then fails the puzzle for good.
/// </summary>
public sealed class ActorObstacleLevel045 : LookCyclePuzzle<ActorObstacleLevel045.Disk>
{
    private const float StepTime = 1f;

    /// <summary>A disk, the view of its looks, the look it shows and the one that solves.</summary>
    public sealed class Disk : LookCycle
    {
        public MonoInteractable button = null!;
        public ActorView view = null!;
        public int curPosIndex;
        public int requiredPosIndex;

        internal override MonoInteractable Input => button;
        internal override ComponentView Looks => view.componentView;
        internal override int Current => curPosIndex;
        internal override int Required => requiredPosIndex;

        protected override void SetCurrent(int look) => curPosIndex = look;
    }

    public List<Disk> disks = [];

    /// <summary>The level hint that points at the lever, shown once the replay has set the disks.</summary>
    public MonoLevelHint hintClickOnLeveler = null!;

    protected override IReadOnlyList<Disk> Elements => disks;

    public void Interact(Disk disk)
    {
        if (Interactable)
            ProcessInteract(disk);
    }

    protected override void HandleTap(Disk disk) => Interact(disk);

    private static void ProcessInteract(Disk disk) => disk.Step();

    protected override bool HandleCheckSolve()
    {
        if (FirstOutOfPlace() == null)
            return true;
        Failed = true;
        return false;
    }

    /// <summary>Sets the disks and points at the lever; the pull is left to the player.</summary>
    protected override IEnumerator<object?> Solve()
    {
        yield return StepEachIntoPlace(ReplayStep);
        hintClickOnLeveler.UseHint();
    }

    private static IEnumerator<object?> ReplayStep(Disk disk)
    {
        ProcessInteract(disk);
        MonoCamera.LookAt(disk.button.Transform, StepTime, true);
        yield return Wait.Seconds(StepTime);
        yield return null;
    }
}
