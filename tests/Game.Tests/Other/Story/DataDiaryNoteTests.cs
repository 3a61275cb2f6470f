/*
 * Checks that a diary note keeps its unlocked and read flags in the save under its guid and tells
 * listeners only of a real change made in play. ProcessorSaveLoad is created for its effect alone,
 * and the second test carries one file store across two worlds to act as a restart.
 */
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Hosting;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.Other.Story;

public class DataDiaryNoteTests
{
    private static DataDiaryNote Note(string name, string guid) =>
        new() { name = name, guid = ComponentGUID.Parse(guid) };

    [Fact]
    public void A_note_found_twice_is_told_of_once_and_saved_under_its_identity()
    {
        using var world = Worlds.WithDeferred();
        _ = new ProcessorSaveLoad();
        var note = Note("DiaryRuins1", "3f2a");
        var told = 0;
        note.OnUnlocked += _ => told++;

        note.IsUnlocked = true;
        note.IsUnlocked = true;
        // Going back to false is saved but not told.
        note.IsUnlocked = false;

        Assert.Equal(1, told);
        // The default is true, so false can only come from the save.
        Assert.False(ProcessorSaveLoad.Load("3f2a.IsUnlocked", true));
        Assert.Equal(("DiaryRuins1_Title", "DiaryRuins1_Content"), (note.LocKeyTitle, note.LockKeyContent));
    }

    [Fact]
    public void After_a_reload_a_read_note_reads_as_read_without_being_told_again_and_notes_of_one_identity_share_it()
    {
        var files = new MemoryFileStore();
        using (var world = Worlds.WithDeferred(files))
        {
            _ = new ProcessorSaveLoad();
            // The first world is disposed at the end of this block, before the second opens the
            // same files.
            Note("first", "same").IsReaded = true;
        }
        using var again = Worlds.WithDeferred(files);
        var note = Note("first", "same");
        var twin = Note("second", "same");
        var other = Note("third", "other");
        var told = 0;
        note.OnReaded += _ => told++;
        // The notes and the listener exist before loading starts, so a load that raised OnReaded
        // would be counted. The frames then give the load time to reach the notes.
        _ = new ProcessorSaveLoad();
        again.Frames(2);

        Assert.True(note.IsReaded && twin.IsReaded);
        Assert.False(other.IsReaded || other.IsUnlocked);
        Assert.Equal(0, told);
    }
}
