using System.Reflection;
using Lumetra.Engine.Content;
using Lumetra.Engine.Timing;

namespace Lumetra.Engine.Graphs;

/// <summary>Calls a method with the arguments read from the file at load.</summary>
internal sealed class CallStep(SourceMark mark, string text, BoundMember member, MethodInfo method, object?[] arguments)
    : GraphStep(mark, text)
{
    internal override Wait? Run(GraphRunner runner)
    {
        method.Invoke(member.Holder(), arguments);
        return null;
    }
}
