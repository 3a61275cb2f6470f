/*
 * Pins down the timing and ordering rules of ProcessorDeferredOperation, with a bare world instead
 * of a whole game. Each test registers the processor through Worlds.WithDeferred, adds actions
 * through the static Default and steps the world by hand. Waits are given either in frames or in
 * seconds, scaled or unscaled, and an action runs once or repeats.
 */
using KavrinGames.Lumetra2.Tests.Support;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.Managers;

public class ProcessorDeferredOperationTests
{
    /// <summary>
    /// The tick on which an action is added does not count: a wait of 0 frames runs on the first
    /// step, 1 on the second and 30 on the thirty-first. The loop's 40 ticks leave room for the
    /// longest case.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(30, 31)]
    public void An_action_of_N_frames_runs_on_tick_N_plus_one(int frames, int expectedTick)
    {
        using var world = Worlds.WithDeferred();
        // The action reads tick when it runs, not when it is added; a result of 0 would mean that
        // it never ran.
        var ranOn = 0;
        var tick = 0;
        ProcessorDeferredOperation.Default.Add(() => ranOn = tick, true, frames);
        while (tick < 40)
        {
            tick++;
            world.Step(1 / 60f);
        }
        Assert.Equal(expectedTick, ranOn);
    }

    [Fact]
    public void Actions_due_on_the_same_tick_run_in_the_order_they_were_added_and_new_ones_join_the_pass()
    {
        using var world = Worlds.WithDeferred();
        var order = new List<string>();
        var deferred = ProcessorDeferredOperation.Default;
        deferred.Add(() => order.Add("A"), true, false, 0f);
        deferred.Add(
            () =>
            {
                // Both actions are added while the pass is running. The zero-second one joins the
                // end of that pass, after C, while the one added through the frame overload waits
                // for the next step.
                order.Add("B");
                deferred.Add(() => order.Add("B+0s"), true, false, 0f);
                deferred.Add(() => order.Add("B+frame"), true);
            },
            true,
            false,
            0f
        );
        deferred.Add(() => order.Add("C"), true, false, 0f);
        world.Step(1 / 60f);
        Assert.Equal(["A", "B", "C", "B+0s"], order);
        world.Step(1 / 60f);
        Assert.Equal(["A", "B", "C", "B+0s", "B+frame"], order);
    }

    [Fact]
    public void A_failing_action_is_logged_once_and_dropped_even_when_repeating_and_the_rest_still_run()
    {
        using var world = Worlds.WithDeferred();
        var after = 0;
        // The second argument is false, so both actions repeat: the healthy one runs on all 3
        // frames, while the single logged error shows that the failing one was removed after its
        // first run.
        ProcessorDeferredOperation.Default.Add(() => throw new InvalidOperationException("boom"), false, false, 0f);
        ProcessorDeferredOperation.Default.Add(() => after++, false, false, 0f);
        world.Frames(3);
        Assert.Equal(3, after);
        Assert.Single(world.Memory().Errors, e => e.Contains("boom ::: ", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unscaled_wait_runs_while_the_game_is_paused_and_a_scaled_one_waits()
    {
        using var world = Worlds.WithDeferred();
        var unscaled = false;
        var scaled = false;
        ProcessorDeferredOperation.Default.Add(() => unscaled = true, true, true, 1f);
        ProcessorDeferredOperation.Default.Add(() => scaled = true, true, false, 1f);
        // Time stops only after both waits have begun; 1.2 seconds of stepping then pass the
        // 1-second wait for the unscaled action alone.
        Platform.TimeScale = 0;
        world.Seconds(1.2f);
        Assert.True(unscaled);
        Assert.False(scaled);
    }

    [Fact]
    public void Removing_an_action_that_was_never_added_changes_nothing()
    {
        using var world = Worlds.WithDeferred();
        var ran = 0;
        Action a = () => ran++;
        ProcessorDeferredOperation.Default.Add(a, true, false, 0f);
        // This lambda is a different delegate from the one added, so it matches nothing. A count
        // of 0 would mean that the wrong action was removed, and 10 or more that the argument was
        // run.
        ProcessorDeferredOperation.Default.Remove(() => ran += 10);
        world.Step(1 / 60f);
        Assert.Equal(1, ran);
    }
}
