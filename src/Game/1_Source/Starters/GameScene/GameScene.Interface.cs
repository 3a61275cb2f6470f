/*
 * Builds the game's interface as one tree: a root object with a Canvas and a MonoUI, and
 * full-screen panels under it. Panel makes an empty panel, a Build method usually fills it, and
 * the result goes into a MonoUI field, through which handlers find it later. The steps after the
 * panels depend on that order, since BuildOverlays reads the shadow, text and popup panels back
 * from those fields.
 */
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class GameScene
{
    private GameObject BuildInterface(DataGameMain data)
    {
        var root = World.Build("Interface", rect: true);
        root.Tag = RotationFitter.RootCanvasTag;
        var canvas = root.AddComponent<Canvas>();
        var ui = root.AddComponent<MonoUI>();
        // The panel fields are still unset here and fill one by one below, so a builder that needs
        // another panel must look it up when it is used, not while building.
        UI = ui;
        ui.mainCanvas = canvas;
        var t = root.Transform;

        ui.panelMap = BuildMap(Panel(t, "Map", fading: false, UiKit.Night), data);
        ui.panelMainMenu = BuildMainMenu(Panel(t, "Main Menu", fading: false, null), data);
        ui.panelLevelsMenu = BuildLevelsMenu(Panel(t, "Levels Menu", fading: true, null));
        ui.panelUpper = BuildUpperBar(Panel(t, "Upper Bar", fading: false, null));
        BuildHintControls(ui.panelUpper);
        ui.panelInventory = BuildInventory(Panel(t, "Inventory", fading: false, null));
        ui.panelPopup = Panel(t, "Popup", fading: false, null);
        ui.panelDiary = BuildDiary(Panel(t, "Diary", fading: true, null));
        ui.panelDialog = BuildDialog(Panel(t, "Dialog", fading: true, null));
        ui.panelCrystals = BuildCrystalsPanel(Panel(t, "Crystals", fading: true, null));
        ui.panelComics = BuildComics(Panel(t, "Comics", fading: true, UiKit.Night));
        ui.panelText = Panel(t, "Text", fading: false, null);
        ui.panelPauseMenu = BuildPauseMenuPanel(Panel(t, "Pause Menu", fading: true, null));
        ui.panelLevelComplete = BuildLevelCompletePanel(Panel(t, "Level Complete", fading: true, null));
        ui.panelLevelFailed = BuildLevelFailedPanel(Panel(t, "Level Failed", fading: true, null));
        ui.panelSettings = BuildSettings(Panel(t, "Settings", fading: true, null));
        ui.panelPrivacyPolicy = BuildPrivacy(Panel(t, "Privacy Policy", fading: true, null), data);
        ui.panelRate = BuildRate(Panel(t, "Rate", fading: true, null));
        // This panel needs a colour: BuildOverlays fetches the Image that painting puts on it, and
        // a null background would leave none to find.
        ui.panelShadow = Panel(t, "Shadow", fading: false, Color.Black.WithAlpha(0.6f));
        ui.panelLoading = BuildLoading(Panel(t, "Loading", fading: false, UiKit.Night));
        ui.panelPauseMenu.closeOnShadowClick = true;
        // Until the diary has its own close button, a tap beside it closes it.
        ui.panelDiary.closeOnShadowClick = true;
        BuildHintEffects(data);
        BuildOverlays(ui);
        BuildTutorials(ui);
        return root;
    }

    /// <summary>A full-screen panel with its group, its animator and its default clips; closed at set-up.</summary>
    private static MonoPanel Panel(Transform ui, string name, bool fading, Color? background)
    {
        var rect = UiKit.Fill(ui, name);
        var obj = rect.GameObject;
        obj.AddComponent<CanvasGroup>();
        var animator = obj.AddComponent<Animator>();
        PanelClips.AddDefaults(animator);
        // A null background skips the painting, so the panel then gets no Image of its own.
        if (background is { } color)
            UiKit.Paint(rect, color);
        var panel = obj.AddComponent<MonoPanel>();
        panel.animator = animator;
        panel.fading = fading;
        return panel;
    }

    /// <summary>A cream card in the middle of a panel, with a title.</summary>
    private static RectTransform Card(MonoPanel panel, string title, float height)
    {
        var card = UiKit.Box(panel.Transform, "Card", 0, 0, 820, height);
        UiKit.Paint(card, UiKit.Gold);
        // The face is 28 smaller than the card both ways, which leaves a gold rim of 14 on every
        // side.
        UiKit.Paint(UiKit.Box(card, "Face", 0, 0, 792, height - 28), UiKit.Cream, takesHits: false);
        // The title's middle stays 110 below the card's top edge: a height of 900 gives y = 450 -
        // 110 = 340.
        var text = UiKit.Label(card, "Title", title, 72, UiKit.Ink, 0, height / 2 - 110, 760, 120);
        text.Font = "display";
        return card;
    }
}
