using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;
using Model = YamlDotNet.RepresentationModel;

namespace Lumetra.Engine.Content;

/// <summary>Reads the text of a content file into nodes that know where they were written.</summary>
public static class YamlReader
{
    /// <summary>The file's one document, or null when it is empty or cannot be read; every mistake goes to the errors.</summary>
    public static YamlNode? Read(string file, string text, ContentErrors errors)
    {
        var filter = new AliasAndKeyFilter(new Parser(new StringReader(text)), file, errors);
        try
        {
            var stream = new YamlStream();
            stream.Load(filter);
            if (stream.Documents.Count == 0)
                return null;
            if (stream.Documents.Count > 1)
                errors.Add(Mark(file, stream.Documents[1].RootNode.Start), "a content file holds one document");
            return new Converter(file, errors).Convert(stream.Documents[0].RootNode);
        }
        catch (YamlException e)
        {
            errors.Add(Mark(file, e.Start), Lower(e.Message));
            return null;
        }
        catch (Exception)
        {
            // The scanner can fail without a place of its own on some broken text; the last good event is near it.
            errors.Add(filter.LastMark, "the text cannot be read past here");
            return null;
        }
    }

    private static SourceMark Mark(string file, Mark m) => new(file, (int)m.Line, (int)m.Column);

    private static string Lower(string message) =>
        message.Length > 1 && char.IsUpper(message[0]) && char.IsLower(message[1])
            ? char.ToLowerInvariant(message[0]) + message[1..]
            : message;

    /// <summary>Turns the loader's nodes into ours, one for one, so that a node reached twice stays one node.</summary>
    private sealed class Converter(string file, ContentErrors errors)
    {
        private readonly Dictionary<Model.YamlNode, YamlNode> made = new(ReferenceEqualityComparer.Instance);

        public YamlNode Convert(Model.YamlNode node)
        {
            if (made.TryGetValue(node, out var done))
                return done;
            var mark = Mark(file, node.Start);
            var anchor = node.Anchor.IsEmpty ? null : node.Anchor.Value;
            switch (node)
            {
                case YamlSequenceNode seq:
                {
                    var list = new YamlList(mark, anchor);
                    made[node] = list;
                    foreach (var item in seq.Children)
                        list.Add(Convert(item));
                    return list;
                }
                case YamlMappingNode map:
                {
                    var result = new YamlMap(mark, anchor);
                    made[node] = result;
                    foreach (var (key, value) in map.Children)
                    {
                        if (Convert(key) is YamlScalar k)
                            result.Add(k, Convert(value));
                        else
                            errors.Add(Mark(file, key.Start), "a key must be a plain name");
                    }
                    return result;
                }
                case YamlScalarNode s:
                {
                    var scalar = new YamlScalar(
                        mark,
                        s.Value ?? "",
                        s.Style is ScalarStyle.Plain or ScalarStyle.Any,
                        anchor
                    );
                    made[node] = scalar;
                    return scalar;
                }
                default:
                    errors.Add(mark, "this alias names no anchor");
                    return made[node] = new YamlScalar(mark, "");
            }
        }
    }
}
