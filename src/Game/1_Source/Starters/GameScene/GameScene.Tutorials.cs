using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class GameScene
{
    public const string TutorialFreeHintId = "5704ef2fa74f46b3915017c796e5e48f";
    public const string TutorialNoMoreLevelsId = "2b850d96582344f29e694244dca62bbb";

    public MonoTutorialFreeHint TutorialFreeHint { get; private set; } = null!;
    public MonoTutorialNoMoreLevelsForNow TutorialNoMoreLevels { get; private set; } = null!;

    /// <summary>The two tutorials, which speak through the text overlay; it shades the screen so that a tap anywhere closes them.</summary>
    private void BuildTutorials(MonoUI ui)
    {
        ui.panelText.fading = true;
        var holder = World.Build("Tutorials", ui.Transform);
        TutorialFreeHint = holder.AddComponent<MonoTutorialFreeHint>();
        TutorialFreeHint.guid = ComponentGUID.Parse(TutorialFreeHintId);
        TutorialNoMoreLevels = holder.AddComponent<MonoTutorialNoMoreLevelsForNow>();
        TutorialNoMoreLevels.guid = ComponentGUID.Parse(TutorialNoMoreLevelsId);
    }
}
