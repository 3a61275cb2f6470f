/*
 * Lays out the intro comics inside a panel that the caller supplies and gets back. BuildComics
 * hands the picture, text, button and mark to the MonoPanelComics it adds, then gives it the
 * loaded story's steps.
 */
using Lumetra.Engine.Interface;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class GameScene
{
    public MonoPanelComics Comics { get; private set; } = null!;

    /// <summary>The intro comics: a framed picture, the line spoken under it, and the whole screen a tap to go on.</summary>
    private MonoPanel BuildComics(MonoPanel panel)
    {
        var t = panel.Transform;
        Comics = panel.GameObject.AddComponent<MonoPanelComics>();
        StoryKit.Picture(t, "Night", "interface/comics.svg#comics-backdrop", 0, 0, 1080, 1920);
        Comics.image = StoryKit.Picture(t, "Picture", "interface/comics.svg#comics-lanterns", 0, 300, 990, 1030);
        // Emptied at once, so the lanterns used to create it don't show before another picture is
        // set.
        Comics.image.Sprite = null;
        StoryKit.Picture(t, "Divider", StoryKit.Story + "diary-divider", 0, -250, 620, 50);
        Comics.textContent = StoryKit.Label(t, "Line", 52, UiKit.Cream, 0, -470, 920, 340);
        Comics.textColor = UiKit.Cream;
        Comics.textFadedColor = UiKit.Cream.WithAlpha(0.3f);
        var tap = UiKit.Paint(UiKit.Fill(t, "Tap"), Color.Clear);
        Comics.button = tap.GameObject.AddComponent<Button>();
        Comics.button.TargetGraphic = tap;
        Comics.nextMark = StoryKit.Picture(t, "Next", StoryKit.Story + "dialog-next", 440, -860, 60, 40).GameObject;
        // A new list, so adding or removing steps here leaves the story's own list alone; with no
        // story loaded, steps keeps its default.
        if (StoryLibrary.Default is { } story)
            Comics.steps = [.. story.comics];
        return panel;
    }
}
