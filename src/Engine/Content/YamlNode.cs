namespace Lumetra.Engine.Content;

/// <summary>A node of a content file: a mapping, a list or a scalar, with the place where it was written.</summary>
/// <remarks>Nodes reached through an alias are the anchor's own node, so sharing and cycles survive reading.</remarks>
public abstract class YamlNode
{
    private protected YamlNode(SourceMark mark, string? anchor)
    {
        Mark = mark;
        Anchor = anchor;
    }

    public SourceMark Mark { get; }

    /// <summary>The anchor that the node was given, if any.</summary>
    public string? Anchor { get; }

    /// <summary>What the node is, as a message says it: "a mapping", "a list" or "a scalar".</summary>
    public abstract string Kind { get; }
}
