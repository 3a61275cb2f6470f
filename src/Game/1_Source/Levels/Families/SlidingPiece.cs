using Lumetra.Engine.Scene;
using Lumetra.Engine.Tweening;

namespace KavrinGames.Lumetra2;

/// <summary>A piece of a sliding board: dragged by hand, it settles on a way point of its own lane when let go.</summary>
public abstract class SlidingPiece
{
    /// <summary>The piece's drag input; its object is the piece and its collider the piece's shape.</summary>
    public MonoInteractable interactable = null!;

    /// <summary>The board's way points that lie inside the piece's collider, as measured after the last settling.</summary>
    public List<MonoPathController.WayPoint> blockedWP = [];

    /// <summary>The way point that the piece settled on last, or is settling on now.</summary>
    public MonoPathController.WayPoint? curWP;

    /// <summary>The way points that the piece may stand on: those joined to where it was drawn, along its axes.</summary>
    [NonSerialized]
    internal List<MonoPathController.WayPoint> lane = [];

    [NonSerialized]
    internal Tween? settling;

    public Transform Body => interactable.Transform;

    /// <summary>Whether the piece may stand on the way point, seen from the one where it was drawn.</summary>
    protected internal virtual bool Reaches(MonoPathController.WayPoint from, MonoPathController.WayPoint to) => true;
}
