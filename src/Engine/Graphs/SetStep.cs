using Lumetra.Engine.Content;
using Lumetra.Engine.Timing;

namespace Lumetra.Engine.Graphs;

/// <summary>Writes a value, read from the file at load, into a field or property.</summary>
internal sealed class SetStep(SourceMark mark, string text, BoundMember member, object? value) : GraphStep(mark, text)
{
    internal override Wait? Run(GraphRunner runner)
    {
        member.Write(value);
        return null;
    }
}
