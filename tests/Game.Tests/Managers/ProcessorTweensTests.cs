/*
 * Checks how value tweens run, end and are killed. Start registers a ProcessorTweens in a fresh
 * world, Functions.TweenValue then starts a tween that feeds a Lamp, and the test moves time on by
 * frames, seconds or single steps before it reads what the lamp recorded. The world is started
 * before the first tween, and ProcessorTweens.Default.tweens shows whether ended tweens have left
 * the list.
 */
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine;
using Lumetra.Engine.Tweening;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.Managers;

public class ProcessorTweensTests
{
    private const float Frame = 1 / 60f;

    // Up from 0 to 4 in the first second of its drawing, then down to 1 by its second second.
    private static readonly AnimationCurve Glow = new(new Keyframe(0f, 0f), new Keyframe(1f, 4f), new Keyframe(2f, 1f));

    private static World Start()
    {
        var world = Worlds.WithDeferred();
        world.Framework.Register(new ProcessorTweens());
        return world;
    }

    private sealed class Lamp
    {
        public readonly List<float> Seen = [];
        public int Completions;
        /// <summary>
        /// NaN lies in no range, so a tween that has set nothing cannot pass for one standing at 0,
        /// the start of the curve.
        /// </summary>
        public float Light => Seen.Count == 0 ? float.NaN : Seen[^1];

        public void Set(float v) => Seen.Add(v);

        public void Done() => Completions++;
    }

    [Theory]
    [InlineData(4f)]
    [InlineData(1f)]
    public void A_tween_stretches_its_curve_to_its_length_and_completes_once_on_the_curve_end(float seconds)
    {
        using var world = Start();
        var lamp = new Lamp();
        Functions.TweenValue(lamp, lamp.Set, seconds, Glow, lamp.Done);

        // The curve is drawn over 2 seconds with its peak halfway. For a length of 4 this stops at
        // 1.95 seconds, which is 0.975 on the curve; for 1 it stops at 0.45, which is 0.9. The
        // next wait passes the end by 0.05 seconds.
        world.Seconds(seconds / 2 - 0.05f);
        var nearPeak = lamp.Light;
        world.Seconds(seconds / 2 + 0.1f);
        var completedBy = lamp.Completions;
        world.Seconds(1f);

        Assert.InRange(nearPeak, 3.5f, 4f);
        Assert.Equal(1f, lamp.Light);
        Assert.Equal(1, completedBy);
        Assert.Equal(1, lamp.Completions);
        Assert.Empty(ProcessorTweens.Default.tweens);
    }

    [Fact]
    public void Without_a_length_a_tween_lasts_as_long_as_its_curve_is_drawn()
    {
        using var world = Start();
        var lamp = new Lamp();
        Functions.TweenValue(lamp, lamp.Set, Glow, lamp.Done);

        // At 60 frames a second the curve's 2 seconds are 120 frames, so the checks stand one
        // frame to either side of the end.
        world.Frames(119);
        Assert.Equal(0, lamp.Completions);
        world.Frames(2);
        Assert.Equal((1, 1f), (lamp.Completions, lamp.Light));
    }

    [Fact]
    public void A_step_longer_than_the_time_left_lands_on_the_end_and_completes_in_that_step()
    {
        using var world = Start();
        var lamp = new Lamp();
        Functions.TweenValue(lamp, lamp.Set, 0.15f, Glow, lamp.Done);

        world.Step(0.1f);
        world.Step(0.1f);

        // The first step stands at 0.1 / 0.15 of the length, about 1.333 on the curve. The second
        // would reach 0.2, so it is held at the end, and the completing step sets the end value
        // twice, hence three values.
        Assert.Equal(3, lamp.Seen.Count);
        Assert.Equal(Glow.Evaluate(0.1f / 0.15f * 2f), lamp.Seen[0], 4);
        Assert.Equal([1f, 1f], lamp.Seen[1..]);
        Assert.Equal(1, lamp.Completions);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Killing_a_tween_leaves_its_value_or_completes_it_as_asked(bool complete, int completions)
    {
        using var world = Start();
        var lamp = new Lamp();
        Functions.TweenValue(lamp, lamp.Set, Glow, lamp.Done);
        world.Seconds(0.5f);
        var before = lamp.Light;

        Functions.DOKillTween(lamp, complete);
        world.Seconds(1f);

        Assert.Equal(complete ? 1f : before, lamp.Light);
        Assert.Equal(completions, lamp.Completions);
    }

    [Fact]
    public void Each_kill_stops_the_oldest_live_tween_of_its_target_and_a_killed_tween_never_completes()
    {
        using var world = Start();
        var lamp = new Lamp();
        var (olderDone, newerDone) = (0, 0);
        var older = Functions.TweenValue(lamp, lamp.Set, Glow, () => olderDone++);
        var newer = Functions.TweenValue(lamp, lamp.Set, Glow, () => newerDone++);
        world.Step(Frame);

        // In one frame: the killed tween is still listed when the second kill comes.
        Functions.DOKillTween(lamp, false);
        Functions.DOKillTween(lamp, true);
        // The first kill stopped the older tween, so asking it to complete now must not run its
        // callback; the second kill passed over it and completed the newer one.
        older.Kill(complete: true);
        world.Seconds(3f);

        Assert.True(older.Killed);
        Assert.True(newer.Killed);
        Assert.Equal((0, 1), (olderDone, newerDone));
        Assert.Equal(1f, lamp.Light);
        Assert.Empty(ProcessorTweens.Default.tweens);
    }

    [Fact]
    public void A_tween_on_a_released_level_object_ends_without_completing()
    {
        using var world = Start();
        var lamp = new Lamp();
        var bulb = world.CreateObject("Bulb").AddComponent<Lumetra.Engine.Visuals.Light2D>();
        // The tween's target is the bulb, not the lamp; the lamp only counts updates, one per
        // frame, and so shows that they stop on release.
        Functions.TweenValue(bulb, v => bulb.Intensity = v, Glow, lamp.Done, onUpdateAfter: () => lamp.Set(0));
        world.Frames(3);

        Functions.ReleaseToPool(bulb.GameObject);
        world.Seconds(3f);

        Assert.Equal(3, lamp.Seen.Count);
        Assert.Equal(0, lamp.Completions);
        Assert.Empty(ProcessorTweens.Default.tweens);
    }
}
