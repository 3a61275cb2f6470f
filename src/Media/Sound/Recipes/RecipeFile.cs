/*
 * Parses a recipe's text into YAML nodes and gathers mistakes instead of throwing them, so that
 * one pass can report many. The constructor parses at once; Root is null if that failed, with the
 * reason already in Errors. Readers then ask Mapping, Sequence and Fields for the shapes they
 * expect, and use Locate to point inside a scalar's text. The raw lines are kept for Locate,
 * because a parsed value has lost its indentation.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.RepresentationModel;

namespace Lumetra.Media.Sound.Recipes;

/// <summary>One recipe file as YAML nodes, and the mistakes found in it so far, each at its line and column.</summary>
internal sealed class RecipeFile
{
    private readonly string[] lines;

    public RecipeFile(string path, string text)
    {
        Path = path;
        lines = text.Split('\n');
        // Path must be set before this, since Parse reports through Error, which puts Path in each
        // mistake.
        Root = Parse(text);
    }

    public string Path { get; }
    public YamlNode? Root { get; }
    public List<RecipeError> Errors { get; } = [];

    public void Error(long line, long column, string message) =>
        Errors.Add(new RecipeError(Path, line, column, message));

    public void Error(YamlNode node, string message) => Error(node.Start.Line, node.Start.Column, message);

    /// <summary>
    /// A null node gives null without a new error, so a file that failed to parse is not reported
    /// twice.
    /// </summary>
    public YamlMappingNode? Mapping(YamlNode? node, string what)
    {
        if (node is YamlMappingNode map)
            return map;
        if (node != null)
            Error(node, $"{what} should be a mapping of names to values");
        return null;
    }

    public YamlSequenceNode? Sequence(YamlNode? node, string what)
    {
        if (node is YamlSequenceNode list)
            return list;
        if (node != null)
            Error(node, $"{what} should be a list");
        return null;
    }

    /// <summary>The fields of a mapping, each checked against the names it may have.</summary>
    public Fields Fields(YamlMappingNode map, params string[] known) => new(this, map, known);

    /// <summary>
    /// Where a piece of a scalar's text lies in the file: exact for one-line scalars and literal blocks, the
    /// scalar's own start otherwise.
    /// </summary>
    public (long Line, long Column) Locate(YamlScalarNode node, int lineInValue, int offsetInLine)
    {
        var start = node.Start;
        switch (node.Style)
        {
            case ScalarStyle.Plain when lineInValue == 0:
                return (start.Line, start.Column + offsetInLine);
            case ScalarStyle.SingleQuoted or ScalarStyle.DoubleQuoted when lineInValue == 0:
                // One column more, for the opening quote.
                return (start.Line, start.Column + 1 + offsetInLine);
            case ScalarStyle.Literal:
                var index = (int)start.Line + lineInValue;
                var valueLine = (node.Value ?? "").Split('\n')[lineInValue];
                if (index < lines.Length)
                {
                    var source = lines[index].TrimEnd('\r');
                    // What the source has beyond the value is its indentation: 12 characters
                    // against 6 put offset 0 at column 7. If the ends differ, the scalar's own
                    // start is used.
                    if (source.EndsWith(valueLine, StringComparison.Ordinal))
                        return (index + 1, source.Length - valueLine.Length + offsetInLine + 1);
                }
                break;
        }
        return (start.Line, start.Column);
    }

    private YamlNode? Parse(string text)
    {
        var parser = new TrackingParser(new Parser(new StringReader(text)));
        try
        {
            var stream = new YamlStream();
            stream.Load(parser);
            if (stream.Documents.Count > 0 && stream.Documents[0].RootNode is not YamlScalarNode { Value: "" or null })
                return stream.Documents[0].RootNode;
            Error(1, 1, "the file holds nothing");
        }
        catch (YamlException e)
        {
            Error(e.Start.Line, e.Start.Column, Reason(e));
        }
        catch (InvalidOperationException)
        {
            // The parser gives up on some broken flow collections without saying where; say where it stopped.
            Error(parser.Line, parser.Column, "malformed YAML here (an unclosed bracket or quote?)");
        }
        return null;
    }

    private static string Reason(YamlException e)
    {
        // Drops a leading position such as "(Line: 3, ...) - (Line: 3, ...): ", since the error
        // carries its own line and column.
        var message = (e.InnerException as YamlException)?.Message ?? e.Message;
        var cut = message.IndexOf(") - (", StringComparison.Ordinal);
        if (message.StartsWith("(Line:", StringComparison.Ordinal) && cut > 0)
        {
            var close = message.IndexOf("): ", cut, StringComparison.Ordinal);
            if (close > 0)
                message = message[(close + 3)..];
        }
        return message.TrimEnd('.');
    }

    /// <summary>A parser that remembers where its last event ended.</summary>
    private sealed class TrackingParser(IParser inner) : IParser
    {
        public long Line { get; private set; } = 1;
        public long Column { get; private set; } = 1;
        public ParsingEvent? Current => inner.Current;

        public bool MoveNext()
        {
            var moved = inner.MoveNext();
            // Not reached when the inner parser throws, so the end of the last good event stays
            // for Parse to report.
            if (inner.Current is { } e)
                (Line, Column) = (e.End.Line, e.End.Column);
            return moved;
        }
    }
}
