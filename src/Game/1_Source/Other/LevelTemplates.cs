using Lumetra.Engine;
using Lumetra.Engine.Scene;

namespace KavrinGames.Lumetra2;

/// <summary>Where the host's level templates come from: the game asks for a tree by its path.</summary>
public interface ILevelTemplates
{
    /// <summary>Builds the template's tree under the parent, not yet awake, so that the loader can wake it.</summary>
    GameObject? Build(World world, string path, Transform parent);
}

/// <summary>The place where the host plugs its level templates in.</summary>
public static class LevelTemplates
{
    public static ILevelTemplates? Source { get; set; }
}
