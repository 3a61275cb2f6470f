/*
 * Tests the burning glass `ActorObstacleLevel041` in its real room: the seal's glow, the time the
 * lens must be held on the spot, and what stays fixed after solving. `Sunlit` enters the room and
 * pulls the cord first, and `Put` then sets the lens position directly and runs a frame so the
 * glass reacts to it. The last test leaves out the set-up and ticks a bare glass by hand.
 */
using KavrinGames.Lumetra2.Level041;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Tests.Levels.Level041;

public class Room041Tests
{
    /// <summary>
    /// Hands the running game over to the caller, which has to dispose of it; the tests do so with
    /// `using var _ = game`.
    /// </summary>
    private static (GameRig Game, ActorObstacleLevel041 Glass) Sunlit()
    {
        var game = RealRoom.Enter("041");
        game.TapObject("cord").Seconds(1);
        return (game, game.Object("burning-glass").GameObject.GetComponent<ActorObstacleLevel041>()!);
    }

    private static void Put(GameRig game, ActorObstacleLevel041 glass, float at)
    {
        glass.mObj!.progressPosition = at;
        game.Frames(1);
    }

    /// <summary>
    /// The glow falls off evenly and reaches zero at 0.25 from the spot: at 0.125 it is 1 - 0.125 /
    /// 0.25 = 0.5 of `lightMaxIntensity`, and at 0.5 it stays at zero instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.125f, 0.5f)]
    [InlineData(0.25f, 0f)]
    [InlineData(0.5f, 0f)]
    public void The_seal_glows_the_brighter_the_nearer_the_spot_and_not_at_all_from_the_glow_s_reach_on(
        float away,
        float intensity
    )
    {
        var (game, glass) = Sunlit();
        using var _ = game;
        Put(game, glass, glass.requiredPosition - away);
        game.Frames(1);

        Assert.Equal(intensity * glass.lightMaxIntensity, glass.light!.Intensity, 0.01f);
    }

    [Fact]
    public void A_single_frame_off_the_seal_starts_the_hold_again_from_nothing()
    {
        var (game, glass) = Sunlit();
        using var _ = game;
        Put(game, glass, glass.requiredPosition);
        // Stops at 0.8 of the hold, far enough to start the pulse but not to solve.
        game.Seconds(glass.requiredHoldTime * 0.8f);
        Assert.True(glass.curHoldTime > 0f);
        Assert.True(glass.lensAnimator!.GetBool(ActorObstacleLevel041.AnimKeyPulse));

        // Three times `maxOffset` is clearly outside the tolerance, and `Put` spends just one
        // frame there.
        Put(game, glass, glass.requiredPosition + glass.maxOffset * 3);
        Assert.Equal(0f, glass.curHoldTime);
        Put(game, glass, glass.requiredPosition);
        // The two stretches add up to 1.6 holds, so the glass would be solved by now if the first
        // had been kept. Another 0.4 makes 1.2 in a row and solves it.
        game.Seconds(glass.requiredHoldTime * 0.8f);
        Assert.False(glass.Solved);

        game.Seconds(glass.requiredHoldTime * 0.4f);
        Assert.True(glass.Solved);
        Assert.False(glass.bodyToMove.Interactable);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void Once_solved_the_glow_and_the_pulse_keep_their_last_state_wherever_the_lens_is_put()
    {
        var (game, glass) = Sunlit();
        using var _ = game;
        Put(game, glass, glass.requiredPosition);
        game.Seconds(glass.requiredHoldTime + 0.2f);
        var glow = glass.light!.Intensity;

        // Position 0 is where a live glass would work out its glow and pulse afresh; two more
        // frames give it the chance to do so.
        Put(game, glass, 0f);
        game.Frames(2);

        Assert.Equal(glow, glass.light.Intensity);
        Assert.True(glass.lensAnimator!.GetBool(ActorObstacleLevel041.AnimKeyPulse));
    }

    [Fact]
    public void A_glass_switched_on_before_it_is_set_up_waits_for_its_set_up_without_a_fault()
    {
        using var game = RealRoom.Enter("041");
        var obj = game.World.Build("early glass", game.Scene.LevelHolder);
        var glass = obj.AddComponent<ActorObstacleLevel041>();
        glass.Interactable = true;

        // Ticked directly while `mObj` is still null, with input on, so the tick has to return
        // without touching the lens or the hold time.
        glass.Tick(0.1f);

        Assert.Null(glass.mObj);
        Assert.Equal(0f, glass.curHoldTime);
        Assert.Empty(game.Log.Errors);
    }
}
