using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;

namespace KavrinGames.Lumetra2;

/// <summary>The level-failed panel: its one button starts the level again.</summary>
public sealed class MonoPanelLevelFailed : CachedBehaviour
{
    public Button buttonRestart = null!;

    protected override void Setup() =>
        buttonRestart.OnClick.AddListener(() =>
        {
            var ui = MonoUI.Default;
            ui.panelLevelFailed.ClosePanel();
            ui.RestartGame();
        });
}
