/*
 * Checks the life of a tween: its delay, start value, easing, loops, callbacks, killing and the
 * clock it follows. Tests make tweens on world.Tweens from a getter and a setter over local
 * variables, so the variable itself shows where the tween stands. Time moves only through Step,
 * called directly to hit an exact moment or repeated by Run. The settings are chained right after
 * To, so they are in place before the first Step.
 */
using Lumetra.Engine.Tweening;

namespace Lumetra.Engine.Tests.Tweening;

public class TweenTests
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// The step can be chosen, for tests that want lengths which do or don't divide evenly. The
    /// margin keeps rounding in the sum from adding a step.
    /// </summary>
    private static void Run(World world, float seconds, float step = Frame)
    {
        for (var t = 0f; t < seconds - 1e-6f; t += step)
            world.Step(step);
    }

    [Fact]
    public void A_tween_reads_its_start_when_its_delay_ends_and_lands_exactly_on_its_end()
    {
        using var world = new World();
        var value = 0f;
        world.Tweens.To(() => value, v => value = v, 10f, 1f).SetDelay(0.5f);
        // The three steps are 0.1, 0.3 and 0.1 s, which reach the end of the 0.5 s delay, so early
        // is 4 or just above it. The value was still 0 when the tween was made.
        world.Step(0.1f);
        value = 4f;
        world.Step(0.45f / 1.5f);
        world.Step(0.1f);
        var early = value;
        Run(world, 2f);
        Assert.InRange(early, 4f, 5f);
        Assert.Equal(10f, value);
    }

    [Fact]
    public void A_tween_of_no_length_completes_on_the_next_update_with_its_callback()
    {
        using var world = new World();
        var done = 0;
        var value = 0f;
        world.Tweens.To(() => value, v => value = v, 3f, 0f).OnComplete(() => done++);
        // Even a tween of no length doesn't complete inside To, so the caller can still attach its
        // callback.
        Assert.Equal(0, done);
        world.Step(Frame);
        Assert.Equal((1, 3f), (done, value));
    }

    [Theory]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.OutBounce)]
    public void Every_ease_ends_exactly_on_the_end_value(Ease ease)
    {
        using var world = new World();
        var value = 0.3f;
        world.Tweens.To(() => value, v => value = v, 7.77f, 1 / 3f).SetEase(ease);
        // A third of a second is about 15.7 steps of 1/47 s, so the last step overshoots the
        // length, and OutBack and OutElastic also pass the end value on the way. The comparison
        // has no tolerance, so the tween must finish on the end value itself.
        Run(world, 1f, 1 / 47f);
        Assert.Equal(7.77f, value);
    }

    [Fact]
    public void Tweens_of_equal_length_finish_in_the_order_they_were_made()
    {
        using var world = new World();
        var order = new List<int>();
        var v = 0f;
        for (var i = 0; i < 4; i++)
        {
            // The callbacks run after the loop and would all share i, which is 4 by then; the copy
            // gives each its own number.
            var n = i;
            world.Tweens.To(() => v, x => v = x, 1f, 0.5f).OnComplete(() => order.Add(n));
        }
        Run(world, 1f);
        Assert.Equal([0, 1, 2, 3], order);
    }

    [Fact]
    public void Killing_by_target_stops_where_it_is_and_completing_jumps_to_the_end_with_the_callback()
    {
        using var world = new World();
        object lamp = new(),
            door = new();
        float a = 0f,
            b = 0f,
            c = 0f;
        var calls = new List<string>();
        world.Tweens.To(() => a, x => a = x, 1f, 1f).SetTarget(lamp).OnComplete(() => calls.Add("a"));
        world.Tweens.To(() => b, x => b = x, 1f, 1f).SetTarget(lamp).OnComplete(() => calls.Add("b"));
        var handle = world.Tweens.To(() => c, x => c = x, 1f, 1f).SetTarget(door).OnComplete(() => calls.Add("c"));
        Run(world, 0.5f);
        var half = a;

        Assert.Equal(2, world.Tweens.Kill(lamp));
        handle.Complete();
        Run(world, 1f);

        // The killed tweens stay at their halfway value and don't call back, while c jumps to 1
        // and does.
        Assert.Equal((half, half, 1f), (a, b, c));
        Assert.Equal(["c"], calls);
        Assert.False(world.Tweens.IsTweening(lamp) || world.Tweens.IsTweening(door));
        Assert.Equal(0, world.Tweens.Complete(lamp));
    }

    [Fact]
    public void A_callback_may_make_and_kill_tweens_and_the_new_one_moves_from_the_next_update()
    {
        using var world = new World();
        float a = 0f,
            b = 0f,
            c = 0f;
        var victim = world.Tweens.To(() => c, x => c = x, 1f, 1f);
        world
            .Tweens.To(() => a, x => a = x, 1f, 0.1f)
            .OnComplete(() =>
            {
                victim.Kill();
                world.Tweens.To(() => b, x => b = x, 1f, 0.1f).SetEase(Ease.Linear);
            });
        // The short tween ends here and its callback makes the one for b, which must still read 0.
        // The next step of 0.05 s is then half of b's 0.1 s.
        Run(world, 0.1f);
        var bAtFinish = b;
        var cAtFinish = c;
        world.Step(0.05f);

        Assert.Equal((1f, 0f), (a, bAtFinish));
        Assert.Equal(0.5f, b, 4);
        Assert.Equal(cAtFinish, c);
        // A killed tween is neither active nor complete.
        Assert.False(victim.IsActive || victim.IsComplete);
    }

    [Fact]
    public void A_tween_whose_target_is_gone_ends_silently()
    {
        using var world = new World();
        var lamp = world.CreateObject("lamp").AddComponent<Probe>();
        var value = 0f;
        var done = false;
        var tween = world.Tweens.To(() => value, v => value = v, 1f, 1f).SetTarget(lamp).OnComplete(() => done = true);
        Run(world, 0.25f);
        var before = value;

        lamp.GameObject.Destroy();
        Run(world, 2f);

        Assert.Equal((before, false, false), (value, done, tween.IsActive));
    }

    [Fact]
    public void A_relative_tween_adds_its_end_to_the_value_read_when_the_delay_ends()
    {
        using var world = new World();
        var value = 2f;
        world.Tweens.To(() => value, v => value = v, 3f, 0.5f).SetRelative().SetDelay(0.2f);
        world.Step(0.1f);
        value = 10f;
        Run(world, 1f);
        // The start is the 10 read when the delay ended, so the end is 10 + 3; the 2 from before
        // the delay plays no part.
        Assert.Equal(13f, value);
    }

    /// <summary>
    /// At 1.25 s the tween is a quarter into its second loop: swinging back it reads 0.75,
    /// replaying it reads 0.25. Two swinging loops finish at the start value 0, three at 1.
    /// </summary>
    [Theory]
    [InlineData(2, true, 0f, 0.75f)]
    [InlineData(3, true, 1f, 0.75f)]
    [InlineData(2, false, 1f, 0.25f)]
    public void Loops_replay_or_swing_back_and_a_finite_number_ends_on_the_right_side(
        int loops,
        bool yoyo,
        float final,
        float inSecondLoop
    )
    {
        using var world = new World();
        var value = 0f;
        var done = 0;
        world
            .Tweens.To(() => value, v => value = v, 1f, 1f)
            .SetEase(Ease.Linear)
            .SetLoops(loops, yoyo)
            .OnComplete(() => done++);
        Run(world, 1.25f, 0.05f);
        var second = value;
        Run(world, loops + 1f, 0.05f);

        Assert.Equal(inSecondLoop, second, 3);
        Assert.Equal((final, 1), (value, done));
    }

    [Fact]
    public void A_tween_that_loops_for_ever_runs_until_killed()
    {
        using var world = new World();
        var value = 0f;
        var tween = world.Tweens.To(() => value, v => value = v, 1f, 0.2f).SetLoops(-1, yoyo: true);
        // Ten seconds hold 50 loops of 0.2 s.
        Run(world, 10f, 0.05f);
        Assert.True(tween.IsActive);
        tween.Kill();
        Run(world, 0.1f);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void A_fixed_tween_moves_only_on_fixed_steps()
    {
        using var world = new World();
        var value = 0f;
        // The expected values rest on a fixed step of 0.02 s: two frames of 0.01 s make one fixed
        // step, which carries this 0.04 s tween halfway.
        world.Tweens.To(() => value, v => value = v, 1f, 0.04f).SetEase(Ease.Linear).SetUpdate(TweenUpdate.Fixed);
        world.Step(0.01f);
        var beforeAnyFixedStep = value;
        world.Step(0.01f);
        var afterOne = value;
        world.Step(0.01f);
        var between = value;

        Assert.Equal((0f, 0.5f, 0.5f), (beforeAnyFixedStep, afterOne, between));
        world.Step(0.01f);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void An_unscaled_tween_moves_at_time_scale_zero_and_a_scaled_one_waits()
    {
        using var world = new World();
        world.Clock.TimeScale = 0f;
        float unscaled = 0f,
            scaled = 0f;
        world.Tweens.To(() => unscaled, v => unscaled = v, 1f, 0.5f).SetUnscaled();
        world.Tweens.To(() => scaled, v => scaled = v, 1f, 0.5f);

        Run(world, 1f);

        Assert.Equal((1f, 0f), (unscaled, scaled));
    }
}
