using Lumetra.Engine.Content;
using Lumetra.Engine.Timing;

namespace Lumetra.Engine.Graphs;

/// <summary>One step of a graph rule, bound when the room loaded: it acts, and may ask its run to wait.</summary>
public abstract class GraphStep(SourceMark mark, string text)
{
    public SourceMark Mark { get; } = mark;

    /// <summary>The step as written, for messages.</summary>
    public string Text { get; } = text;

    /// <summary>Does the step; a wait that it returns pauses the rule's run.</summary>
    internal abstract Wait? Run(GraphRunner runner);

    public override string ToString() => Text;
}
