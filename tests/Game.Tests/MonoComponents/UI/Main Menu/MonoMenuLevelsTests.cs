/*
 * Checks the two level lists: the one a map place opens, and the flat dialog of all levels. The
 * place tests start a game whose progress is a slice of Rooms, tap the harbour and read the
 * buttons it fills in. The dialog test builds its own object tree instead and wakes it by hand.
 * Each game is disposed at the end of its test, which matters because the current level is read
 * from a static Default.
 */
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Hosting;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.MonoComponents.UI.MainMenu;

public class MonoMenuLevelsTests
{
    /// <summary>
    /// Order matters: a level's shown number is its position here, not the number in its path. So
    /// rooms/17, seventh in the list, appears as Level 7.
    /// </summary>
    private static readonly string[] Rooms =
    [
        "rooms/1",
        "rooms/2",
        "rooms/3",
        "rooms/4",
        "rooms/5",
        "rooms/6",
        "rooms/17",
        "rooms/18",
        "rooms/19",
    ];

    [Fact]
    public void A_place_lists_its_levels_by_their_number_each_locked_until_the_one_before_is_won_its_label_centred_without_an_icon()
    {
        // The first seven rooms are won, so the harbour's three show one state each: 17 won, 18
        // open because 17 is won, 19 locked because 18 is not.
        using var game = MenuFixture.Start(MenuFixture.Won(Rooms[..7]), Rooms);
        game.Tap(game.Place("harbour"));
        var buttons = game.Scene.LevelsMenu._buttons;

        Assert.Equal(["Level 7", "Level 8", "Level 9"], buttons.Select(b => b.text.Value));
        Assert.Equal([true, true, false], buttons.Select(b => b.button.Interactable));
        Assert.Equal([false, false, true], buttons.Select(b => b.iconLocked!.ActiveSelf));
        Assert.Equal([true, false, false], buttons.Select(b => b.iconResolved!.ActiveSelf));
        // The label moves 30 aside to make room for a lock or a won icon; the open, unwon level
        // has neither and stays at 0.
        Assert.Equal([30f, 0f, 30f], buttons.Select(b => b.text.Rect.AnchoredPosition.X));
    }

    [Fact]
    public void A_locked_level_does_nothing_when_tapped_and_an_open_one_starts()
    {
        using var game = MenuFixture.Start(MenuFixture.Won(Rooms[..6]), Rooms);
        game.Tap(game.Place("harbour"));

        // With six rooms won, rooms/17 is open and rooms/18 locked. The two seconds give a wrongly
        // started level time to leave the menu state.
        game.Tap(game.LevelsMenuButton(1)).Seconds(2);
        Assert.Equal(global::KavrinGames.Lumetra2.MonoUI.State.MainMenu, game.UI.CurState);

        game.Tap(game.LevelsMenuButton(0)).Seconds(2);
        Assert.Equal("rooms/17", ProcessorLevels.Default.CurLevel?.path);
    }

    [Fact]
    public void The_list_speaks_the_current_language_and_closes_by_its_button()
    {
        using var game = MenuFixture.Start(MenuFixture.Won(Rooms[..6]), Rooms);
        game.World.Translator.Select("es");
        game.Tap(game.Place("harbour"));

        Assert.Equal("El viejo puerto", game.Scene.LevelsMenu.textLabel.Value);
        Assert.Equal("Nivel 7", game.Scene.LevelsMenu._buttons[0].text.Value);
        game.Tap(game.Scene.LevelsMenu.buttonClose).Seconds(1);
        Assert.False(game.Shows(game.UI.panelLevelsMenu));
    }

    [Fact]
    public void The_list_of_all_levels_has_one_open_button_for_each_level_of_the_game_that_starts_it()
    {
        using var game = GameRig.Start();
        var root = game.World.Build("All Levels", game.UI.panelMainMenu.Transform, rect: true);
        var content = UiKit.Box(root.Transform, "Content", 0, 0, 0, 0);
        var template = GameScene.LevelButton(content);
        template.GameObject.SetActive(false);
        var list = root.AddComponent<MonoMenuLevelsDialog>();
        list.prefabLevelButton = template;
        list.contentHolder = content;
        // Waking comes after the template and holder are assigned, since the buttons are built
        // from them.
        game.World.Awaken(root);

        Assert.Equal(["1", "2", "3"], list._buttons.Select(b => b.text.Value));
        Assert.All(list._buttons, b => Assert.True(b.button.Interactable));
        Assert.Contains((LogLevel.Info, "Linked Level: rooms/3 (level:rooms/3)"), game.Log.Lines);
        game.Tap(list._buttons[2].button).Seconds(2);
        Assert.Equal("rooms/3", ProcessorLevels.Default.CurLevel?.path);
    }
}
