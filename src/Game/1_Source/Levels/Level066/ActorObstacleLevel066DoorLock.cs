namespace KavrinGames.Lumetra2.Level066;

/// <summary>
/// A lock that keeps the last items used on it, as many as its code is long, and opens whenever they match the
/// code in order; it takes no item away, so one item may be used again.
/// </summary>
public sealed class ActorObstacleLevel066DoorLock : ActorObstacle
{
    public AudioPlayData audioOnUse = new();
    public ActorLevelItemReceiver receiver = null!;
    public List<ActorLevelItem> requiredQueue = [];
    public List<IResolvable> hints = [];

    private readonly List<ActorLevelItem?> curQueue = [];

    /// <summary>The last items used, oldest first.</summary>
    public IReadOnlyList<ActorLevelItem?> CurQueue => curQueue;

    protected override void HandleSetup() =>
        receiver.componentLevelItemReceiver.OnItemUsed += used =>
            HandleItemUse(ProcessorInventory.Default.ItemOf(used));

    /// <summary>Whatever the lock's flags: the item joins the window, the oldest leaves it, and the code is tried.</summary>
    public void HandleItemUse(ActorLevelItem? item)
    {
        audioOnUse.Play();
        curQueue.Add(item);
        if (curQueue.Count > requiredQueue.Count)
            curQueue.RemoveAt(0);
        CheckSolve();
    }

    protected override void HandleInteractableChanged() { }

    protected override bool HandleCheckSolve()
    {
        if (curQueue.Count < requiredQueue.Count)
            return false;
        for (var i = 0; i < requiredQueue.Count; i++)
        {
            if (curQueue[i] != requiredQueue[i])
                return false;
        }
        foreach (var hint in hints)
            hint.Resolved = true;
        return true;
    }
}
