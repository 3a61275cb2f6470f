/*
 * Checks the main menu's start button, its label and its web links. Progress comes from the set of
 * won levels given to the fixture, and the outcome is read from the current level, the UI state or
 * the mark's place on the map. Starting a level can take time, because the mark may first have to
 * travel, so the tests step the game between a tap and its result.
 */
using KavrinGames.Lumetra2.Tests.Support;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.MonoComponents.UI.MainMenu;

public class MonoPanelMainMenuTests
{
    [Fact]
    public void The_start_label_asks_a_new_player_to_start_a_returning_one_to_resume_in_the_language_of_the_moment()
    {
        // The block disposes the first game before the second starts, so the new and the returning
        // player never run side by side.
        using (var fresh = MenuFixture.Start(MenuFixture.Won(), "rooms/1", "rooms/2"))
        {
            var label = fresh.Scene.MainMenu.labelButtonStart;
            Assert.Equal("Start Adventure", label.Value);
            fresh.World.Translator.Select("de");
            Assert.Equal("Abenteuer beginnen", label.Value);
        }
        using var back = MenuFixture.Start(MenuFixture.Won("rooms/1"), "rooms/1", "rooms/2");
        Assert.Equal("Resume Adventure", back.Scene.MainMenu.labelButtonStart.Value);
    }

    [Fact]
    public void Start_takes_the_mark_to_the_place_of_the_first_level_not_won_and_then_starts_that_level()
    {
        var files = MenuFixture.Won("rooms/1", "rooms/2");
        using var game = MenuFixture.Start(files, "rooms/1", "rooms/2", "rooms/3", "rooms/11");
        // Rooms/3 is the first level not won, so this tap plays it, and the tap in the world then
        // wins it. That leaves the mark on the house while the next unwon level, rooms/11, belongs
        // to the harbour.
        game.Tap(game.Scene.StartButton).Seconds(2);
        game.TapWorld(new(2, 0)).Seconds(2);
        game.UI.OpenMainMenu();
        game.Seconds(3);
        Assert.Equal("Location_House", game.Map().curMarkPos?.locKeyLocationName);

        game.Tap(game.Scene.StartButton).Seconds(0.5f);
        // Half a second in, the mark is still on its way and no session is starting; the level
        // must wait for the mark to arrive.
        Assert.False(ProcessorGameSession.Default.IsBusy);
        game.Seconds(2);

        Assert.Equal("rooms/11", ProcessorLevels.Default.CurLevel?.path);
        Assert.Equal(global::KavrinGames.Lumetra2.MonoUI.State.Play, game.UI.CurState);
    }

    [Fact]
    public void With_every_level_won_start_plays_the_last_one_again()
    {
        using var game = MenuFixture.Start(MenuFixture.Won("rooms/1", "rooms/2"), "rooms/1", "rooms/2");

        game.Tap(game.Scene.StartButton).Seconds(3);

        Assert.Equal("rooms/2", ProcessorLevels.Default.CurLevel?.path);
    }

    [Fact]
    public void Only_links_with_a_web_address_get_a_button_and_a_tap_opens_that_address()
    {
        var opened = new List<string>();
        // Passing opened.Add as the link opener records addresses instead of launching anything.
        // Of the three links, the empty one and the file one must get no button, which leaves a
        // single entry in ads.
        using var game = GameRig.Start(
            openLink: opened.Add,
            setup: d =>
                d.links.AddRange([
                    new DataGameMain.Link { icon = "globe", urlToOpen = "" },
                    new DataGameMain.Link { icon = "star", urlToOpen = "https://example.org/lumetra" },
                    new DataGameMain.Link { icon = "globe", urlToOpen = "file:///etc/passwd" },
                ])
        );
        var ads = game.Scene.MainMenu.ads;

        Assert.Equal(["https://example.org/lumetra"], ads.Select(a => a.urlToOpen));
        game.Tap(ads[0].button);
        Assert.Equal(["https://example.org/lumetra"], opened);
    }
}
