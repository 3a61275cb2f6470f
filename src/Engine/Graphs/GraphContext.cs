using Lumetra.Engine.Content;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Graphs;

/// <summary>What a graph is bound against: the room's objects, its root (named "level"), and how to play a sound.</summary>
public sealed record GraphContext(IObjectResolver Objects, GameObject Level)
{
    /// <summary>Plays a sound by name for a "play" step.</summary>
    public Action<string>? Play { get; init; }

    /// <summary>The sounds, tracks and pictures that steps may name by a word.</summary>
    public INamedAssets? Assets { get; init; }

    /// <summary>The sounds that may be played; when given, any other name is a mistake.</summary>
    public IReadOnlyCollection<string>? Sounds { get; init; }

    /// <summary>The keys of the scene events that may be heard; when given, any other is a mistake.</summary>
    public IReadOnlyCollection<string>? EventKeys { get; init; }
}
