/*
 * Checks the order in which a player first hears music: the menu, then the room that the start
 * button leads to. Each boot gets its own in-memory save, and the expected room music is read from
 * the same room.yaml text that the content serves. A last test feeds small YAML texts straight to
 * the parser, without a boot.
 */
using KavrinGames.Lumetra2;
using Lumetra.Desktop.Audio;
using Lumetra.Desktop.Composition;
using Lumetra.Engine.Hosting;
using Ondrel.Source;

namespace Lumetra.Desktop.Tests.Audio;

public class MusicOrderTests
{
    private static GameBoot Boot(string save = "")
    {
        var files = new MemoryFileStore();
        // An empty save writes no file, so the game starts as it would for a new player.
        if (save.Length > 0)
            files.Write(ProcessorSaveLoad.FileName, System.Text.Encoding.UTF8.GetBytes(save));
        return GameBoot.Start(new BootOptions { ContentFolder = ContentLocator.Find()!, Files = files });
    }

    /// <summary>The loop that the room of the list's level at that place names, as its room.yaml says.</summary>
    private static string Music(GameBoot boot, int level) =>
        MusicOrder.RoomMusic(boot.Content.ReadText($"{boot.Data.levels[level].path}/room.yaml"))
        ?? throw new InvalidOperationException($"{boot.Data.levels[level].path} names no music");

    [Fact]
    public void A_new_player_hears_the_menu_first_and_then_the_first_room_of_the_list()
    {
        using var boot = Boot();

        Assert.Equal(["music.menu", Music(boot, 0)], MusicOrder.FirstHeard(boot.Data, boot.Content.ReadText));
    }

    [Fact]
    public void A_player_who_won_the_first_rooms_hears_the_menu_and_then_the_room_that_start_leads_to()
    {
        // The rooms won are those up to the first of another music, so that the first room's would be heard wrongly.
        string save;
        int next;
        // This first boot serves to read the level list and is disposed before the game is started
        // again with the save built from it.
        using (var probe = Boot())
        {
            // If the rooms' music runs a, a, b, next is 2: levels 0 and 1 are saved as won, and
            // level 2 must be heard. Were all the music the same, First would throw.
            next = Enumerable.Range(1, probe.Data.levels.Count - 1).First(i => Music(probe, i) != Music(probe, 0));
            save = "int\tSaveFileVersion\t1\n";
            foreach (var level in probe.Data.levels.Take(next))
                save += $"bool\t{level.guid}{MonoLevelController.SaveKeyIsResolved}\ttrue\n";
        }
        using var boot = Boot(save);

        Assert.True(boot.Data.levels[next - 1].IsResolved);
        Assert.Equal(["music.menu", Music(boot, next)], MusicOrder.FirstHeard(boot.Data, boot.Content.ReadText));
    }

    /// <summary>
    /// Missing music, broken YAML and empty text must all give null rather than throw.
    /// </summary>
    [Theory]
    [InlineData("MonoLevelController:\n  guid: 0a\n  audioBGM: music.pass\n", "music.pass")]
    [InlineData("MonoLevelController:\n  guid: 0a\n", null)]
    [InlineData("MonoLevelController: [\n", null)]
    [InlineData("", null)]
    public void A_room_names_its_music_under_its_level_controller(string yaml, string? music)
    {
        Assert.Equal(music, MusicOrder.RoomMusic(yaml));
    }
}
