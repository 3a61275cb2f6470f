namespace Lumetra.Engine.Content;

/// <summary>Things that content names by a word rather than writes out: sounds, tracks, pictures.</summary>
public interface INamedAssets
{
    /// <summary>Whether values of the type are named assets.</summary>
    bool Handles(Type type);

    /// <summary>The asset of the type with that name, or null when there is none.</summary>
    object? Find(Type type, string name);

    /// <summary>Every name of the type, for suggestions.</summary>
    IEnumerable<string> Names(Type type);
}
