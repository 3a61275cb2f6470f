using Lumetra.Engine.Content;

namespace Lumetra.Engine.Localization;

/// <summary>Reads one language's file of plain <c>Term: text</c> lines; every mistake goes to the errors with its place.</summary>
public static class TermFile
{
    /// <summary>The file's terms with their texts, in the order written, and the line of each.</summary>
    public static IReadOnlyList<(string Term, string Text, SourceMark Mark)> Read(
        string file,
        string text,
        ContentErrors errors
    )
    {
        var terms = new List<(string, string, SourceMark)>();
        var root = YamlReader.Read(file, text, errors);
        if (root == null)
            return terms;
        if (root is not YamlMap map)
        {
            errors.Add(root, $"a text file holds lines of \"Term: text\", not {root.Kind}");
            return terms;
        }
        foreach (var (key, value) in map.Entries)
        {
            if (key.Value.Length == 0)
                errors.Add(key, "a term needs a name");
            else if (value is not YamlScalar { IsNull: false } scalar)
                errors.Add(value, $"the term \"{key.Value}\" needs a text, not {value.Kind}");
            else
                terms.Add((key.Value, scalar.Value, key.Mark));
        }
        return terms;
    }
}
