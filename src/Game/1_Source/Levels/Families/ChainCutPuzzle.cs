using System.Numerics;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Tweening;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>
/// Chains cut with the axe from the strip in one straight stroke from one snap point to another: every chain the
/// stroke crosses breaks, and a stroke that leaves any chain whole fails the puzzle.
/// </summary>
public abstract partial class ChainCutPuzzle : ActorObstacle, ITick
{
    /// <summary>A point where a stroke may begin or end: its hit area, its picture and the glow laid over it.</summary>
    public sealed class SnapPoint
    {
        public Collider2D collider = null!;
        public SpriteRenderer view = null!;
        public SpriteRenderer viewHighligth = null!;
        public bool highlighted;
    }

    /// <summary>A chain: its collider's outline is the polyline a stroke must cross, and it stays cut once cut.</summary>
    public sealed class Chain
    {
        public Collider2D collider = null!;

        /// <summary>Where the puzzle fades the chain from, where that is not the collider's own object.</summary>
        public SpriteRenderer? renderer;
        public bool isBreaked;
    }

    private static readonly Color Clear = new(0f, 0f, 0f, 0f);

    public List<SnapPoint> snaps = [];
    public List<Chain> chains = [];

    /// <summary>The stroke's line: position 0 at its origin, which the puzzle moves to the stroke's start.</summary>
    public LineRenderer line = null!;
    public ActorLevelItem itemAxe = null!;
    public float animTime;

    private SnapPoint? from;
    private SnapPoint? to;
    private readonly List<Collider2D> hits = [];
    private readonly List<Vector2> outline = [];

    /// <summary>The layers whose colliders the pointer's point query sees.</summary>
    protected virtual int HitMask => Lumetra.Engine.Physics.Layers.DefaultRaycastLayers;

    /// <summary>Whether the view is held still from a press on a snap point until the stroke ends.</summary>
    protected virtual bool BlocksCamera => true;

    /// <summary>Whether the snap points fade away once the chains are all cut.</summary>
    protected virtual bool FadesSnapsWhenSolved => true;

    /// <summary>The object whose sprites, with those of its active children, fade as the chain breaks.</summary>
    protected virtual GameObject LookOf(Chain chain) => chain.collider.GameObject;

    /// <summary>The snap point where the stroke under way began; none when no stroke is under way.</summary>
    public SnapPoint? StrokeStart => from;

    protected override void HandleSetup()
    {
        foreach (var snap in snaps)
        {
            // Shown off at once: a glow that faded would flash over every point as the room opens.
            snap.highlighted = false;
            snap.viewHighligth.Color = Clear;
        }
        line.UseWorldSpace = false;
        line.PositionCount = 2;
        line.SetPosition(0, Vector3.Zero);
        line.SetPosition(1, Vector3.Zero);
    }

    protected override void HandleInteractableChanged() { }

    protected override bool HandleCheckSolve() => chains.TrueForAll(static c => c.isBreaked);

    public void InteractWithSnaps(SnapPoint start, SnapPoint end)
    {
        if (Interactable)
            ProcessInteraction(start, end);
    }

    private void ProcessInteraction(SnapPoint start, SnapPoint end)
    {
        if (BlocksCamera)
            MonoCamera.Default.SetMoveBlock(this, false);
        var a = start.collider.Transform.Position2;
        var b = end.collider.Transform.Position2;
        foreach (var chain in chains)
        {
            if (Intersects(chain.collider, a, b, outline))
                BreakChain(chain);
        }
        if (!CheckSolve())
        {
            Failed = true;
            return;
        }
        if (FadesSnapsWhenSolved)
            After(1f, FadeSnaps);
    }

    /// <summary>Whether any piece of the collider's outline, walked as an open polyline, meets the segment a-b.</summary>
    public static bool Intersects(Collider2D collider, Vector2 a, Vector2 b, List<Vector2> scratch)
    {
        scratch.Clear();
        collider.WorldOutline(scratch);
        for (var i = 0; i + 1 < scratch.Count; i++)
        {
            if (MathHelper.Intersects(scratch[i], scratch[i + 1], a, b))
                return true;
        }
        return false;
    }

    private void BreakChain(Chain chain)
    {
        foreach (var sprite in LookOf(chain).GetComponentsInChildren<SpriteRenderer>())
            Track(sprite.DOColor(Clear, animTime));
        chain.isBreaked = true;
    }

    private void FadeSnaps()
    {
        var gone = new Color(1f, 1f, 1f, 0f);
        foreach (var snap in snaps)
        {
            snap.view.DOKill();
            snap.viewHighligth.DOKill();
            Track(snap.view.DOColor(gone, 0.5f));
            Track(snap.viewHighligth.DOColor(gone, 0.5f));
        }
    }

    private void SetHighlight(SnapPoint snap, bool on)
    {
        if (snap.highlighted == on && snap.viewHighligth.World.Tweens.IsTweening(snap.viewHighligth))
            return;
        snap.viewHighligth.DOKill();
        snap.highlighted = on;
        snap.viewHighligth.DOColor(on ? Color.White : Clear, animTime);
    }
}
