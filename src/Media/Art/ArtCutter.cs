using Svg;
using Svg.Skia;

namespace Lumetra.Media.Art;

/// <summary>
/// Splits a drawing's scene into pieces in paint order: each object group without its object descendants, and the
/// unnamed content between objects as backdrop runs.
/// </summary>
internal sealed class ArtCutter(IReadOnlySet<string> objectIds)
{
    private readonly Dictionary<SvgSceneNode, bool> holdsObject = [];
    private readonly List<Piece> pieces = [];
    private Piece? run;

    /// <summary>One piece in the making: its object id (null for backdrop), its enclosing object and its nodes.</summary>
    public sealed class Piece(string? id, string? parentId, SvgSceneNode? group)
    {
        public string? Id { get; } = id;
        public string? ParentId { get; } = parentId;

        /// <summary>The object's own group; null for a backdrop run.</summary>
        public SvgSceneNode? Group { get; } = group;

        /// <summary>Whether some of the group's content went to pieces of its own.</summary>
        public bool Split { get; set; }

        public List<SvgSceneNode> Roots { get; } = [];
    }

    public List<Piece> Cut(SvgSceneNode root)
    {
        Walk(root, null);
        return pieces;
    }

    private void Walk(SvgSceneNode container, Piece? owner)
    {
        foreach (var child in container.Children)
        {
            if (child.Element is SvgDefinitionList)
                continue;
            if (IsObject(child))
            {
                run = null;
                var piece = new Piece(child.ElementId, owner?.Id, child);
                pieces.Add(piece);
                if (HoldsObject(child))
                {
                    piece.Split = true;
                    Walk(child, piece);
                }
                else
                    piece.Roots.Add(child);
            }
            else if (NodeGeometry.IsHidden(child))
                continue;
            else if (HoldsObject(child))
                Walk(child, owner);
            else if (owner != null)
                owner.Roots.Add(child);
            else
            {
                if (run == null)
                {
                    run = new Piece(null, null, null);
                    pieces.Add(run);
                }
                run.Roots.Add(child);
            }
        }
    }

    private bool IsObject(SvgSceneNode n) => !string.IsNullOrEmpty(n.ElementId) && objectIds.Contains(n.ElementId);

    /// <summary>Whether an object lies below the node; a use's copy of another group never counts.</summary>
    private bool HoldsObject(SvgSceneNode n)
    {
        if (n.Kind == SvgSceneNodeKind.Use)
            return false;
        if (holdsObject.TryGetValue(n, out var known))
            return known;
        var found = false;
        foreach (var c in n.Children)
        {
            if (c.Element is not SvgDefinitionList && (IsObject(c) || HoldsObject(c)))
            {
                found = true;
                break;
            }
        }
        holdsObject[n] = found;
        return found;
    }
}
