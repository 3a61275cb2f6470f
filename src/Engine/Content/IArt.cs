using System.Numerics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace Lumetra.Engine.Content;

/// <summary>
/// A room's drawing as the room builder sees it: the groups that it names, in paint order, each with its bounds,
/// outline and picture, and the unnamed rest cut into backdrop pieces that keep the paint order.
/// </summary>
public interface IArt
{
    /// <summary>Where the drawing came from, for messages: a content path such as "rooms/043/art.svg".</summary>
    string Source { get; }

    /// <summary>The drawing's size in design pixels (1920 × 1920 for a room).</summary>
    Vector2 Size { get; }

    /// <summary>Whether the drawing holds a group of this id.</summary>
    bool Has(string id);

    /// <summary>A named group; null when there is none.</summary>
    ArtGroup? Find(string id);

    /// <summary>
    /// Cuts the drawing for a room whose objects are the given group ids: the pieces in paint order, each either one
    /// of those groups or a backdrop piece holding the unnamed drawing between them.
    /// </summary>
    IReadOnlyList<ArtPiece> Cut(IReadOnlySet<string> objectIds);

    /// <summary>The 1-based line of the group's element in the source, for messages; 0 when unknown.</summary>
    int LineOf(string id);
}

/// <summary>A group of the drawing: its id, its enclosing named group, its bounds and outline in design pixels (y down).</summary>
public sealed record ArtGroup(string Id, string? ParentId, Rect Bounds, IReadOnlyList<Vector2> Outline);

/// <summary>One piece of a cut drawing: a named group (<see cref="Id"/> set) or a backdrop piece, with its picture.</summary>
/// <param name="Id">The group's id, or null for a backdrop piece.</param>
/// <param name="ParentId">The nearest enclosing group that is itself a piece, or null.</param>
/// <param name="PaintIndex">The piece's place in paint order, from 0 at the back.</param>
/// <param name="Bounds">Design pixels, y down, in the drawing's own space.</param>
/// <param name="Sprite">Draws the piece alone; its pivot is the centre of <paramref name="Bounds"/>.</param>
public sealed record ArtPiece(string? Id, string? ParentId, int PaintIndex, Rect Bounds, Sprite Sprite);
