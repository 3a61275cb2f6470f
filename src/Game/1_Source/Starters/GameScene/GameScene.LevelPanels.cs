/*
 * Holds the scene's handles to the buttons of the level panels, null until the builders of those
 * panels assign them, and draws the shade along the top of the screen for the upper bar.
 */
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
        PanelArt.Stretched(panel.Transform, "top-shade", 0, 850, 1080, 220);
        return panel;
    }
}
