namespace Lumetra.Engine.Content;

/// <summary>A list of a content file, in the order written.</summary>
public sealed class YamlList : YamlNode
{
    private readonly List<YamlNode> items = [];

    public YamlList(SourceMark mark, string? anchor = null)
        : base(mark, anchor) { }

    public IReadOnlyList<YamlNode> Items => items;
    public int Count => items.Count;
    public YamlNode this[int index] => items[index];

    public override string Kind => "a list";

    internal void Add(YamlNode item) => items.Add(item);
}
