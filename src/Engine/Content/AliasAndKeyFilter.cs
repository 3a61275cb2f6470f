using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Lumetra.Engine.Content;

/// <summary>
/// Sits between the parser and the node loader: it drops a mapping's repeated key with its value and an alias of an
/// unknown anchor, reporting each where it was written, so that one such slip does not hide the rest of the file.
/// </summary>
internal sealed class AliasAndKeyFilter(IParser inner, string file, ContentErrors errors) : IParser
{
    private readonly Stack<Frame> frames = new();
    private readonly HashSet<string> anchors = [];
    private ParsingEvent? replacement;
    private int skipDepth = -1;

    public ParsingEvent? Current => replacement ?? inner.Current;

    /// <summary>Where the last event that was read began: the best place to point at when reading fails oddly.</summary>
    public SourceMark LastMark { get; private set; } = new(file, 1, 1);

    public bool MoveNext()
    {
        replacement = null;
        while (inner.MoveNext())
        {
            var e = inner.Current!;
            LastMark = Mark(e.Start);
            if (skipDepth >= 0)
            {
                Skip(e);
                continue;
            }
            if (e is NodeEvent { Anchor.IsEmpty: false } anchored)
                anchors.Add(anchored.Anchor.Value);
            if (frames.TryPeek(out var top) && top.IsMap && top.AtKey && e is Scalar key)
            {
                if (top.Keys.TryGetValue(key.Value, out var first))
                {
                    errors.Add(Mark(key.Start), $"\"{key.Value}\" is given twice; first at line {first.Line}");
                    skipDepth = 0;
                    continue;
                }
                top.Keys[key.Value] = Mark(key.Start);
                top.AtKey = false;
                return true;
            }
            if (e is AnchorAlias alias && !anchors.Contains(alias.Value.Value))
            {
                errors.Add(Mark(alias.Start), $"no anchor \"{alias.Value.Value}\" before this alias");
                replacement = new Scalar(
                    AnchorName.Empty,
                    TagName.Empty,
                    "",
                    ScalarStyle.Plain,
                    true,
                    false,
                    alias.Start,
                    alias.End
                );
            }
            Track(e);
            return true;
        }
        return false;
    }

    private SourceMark Mark(Mark m) => new(file, (int)m.Line, (int)m.Column);

    /// <summary>Swallows the value of a repeated key, however deep it goes.</summary>
    private void Skip(ParsingEvent e)
    {
        if (e is MappingStart or SequenceStart)
            skipDepth++;
        else if (e is MappingEnd or SequenceEnd)
            skipDepth--;
        if (skipDepth == 0 && e is not (MappingStart or SequenceStart))
            skipDepth = -1;
    }

    private void Track(ParsingEvent e)
    {
        switch (e)
        {
            case MappingStart:
                frames.Push(new Frame(true));
                break;
            case SequenceStart:
                frames.Push(new Frame(false));
                break;
            case MappingEnd or SequenceEnd:
                frames.Pop();
                NodeDone();
                break;
            case Scalar or AnchorAlias:
                NodeDone();
                break;
        }
    }

    private void NodeDone()
    {
        if (frames.TryPeek(out var top) && top.IsMap)
            top.AtKey = !top.AtKey;
    }

    private sealed class Frame(bool isMap)
    {
        public bool IsMap { get; } = isMap;
        public bool AtKey { get; set; } = true;
        public Dictionary<string, SourceMark> Keys { get; } = [];
    }
}
