using Lumetra.Engine.Content;
using Lumetra.Engine.Timing;

namespace Lumetra.Engine.Graphs;

/// <summary>Pauses the rule's run for seconds of game time.</summary>
internal sealed class DelayStep(SourceMark mark, string text, float seconds) : GraphStep(mark, text)
{
    internal override Wait? Run(GraphRunner runner) => Wait.Seconds(seconds);
}
