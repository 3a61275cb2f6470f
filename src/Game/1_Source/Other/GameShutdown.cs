using System.Reflection;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>The one path that clears the game's singletons and static events, so that a process can run one game after another.</summary>
public static class GameShutdown
{
    /// <summary>Clears every static of the game; run after the world of the game has been disposed.</summary>
    public static void ClearStatics()
    {
        ClearSingletons();
        ProcessorSaveLoad.ResetStatics();
        DataGameMain.ResetStatics();
        MonoPanel.ResetStatics();
        MonoLevelController.ResetStatics();
        MonoLevelHint.ResetStatics();
        ProcessorADS.ResetStatics();
        ActorPopup.ResetStatics();
        LevelTemplates.Source = null;
        UiArt.Lookup = static _ => null;
        UiArt.Places = static _ => null;
        UiText.Width = static _ => null;
        Platform.TargetFrameRate = 60;
        Platform.UnloadUnusedAssets = static () => { };
    }

    // Every singleton stores itself in a static Default: clearing them by their one shape misses none.
    private static void ClearSingletons()
    {
        const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var type in typeof(GameShutdown).Assembly.GetTypes())
        {
            if (type.ContainsGenericParameters)
                continue;
            var property = type.GetProperty("Default", flags | BindingFlags.DeclaredOnly);
            if (property?.GetSetMethod(true) is { } setter && !property.PropertyType.IsValueType)
                setter.Invoke(null, [null]);
        }
    }
}
