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

    /// <summary>The loop that each room of the level list names, in list order.</summary>
    private static List<string?> ListMusic(GameBoot boot) =>
        boot.Data.levels.Select(l => MusicOrder.RoomMusic(boot.Content.ReadText($"{l.path}/room.yaml"))).ToList();

    [Fact]
    public void A_new_player_hears_the_menu_first_and_then_the_first_room_of_the_list()
    {
        using var boot = Boot();

        Assert.NotNull(ListMusic(boot)[0]);
        Assert.Equal(["music.menu", ListMusic(boot)[0]!], MusicOrder.FirstHeard(boot.Data, boot.Content.ReadText));
    }

    [Fact]
    public void A_player_who_won_the_first_rooms_hears_the_menu_and_then_the_room_that_start_leads_to()
    {
        string save = "int\tSaveFileVersion\t1\n";
        List<string?> music;
        using (var probe = Boot())
        {
            music = ListMusic(probe);
            // Win every room that opens with the first one's music, so that the next one is heard apart from it.
            foreach (var level in probe.Data.levels.Take(music.TakeWhile(m => m == music[0]).Count()))
                save += $"bool\t{level.guid}{MonoLevelController.SaveKeyIsResolved}\ttrue\n";
        }
        var next = music.FindIndex(m => m != music[0]);
        Assert.True(next > 0, "the list needs two rooms of different music");
        using var boot = Boot(save);

        Assert.True(boot.Data.levels[next - 1].IsResolved);
        Assert.False(boot.Data.levels[next].IsResolved);
        Assert.Equal(["music.menu", music[next]!], MusicOrder.FirstHeard(boot.Data, boot.Content.ReadText));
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
