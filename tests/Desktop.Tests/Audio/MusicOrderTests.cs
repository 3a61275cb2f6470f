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

    /// <summary>The music that a level of the list names in its room; rooms are added to the list, so it is read.</summary>
    private static string? MusicOf(GameBoot boot, int level) =>
        MusicOrder.RoomMusic(boot.Content.ReadText(boot.Data.levels[level].path + "/room.yaml"));

    [Fact]
    public void A_new_player_hears_the_menu_first_and_then_the_first_room_of_the_list()
    {
        using var boot = Boot();

        Assert.Equal(["music.menu", MusicOf(boot, 0)], MusicOrder.FirstHeard(boot.Data, boot.Content.ReadText));
    }

    [Fact]
    public void A_player_who_won_the_first_rooms_hears_the_menu_and_then_the_room_that_start_leads_to()
    {
        // The rooms won are those up to the first that plays other music, so that the room heard tells them apart.
        var save = "int\tSaveFileVersion\t1\n";
        int next;
        using (var probe = Boot())
        {
            var count = probe.Data.levels.Count;
            next = Enumerable.Range(0, count).FirstOrDefault(i => MusicOf(probe, i) != MusicOf(probe, 0));
            Assert.True(next > 0, "every room of the list plays the same music");
            foreach (var level in probe.Data.levels.Take(next))
                save += $"bool\t{level.guid}{MonoLevelController.SaveKeyIsResolved}\ttrue\n";
        }
        using var boot = Boot(save);

        Assert.True(boot.Data.levels[next - 1].IsResolved);
        Assert.Equal(["music.menu", MusicOf(boot, next)], MusicOrder.FirstHeard(boot.Data, boot.Content.ReadText));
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
