/*
 * Boots the game from the shipped content folder and checks the sounds wired into its data:
 * reflection gathers the event sounds, while the music and diary clips are read by name.
 */
using KavrinGames.Lumetra2;
using Lumetra.Desktop.Composition;

namespace Lumetra.Desktop.Tests.Audio;

public class EventSoundTests
{
    [Fact]
    public void Every_event_of_the_settings_asset_has_an_interface_sound_the_menu_and_comics_music_and_the_diary_page_turns()
    {
        using var boot = GameBoot.Start(new BootOptions { ContentFolder = ContentLocator.Find()! });
        // Public fields are picked by their exact type, so a newly added event field joins these
        // checks by itself and breaks the expected count of ten.
        var events = typeof(DataGameMain)
            .GetFields()
            .Where(f => f.FieldType == typeof(DataGameMain.AudioPlayData))
            .Select(f => (f.Name, Clip: ((DataGameMain.AudioPlayData)f.GetValue(boot.Data)!).clip?.Name))
            .ToList();

        Assert.True(boot.Errors.IsEmpty, string.Join("\n", boot.Errors.Lines));
        Assert.Equal(10, events.Count);
        Assert.All(
            events,
            e => Assert.True(e.Clip?.StartsWith("ui.") == true, $"{e.Name} plays {e.Clip ?? "nothing"}")
        );
        // Two events that share a clip fail here.
        Assert.Equal(10, events.Select(e => e.Clip).Distinct().Count());
        Assert.Equal("music.menu", boot.Data.audioBGMOnMainMenu?.clip?.Name);
        Assert.Equal("music.comics", boot.Data.audioBGMOnComics?.clip?.Name);
        Assert.Equal("ui.page-turn", boot.Scene.Diary.audioOnNoteOpen?.clip?.Name);
        Assert.Equal("ui.page-back", boot.Scene.Diary.audioOnBack?.clip?.Name);
    }
}
