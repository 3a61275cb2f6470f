/*
 * Plays the row through taps on the named objects of room 005 and compares two modes. After a
 * restart from the pause menu EasyMode is on and wrong tiles are refused; on a first play they
 * take a slot. Both tests open the box before they touch a tile, and they read the row's own
 * fields for the result.
 */
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level005;
using KavrinGames.Lumetra2.Tests.Support;

namespace Game.Tests.Levels.Level005;

/// <summary>The symbol row of room 005, played in the real room by pointer.</summary>
public class ActorObstacleLevel005Tests
{
    private static ActorObstacleLevel005 Row(GameRig game) =>
        game.Object("row").GameObject.GetComponent<ActorObstacleLevel005>()!;

    /// <summary>
    /// A slot counts as filled once its renderer has a sprite.
    /// </summary>
    private static int Filled(ActorObstacleLevel005 row) => row.symbolRenderers.Count(r => r.Sprite != null);

    [Fact]
    public void Played_again_right_after_itself_the_row_refuses_a_wrong_tile_with_a_sound_and_takes_only_the_right_ones()
    {
        using var game = RealRoom.Enter("005");
        // The restart is what switches EasyMode on; the other test enters the room without it and
        // finds it off.
        game.Tap(game.Scene.PauseButton).Seconds(0.5f).Tap(game.Scene.PauseRestartButton).Seconds(3);
        Assert.True(ProcessorLevels.EasyMode);
        var row = Row(game);
        game.TapObject("box").Seconds(1.2f);

        // Two frames only, so that the refusal sound is caught while it is current.
        game.TapObject("tile-candle").Frames(2);
        Assert.True(row.audioOnWrongButton.clipSource.IsCurrent);
        Assert.True(row.Interactable);
        // The scissors belong to the code but come second in it, so at the first slot they are
        // refused like a foreign tile.
        game.TapObject("tile-scissors").Seconds(0.6f);
        Assert.Equal((0, 0), (Filled(row), row.curIndex));

        foreach (var tile in new[] { "tile-cup", "tile-scissors", "tile-bell", "tile-spoon" })
            game.TapObject(tile).Seconds(0.6f);

        Assert.True(row.Solved);
        Assert.Null(ActorPopup.curActive);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void On_a_first_play_a_wrong_tile_takes_its_slot_and_a_second_tap_while_it_settles_places_nothing()
    {
        using var game = RealRoom.Enter("005");
        Assert.False(ProcessorLevels.EasyMode);
        var row = Row(game);
        game.TapObject("box").Seconds(1.2f);

        // The cup would be right for the first slot, but it is tapped with no wait after the
        // candle, so it must be ignored.
        game.TapObject("tile-candle").TapObject("tile-cup").Seconds(0.6f);

        Assert.Equal((1, 1), (Filled(row), row.curIndex));
        Assert.Same(
            game.Object("tile-candle").GameObject.GetComponent<Lumetra.Engine.Visuals.SpriteRenderer>()!.Sprite,
            row.symbolRenderers[0].Sprite
        );
        Assert.False(row.Failed);
    }
}
