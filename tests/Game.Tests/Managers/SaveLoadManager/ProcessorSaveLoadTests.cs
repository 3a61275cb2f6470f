/*
 * Checks what the save service does as it starts: running migration stages in order, keeping save
 * and preference files apart, and announcing the reload. A TestFileStore holds the files, and
 * passing the same store to a second world plays the part of a restart. File text is put into the
 * store before the service is built, and results are read through the static Load and LoadPP, the
 * log or the file text.
 */
using System.Text;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Hosting;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.Managers.SaveLoadManager;

public class ProcessorSaveLoadTests
{
    private static void Put(TestFileStore files, string name, string text) =>
        files.Inner.Write(name, Encoding.UTF8.GetBytes(text));

    [Fact]
    public void A_new_player_gets_version_1_and_a_second_start_runs_no_stage()
    {
        var files = new TestFileStore();
        var runs = 0;
        // The stage counts its own calls and succeeds, as the raised count is above 0.
        ProcessorSaveLoad.MigrateStage stage = () => ++runs > 0;
        using (var world = Worlds.WithDeferred(files))
        {
            _ = new ProcessorSaveLoad([stage]);
            Assert.Contains(
                world.Memory().Lines,
                l => l.Line.EndsWith("Current save file version: 0\nLast save file version: 0")
            );
            Assert.Contains(world.Memory().Lines, l => l.Line.EndsWith("Migration to version 1 was successful!"));
        }
        using var again = Worlds.WithDeferred(files);
        _ = new ProcessorSaveLoad([stage]);

        Assert.Equal(1, runs);
        Assert.Equal(1, ProcessorSaveLoad.Load(ProcessorSaveLoad.SaveKeyVersion, 0));
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("int\tSaveFileVersion\t-4\n", 1)]
    public void No_version_is_saved_past_a_failed_stage(string file, int saved)
    {
        var files = new TestFileStore();
        Put(files, ProcessorSaveLoad.FileName, file);
        using var world = Worlds.WithDeferred(files);
        var later = false;

        // Stage n leads to version n: the first saves 1, the second fails, and the third must not
        // be called. A file at version -4 ends at 1 too, so it also begins with the first stage.
        _ = new ProcessorSaveLoad([() => true, () => false, () => later = true]);

        Assert.Equal(saved, ProcessorSaveLoad.Load(ProcessorSaveLoad.SaveKeyVersion, 0));
        Assert.False(later);
        Assert.Contains(world.Memory().Lines, l => l.Line.EndsWith("Migration to version 2 was NOT successful!"));
    }

    [Fact]
    public void The_privacy_flag_is_read_from_the_preferences_file_only()
    {
        var files = new TestFileStore();
        Put(files, ProcessorSaveLoad.FileName, "bool\tPrivacyPolicyAgreed\ttrue\n");
        using var world = Worlds.WithDeferred(files);
        _ = new ProcessorSaveLoad();

        Assert.False(ProcessorSaveLoad.LoadPP("PrivacyPolicyAgreed", false));
        ProcessorSaveLoad.SavePP("PrivacyPolicyAgreed", true);

        Assert.True(ProcessorSaveLoad.LoadPP("PrivacyPolicyAgreed", false));
        // Comparing the whole text shows that no version line or other entry gets into the
        // preferences file.
        Assert.Equal("bool\tPrivacyPolicyAgreed\ttrue\n", files.Text(ProcessorSaveLoad.PreferencesFileName));
    }

    [Fact]
    public void Holders_of_saved_values_hear_the_reload_on_the_second_tick_once()
    {
        using var world = Worlds.WithDeferred();
        var heard = 0;
        // The handler is added before the service exists, so a reload announced during
        // construction would be counted and fail the check after one frame.
        ProcessorSaveLoad.OnLocalDataUpdated += () => heard++;
        _ = new ProcessorSaveLoad();

        world.Frames(1);
        Assert.Equal(0, heard);
        world.Frames(1);
        Assert.Equal(1, heard);
        world.Frames(10);
        Assert.Equal(1, heard);
    }
}
