using Lumetra.Engine.Scene;
using Lumetra.Engine.Timing;
using Lumetra.Engine.Tweening;

namespace KavrinGames.Lumetra2.Level019;

/// <summary>
/// Barrels of whole units joined by levers: a pull pours from one barrel into another as much as the other still
/// takes, and each water surface stands at its barrel's fill; solved when every barrel with a mark holds its mark.
/// </summary>
public sealed class ActorObstacleLevel019 : ActorObstacle
{
    /// <summary>A barrel and the surface of its water, a piece on its rail from empty (0) to full (1).</summary>
    public sealed class Barrel
    {
        public Transform waterBody = null!;
        public int maxVolume;
        public bool noRequireVolume;
        public int requiredVolume;

        /// <summary>The start volume, then the current one.</summary>
        public int curVolume;

        [NonSerialized]
        public MonoPathController.MovingObject? mo;
    }

    /// <summary>A lever that pours from one barrel into another, swinging as it is pulled.</summary>
    public sealed class Leveler
    {
        public MonoInteractable interactable = null!;

        /// <summary>Degrees that the lever swings out and back.</summary>
        public int rotation;
        public int barrelFrom;
        public int barrelTo;
    }

    public List<Barrel> barrels = [];
    public List<Leveler> levelers = [];
    public MonoPathController pathCtrl = null!;

    /// <summary>The solution from the start volumes, as indexes into <see cref="levelers"/>.</summary>
    public List<int> levelersIndexSolveRoute = [];
    public AudioPlayData audioOnInteract = new();
    public float animTime;

    /// <summary>The player's pulls in order.</summary>
    public readonly List<Leveler> playerInteractions = [];

    // What each of the player's pulls moved, so that the rewind pours back exactly that.
    private readonly List<int> pouredByPulls = [];

    protected override void HandleSetup()
    {
        foreach (var barrel in barrels)
        {
            barrel.mo = pathCtrl.GetMOByTransform(barrel.waterBody);
            // A surface laid on its empty end has no rail yet: its rail is the one that leaves that end.
            if (barrel.mo is { a: { } empty, b: null } && empty.connections.Count > 0)
                barrel.mo.b = empty.connections[0];
        }
        foreach (var lever in levelers)
            BindTap(lever.interactable, () => Interact(lever));
        UpdateMOPositions(0f);
    }

    public void Interact(Leveler lever)
    {
        if (!Interactable)
            return;
        playerInteractions.Add(lever);
        pouredByPulls.Add(ProcessInteract(lever));
    }

    /// <summary>Pours through the lever, as much as fits or the given amount, and answers how much it moved.</summary>
    private int ProcessInteract(Leveler? lever, int? amount = null)
    {
        if (lever == null)
            return 0;
        Lock();
        audioOnInteract.Play();
        var from = barrels[lever.barrelFrom];
        var to = barrels[lever.barrelTo];
        var moved = amount ?? Math.Min(to.maxVolume - to.curVolume, from.curVolume);
        from.curVolume -= moved;
        to.curVolume += moved;
        var handle = lever.interactable.Transform;
        var half = animTime * 0.5f;
        handle
            .DOLocalRotate(lever.rotation, half)
            .SetRelative()
            .OnComplete(() => handle.DOLocalRotate(-lever.rotation, half).SetRelative());
        UpdateMOPositions(animTime);
        After(animTime, EndMove);
        return moved;
    }

    /// <summary>Moves every surface to the fraction of its rail that its barrel is full, over a time.</summary>
    public void UpdateMOPositions(float time)
    {
        foreach (var barrel in barrels)
        {
            if (barrel.mo is not { } mo || barrel.maxVolume <= 0)
                continue;
            World.Tweens.Kill(mo);
            World
                .Tweens.To(
                    () => mo.progressPosition,
                    p => mo.progressPosition = p,
                    barrel.curVolume / (float)barrel.maxVolume,
                    time
                )
                .SetTarget(mo);
        }
    }

    protected override bool HandleCheckSolve() =>
        barrels.TrueForAll(static b => b.noRequireVolume || b.curVolume == b.requiredVolume);

    /// <summary>Pours the player's pulls back, last first, through their reverse levers; then plays the stored route.</summary>
    protected override IEnumerator<object?> Solve()
    {
        while (playerInteractions.Count > 0)
        {
            var last = playerInteractions[^1];
            var back = levelers.Find(l => l.barrelFrom == last.barrelTo && l.barrelTo == last.barrelFrom);
            if (back != null)
                ProcessInteract(back, pouredByPulls[^1]);
            playerInteractions.RemoveAt(playerInteractions.Count - 1);
            pouredByPulls.RemoveAt(pouredByPulls.Count - 1);
            yield return Wait.Seconds(animTime, unscaled: true);
            yield return null;
        }
        foreach (var index in levelersIndexSolveRoute)
        {
            ProcessInteract(levelers[index]);
            yield return Wait.Seconds(animTime, unscaled: true);
            yield return null;
        }
    }
}
