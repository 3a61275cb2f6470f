/*
 * Plays the bolt lock of room 001 in the real room, with three bolts that move together and a disk
 * that turns with them. Lit enters the room and taps the lamp before handing over the lock, and
 * Progress measures how far each bolt has come. The tests drag one bolt to either side of half
 * way: short of it all three stay where they were let go, past it they run to the end by
 * themselves. One test also checks that the lock's Tick allocates nothing.
 */
using System.Numerics;
using KavrinGames.Lumetra2.Level001;
using KavrinGames.Lumetra2.Tests.Support;

namespace KavrinGames.Lumetra2.Tests.Levels.Level001;

public class Room001Tests
{
    /// <summary>World units from a bolt's start to the far end of its groove.</summary>
    private const float Groove = 1f;

    /// <summary>
    /// The caller takes over the rig and has to dispose of it, which the tests do through a
    /// discard-like using variable.
    /// </summary>
    private static (GameRig Game, ActorObstacleLevel001Lock Lock) Lit()
    {
        var game = RealRoom.Enter("001");
        game.TapObject("lamp").Seconds(1);
        return (game, game.Object("bolt-lock").GameObject.GetComponent<ActorObstacleLevel001Lock>()!);
    }

    /// <summary>How far along its groove each bolt stands, measured where it is drawn.</summary>
    private static float[] Progress(GameRig game, ActorObstacleLevel001Lock bolts) =>
        [
            .. new[] { 1, 2, 3 }.Select(i =>
                (
                    bolts.pathController.OnBoard(game.Object($"bolt-{i}"))
                    - bolts.pathController.OnBoard(game.Object($"b{i}-start"))
                ).X / Groove
            ),
        ];

    [Theory]
    [InlineData("bolt-1")]
    [InlineData("bolt-3")]
    public void Any_bolt_let_go_short_of_half_way_takes_the_other_two_along_and_they_all_stay_there(string bolt)
    {
        var (game, bolts) = Lit();
        using var _ = game;
        game.Slide(game.Object(bolt), new Vector2(Groove * 0.3f, 0)).Seconds(1);

        Assert.All(Progress(game, bolts), p => Assert.Equal(0.3f, p, 0.03f));
        // The disk turns in proportion to the bolts: three tenths of the way gives three tenths of
        // resultAngle.
        Assert.Equal(0.3f * bolts.resultAngle, bolts.diskToRotate.Angle, 1f);
        Assert.False(bolts.completeMoveTriggered);
        Assert.True(bolts.Interactable);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void The_lock_carries_the_bolts_along_every_frame_without_allocating()
    {
        var (game, bolts) = Lit();
        using var _ = game;
        game.Slide(game.Object("bolt-2"), new Vector2(Groove * 0.3f, 0)).Seconds(1);
        // A bolt must have been dragged, or the ticks would not measure the carrying of the
        // others.
        Assert.NotNull(bolts.lastDragged);
        // One tick goes ahead of the measurement, so that first-call costs do not count against
        // the hundred that follow.
        bolts.Tick(1 / 60f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            bolts.Tick(1 / 60f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Past_half_way_the_bolts_finish_their_slide_by_themselves_while_the_finger_still_holds_one()
    {
        var (game, bolts) = Lit();
        using var _ = game;
        // Hold keeps the finger down at 0.6, so the finish cannot come from a release; letting go
        // afterwards must not move the bolts either.
        game.Hold(game.Object("bolt-2"), new Vector2(Groove * 0.6f, 0))
            .Seconds(ActorObstacleLevel001Lock.CompleteTime + 0.5f);

        Assert.All(Progress(game, bolts), p => Assert.Equal(1f, p, 0.01f));
        Assert.Equal(bolts.resultAngle, bolts.diskToRotate.Angle, 0.5f);
        Assert.True(bolts.Solved);
        game.Let().Seconds(1);
        Assert.All(Progress(game, bolts), p => Assert.Equal(1f, p, 0.01f));
        Assert.Empty(game.Log.Errors);
    }
}
