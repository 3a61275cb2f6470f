/*
 * Plays story dialogs in a running game and checks what the dialog panel shows, which side a
 * speaker takes and what is left once a dialog ends or is cut off. A test builds its TestStory
 * first, then starts the game, calls StartDialog and lets frames or seconds pass between taps.
 * Progress is read from static members of MonoPanelDialog and the widgets through Panel, so both
 * need a started game. UntilShown waits out the typing, so that the tap after it moves on instead
 * of completing the line.
 */
using System.Numerics;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Interface;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.MonoComponents.UI.DialogPanel;

public class MonoPanelDialogTests
{
    private static readonly Vector2 Anywhere = new(540, 1200);

    /// <summary>
    /// Looked up at each use, because each test starts a game of its own and a kept reference could
    /// belong to an earlier one.
    /// </summary>
    private static MonoPanelDialog Panel => MonoPanelDialog.Default!;

    /// <summary>Waits until the dialog's line stands whole, at most a few seconds.</summary>
    private static void UntilShown(GameRig game)
    {
        // The cap of 600 frames turns a line that never completes into a failed assertion instead
        // of an endless loop.
        for (var i = 0; i < 600 && !MonoPanelDialog.IsLineShown; i++)
            game.Frames(1);
        Assert.True(MonoPanelDialog.IsLineShown, "the line never stood whole");
    }

    /// <summary>
    /// Joins just the visible runs, so a half-typed line gives its typed beginning and not the
    /// whole text.
    /// </summary>
    private static string Shown(Text text) => string.Concat(text.VisibleRuns().Select(r => r.Text));

    [Fact]
    public void A_tap_first_completes_the_line_being_typed_and_the_next_tap_shows_the_next_line()
    {
        var story = new TestStory();
        var dialog = story.Dialog("d", (story.Wren, "The lanterns are out, every one of them."), (story.Wren, "Tick?"));
        using var game = story.Start();

        dialog.StartDialog();
        // Long enough for typing to begin and too short for 40 characters to finish; the IsWriting
        // check fails the test if that timing ever changes.
        game.Seconds(0.8f);
        Assert.True(MonoPanelDialog.IsWriting);
        game.TapScreen(Anywhere);

        Assert.False(MonoPanelDialog.IsWriting);
        Assert.Equal("The lanterns are out, every one of them.", Shown(Panel.textContent));

        game.TapScreen(Anywhere);
        UntilShown(game);
        Assert.Equal("Tick?", Shown(Panel.textContent));
    }

    [Fact]
    public void The_same_speaker_keeps_their_side_and_a_new_speaker_takes_the_other()
    {
        var story = new TestStory();
        var dialog = story.Dialog("d", (story.Wren, "One."), (story.Wren, "Two."), (story.Tick, "Three."));
        using var game = story.Start();
        var shown = new List<string>();

        dialog.StartDialog();
        for (var line = 0; line < 3; line++)
        {
            UntilShown(game);
            game.Seconds(0.5f);
            // A unit that has slid in stands at a positive X on the left and at a negative X on
            // the right. Both sides in would give "leftright" and neither would give "", so either
            // mistake fails the comparison too.
            var left = Panel.leftDialogUnit.rectTransform.AnchoredPosition.X > 0 ? "left" : "";
            var right = Panel.rightDialogUnit.rectTransform.AnchoredPosition.X < 0 ? "right" : "";
            shown.Add(left + right);
            game.TapScreen(Anywhere);
        }

        Assert.Equal(["left", "left", "right"], shown);
    }

    [Fact]
    public void After_the_last_line_the_note_unlocks_and_waiters_go_on_at_once_while_the_panel_closes_later()
    {
        var story = new TestStory();
        var note = story.Note("page");
        var dialog = story.Dialog("d", (story.Wren, "Hm."));
        dialog.noteToUnlock = note;
        using var game = story.Start();
        var ended = 0;
        game.World.Graphs.Listen(Panel.panel.GameObject, MonoPanelDialog.EventKeyOnDialogueEnd, () => ended++);

        dialog.StartDialog();
        UntilShown(game);
        game.TapScreen(Anywhere);

        // Checked right after the tap, while the panel still shows: the dialog is over, the note
        // unlocked and the event raised exactly once before the panel has closed.
        Assert.Null(MonoPanelDialog.CurDialog);
        Assert.True(note.IsUnlocked);
        Assert.Equal(1, ended);
        Assert.True(game.Shows(game.UI.panelDialog));
        game.Seconds(1);
        Assert.False(game.Shows(game.UI.panelDialog));
        Assert.False(game.Shows(game.UI.panelShadow));
    }

    [Fact]
    public void A_tap_before_a_line_has_begun_lets_no_line_pass_unseen()
    {
        var story = new TestStory();
        var dialog = story.Dialog("d", (story.Wren, "First."), (story.Wren, "Second."));
        using var game = story.Start();

        dialog.StartDialog();
        // Three frames are too few for the first line to begin. If either tap counted as a step
        // forward, "Second." would show or the dialog would be over.
        game.Frames(3).TapScreen(Anywhere).TapScreen(Anywhere);
        UntilShown(game);

        Assert.Equal("First.", Shown(Panel.textContent));
        Assert.Equal(1, MonoPanelDialog.CurDialogReplic);
    }

    [Fact]
    public void The_typewriter_counts_the_letters_that_show_and_never_shows_a_mark()
    {
        var story = new TestStory();
        var dialog = story.Dialog("d", (story.Wren, "<b>Oriel</b> locked <color=#ff0000>every</color> door."));
        using var game = story.Start();
        const string whole = "Oriel locked every door.";
        var seen = new List<string>();

        dialog.StartDialog();
        // Samples the text once a frame; the check on CurDialog ends the loop if the dialog stops
        // before its line is whole.
        while (MonoPanelDialog.CurDialog != null && !MonoPanelDialog.IsLineShown)
        {
            game.Frames(1);
            if (Panel.panelTextArea.CurState == MonoPanel.State.Opened)
                seen.Add(Shown(Panel.textContent));
        }

        // The sample is the expected start and the whole line the text searched, so a visible mark
        // such as "<b>" fails at once. An empty sample passes, which is why the next check asks
        // for one of 1 to 9 letters as proof of gradual typing.
        Assert.All(seen, s => Assert.StartsWith(s, whole));
        Assert.Contains(seen, s => s.Length is > 0 and < 10);
        Assert.Equal(whole, seen[^1]);
    }

    [Fact]
    public void Restarting_during_a_dialog_ends_it_so_that_the_next_win_opens_the_complete_panel()
    {
        var story = new TestStory();
        var note = story.Note("page");
        var dialog = story.Dialog("d", (story.Wren, "A long line that the player never finishes reading."));
        dialog.noteToUnlock = note;
        using var game = story.Start().EnterFirstLevel();

        dialog.StartDialog();
        game.Seconds(1.5f);
        game.UI.RestartGame();
        game.Seconds(2.5f);

        Assert.Null(MonoPanelDialog.CurDialog);
        // The dialog was cut off before its end, so its note must stay locked.
        Assert.False(note.IsUnlocked);
        Assert.False(game.Shows(game.UI.panelDialog) || game.Shows(game.UI.panelShadow));
        game.TapWorld(new(2, 0)).Seconds(2);
        Assert.True(game.Shows(game.UI.panelLevelComplete));
    }

    [Fact]
    public void The_late_close_of_one_dialog_leaves_the_next_one_open()
    {
        var story = new TestStory();
        var first = story.Dialog("a", (story.Wren, "Done."));
        var second = story.Dialog("b", (story.Tick, "Not yet, I have more to say."));
        using var game = story.Start();

        first.StartDialog();
        UntilShown(game);
        game.TapScreen(Anywhere);
        // Starts while the first dialog's panel is still waiting to close; the 1.5 seconds that
        // follow outlast that wait, so a close meant for the first would show here.
        second.StartDialog();
        game.Seconds(1.5f);

        Assert.Equal(second, MonoPanelDialog.CurDialog);
        Assert.True(game.Shows(game.UI.panelDialog));
        Assert.Equal(MonoPanel.State.Opened, Panel.panelTextArea.CurState);
    }

    [Fact]
    public void A_dialog_of_a_picture_and_no_lines_darkens_the_screen_and_then_gives_it_back()
    {
        var story = new TestStory();
        var dialog = story.Dialog("picture");
        dialog.spriteBG = "interface/story.svg#anything";
        using var game = story.Start();

        dialog.StartDialog();
        // No tap is sent in this test: the shadow is fully opaque after two seconds, and within
        // five more the dialog ends by itself and the shadow's alpha returns to originAlpha.
        game.Seconds(2);
        Assert.True(game.Shows(game.UI.panelShadow));
        Assert.Equal(1f, MonoPanelShadow.Default.imageShadow.Color.A, 0.01);
        game.Seconds(5);

        Assert.Null(MonoPanelDialog.CurDialog);
        Assert.False(game.Shows(game.UI.panelShadow));
        Assert.Equal(MonoPanelShadow.Default.originAlpha, MonoPanelShadow.Default.imageShadow.Color.A, 0.01);
    }
}
