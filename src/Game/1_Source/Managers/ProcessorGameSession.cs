using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>
/// Moves the player between the main menu and the levels, paces the interstitial adverts between level loads, and
/// owns the background music; one move at a time.
/// </summary>
public sealed partial class ProcessorGameSession
{
    /// <summary>Counted loads after which the next load shows an interstitial.</summary>
    public const int LoadsPerAdvert = 3;

    /// <summary>Loads of levels at list positions up to this one are never counted.</summary>
    public const int LastUncountedIndex = 3;

    public static ProcessorGameSession Default { get; private set; } = null!;

    public int levelsOpenedCount;
    private bool underWay;

    public ProcessorGameSession()
    {
        Default = this;
        ProcessorADS.OnRewardedVideoViewed += HandleRewardedVideoViewed;
    }

    /// <summary>Whether a start, a next level or a return to the menu is under way; requests meanwhile do nothing.</summary>
    public bool IsBusy => underWay;

    public void StartLevel(DataGameMain.Level level)
    {
        if (!Begin())
            return;
        if (!StartsWithComics(level))
            BeginLevel(level);
    }

    public void StartNextLevel()
    {
        if (Begin())
            Platform.World.Routines.StartDetached(NextLevel());
    }

    public void OpenMainMenu()
    {
        if (Begin())
            BeginMainMenu();
    }

    public void HandleRewardedVideoViewed() => levelsOpenedCount = 0;

    private bool Begin()
    {
        if (underWay)
            return false;
        underWay = true;
        return true;
    }

    private IEnumerator<object?> NextLevel()
    {
        yield return BridgeDialog();
        if (!underWay)
            yield break;
        var levels = DataGameMain.Default.levels;
        var next = (ProcessorLevels.Default.CurLevel?.Index ?? -1) + 1;
        if (next < 0 || next >= levels.Count)
            BeginMainMenu();
        else if (!StartsWithComics(levels[next]))
            BeginLevel(levels[next]);
        yield break;
    }

    private void BeginLevel(DataGameMain.Level level) =>
        LoadingScreen.Default.ToggleLoadingScreen(
            true,
            () => Load(level, () => HandleLevelLoaded(level), HandleLevelFailed)
        );

    private void BeginMainMenu()
    {
        SetBackGroundMusic(null);
        LoadingScreen.Default.ToggleLoadingScreen(true, () => Load(null, FinishMainMenu, FinishMainMenu));
    }

    private void Load(DataGameMain.Level? level, Action onComplete, Action onFailed)
    {
        if (!ProcessorLevels.Default.LoadLevel(level, onComplete, onFailed))
            underWay = false;
    }

    private void HandleLevelLoaded(DataGameMain.Level level)
    {
        if (levelsOpenedCount < LoadsPerAdvert)
        {
            if (level.Index > LastUncountedIndex)
                levelsOpenedCount++;
            FinishLevel();
            return;
        }
        levelsOpenedCount = 0;
        if (ProcessorADS.Default?.ShowInterstitial(FinishLevel) != true)
            FinishLevel();
    }

    private void HandleLevelFailed()
    {
        // The level is gone; the player is taken back to the menu rather than left under the loading screen.
        SetBackGroundMusic(null);
        Load(null, FinishMainMenu, FinishMainMenu);
    }

    private void FinishLevel()
    {
        LoadingScreen.Default.ToggleLoadingScreen(false, null);
        MonoUI.Default.CurState = MonoUI.State.Play;
        underWay = false;
    }

    private void FinishMainMenu()
    {
        LoadingScreen.Default.ToggleLoadingScreen(false, null);
        var ui = MonoUI.Default;
        if (ui.CurState == MonoUI.State.MainMenu)
            SetBackGroundMusic(DataGameMain.Default.audioBGMOnMainMenu);
        else
            ui.CurState = MonoUI.State.MainMenu;
        underWay = false;
    }

    public override string ToString() => "KavrinGames.Lumetra2.ProcessorGameSession";
}
