using Lumetra.Engine.Scene;
using Ondrel.Source;
using SceneComponent = Lumetra.Engine.Scene.Component;

namespace KavrinGames.Lumetra2;

/// <summary>
/// The game scene's starter: when it wakes it registers the game's services in their order, enters the main menu
/// and schedules the loading screen's close, then starts the framework so that the scene's components set up.
/// </summary>
public sealed class StarterGameMain : SceneComponent
{
    /// <summary>Frames for which the loading screen stays up at start.</summary>
    public const int LoadingFrames = 30;

    public ProcessorLevels.DataProcessorLevels dataProcessorLevels = new();

    /// <summary>The settings-and-progress asset that the framework plugs at start.</summary>
    public DataGameMain data = new();

    protected override void OnCreated()
    {
        data.Plug();
        Setup();
        World.Framework.MarkInitialised();
        foreach (var serialized in World.FindAll<MonoCachedSerialized>())
            serialized.Launch();
        foreach (var root in World.Roots.ToArray())
            World.Framework.Launch(root);
    }

    /// <summary>The start-up sequence; run once, by the starter itself.</summary>
    public void Setup()
    {
        var framework = World.Framework;
        framework.Register(new ProcessorDebug());
        framework.Register(new ProcessorDeferredOperation());
        framework.Register(new ProcessorSoundPool());
        framework.Register(new ProcessorSaveLoad());
        framework.Register(new ProcessorGameSession());
        framework.Register(new ProcessorInventory());
        framework.Register(new ProcessorLevels()).data = dataProcessorLevels;
        framework.Register(new ProcessorADS());
        framework.Register(new ProcessorTweens());
        MonoUI.Default.CurState = MonoUI.State.MainMenu;
        ProcessorDeferredOperation.Default.Add(
            () => LoadingScreen.Default.ToggleLoadingScreen(false, static () => { }),
            true,
            LoadingFrames
        );
        Platform.TargetFrameRate = 60;
    }
}
