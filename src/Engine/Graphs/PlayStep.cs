using Lumetra.Engine.Content;
using Lumetra.Engine.Timing;

namespace Lumetra.Engine.Graphs;

/// <summary>Plays a sound by name through the room's player.</summary>
internal sealed class PlayStep(SourceMark mark, string text, Action<string>? play, string sound) : GraphStep(mark, text)
{
    internal override Wait? Run(GraphRunner runner)
    {
        play?.Invoke(sound);
        return null;
    }
}
