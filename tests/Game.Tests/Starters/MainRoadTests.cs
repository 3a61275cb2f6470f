/*
 * Plays the main road through a whole game in memory, from the menu through a won first room into
 * the second, using only taps and elapsed time.
 */
using KavrinGames.Lumetra2.Tests.Support;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.Starters;

public class MainRoadTests
{
    [Fact]
    public void A_player_goes_from_the_menu_through_a_won_room_to_the_next()
    {
        using var game = GameRig.Start();
        Assert.True(game.Shows(game.UI.panelMainMenu));

        game.EnterFirstLevel();
        Assert.Equal(MonoUI.State.Play, game.UI.CurState);
        Assert.Equal("rooms/1", ProcessorLevels.Default.CurLevel?.path);
        Assert.Equal(MonoLevelController.States.Play, game.Level?.CurState);

        // Tapping world point (2, 0) wins the small test room; the two seconds let the completion
        // panel open.
        game.TapWorld(new(2, 0)).Seconds(2);
        Assert.True(game.Shows(game.UI.panelLevelComplete));

        game.Tap(game.Scene.NextButton).Seconds(2);
        Assert.Equal("rooms/2", ProcessorLevels.Default.CurLevel?.path);
        Assert.False(game.Shows(game.UI.panelLevelComplete));
        Assert.Empty(game.Log.Errors);
    }
}
