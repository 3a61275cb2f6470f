/*
 * Restarts the level while a dialog is running and checks that the current dialog, its panels, the
 * shadow and the background picture are all cleared. The dialog is started directly on a loaded
 * level, cut off after a varying delay, and the state is read once the reload has long settled.
 */
using KavrinGames.Lumetra2.Tests.Support;

namespace KavrinGames.Lumetra2.Tests.MonoComponents.UI.DialogPanel;

/// <summary>A level load in the middle of a dialog: nothing of the dialog outlives it.</summary>
public class MonoPanelDialogAbortTests
{
    /// <summary>
    /// The three delays cut the dialog off at different points of its course, as each may leave
    /// different work unfinished.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.6f)]
    [InlineData(2f)]
    public void A_restart_in_the_middle_of_a_dialog_leaves_no_panel_no_darkness_and_no_line_to_come_back(float after)
    {
        var story = new TestStory();
        var dialog = story.Dialog("d", (story.Wren, "The stove is lit."), (story.Tick, "Not for long."));
        dialog.spriteBG = "interface/story.svg#cellar";
        using var game = story.Start().EnterFirstLevel();
        var shadow = MonoPanelShadow.Default;

        dialog.StartDialog();
        game.Seconds(after);
        game.UI.RestartGame();
        // The long wait gives any delayed step of the dialog time to show itself.
        game.Seconds(6);

        Assert.Null(MonoPanelDialog.CurDialog);
        Assert.False(game.Shows(game.UI.panelDialog));
        Assert.False(game.Shows(MonoPanelDialog.Default!.panelTextArea));
        Assert.False(game.Shows(game.UI.panelShadow));
        Assert.Equal(shadow.originAlpha, shadow.imageShadow.Color.A, 0.01);
        Assert.Equal(0f, MonoPanelDialog.Default.imageBG.Color.A);
    }
}
