/*
 * Checks how panels stack, share one shadow, and open and close. Stacking is read from the sibling
 * index under the common parent, where a higher index is drawn on top. The shadow belongs beneath
 * modal panels, and the loading panel stays above the rest. Closing is not instant: a panel stays
 * active for a while after ClosePanel, and the later tests look at what happens in that time.
 */
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Interface;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.MonoComponents.UI;

public class MonoPanelTests
{
    private static int At(MonoPanel panel) => panel.Transform.SiblingIndex;

    [Fact]
    public void A_shadow_already_up_stays_where_it_is_and_goes_with_the_last_modal_panel()
    {
        using var game = GameRig.Start();
        var (a, b, shadow) = (game.UI.panelSettings, game.UI.panelCrystals, game.UI.panelShadow);

        a.OpenPanel();
        b.OpenPanel();
        // Opening the second modal panel leaves the shadow under the first, so both panels lie
        // above it.
        Assert.True(At(shadow) < At(a) && At(a) < At(b));
        b.ClosePanel();
        Assert.True(At(shadow) < At(a));
        Assert.True(game.Shows(shadow));

        a.ClosePanel();
        Assert.False(game.Shows(shadow));
    }

    [Fact]
    public void Closing_a_plain_panel_puts_the_shadow_back_between_two_modal_ones()
    {
        using var game = GameRig.Start();
        var (a, b, shadow, plain) = (
            game.UI.panelSettings,
            game.UI.panelCrystals,
            game.UI.panelShadow,
            game.UI.panelText
        );
        a.OpenPanel();
        b.OpenPanel();
        plain.OpenPanel();
        Assert.True(At(plain) > At(b));

        plain.ClosePanel();

        // Unlike opening, closing a panel places the shadow anew, directly below the topmost modal
        // panel, so it now covers the first one.
        Assert.True(At(a) < At(shadow) && At(shadow) < At(b));
    }

    [Fact]
    public void The_loading_panel_stays_on_top_of_every_panel_that_opens_or_closes()
    {
        using var game = GameRig.Start();
        var loading = game.UI.panelLoading;
        // The highest index under the parent. Opening and closing only reorder siblings, so the
        // value holds for both checks.
        var last = loading.Transform.Parent!.ChildCount - 1;

        game.UI.panelSettings.OpenPanel();
        Assert.Equal(last, At(loading));
        game.UI.panelSettings.ClosePanel();
        Assert.Equal(last, At(loading));
    }

    [Fact]
    public void A_panel_goes_inactive_a_second_after_its_close_unless_it_was_opened_again()
    {
        using var game = GameRig.Start();
        var panel = game.UI.panelSettings;

        panel.OpenPanel();
        game.Seconds(0.3f);
        panel.ClosePanel();
        game.Seconds(0.8f);
        Assert.False(panel.GameObject.ActiveSelf);

        panel.OpenPanel();
        game.Seconds(0.5f);
        panel.ClosePanel();
        // Reopens the panel while its earlier close is still waiting to switch it off. The 1.5
        // seconds that follow outlast that wait, so a leftover timer would leave the panel
        // inactive.
        game.Seconds(0.3f);
        panel.OpenPanel();
        game.Seconds(1.5f);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(1f, panel.GameObject.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void A_closing_panel_takes_no_taps_so_what_lies_beneath_answers_at_once()
    {
        using var game = GameRig.Start().EnterFirstLevel();
        game.Tap(game.Scene.PauseButton).Seconds(0.5f);
        // Proves that the open pause menu covers the button, so that the same hit test after
        // closing means something.
        Assert.NotEqual(game.Scene.PauseButton.GameObject, game.HitAt(game.Scene.PauseButton));

        game.Tap(game.Scene.ContinueButton);

        // The menu is still active while it closes, so the button can be hit only because the
        // closing panel lets taps through.
        Assert.True(game.UI.panelPauseMenu.GameObject.ActiveSelf);
        Assert.Equal(game.Scene.PauseButton.GameObject, game.HitAt(game.Scene.PauseButton));
    }

    [Fact]
    public void Opening_an_open_panel_changes_nothing_but_still_tells_the_graphs()
    {
        using var game = GameRig.Start();
        var panel = game.UI.panelSettings;
        var opened = 0;
        var shown = 0;
        game.World.Graphs.Listen(panel.GameObject, MonoPanel.EventKeyOnPanelOpen, () => opened++);
        panel.OnPanelShow += () => shown++;

        panel.OpenPanel();
        panel.OpenPanel();

        // The graph event fires on both calls, but OnPanelShow only on the one that really opened
        // the panel.
        Assert.Equal((2, 1), (opened, shown));
        Assert.Single(MonoPanel.CurShowedPanels, p => p == panel);
    }
}
