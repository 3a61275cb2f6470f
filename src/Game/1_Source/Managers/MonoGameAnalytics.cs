using Lumetra.Engine.Actors;

namespace KavrinGames.Lumetra2;

/// <summary>The analytics hooks: it hears the events an analytics service would report, and reports nothing.</summary>
public sealed class MonoGameAnalytics : CachedBehaviour
{
    public static MonoGameAnalytics Default { get; private set; } = null!;

    public MonoGameAnalytics() => Default = this;

    protected override void Setup()
    {
        MonoLevelHint.OnHintUsed += HandleHintUsed;
        MonoLevelController.OnLevelResolved += HandleLevelResolved;
        DataGameMain.OnTotalCrystalsAmountChanged += HandleBalanceChanged;
    }

    /// <summary>The host calls this when the game is paused or resumed.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused)
            HandleLevelFailed();
    }

    /// <summary>The host calls this when the game quits.</summary>
    public void OnApplicationQuit() => HandleLevelFailed();

    private void HandleHintUsed(MonoLevelHint hint) { }

    private void HandleLevelResolved(MonoLevelController level, bool firstTime) { }

    private void HandleBalanceChanged() { }

    private void HandleLevelFailed()
    {
        if (ProcessorLevels.Default?.CurLevel is { } level)
            _ = level.IsResolved;
    }
}
