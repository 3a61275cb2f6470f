namespace Lumetra.Engine.Content;

/// <summary>A mapping of a content file: scalar keys in the order written, each with its value.</summary>
public sealed class YamlMap : YamlNode
{
    private readonly List<KeyValuePair<YamlScalar, YamlNode>> entries = [];

    public YamlMap(SourceMark mark, string? anchor = null)
        : base(mark, anchor) { }

    public IReadOnlyList<KeyValuePair<YamlScalar, YamlNode>> Entries => entries;
    public int Count => entries.Count;
    public IEnumerable<string> Keys => entries.Select(e => e.Key.Value);

    public override string Kind => "a mapping";

    /// <summary>The value of a key; null when the mapping has no such key.</summary>
    public YamlNode? this[string key] => Find(key)?.Value;

    /// <summary>The key node and its value, for messages that point at the key.</summary>
    public KeyValuePair<YamlScalar, YamlNode>? Find(string key)
    {
        foreach (var e in entries)
        {
            if (e.Key.Value == key)
                return e;
        }
        return null;
    }

    public bool Has(string key) => Find(key) != null;

    internal void Add(YamlScalar key, YamlNode value) => entries.Add(new(key, value));
}
