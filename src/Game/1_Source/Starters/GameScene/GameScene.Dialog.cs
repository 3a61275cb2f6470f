using System.Numerics;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class GameScene
{
    public MonoPanelDialog Dialog { get; private set; } = null!;

    /// <summary>
    /// The character dialog over the whole screen. Nothing in it takes a tap: every tap falls to the shadow under it,
    /// which moves the dialog on.
    /// </summary>
    private MonoPanel BuildDialog(MonoPanel panel)
    {
        var t = panel.Transform;
        Dialog = panel.GameObject.AddComponent<MonoPanelDialog>();
        Dialog.panel = panel;
        Dialog.imageBG = UiKit.Paint(UiKit.Fill(t, "Background"), Color.Clear, takesHits: false);
        Dialog.imageBG.PreserveAspect = true;
        Dialog.leftDialogUnit = Unit(t, "Left Speaker", left: true, Dialog);
        Dialog.rightDialogUnit = Unit(t, "Right Speaker", left: false, Dialog);

        var area = StoryKit.InnerPanel(t, "Text Area", 40, 0, 900, 330);
        StoryKit.Anchor((RectTransform)area.Transform, new(0.5f, 0), new(0.5f, 0.5f), new(40, 290));
        Dialog.panelTextArea = area;
        StoryKit.Picture(area.Transform, "Frame", StoryKit.Story + "dialog-frame", 0, 0, 990, 420);
        Dialog.textContent = StoryKit.Label(area.Transform, "Line", 46, StoryKit.Ink, 0, 4, 780, 230);
        Dialog.nextMark = StoryKit
            .Picture(area.Transform, "Next", StoryKit.Story + "dialog-next", 380, -118, 60, 40)
            .GameObject;
        return panel;
    }

    /// <summary>A speaker's place at a bottom corner, hidden past its edge: the picture stands on the text area.</summary>
    private static MonoDialogUnit Unit(Transform parent, string name, bool left, MonoPanelDialog dialog)
    {
        var rect = UiKit.Box(parent, name, 0, 0, 700, 900);
        var side = left ? 0f : 1f;
        var hidden = left ? -dialog.hideOffset : dialog.hideOffset;
        StoryKit.Anchor(rect, new(side, 0), new(0.5f, 0), new(hidden, 380));
        var unit = rect.GameObject.AddComponent<MonoDialogUnit>();
        unit.rectTransform = rect;
        unit.imageCharacter = StoryKit.Picture(rect, "Picture", "", 0, 0, 600, 860);
        StoryKit.Anchor(unit.imageCharacter.Rect, new(0.5f, 0), new(0.5f, 0), Vector2.Zero);
        // Both speakers face the middle: the art faces right.
        if (!left)
            unit.imageCharacter.Transform.LocalScale = new Vector3(-1, 1, 1);
        var plate = StoryKit.Picture(rect, "Name Plate", StoryKit.Story + "dialog-plate", left ? -60 : 60, 0, 352, 108);
        StoryKit.Anchor(plate.Rect, new(0.5f, 0), new(0.5f, 0.5f), new(left ? -60 : 60, 178));
        unit.textCharacterName = StoryKit.Label(plate.Transform, "Name", 50, StoryKit.Glow, 0, 2, 300, 80);
        unit.textCharacterName.Font = "display";
        return unit;
    }
}
