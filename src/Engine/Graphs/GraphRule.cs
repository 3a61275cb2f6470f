using Lumetra.Engine.Content;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Graphs;

/// <summary>What a graph rule waits for.</summary>
public enum GraphEvent
{
    /// <summary>The graph's start.</summary>
    Start,

    /// <summary>Every frame, while no earlier run of the rule is still waiting.</summary>
    Frame,

    /// <summary>A scene event raised on an object.</summary>
    Scene,

    /// <summary>A count reaching a number.</summary>
    Count,
}

/// <summary>One rule of a graph: an event, optionally once or under a condition, then steps run in order.</summary>
public sealed class GraphRule
{
    internal GraphRule(SourceMark mark, GraphEvent on, IReadOnlyList<GraphStep> steps)
    {
        Mark = mark;
        On = on;
        Steps = steps;
    }

    public SourceMark Mark { get; }
    public GraphEvent On { get; }

    /// <summary>The object that raises the scene event.</summary>
    public GameObject? Target { get; init; }

    /// <summary>The scene event's key, or the name of the count.</summary>
    public string? Key { get; init; }

    /// <summary>The number that the count must reach.</summary>
    public int Threshold { get; init; }

    public bool Once { get; init; }
    public IReadOnlyList<GraphStep> Steps { get; }

    internal GraphCondition? Condition { get; init; }

    public bool HasCondition => Condition != null;

    public override string ToString() =>
        On switch
        {
            GraphEvent.Scene => $"on {Target?.Name}.{Key}",
            GraphEvent.Count => $"on count {Key} {Threshold}",
            _ => $"on {On.ToString().ToLowerInvariant()}",
        };
}
