/*
 * Opens the diary in a started level and checks its list, its reading view and its page buttons
 * through real taps. Notes are made in a TestStory before the game starts and unlocked afterwards
 * by setting IsUnlocked. Open, TapEntry and TapBack each wait for the panel to react and return
 * the rig, so they can be nested in the order they happen. Listed gives the names a player would
 * see, and Diary.IsReading tells the open note from the list.
 */
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Interface;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.MonoComponents.UI.Diary;

public class MonoDiaryTests
{
    private static MonoDiary Diary =>
        KavrinGames.Lumetra2.MonoUI.Default.panelDiary.GameObject.GetComponent<MonoDiary>()!;

    /// <summary>
    /// An entry counts only while its button and the parents above it are active, which leaves out
    /// entries on a page not shown.
    /// </summary>
    private static List<string> Listed() =>
        [.. Diary.notes.Where(n => n.button.GameObject.ActiveInHierarchy).Select(n => n.dataDiaryNote.name)];

    private static GameRig Open(GameRig game)
    {
        game.UI.panelDiary.OpenPanel();
        return game.Seconds(0.5f);
    }

    private static GameRig TapEntry(GameRig game, string name)
    {
        // Single throws when no entry or more than one has the name, so a missing entry fails here
        // and not through a tap on the wrong place.
        var entry = Diary.notes.Single(n => n.dataDiaryNote.name == name).button.GameObject;
        return game.TapScreen(GameRig.Centre(entry)).Seconds(0.3f);
    }

    private static GameRig TapBack(GameRig game) =>
        game.TapScreen(GameRig.Centre(Diary.buttonBack.GameObject)).Seconds(0.3f);

    [Fact]
    public void The_list_shows_the_unlocked_notes_in_the_diary_order_whenever_and_however_they_were_found()
    {
        var story = new TestStory();
        var (a, b, c) = (story.Note("a"), story.Note("b"), story.Note("c"));
        using var game = story.Start().EnterFirstLevel();
        Open(game);
        Assert.Empty(Listed());
        Assert.True(Diary.emptyNote!.ActiveSelf);
        game.UI.panelDiary.ClosePanel();
        game.Seconds(1.5f);

        // The last note is unlocked first, so the later result "a", "c" can come only from the
        // diary order and not from the order of finding.
        c.IsUnlocked = true;
        Open(game);
        Assert.Equal(["c"], Listed());
        Assert.False(Diary.emptyNote.ActiveSelf);

        // Unlocked while the diary is open: one frame must be enough for the list to take it in,
        // without closing and opening again.
        a.IsUnlocked = true;
        game.Frames(1);
        Assert.Equal(["a", "c"], Listed());
        Assert.False(b.IsUnlocked);
    }

    [Fact]
    public void Opening_a_note_saves_it_as_read_and_its_title_is_faded_back_on_the_list()
    {
        var story = new TestStory();
        var page = story.Note("page");
        using var game = story.Start().EnterFirstLevel();
        page.IsUnlocked = true;
        var title = Diary.notes[0].title;
        // Kept to show at the end that colorReaded differs from the unread colour; without it, two
        // equal colours would pass.
        var unread = title.Color;

        TapEntry(Open(game), "page");
        Assert.True(Diary.IsReading);
        Assert.Equal("page_Content", Lumetra.Engine.Interface.RichText.Strip(Diary.noteContent.Value));
        // Asks the save data and not the note object; the default of false makes a key that was
        // never written fail.
        Assert.True(ProcessorSaveLoad.Load(page.SaveKeyIsReaded, false));
        TapBack(game);

        Assert.False(Diary.IsReading);
        Assert.Equal(["page"], Listed());
        Assert.Equal(Diary.colorReaded, title.Color);
        Assert.NotEqual(unread, title.Color);
    }

    [Theory]
    [InlineData(MonoLevelController.States.Win)]
    [InlineData(MonoLevelController.States.Lose)]
    public void A_win_or_loss_while_a_note_is_open_leaves_the_back_button_working_in_the_level_after(
        MonoLevelController.States end
    )
    {
        var story = new TestStory();
        var page = story.Note("page");
        using var game = story.Start().EnterFirstLevel();
        page.IsUnlocked = true;
        TapEntry(Open(game), "page");

        game.Level!.SetState(end);
        game.Seconds(2.5f);
        // A win leads on through the next button and a loss through the restart button; both end
        // in a running level.
        var onward = end == MonoLevelController.States.Win ? game.Scene.NextButton : game.Scene.RestartButton;
        game.Tap(onward).Seconds(2);
        // The note is still open in the new level, so the first TapBack tests the button in that
        // carried-over state and the second after a fresh opening from the list.
        Assert.True(Diary.IsReading);
        TapBack(game);
        Assert.False(Diary.IsReading);

        TapBack(TapEntry(game, "page"));
        Assert.False(Diary.IsReading);
    }

    [Fact]
    public void The_diary_opens_on_its_list_after_it_was_closed_on_a_note()
    {
        var story = new TestStory();
        var page = story.Note("page");
        using var game = story.Start().EnterFirstLevel();
        page.IsUnlocked = true;
        TapEntry(Open(game), "page");

        // Closes the whole panel without going back first, so the reading state has to be cleared
        // by closing or by the next opening.
        game.UI.panelDiary.ClosePanel();
        game.Seconds(1.5f);
        Open(game);

        Assert.False(Diary.IsReading);
        Assert.False(Diary.noteContent.GameObject.ActiveInHierarchy);
        Assert.Equal(["page"], Listed());
    }

    [Fact]
    public void More_notes_than_a_page_holds_are_turned_to_by_the_page_buttons()
    {
        var story = new TestStory();
        var notes = Enumerable.Range(1, 9).Select(i => story.Note("n" + i)).ToList();
        using var game = story.Start().EnterFirstLevel();
        notes.ForEach(n => n.IsUnlocked = true);
        Open(game);
        Assert.Equal(Diary.pageSize, Listed().Count);
        Assert.False(Diary.buttonPrevPage!.IsInteractableNow);

        game.Tap(Diary.buttonNextPage!).Seconds(0.2f);

        // Nine notes with "n8" and "n9" left over mean seven to a page; the second page is the
        // last, so the next button is off.
        Assert.Equal(["n8", "n9"], Listed());
        Assert.False(Diary.buttonNextPage!.IsInteractableNow);
    }

    [Fact]
    public void A_tap_beside_the_book_closes_the_diary_and_a_tap_on_the_book_does_not()
    {
        var story = new TestStory();
        using var game = story.Start().EnterFirstLevel();
        Open(game);

        var book = game.UI.panelDiary.Transform.Find("Book")!.GameObject;
        game.TapScreen(GameRig.Centre(book)).Seconds(0.5f);
        Assert.True(game.Shows(game.UI.panelDiary));
        // A point near the edge of the screen, outside the book.
        game.TapScreen(new(540, 40)).Seconds(0.5f);
        Assert.False(game.Shows(game.UI.panelDiary));
    }
}
