using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Lumetra.Engine.Content;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;
using SkiaSharp;
using Svg;
using Svg.Skia;

namespace Lumetra.Media.Art;

/// <summary>
/// A drawing read from SVG text: its named groups with bounds and outlines, cut into pieces whose sprites draw them
/// alone. Sprite keys are the source for the whole drawing and "source#id" for a group.
/// </summary>
public sealed class SvgArt : IArt, IDisposable
{
    private readonly SKSvg svg;
    private readonly Dictionary<string, int> lines;
    private readonly Dictionary<string, SvgSceneNode> nodes = [];
    private readonly Dictionary<string, string?> parents = [];
    private readonly Dictionary<SvgSceneNode, int> order = [];
    private readonly Dictionary<SvgSceneNode, SKPicture> nodePictures = [];
    private readonly Dictionary<string, ArtContent> contents = [];
    private readonly Dictionary<string, ArtGroup> groups = [];
    private readonly SvgSceneNode root;

    /// <param name="svgText">The drawing.</param>
    /// <param name="source">Where it came from, for messages and sprite keys: a content path.</param>
    /// <param name="defs">A kit of definitions merged into the drawing's own; the drawing's own ids win.</param>
    public SvgArt(string svgText, string source, string? defs = null)
    {
        Source = source;
        lines = SvgText.LinesOfIds(svgText);
        var document = SvgText.Parse(svgText, source, defs, out var size);
        Size = size;
        svg = SKSvg.CreateFromSvgDocument(document);
        if (!svg.TryEnsureRetainedSceneGraph(out var scene) || scene == null)
            throw new LocatedFormatException(source, 1, 1, "the drawing could not be read");
        root = scene.Root;
        Geometry = new NodeGeometry(svg.SkiaModel);
        var counter = 0;
        Register(root, null, ref counter);
    }

    public string Source { get; }
    public Vector2 Size { get; }

    /// <summary>Every id of the drawn content (not of its definitions), in paint order.</summary>
    public IEnumerable<string> Ids => nodes.Keys;

    internal NodeGeometry Geometry { get; }

    public bool Has(string id) => nodes.ContainsKey(id);

    public int LineOf(string id) => lines.TryGetValue(id, out var line) ? line : 0;

    public ArtGroup? Find(string id)
    {
        if (groups.TryGetValue(id, out var known))
            return known;
        if (!nodes.TryGetValue(id, out var node))
            return null;
        var bounds = Geometry.VisibleBounds(node) ?? svg.SkiaModel.ToSKRect(node.TransformedBounds);
        IReadOnlyList<Vector2>? outline = Geometry.Collider(node);
        if (outline == null)
        {
            var points = new List<Vector2>();
            Geometry.CollectPoints(node, points);
            // Shapes reach beyond a clip that bounds them; the outline stays within what is seen.
            var hull = ConvexHull.Within(ConvexHull.Of(points), bounds.Left, bounds.Top, bounds.Right, bounds.Bottom);
            outline = ConvexHull.Area(hull) >= 1 ? hull : ArtShapes.Corners(bounds);
        }
        return groups[id] = new ArtGroup(id, parents[id], ArtShapes.ToRect(bounds), outline);
    }

    public IReadOnlyList<ArtPiece> Cut(IReadOnlySet<string> objectIds)
    {
        var result = new List<ArtPiece>();
        var view = new SKRect(0, 0, Size.X, Size.Y);
        foreach (var piece in new ArtCutter(objectIds).Cut(root))
        {
            var bounds = Union(piece.Roots);
            if (piece.Id == null)
            {
                // Backdrop is seen only through the drawing's frame.
                if (bounds is not { } b || !b.IntersectsWith(view))
                    continue;
                bounds = SKRect.Intersect(b, view);
            }
            var box = ArtShapes.Outward(bounds ?? svg.SkiaModel.ToSKRect(piece.Group!.TransformedBounds));
            var key =
                piece.Id == null ? $"{Source}#~{Hash(piece.Roots)}"
                : piece.Split ? $"{Source}#{piece.Id}~{Hash(piece.Roots)}"
                : $"{Source}#{piece.Id}";
            contents.TryAdd(key, new ArtContent(box, piece.Roots));
            var sprite = MakeSprite(key, box, piece.Group);
            result.Add(new ArtPiece(piece.Id, piece.ParentId, result.Count, ArtShapes.ToRect(box), sprite));
        }
        return result;
    }

    /// <summary>A sprite of one whole group (its named descendants too); null when the drawing has no such id.</summary>
    public Sprite? SpriteOf(string id)
    {
        var key = $"{Source}#{id}";
        return TryGetContent(key, out var content) ? MakeSprite(key, content.Bounds, nodes[id]) : null;
    }

    /// <summary>A sprite of the whole drawing, framed by its view box.</summary>
    public Sprite Whole =>
        TryGetContent(Source, out var content)
            ? MakeSprite(Source, content.Bounds, root)
            : throw new UnreachableException();

    /// <summary>The content that a sprite key names: the whole drawing, a group, or a piece of a cut.</summary>
    internal bool TryGetContent(string key, out ArtContent content)
    {
        if (contents.TryGetValue(key, out content!))
            return true;
        ArtContent? made = null;
        if (key == Source)
            made = new ArtContent(new SKRect(0, 0, Size.X, Size.Y), [root]);
        else if (
            key.Length > Source.Length + 1
            && key.StartsWith(Source, StringComparison.Ordinal)
            && key[Source.Length] == '#'
            && nodes.TryGetValue(key[(Source.Length + 1)..], out var node)
        )
            made = new ArtContent(ArtShapes.Outward(Geometry.VisibleBounds(node) ?? SKRect.Empty), [node]);
        if (made == null)
            return false;
        contents[key] = content = made;
        return true;
    }

    internal SKPicture NodePicture(SvgSceneNode node)
    {
        if (!nodePictures.TryGetValue(node, out var picture))
            nodePictures[node] = picture = svg.CreateRetainedSceneNodePicture(node, null) ?? ArtShapes.EmptyPicture();
        return picture;
    }

    private void Register(SvgSceneNode node, string? parentId, ref int counter)
    {
        order[node] = counter++;
        if (!string.IsNullOrEmpty(node.ElementId) && node != root && nodes.TryAdd(node.ElementId, node))
        {
            parents[node.ElementId] = parentId;
            parentId = node.ElementId;
        }
        if (node.Kind == SvgSceneNodeKind.Use)
            return;
        foreach (var child in node.Children)
        {
            if (child.Element is not SvgDefinitionList)
                Register(child, parentId, ref counter);
        }
    }

    private static Sprite MakeSprite(string key, SKRect bounds, SvgSceneNode? node) =>
        new(key, bounds.Width, bounds.Height) { Border = ArtShapes.BorderOf(node) };

    private SKRect? Union(List<SvgSceneNode> roots)
    {
        SKRect? r = null;
        foreach (var n in roots)
        {
            if (Geometry.VisibleBounds(n) is { } b)
                r = r is { } a ? SKRect.Union(a, b) : b;
        }
        return r;
    }

    /// <summary>Names a set of nodes by their places in the drawing, so that equal cuts give equal keys.</summary>
    private string Hash(List<SvgSceneNode> roots)
    {
        var h = 2166136261u;
        foreach (var n in roots)
            h = (h ^ (uint)order[n]) * 16777619u;
        return h.ToString("x8", CultureInfo.InvariantCulture);
    }

    public void Dispose()
    {
        foreach (var c in contents.Values)
            c.Dispose();
        foreach (var p in nodePictures.Values)
            p.Dispose();
        svg.Dispose();
    }
}
