using Lumetra.Engine.Content;
using Lumetra.Engine.Timing;

namespace Lumetra.Engine.Graphs;

/// <summary>Adds one to a named count; the rules waiting for that number run at once.</summary>
internal sealed class CountStep(SourceMark mark, string text, string name) : GraphStep(mark, text)
{
    public string Name { get; } = name;

    internal override Wait? Run(GraphRunner runner)
    {
        runner.AddCount(Name);
        return null;
    }
}
