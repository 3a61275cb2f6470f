using Lumetra.Engine.Actors;
using Lumetra.Engine.Content;
using Lumetra.Engine.Hosting;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Timing;

namespace Lumetra.Engine.Graphs;

/// <summary>
/// Runs a room's graph from the room's root: it hears the scene events at once, and each rule's steps run as a
/// routine of this component, so that they die with the room.
/// </summary>
public sealed class GraphRunner : Component, ITick
{
    private readonly List<(GameObject Target, string Key, Action Handler)> listening = [];
    private readonly HashSet<GraphRule> spent = [];
    private readonly Dictionary<GraphRule, Routine> frameRuns = [];
    private readonly Dictionary<string, int> counts = [];
    private bool started;

    public Graph Graph { get; private set; } = Graph.Empty;

    /// <summary>Starts the graph: it listens from now on, and its start rules run before this returns.</summary>
    public void Run(Graph graph)
    {
        Stop();
        Graph = graph;
        started = true;
        Attach();
        foreach (var rule in graph.Rules)
        {
            if (rule.On == GraphEvent.Start)
                Fire(rule);
        }
    }

    /// <summary>Stops listening and ends every run of the graph's steps.</summary>
    public void Stop()
    {
        Detach();
        StopAllRoutines();
        started = false;
        spent.Clear();
        frameRuns.Clear();
        counts.Clear();
    }

    /// <summary>How many times a count step of that name has run.</summary>
    public int CountOf(string name) => counts.GetValueOrDefault(name);

    public void Tick(float delta)
    {
        foreach (var rule in Graph.Rules)
        {
            if (rule.On != GraphEvent.Frame)
                continue;
            if (frameRuns.TryGetValue(rule, out var run) && run.IsRunning)
                continue;
            if (Fire(rule) is { IsRunning: true } waiting)
                frameRuns[rule] = waiting;
        }
    }

    internal void AddCount(string name)
    {
        var n = counts[name] = CountOf(name) + 1;
        foreach (var rule in Graph.Rules)
        {
            if (rule.On == GraphEvent.Count && rule.Key == name && rule.Threshold == n)
                Fire(rule);
        }
    }

    /// <summary>Runs the rule's steps now, up to their first wait, unless it is spent or its condition fails.</summary>
    private Routine? Fire(GraphRule rule)
    {
        if (!IsActiveAndEnabled || (rule.Once && spent.Contains(rule)))
            return null;
        try
        {
            if (rule.Condition is { } condition && !condition.Holds())
                return null;
        }
        catch (Exception e)
        {
            Fail(rule.Mark, $"if: {rule.Condition}", e);
            return null;
        }
        if (rule.Once)
            spent.Add(rule);
        return StartRoutine(Steps(rule));
    }

    private IEnumerator<object?> Steps(GraphRule rule)
    {
        foreach (var step in rule.Steps)
        {
            Wait? wait;
            try
            {
                wait = step.Run(this);
            }
            catch (Exception e)
            {
                Fail(step.Mark, step.Text, e);
                yield break;
            }
            if (wait != null)
                yield return wait;
        }
    }

    private void Fail(SourceMark at, string what, Exception e) =>
        World.Log.Write(LogLevel.Error, $"{at}: {what}: {ContentErrors.Describe(e)}");

    private void Attach()
    {
        if (!started || listening.Count > 0 || !IsActiveAndEnabled)
            return;
        foreach (var rule in Graph.Rules)
        {
            if (rule is { On: GraphEvent.Scene, Target: { } target, Key: { } key })
            {
                Action handler = () => Fire(rule);
                World.Graphs.Listen(target, key, handler);
                listening.Add((target, key, handler));
            }
        }
        World.Ticks.Add(this);
    }

    private void Detach()
    {
        foreach (var (target, key, handler) in listening)
            World.Graphs.Unlisten(target, key, handler);
        listening.Clear();
        if (IsAttached)
            World.Ticks.Remove(this);
    }

    protected override void OnEnabled() => Attach();

    protected override void OnDisabled() => Detach();
}
