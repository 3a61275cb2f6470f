/*
 * Checks the UI's states and what moves it between them: the consent panel at first start, the
 * menu, a level and the way back. The tests tap buttons or set the state directly, then ask which
 * panels are shown. Changing state opens and closes panels and switches music, while setting the
 * current state again must do nothing. Time is stepped after a change, since levels load and
 * panels close over several frames.
 */
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Interface;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.MonoComponents.UI.MonoUI;

public class MonoUITests
{
    [Fact]
    public void A_new_player_is_asked_for_consent_over_the_menu_and_not_again_once_agreed()
    {
        using var game = GameRig.Start(agree: false);
        var privacy = game.UI.panelPrivacyPolicy;
        Assert.True(game.Shows(privacy) && game.Shows(game.UI.panelMainMenu) && game.Shows(game.UI.panelMap));
        // The hit test goes further than visibility: the consent button must be the topmost thing
        // at its position, above the menu and the map.
        Assert.Equal(game.Scene.AgreeButton.GameObject, game.HitAt(game.Scene.AgreeButton));

        game.Tap(game.Scene.AgreeButton).EnterFirstLevel();
        game.UI.OpenMainMenu();
        game.Seconds(2);

        Assert.False(game.Shows(privacy));
        Assert.True(ProcessorSaveLoad.LoadPP(DataGameMain.SaveKeyPrivacyPolicyAgreed, false));
        // Consent is kept in the preferences that LoadPP reads, and the same key must not turn up
        // among the ordinary saves.
        Assert.False(ProcessorSaveLoad.Exists(DataGameMain.SaveKeyPrivacyPolicyAgreed));
    }

    [Fact]
    public void Asking_for_the_state_already_current_opens_closes_and_logs_nothing()
    {
        using var game = GameRig.Start();
        var lines = game.Log.Lines.Count;
        // Copied with ToList, because comparing the live list with itself would pass whatever
        // happened.
        var shown = MonoPanel.CurShowedPanels.ToList();

        game.UI.CurState = KavrinGames.Lumetra2.MonoUI.State.MainMenu;

        Assert.Equal(lines, game.Log.Lines.Count);
        Assert.Equal(shown, MonoPanel.CurShowedPanels);
    }

    [Fact]
    public void Going_back_to_the_menu_closes_the_in_level_panels_and_brings_back_the_menu_and_its_music()
    {
        var menu = new AudioSimpleData { name = "menu", clip = Lumetra.Engine.Audio.AudioClip.Silent("menu", 60) };
        using var game = GameRig.Start(setup: d => d.audioBGMOnMainMenu = menu).EnterFirstLevel();
        var ui = game.UI;
        Assert.True(game.Shows(ui.panelUpper) && game.Shows(ui.panelInventory));
        Assert.False(game.Shows(ui.panelMainMenu));

        game.Tap(game.Scene.PauseButton).Seconds(0.5f).Tap(game.Scene.MainMenuButton).Seconds(2);

        // The shadow is on this list because the pause menu brought it up and has to take it down
        // again.
        foreach (var panel in new[] { ui.panelUpper, ui.panelInventory, ui.panelPauseMenu, ui.panelShadow })
            Assert.False(game.Shows(panel), panel.Name);
        Assert.True(game.Shows(ui.panelMainMenu) && game.Shows(ui.panelMap));
        // Comparing the clip shows that the menu's own music is playing, not just some source.
        Assert.Equal(menu.clip, ProcessorGameSession.Default.sourceBGMCur.Source?.Clip);
    }

    [Fact]
    public void The_start_label_tells_a_returning_player_to_resume()
    {
        using var game = GameRig.Start().EnterFirstLevel();
        // The start button's panel is closed during a level, so the search must include inactive
        // objects.
        var label = game.Scene.StartButton.GameObject.GetComponentInChildren<Text>(true)!;
        Assert.Equal("Start Adventure", label.Value);

        // This tap wins the first level, which is what turns the label from start to resume and
        // makes rooms/2 the next one to play.
        game.TapWorld(new(2, 0)).Seconds(2);
        game.UI.OpenMainMenu();
        game.Seconds(2);

        Assert.Equal("Resume Adventure", label.Value);
        game.EnterFirstLevel();
        Assert.Equal("rooms/2", ProcessorLevels.Default.CurLevel?.path);
    }

    [Fact]
    public void A_highlighted_element_draws_over_the_shadow_until_the_highlight_is_taken_away()
    {
        using var game = GameRig.Start();
        var element = game.Scene.StartButton.GameObject;

        game.UI.SetHighlightUIElement(element, true);
        // The highlight works through a canvas on the element that sorts on its own at order 1.
        // Removing the highlight must take the canvas away too, or the element would go on drawing
        // over the shadow.
        Assert.Equal(
            (true, 1),
            (element.GetComponent<Canvas>()!.OverrideSorting, element.GetComponent<Canvas>()!.SortingOrder)
        );
        game.UI.SetHighlightUIElement(element, false);

        Assert.Null(element.GetComponent<Canvas>());
    }
}
