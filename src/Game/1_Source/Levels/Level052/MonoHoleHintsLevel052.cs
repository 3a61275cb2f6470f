using Lumetra.Engine.Actors;

namespace KavrinGames.Lumetra2.Level052;

/// <summary>
/// Keeps the holes' hints to one at a time and to items in hand: only the next required hole still empty has its
/// hint open, so the board's hint shows one hole a press; and since any of the items fills any hole, a hint whose
/// item has gone into another hole shows one that is left.
/// </summary>
public sealed class MonoHoleHintsLevel052 : CachedBehaviour, ITick
{
    public ActorObstacleLevel052 board = null!;

    /// <summary>The items that fill the holes.</summary>
    public List<ActorLevelItem> items = [];

    protected override void HandleEnable() => World.Ticks.Add(this);

    protected override void HandleDisable() => World.Ticks.Remove(this);

    // The required holes in their order, sorted once: the tick runs every frame and must allocate nothing.
    private List<ActorObstacleLevel052.Hole>? ordered;

    public void Tick(float delta)
    {
        var next = true;
        ordered ??= [.. board.holes.Where(h => h.required).OrderBy(h => h.index)];
        foreach (var hole in ordered)
        {
            // A filled hole's hint is the board's to mark.
            if (hole.hint is not { } hint || board.curQueue.Contains(hole))
                continue;
            if (hint.Resolved == next)
                hint.Resolved = !next;
            next = false;
            if (hint.itemToUse is { } named && ProcessorInventory.ItemInInventory(named))
                continue;
            if (items.Find(ProcessorInventory.ItemInInventory) is { } held)
                hint.itemToUse = held;
        }
    }
}
