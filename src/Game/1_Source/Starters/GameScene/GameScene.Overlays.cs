using Lumetra.Engine.Interface;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class GameScene
{
    public Button ClosePopupButton { get; private set; } = null!;
    public MonoPanelShadow Shadow { get; private set; } = null!;
    public MonoPanelText TextOverlay { get; private set; } = null!;

    /// <summary>The shared overlays: the shadow's tap, the tutorials' text, and the close-up's close button.</summary>
    private void BuildOverlays(MonoUI ui)
    {
        var shadow = ui.panelShadow.GameObject;
        Shadow = shadow.AddComponent<MonoPanelShadow>();
        Shadow.imageShadow = shadow.GetComponent<Image>()!;
        Shadow.button = shadow.AddComponent<Button>();
        Shadow.button.TargetGraphic = Shadow.imageShadow;
        // The shadow is a tap anywhere: it must not flicker under the finger.
        Shadow.button.PressedTint = Color.White;

        var text = UiKit.Label(ui.panelText.Transform, "Text", "", 60, UiKit.Cream, 0, 0, 900, 420);
        TextOverlay = ui.panelText.GameObject.AddComponent<MonoPanelText>();
        TextOverlay.text = text;

        // At the top right of a close-up's frame, 920 × 1220 about the middle of the screen.
        ClosePopupButton = ArtButton(ui.panelPopup.Transform, "Close Popup", "close", 444, 594, UiKit.Ember);
        var close = ui.panelPopup.GameObject.AddComponent<MonoButtonClosePopup>();
        close.buttonClose = ClosePopupButton;
    }
}
