using Lumetra.Engine.Interface;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class GameScene
{
    public Button PauseButton { get; private set; } = null!;
    public Button ContinueButton { get; private set; } = null!;
    public Button PauseRestartButton { get; private set; } = null!;
    public Button MainMenuButton { get; private set; } = null!;
    public Button NextButton { get; private set; } = null!;
    public Button RestartButton { get; private set; } = null!;

    private MonoPanel BuildUpperBar(MonoPanel panel)
    {
        var bar = UiKit.Box(panel.Transform, "Bar", 0, 875, 1080, 170);
        UiKit.Paint(bar, UiKit.Night.WithAlpha(0.85f), takesHits: false);
        return panel;
    }

    private MonoPanel BuildPause(MonoPanel panel)
    {
        var card = Card(panel, Terms.Translate("Pause"), 900);
        var ui = () => MonoUI.Default;
        ContinueButton = UiKit.Button(
            card,
            "Continue",
            Terms.Translate("Continue"),
            UiKit.Teal,
            () => ui().panelPauseMenu.ClosePanel(),
            0,
            120
        );
        PauseRestartButton = UiKit.Button(
            card,
            "Restart",
            Terms.Translate("Restart"),
            UiKit.Teal,
            () =>
            {
                ui().RestartGame();
                ui().panelPauseMenu.ClosePanel();
            },
            0,
            -70
        );
        MainMenuButton = UiKit.Button(
            card,
            "Main Menu",
            Terms.Translate("MainMenu"),
            UiKit.Ember,
            () => ui().OpenMainMenu(),
            0,
            -260
        );
        return panel;
    }

    private MonoPanel BuildLevelComplete(MonoPanel panel)
    {
        var card = Card(panel, Terms.Translate("LevelComplete"), 640);
        NextButton = UiKit.Button(
            card,
            "Next",
            Terms.Translate("Next"),
            UiKit.Ember,
            () =>
            {
                panel.ClosePanel();
                ProcessorGameSession.Default.StartNextLevel();
            },
            0,
            -140
        );
        return panel;
    }

    private MonoPanel BuildLevelFailed(MonoPanel panel)
    {
        var card = Card(panel, Terms.Translate("LevelFailed"), 640);
        RestartButton = UiKit.Button(
            card,
            "Restart",
            Terms.Translate("Restart"),
            UiKit.Ember,
            () =>
            {
                MonoUI.Default.panelLevelFailed.ClosePanel();
                MonoUI.Default.RestartGame();
            },
            0,
            -140
        );
        return panel;
    }
}
