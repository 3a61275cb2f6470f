using Lumetra.Engine.Physics;
using Lumetra.Engine.Timing;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Level052;

/// <summary>
/// A board of holes, each filled by the first item used on it: the required holes must be filled in their order,
/// and a hole out of turn or one not required fails the board, as soon as every required hole listed before it is
/// filled.
/// </summary>
public sealed class ActorObstacleLevel052 : ActorObstacle
{
    /// <summary>A hole: its input, where items go in, its effects, and its place in the order if it is required.</summary>
    public sealed class Hole
    {
        public MonoInteractable interactable = null!;
        public ActorLevelItemReceiver receiver = null!;
        public ParticleSystem? particlesOnValid;
        public ParticleSystem? particlesOnInvalid;
        public bool required;

        /// <summary>The level hint that shows this hole's item; every required hole has one.</summary>
        public MonoLevelHint? hint;

        /// <summary>For a required hole, its place in the order, from 0.</summary>
        public int index;
    }

    /// <summary>The holes, in the order the check walks them.</summary>
    public List<Hole> holes = [];
    public AudioPlayData audioOnInteract = new();
    public AudioPlayData audioOnInvalid = new();

    /// <summary>The holes filled so far, in order.</summary>
    public List<Hole> curQueue = [];

    protected override void Setup()
    {
        foreach (var hole in holes)
            hole.receiver.componentLevelItemReceiver.OnItemUsed += _ => Interact(hole);
        HandleInteractableChanged();
    }

    /// <summary>Fills the hole with whatever item reached it, whatever the board's flags; a hole fills once.</summary>
    public void Interact(Hole hole)
    {
        if (curQueue.Contains(hole))
            return;
        curQueue.Add(hole);
        HandleInteractableChanged();
        CheckSolve();
        if (!Failed)
        {
            hole.particlesOnValid?.Play();
            audioOnInteract.Play();
            if (hole.required)
                hole.hint?.Resolved = true;
            return;
        }
        foreach (var each in holes)
        {
            Stop(each.particlesOnValid);
            Play(each.particlesOnInvalid);
        }
        audioOnInvalid.Play();
    }

    protected override bool HandleCheckSolve()
    {
        foreach (var hole in holes)
        {
            var at = curQueue.IndexOf(hole);
            if (hole.required && at < 0)
                return false;
            if (at < 0 || (hole.required && at == hole.index))
                continue;
            Failed = true;
            return false;
        }
        return true;
    }

    /// <summary>
    /// The holes' inputs follow the board. A filled hole, and every hole once the board is solved, takes no more
    /// items, so that an item dropped there stays in hand instead of being lost or failing a solved board.
    /// </summary>
    protected override void HandleInteractableChanged()
    {
        var on = Interactable;
        foreach (var hole in holes)
        {
            hole.interactable.Interactable = on;
            if (DropArea(hole) is { } area)
                area.Enabled = !Solved && !curQueue.Contains(hole);
        }
    }

    private static Collider2D? DropArea(Hole hole) =>
        hole.receiver.componentCollider.collider ?? hole.receiver.GameObject.GetComponent<Collider2D>();

    /// <summary>Shows, one a second, the hint of each required hole still to fill, in the order of filling.</summary>
    protected override IEnumerator<object?> Solve()
    {
        foreach (var hole in holes.Where(h => h.required).OrderBy(h => h.index))
        {
            if (hole.hint is not { Resolved: false } hint)
                continue;
            hint.UseHint();
            yield return Wait.Seconds(1f);
        }
    }

    private static void Play(ParticleSystem? effect)
    {
        foreach (var system in effect?.GameObject.GetComponentsInChildren<ParticleSystem>(true) ?? [])
            system.Play();
    }

    private static void Stop(ParticleSystem? effect)
    {
        foreach (var system in effect?.GameObject.GetComponentsInChildren<ParticleSystem>(true) ?? [])
            system.Stop();
    }
}
