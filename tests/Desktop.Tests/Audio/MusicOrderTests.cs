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
        if (save.Length > 0)
            files.Write(ProcessorSaveLoad.FileName, System.Text.Encoding.UTF8.GetBytes(save));
        return GameBoot.Start(new BootOptions { ContentFolder = ContentLocator.Find()!, Files = files });
    }

    [Fact]
    public void A_new_player_hears_the_menu_first_and_then_the_first_room_of_the_list()
    {
        using var boot = Boot();

        Assert.Equal(["music.menu", MusicOf(boot, 0)], MusicOrder.FirstHeard(boot.Data, boot.Content.ReadText));
    }

    [Fact]
    public void A_player_who_won_the_first_room_hears_the_menu_and_then_the_room_that_start_leads_to()
    {
        string first;
        using (var probe = Boot())
            first = probe.Data.levels[0].guid;
        using var boot = Boot($"int\tSaveFileVersion\t1\nbool\t{first}{MonoLevelController.SaveKeyIsResolved}\ttrue\n");

        Assert.True(boot.Data.levels[0].IsResolved);
        Assert.Equal(["music.menu", MusicOf(boot, 1)], MusicOrder.FirstHeard(boot.Data, boot.Content.ReadText));
    }

    // The loop that a room of the list names, read from its file as written; the list changes as rooms are added.
    private static string MusicOf(GameBoot boot, int level)
    {
        var yaml = boot.Content.ReadText(boot.Data.levels[level].path + "/room.yaml")!;
        var line = yaml.Split('\n').First(l => l.TrimStart().StartsWith("audioBGM:", StringComparison.Ordinal));
        return line.Split(':')[1].Trim();
    }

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
