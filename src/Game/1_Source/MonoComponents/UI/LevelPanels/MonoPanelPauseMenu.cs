using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;

namespace KavrinGames.Lumetra2;

/// <summary>The pause menu: the level's caption, and continue, restart, main menu and close.</summary>
public sealed class MonoPanelPauseMenu : CachedBehaviour, ITextSamples
{
    public static MonoPanelPauseMenu Default { get; private set; } = null!;

    /// <summary>The current level's label, written by the level loader on every load.</summary>
    public Text textCurLevel = null!;
    public Button buttonCountinue = null!;
    public Button buttonRestart = null!;
    public Button buttonMainMenu = null!;
    public Button buttonClose = null!;

    public MonoPanelPauseMenu() => Default = this;

    /// <summary>The caption with the widest number of a level.</summary>
    public IEnumerable<TextSample> Samples => [new(textCurLevel, "Level", " 80")];

    protected override void Setup()
    {
        var ui = MonoUI.Default;
        buttonCountinue.OnClick.AddListener(() => ui.panelPauseMenu.ClosePanel());
        buttonRestart.OnClick.AddListener(() =>
        {
            ui.RestartGame();
            ui.panelPauseMenu.ClosePanel();
        });
        buttonMainMenu.OnClick.AddListener(ui.OpenMainMenu);
        buttonClose.OnClick.AddListener(() => ui.panelPauseMenu.ClosePanel());
    }
}
