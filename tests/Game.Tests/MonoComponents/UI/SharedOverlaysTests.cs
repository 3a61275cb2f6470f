/*
 * Exercises the overlays that several screens share: the shadow behind panels, the text panel, the
 * popup's close button and the scaler. The overlay tests start a whole game, open something, tap
 * or wait, then ask the rig what is shown. The waits after each tap or opening give the panels
 * time to change before the next check. The scaler tests need no game: they build a small world
 * through Scaler and call UpdateView by hand.
 */
using System.Numerics;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Scene;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.MonoComponents.UI;

public class SharedOverlaysTests
{
    /// <summary>A tap on the shadow, away from the pause menu's card.</summary>
    private static GameRig TapShadow(GameRig game) => game.TapScreen(new Vector2(540, 1800)).Seconds(0.5f);

    [Fact]
    public void A_tap_on_the_shadow_closes_the_pause_menu_and_every_listener_hears_it()
    {
        using var game = GameRig.Start().EnterFirstLevel();
        // The count proves that closing the menu does not swallow the click, and that one tap is
        // heard once rather than twice.
        var heard = 0;
        MonoPanelShadow.Default.button.OnClick.AddListener(() => heard++);
        game.Tap(game.Scene.PauseButton).Seconds(0.5f);

        TapShadow(game);

        Assert.False(game.Shows(game.UI.panelPauseMenu));
        Assert.False(game.Shows(game.UI.panelShadow));
        Assert.Equal(1, heard);
    }

    [Fact]
    public void The_diary_opened_from_the_strip_closes_with_a_tap_beside_it()
    {
        using var game = GameRig.Start().EnterFirstLevel();
        game.Tap(MonoInventoryPanel.Default.buttonDiary).Seconds(0.5f);
        Assert.True(game.Shows(game.UI.panelDiary));

        TapShadow(game);

        Assert.False(game.Shows(game.UI.panelDiary));
        // A hidden panel could still catch taps, so the hit test checks that the diary button is
        // again the topmost thing at its own place.
        Assert.Equal(
            MonoInventoryPanel.Default.buttonDiary.GameObject,
            game.HitAt(MonoInventoryPanel.Default.buttonDiary)
        );
    }

    [Fact]
    public void A_tap_on_the_shadow_leaves_open_a_shaded_panel_that_does_not_close_so()
    {
        using var game = GameRig.Start().EnterFirstLevel();
        // The click itself still reaches its listeners here; what differs from the pause menu is
        // that the crystals panel does not answer it by closing.
        var heard = 0;
        MonoPanelShadow.Default.button.OnClick.AddListener(() => heard++);
        game.UI.panelCrystals.OpenPanel();
        game.Seconds(0.5f);

        TapShadow(game);

        Assert.True(game.Shows(game.UI.panelCrystals));
        Assert.Equal(1, heard);
        Assert.Equal(0.6f, MonoPanelShadow.Default.originAlpha, 3);
    }

    [Theory]
    [InlineData(MonoPanelText.Position.Top, 1f)]
    [InlineData(MonoPanelText.Position.Center, 0.5f)]
    [InlineData(MonoPanelText.Position.Bottom, 0f)]
    public void A_shown_text_is_anchored_where_asked_and_keeps_its_size(MonoPanelText.Position at, float y)
    {
        using var game = GameRig.Start();
        var rect = MonoPanelText.Default.textRect;
        var size = rect.Size;
        // The rectangle is moved off its anchor first, so that the zero position expected below
        // can only come from ShowText.
        rect.AnchoredPosition = new Vector2(30, 40);

        MonoPanelText.Default.ShowText("Tap the lamp", at);
        game.Frames(2);

        Assert.True(game.Shows(game.UI.panelText));
        Assert.Equal("Tap the lamp", MonoPanelText.Default.text.Value);
        // Pivot and both anchors share one point, with y running from 0 at the bottom to 1 at the
        // top. Equal anchors mean the rectangle does not stretch with its parent, which is how the
        // size stays as it was.
        Assert.Equal(
            (new Vector2(0.5f, y), new Vector2(0.5f, y), new Vector2(0.5f, y)),
            (rect.Pivot, rect.AnchorMin, rect.AnchorMax)
        );
        Assert.Equal((Vector2.Zero, size), (rect.AnchoredPosition, rect.Size));
    }

    [Fact]
    public void The_close_button_closes_the_popup_panel_even_with_no_close_up_open()
    {
        using var game = GameRig.Start().EnterFirstLevel();
        // The popup panel is opened directly, with no close-up inside it, so the button must cope
        // with having nothing else to close. The empty error log shows that it does so quietly.
        game.UI.panelPopup.OpenPanel();
        game.Seconds(0.2f);

        game.Tap(game.Scene.ClosePopupButton).Seconds(0.2f);

        Assert.False(game.Shows(game.UI.panelPopup));
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>
    /// The factor is 1 + (ratio - 1) * weight, where the ratio is the reference's side over 1080
    /// for width or 1920 for height. A width of 2160 gives ratio 2, and weight 0.5 makes that 1.5.
    /// The row with weight 3 still gives 2, so the weight is held to at most 1; weight 0 gives 1
    /// whatever the ratio.
    /// </summary>
    [Theory]
    [InlineData(MonoScalerUI.ResizeTo.targetWidth, 2160f, 1920f, 0.5f, 1.5f)]
    [InlineData(MonoScalerUI.ResizeTo.targetWidth, 1080f, 3840f, 0.5f, 1f)]
    [InlineData(MonoScalerUI.ResizeTo.targetHeigth, 1080f, 960f, 1f, 0.5f)]
    [InlineData(MonoScalerUI.ResizeTo.targetHeigth, 1080f, 3840f, 3f, 2f)]
    [InlineData(MonoScalerUI.ResizeTo.targetWidth, 2160f, 1920f, 0f, 1f)]
    public void A_locked_scaler_scales_by_the_weighted_ratio_of_its_reference_to_the_design(
        MonoScalerUI.ResizeTo to,
        float width,
        float height,
        float weight,
        float factor
    )
    {
        using var world = Worlds.WithDeferred();
        world.Framework.MarkInitialised();
        var (scaler, element) = Scaler(world, width, height);
        scaler.resizeTo = to;
        scaler.weight = weight;

        scaler.UpdateView();
        // The scale starts from the stored original (2, 3), not from the element's present scale,
        // and its Z is 0 because the original is given as two numbers. The size is put back to the
        // stored one as well.
        Assert.Equal(new Vector3(2 * factor, 3 * factor, 0), element.LocalScale);
        Assert.Equal(new Vector2(100, 50), element.SizeDelta);

        // Changing the mode on the same scaler shows that the factor moves to the size and the
        // scale returns to its original, so that the two never multiply together.
        scaler.resizeMode = MonoScalerUI.ResizeMode.rectSize;
        scaler.UpdateView();
        Assert.Equal(new Vector3(2, 3, 0), element.LocalScale);
        Assert.Equal(new Vector2(100, 50) * factor, element.SizeDelta);
    }

    [Fact]
    public void A_scaler_that_is_not_locked_leaves_its_element_alone()
    {
        using var world = Worlds.WithDeferred();
        world.Framework.MarkInitialised();
        var (scaler, element) = Scaler(world, 2160, 3840);
        scaler.locked = false;

        scaler.UpdateView();

        Assert.Equal((Vector3.One, new Vector2(7, 7)), (element.LocalScale, element.SizeDelta));
    }

    /// <summary>
    /// Builds a reference of the given size with the element as its child, and a locked scaler on
    /// an object of its own. The element's 7 by 7 size and scale of one differ from the stored
    /// originals, so a test can tell an element that was written to from one left alone.
    /// </summary>
    private static (MonoScalerUI, RectTransform) Scaler(Lumetra.Engine.World world, float width, float height)
    {
        var reference = (RectTransform)world.CreateObject("Reference", rect: true).Transform;
        reference.SizeDelta = new Vector2(width, height);
        var element = (RectTransform)world.CreateObject("Element", reference, rect: true).Transform;
        element.SizeDelta = new Vector2(7, 7);
        var obj = world.Build("Scaler");
        var scaler = obj.AddComponent<MonoScalerUI>();
        (scaler.needToScale, scaler.scaleFrom, scaler.locked) = (element, reference, true);
        (scaler.originLocalScale, scaler.originSizeDelta) = (new Vector2(2, 3), new Vector2(100, 50));
        return (scaler, element);
    }
}
