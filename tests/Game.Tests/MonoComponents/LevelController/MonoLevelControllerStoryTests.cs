/*
 * Checks how a level's story dialogs hold up the game's own steps, from entering a level to
 * winning it and moving on. The tests build a TestStory, hang its dialogs on the level controller
 * through Give, and then play the rig by taps and waits. ReadThrough taps an open dialog away, so
 * the asserts before and after it show what was waiting for the reader.
 */
using System.Numerics;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Scene;

namespace KavrinGames.Lumetra2.Tests.MonoComponents.LevelController;

public class MonoLevelControllerStoryTests
{
    private static readonly Vector2 Anywhere = new(540, 1200);

    private static void ReadThrough(GameRig game)
    {
        // The cap of 20 taps, 12 seconds in all, makes a dialog that never closes fail the assert
        // below instead of looping for ever.
        for (var i = 0; i < 20 && MonoPanelDialog.CurDialog != null; i++)
            game.TapScreen(Anywhere).Seconds(0.6f);
        Assert.Null(MonoPanelDialog.CurDialog);
    }

    /// <summary>
    /// Adapts an action on the controller to the room object that furnish hands over; a room
    /// without a MonoLevelController would throw here.
    /// </summary>
    private static Action<GameObject> Give(Action<MonoLevelController> fill) =>
        room => fill(room.GetComponent<MonoLevelController>()!);

    [Fact]
    public void The_opening_dialog_plays_when_the_level_is_entered_but_not_when_it_is_restarted()
    {
        var story = new TestStory();
        var opening = story.Dialog("opening", (story.Wren, "Here we are."));
        using var game = story.Start(rooms: r => r.furnish = Give(l => l.dialogOnStart = opening));

        game.EnterFirstLevel();
        Assert.Equal(opening, MonoPanelDialog.CurDialog);
        ReadThrough(game);

        game.UI.RestartGame();
        game.Seconds(2);
        Assert.Null(MonoPanelDialog.CurDialog);
    }

    [Fact]
    public void A_won_level_opens_its_complete_panel_only_once_its_closing_dialog_is_read()
    {
        var story = new TestStory();
        var closing = story.Dialog("closing", (story.Tick, "One lantern lit."), (story.Wren, "Seven to go."));
        var note = story.Note("page");
        using var game = story.Start(rooms: r =>
            r.furnish = Give(l =>
            {
                l.dialogOnWin = closing;
                l.noteToUnlockOnStart = note;
            })
        );

        game.EnterFirstLevel();
        Assert.True(note.IsUnlocked);
        // The tap at (2, 0) wins the room, and the three seconds leave time for the closing dialog
        // to open.
        game.TapWorld(new(2, 0)).Seconds(3);
        Assert.Equal(closing, MonoPanelDialog.CurDialog);
        Assert.False(game.Shows(game.UI.panelLevelComplete));

        ReadThrough(game);
        game.Seconds(0.5f);
        Assert.True(game.Shows(game.UI.panelLevelComplete));
    }

    [Fact]
    public void The_way_to_the_next_level_plays_its_dialog_first_and_loads_the_next_level_after_it()
    {
        var story = new TestStory();
        var bridge = story.Dialog("bridge", (story.Wren, "On to the harbour."));
        using var game = story.Start(rooms: r => r.furnish = Give(l => l.dialogOnEnterToNext = bridge));
        game.EnterFirstLevel().TapWorld(new(2, 0)).Seconds(2.5f);

        game.Tap(game.Scene.NextButton).Seconds(2);
        Assert.Equal(bridge, MonoPanelDialog.CurDialog);
        Assert.False(game.Shows(game.UI.panelLevelComplete));
        // The button was tapped two seconds ago, yet the current level must stay rooms/1 until the
        // dialog is read.
        Assert.Equal("rooms/1", ProcessorLevels.Default.CurLevel?.path);

        ReadThrough(game);
        game.Seconds(2);
        Assert.Equal("rooms/2", ProcessorLevels.Default.CurLevel?.path);
        Assert.False(ProcessorGameSession.Default.IsBusy);
    }

    [Fact]
    public void A_load_that_cuts_the_way_to_the_next_level_short_frees_the_session_and_loads_nothing_more()
    {
        var story = new TestStory();
        var bridge = story.Dialog("bridge", (story.Wren, "On to the harbour, but slowly."));
        using var game = story.Start(rooms: r => r.furnish = Give(l => l.dialogOnEnterToNext = bridge));
        game.EnterFirstLevel().TapWorld(new(2, 0)).Seconds(2.5f);
        game.Tap(game.Scene.NextButton).Seconds(1);

        // Loading null while the bridge dialog holds up the move leaves no current level, which is
        // how the test interrupts it.
        ProcessorLevels.Default.LoadLevel(null, () => { });
        game.Seconds(3);

        Assert.Null(MonoPanelDialog.CurDialog);
        Assert.Null(ProcessorLevels.Default.CurLevel);
        Assert.False(ProcessorGameSession.Default.IsBusy);
        // Had the cut-off move gone on during the three seconds, rooms/2 would be in this list
        // too.
        Assert.Equal(["rooms/1"], game.Rooms.built);
    }
}
