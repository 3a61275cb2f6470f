namespace Lumetra.Engine.Graphs;

/// <summary>A room's graph, bound to the room's objects: the rules that its runner listens for.</summary>
public sealed class Graph(IReadOnlyList<GraphRule> rules)
{
    public static readonly Graph Empty = new([]);

    public IReadOnlyList<GraphRule> Rules { get; } = rules;
}
