using Lumetra.Engine.Visuals;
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
        // The tutorials speak from a card of paper in the middle of the screen, in ink.
        var card = StoryKit.Picture(ui.panelText.Transform, "Card", StoryKit.Story + "dialog-frame", 0, 0, 990, 420);
        card.DrawMode = SpriteDrawMode.Sliced;
        card.Rect.SizeDelta = new System.Numerics.Vector2(1000, 560);
        card.Transform.SetAsFirstSibling();
        TextOverlay.text.Color = StoryKit.Ink;
        TextOverlay.text.FontSize = 54;
        TextOverlay.text.Rect.SizeDelta = new System.Numerics.Vector2(780, 400);
        var holder = World.Build("Tutorials", ui.Transform);
        TutorialFreeHint = holder.AddComponent<MonoTutorialFreeHint>();
        TutorialFreeHint.guid = ComponentGUID.Parse(TutorialFreeHintId);
        TutorialNoMoreLevels = holder.AddComponent<MonoTutorialNoMoreLevelsForNow>();
        TutorialNoMoreLevels.guid = ComponentGUID.Parse(TutorialNoMoreLevelsId);
    }
}
