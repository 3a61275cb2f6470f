/*
 * Plays the study of room 002, where a chart on a rod covers the keys of a door. Each test drags
 * the chart to the left by a share of the rod's length and waits longer than CompleteTime, so that
 * any roll of its own has ended. Past half way the chart rolls fully aside and can no longer be
 * dragged, and the first key becomes usable.
 */
using System.Numerics;
using KavrinGames.Lumetra2.Level002;
using KavrinGames.Lumetra2.Tests.Support;

namespace KavrinGames.Lumetra2.Tests.Levels.Level002;

public class Room002Tests
{
    /// <summary>World units from the chart's place to the end of its rod.</summary>
    private const float Rod = 2.3f;

    private static ActorObstacleLevel002 Study(GameRig game) =>
        game.Object("study").GameObject.GetComponent<ActorObstacleLevel002>()!;

    /// <summary>
    /// Reads the chart's share of the way along its path, 0 at its place and 1 fully aside.
    /// </summary>
    private static float ChartAt(ActorObstacleLevel002 study) =>
        study.pathController.GetMOByTransform(study.map.Transform)!.progressPosition;

    /// <summary>
    /// 0.45 of the rod is a drag of 1.035 units and the chart stays there; 0.55 is 1.265 units and
    /// it goes on to 1.
    /// </summary>
    [Theory]
    [InlineData(0.45f, 0.45f)]
    [InlineData(0.55f, 1f)]
    public void The_chart_let_go_short_of_half_way_stays_and_past_it_rolls_fully_aside(float letGo, float ends)
    {
        using var game = RealRoom.Enter("002");
        var study = Study(game);
        game.Slide(study.map.Transform, new Vector2(-Rod * letGo, 0))
            .Seconds(ActorObstacleLevel002.CompleteTime + 0.5f);

        Assert.Equal(ends, ChartAt(study), 0.02f);
        Assert.Equal(ends < 1f, study.map.Interactable);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void The_chart_once_rolled_aside_stays_off_when_the_room_switches_the_puzzle_on_again()
    {
        using var game = RealRoom.Enter("002");
        var study = Study(game);
        game.Slide(study.map.Transform, new Vector2(-Rod * 0.7f, 0)).Seconds(ActorObstacleLevel002.CompleteTime + 0.5f);

        // Switching on the whole puzzle must not bring the chart back to life, nor the second key,
        // which has yet to be fetched.
        study.Interactable = true;

        Assert.False(study.map.Interactable);
        Assert.True(study.keyHoles[0].key.Interactable);
        Assert.False(study.keyHoles[1].key.Interactable);
    }

    [Fact]
    public void A_turned_key_tapped_again_stays_turned_and_the_door_waits_for_the_key_that_had_to_be_fetched()
    {
        using var game = RealRoom.Enter("002");
        var study = Study(game);
        game.Slide(study.map.Transform, new Vector2(-Rod * 0.7f, 0)).Seconds(ActorObstacleLevel002.CompleteTime + 0.5f);

        // The second tap comes after the turn has had half a second, and must neither turn the key
        // back nor further than KeyTurn.
        game.TapObject("key-a").Seconds(0.5f).TapObject("key-a").Seconds(0.5f);

        Assert.True(study.keyHoles[0].triggered);
        Assert.Equal(ActorObstacleLevel002.KeyTurn, study.keyHoles[0].sceneView.Angle, 0.01f);
        // One turned key of the two is not enough to solve the study.
        Assert.False(study.Solved);
        Assert.Empty(game.Log.Errors);
    }
}
