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
}
