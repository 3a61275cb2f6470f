/*
 * Checks that saved values outlast damaged files, failed reads, writes and copies, restarts and
 * odd text. Values go in through ProcessorSaveLoad.Save or SavePP and are looked for in two
 * places: in memory through Load or LoadPP, and in the stored file. TestFileStore has flags that
 * make its operations fail during a test, while one test uses a real folder through DiskFileStore.
 * Two rules recur: a damaged file is copied aside before it is replaced, and a value that could
 * not be written stays in memory for the next write.
 */
using System.Text;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Hosting;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.Managers.SaveLoadManager;

public class SaveFileTests
{
    private static void Put(TestFileStore files, string name, string text) =>
        files.Inner.Write(name, Encoding.UTF8.GetBytes(text));

    [Fact]
    public void A_save_file_of_random_bytes_is_copied_aside_and_play_goes_on()
    {
        var files = new TestFileStore();
        var junk = new byte[300];
        new Random(7).NextBytes(junk);
        files.Inner.Write(ProcessorSaveLoad.FileName, junk);
        using var world = Worlds.WithDeferred(files);

        var service = new ProcessorSaveLoad();
        Assert.True(ProcessorSaveLoad.Load("MusicIsEnabled", true));
        ProcessorSaveLoad.Save("TotalCrystals", 4);

        var aside = service.File.CopiedAsideTo;
        Assert.NotNull(aside);
        Assert.Equal(junk, files.Inner.Read(aside));
        Assert.Contains("int\tTotalCrystals\t4", files.Text(ProcessorSaveLoad.FileName));
        Assert.Contains("int\tSaveFileVersion\t1", files.Text(ProcessorSaveLoad.FileName));
    }

    [Fact]
    public void An_unreadable_or_mistyped_entry_reads_as_its_default_while_the_others_survive()
    {
        var files = new TestFileStore();
        // Three lines are bad in different ways: one has no fields, one holds "maybe" as a bool,
        // and one is a valid bool that is later asked for as an int. For the good lines the
        // defaults passed below differ from the stored values, so a lost entry cannot look like a
        // kept one.
        Put(
            files,
            ProcessorSaveLoad.FileName,
            "int\tSaveFileVersion\t1\nint\tTotalCrystals\t9\ngarbage here\nbool\tLevel.IsResolved\tmaybe\n"
                + "bool\tMusicIsEnabled\tfalse\nbool\tTotalTimePlayed\ttrue\n"
        );
        using var world = Worlds.WithDeferred(files);

        var service = new ProcessorSaveLoad();

        Assert.Equal(9, ProcessorSaveLoad.Load("TotalCrystals", 0));
        Assert.False(ProcessorSaveLoad.Load("MusicIsEnabled", true));
        Assert.False(ProcessorSaveLoad.Load("Level.IsResolved", false));
        Assert.Equal(0, ProcessorSaveLoad.Load("TotalTimePlayed", 0));
        // Saving an unrelated key forces a write, so the last check shows that good entries are
        // carried into the new file.
        ProcessorSaveLoad.Save("Other", true);
        Assert.NotNull(service.File.CopiedAsideTo);
        Assert.Contains("int\tTotalCrystals\t9", files.Text(ProcessorSaveLoad.FileName));
    }

    [Fact]
    public void A_text_with_tabs_breaks_and_backslashes_reads_back_whole_after_a_restart()
    {
        var files = new TestFileStore();
        const string text = "es\tMX\nline \\ ñ";
        using (Worlds.WithDeferred(files))
        {
            _ = new ProcessorSaveLoad();
            ProcessorSaveLoad.SavePP("Language", text);
        }
        using var world = Worlds.WithDeferred(files);

        _ = new ProcessorSaveLoad();

        Assert.Equal(text, ProcessorSaveLoad.LoadPP("Language", ""));
        Assert.Equal(0, ProcessorSaveLoad.LoadPP("Language", 0));
        // One line in the file means the newline in the text was escaped; a raw one would have
        // split the entry in two.
        Assert.Single(
            files.Text(ProcessorSaveLoad.PreferencesFileName).Split('\n', StringSplitOptions.RemoveEmptyEntries)
        );
    }

    [Fact]
    public void A_failed_write_is_logged_kept_in_memory_and_tried_again_with_the_next()
    {
        var files = new TestFileStore();
        using var world = Worlds.WithDeferred(files);
        _ = new ProcessorSaveLoad();
        files.FailWrites = true;

        ProcessorSaveLoad.Save("TotalCrystals", 5);

        Assert.Equal(5, ProcessorSaveLoad.Load("TotalCrystals", 0));
        Assert.Contains(world.Memory().Errors, e => e.Contains("Cannot write saves.txt"));
        Assert.True(ProcessorSaveLoad.Default.File.WritePending);

        files.FailWrites = false;
        // The value is the same as before, which alone would be skipped as no change; the pending
        // write is what makes it reach the file.
        ProcessorSaveLoad.Save("TotalCrystals", 5);

        Assert.Contains("int\tTotalCrystals\t5", files.Text(ProcessorSaveLoad.FileName));
        Assert.False(ProcessorSaveLoad.Default.File.WritePending);
    }

    [Fact]
    public void A_write_that_changes_nothing_is_skipped()
    {
        var files = new TestFileStore();
        using var world = Worlds.WithDeferred(files);
        _ = new ProcessorSaveLoad();
        ProcessorSaveLoad.Save("MusicIsEnabled", true);
        var writes = files.Writes;

        ProcessorSaveLoad.Save("MusicIsEnabled", true);
        // The start has already saved version 1, so this changes nothing either.
        ProcessorSaveLoad.Save("SaveFileVersion", 1);

        Assert.Equal(writes, files.Writes);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_never_written_over_before_a_copy_of_it_is_safe()
    {
        var files = new TestFileStore();
        Put(files, ProcessorSaveLoad.FileName, "int\tTotalCrystals\t12\n");
        // Reads keep failing to the end of the test, so the service gets no look at the old
        // content; only copies are allowed again later.
        files.FailReads = true;
        files.FailCopies = true;
        using var world = Worlds.WithDeferred(files);

        _ = new ProcessorSaveLoad();
        ProcessorSaveLoad.Save("TotalCrystals", 0);

        Assert.Equal("int\tTotalCrystals\t12\n", files.Text(ProcessorSaveLoad.FileName));
        Assert.Contains(world.Memory().Errors, e => e.Contains("Cannot read saves.txt"));
        Assert.Contains(world.Memory().Errors, e => e.Contains("Cannot copy damaged saves.txt"));

        // With copies working, the next save first sets the old file aside and then writes. The
        // copy holds 12, which it could not if the order were reversed.
        files.FailCopies = false;
        ProcessorSaveLoad.Save("TotalCrystals", 1);

        Assert.Contains("int\tTotalCrystals\t1", files.Text(ProcessorSaveLoad.FileName));
        Assert.Equal("int\tTotalCrystals\t12\n", files.Text(ProcessorSaveLoad.Default.File.CopiedAsideTo!));
    }

    [Fact]
    public void A_save_on_disk_goes_through_a_temporary_file_so_a_write_that_cannot_finish_leaves_the_old_one_whole()
    {
        var folder = Directory.CreateTempSubdirectory("saves-").FullName;
        try
        {
            var files = new DiskFileStore(folder);
            var path = Path.Combine(folder, ProcessorSaveLoad.FileName);
            // The world is declared inside the try, so it is disposed before the finally block
            // deletes the folder under it.
            using var world = Worlds.WithDeferred(files);
            _ = new ProcessorSaveLoad();
            ProcessorSaveLoad.Save("TotalCrystals", 4);
            var before = File.ReadAllText(path);
            // Nothing can be written where the temporary file would go.
            Directory.CreateDirectory(path + ".tmp");

            ProcessorSaveLoad.Save("TotalCrystals", 9);

            Assert.Equal(before, File.ReadAllText(path));
            Assert.Equal(9, ProcessorSaveLoad.Load("TotalCrystals", 0));
            Assert.Contains(world.Memory().Errors, e => e.Contains("Cannot write saves.txt"));

            Directory.Delete(path + ".tmp");
            // A different key is saved here, so 9 can reach the disk only as a leftover of the
            // write that failed.
            ProcessorSaveLoad.Save("MusicIsEnabled", false);

            Assert.Contains("int\tTotalCrystals\t9", File.ReadAllText(path));
            Assert.Equal([ProcessorSaveLoad.FileName], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Tab and newline also separate fields and lines in the file, so they must be escaped. The
    /// third key holds a real backslash followed by the letter t, which must not come back as a
    /// tab.
    /// </summary>
    [Theory]
    [InlineData("a\tb")]
    [InlineData("line\nbreak")]
    [InlineData(@"back\slash\t")]
    [InlineData("gate.IsResolved")]
    public void A_key_of_any_text_comes_back_from_the_file_as_it_went_in(string key)
    {
        var files = new TestFileStore();
        using (var world = Worlds.WithDeferred(files))
        {
            _ = new ProcessorSaveLoad();
            ProcessorSaveLoad.Save(key, 42);
        }
        using var again = Worlds.WithDeferred(files);
        var service = new ProcessorSaveLoad();

        Assert.Equal(42, ProcessorSaveLoad.Load(key, 0));
        // A key that broke its line would make the file look damaged and be copied aside.
        Assert.Null(service.File.CopiedAsideTo);
    }
}
