using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>The root of the interface: a field for every panel, the main canvas, and the interface states that open and close them.</summary>
public sealed class MonoUI : CachedBehaviour
{
    public enum State
    {
        None = 0,
        MainMenu = 1,
        Play = 2,
    }

    public static MonoUI Default { get; private set; } = null!;

    public MonoPanel panelLevelsMenu = null!;
    public MonoPanel panelPopup = null!;
    public MonoPanel panelUpper = null!;
    public MonoPanel panelInventory = null!;
    public MonoPanel panelLevelFailed = null!;
    public MonoPanel panelPauseMenu = null!;
    public MonoPanel panelDiary = null!;
    public MonoPanel panelShadow = null!;
    public MonoPanel panelLevelComplete = null!;
    public MonoPanel panelMap = null!;
    public MonoPanel panelSettings = null!;
    public MonoPanel panelMainMenu = null!;
    public MonoPanel panelDialog = null!;
    public MonoPanel panelCrystals = null!;
    public MonoPanel panelComics = null!;
    public MonoPanel panelPrivacyPolicy = null!;
    public MonoPanel panelText = null!;
    public MonoPanel panelLoading = null!;
    public MonoPanel panelRate = null!;
    public Canvas mainCanvas = null!;

    public int curState;
    public readonly Dictionary<int, StateDefault> statesMap = [];

    public MonoUI()
    {
        Default = this;
        Functions.AddState(statesMap, (int)State.None, static () => { }, static _ => { });
        Functions.AddState(statesMap, (int)State.MainMenu, StartMainMenu, _ => EndMainMenu());
        Functions.AddState(statesMap, (int)State.Play, StartPlay, _ => EndPlay());
    }

    // The popup panel, with its close button, is open exactly while a close-up is.
    protected override void Setup()
    {
        ActorPopup.OnPopupShowGlobal += _ => panelPopup.OpenPanel();
        ActorPopup.OnPopupHideGlobal += _ => panelPopup.ClosePanel();
    }

    public State CurState
    {
        get => (State)curState;
        set => StateDefault.Transition<State>(statesMap, ref curState, (int)value, this);
    }

    private void StartMainMenu()
    {
        var data = DataGameMain.Default;
        panelMap.OpenPanel();
        panelMainMenu.OpenPanel();
        // Opened after the menu screens, so that the consent is not drawn under them.
        if (!data.PrivacyPolicyAgreed)
            panelPrivacyPolicy.OpenPanel();
        ProcessorGameSession.Default.SetBackGroundMusic(data.audioBGMOnMainMenu);
        panelUpper.ClosePanel();
        panelPopup.ClosePanel();
        panelDiary.ClosePanel();
        panelInventory.ClosePanel();
        panelPauseMenu.ClosePanel();
        panelLevelFailed.ClosePanel();
    }

    private void EndMainMenu()
    {
        panelMap.ClosePanel();
        panelMainMenu.ClosePanel();
        panelLevelsMenu.ClosePanel();
        panelComics.ClosePanel();
    }

    private void StartPlay()
    {
        panelInventory.OpenPanel();
        panelUpper.OpenPanel();
    }

    private void EndPlay()
    {
        panelUpper.ClosePanel();
        panelPauseMenu.ClosePanel();
        panelDialog.ClosePanel();
        panelCrystals.ClosePanel();
    }

    /// <summary>Draws the object above the shadow with a nested canvas of its own, or takes that canvas away.</summary>
    public void SetHighlightUIElement(GameObject obj, bool on)
    {
        if (on)
        {
            var canvas = obj.GetComponent<Canvas>() ?? obj.AddComponent<Canvas>();
            canvas.OverrideSorting = true;
            canvas.SortingOrder = 1;
        }
        else
            obj.GetComponent<Canvas>()?.Destroy();
    }

    /// <summary>Starts the level loaded now again; with no level loaded, nothing happens.</summary>
    public void RestartGame()
    {
        if (ProcessorLevels.Default?.CurLevel is { } level)
            ProcessorGameSession.Default.StartLevel(level);
    }

    public void OpenMainMenu() => ProcessorGameSession.Default.OpenMainMenu();

    /// <summary>Kept for buttons that content binds; it does nothing.</summary>
    public void ReturnToMainMenu() { }
}
