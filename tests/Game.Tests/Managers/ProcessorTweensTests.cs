using KavrinGames.Lumetra2.Tests.Support;

namespace KavrinGames.Lumetra2.Tests.Managers;

public class ProcessorTweensTests
{
    private static readonly AnimationCurve Rise = new(new CurveKey(0f, 0f), new CurveKey(1f, 10f));

    [Fact]
    public void A_curve_is_stretched_to_the_tween_s_length_and_completes_once_on_its_end_value()
    {
        using var world = Worlds.WithDeferred();
        world.Framework.Register(new ProcessorTweens());
        var value = -1f;
        var done = 0;

        ProcessorTweens.DO(this, v => value = (float)v!, 2f, Rise, () => done++);
        world.Seconds(1f, 0.1f);
        Assert.InRange(value, 4.9f, 5.1f);
        world.Seconds(1.5f, 0.1f);

        Assert.Equal((10f, 1), (value, done));
        Assert.Empty(ProcessorTweens.Default.tweens);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_kill_by_target_stops_the_oldest_tween_of_that_target_only(bool complete, int completions)
    {
        using var world = Worlds.WithDeferred();
        world.Framework.Register(new ProcessorTweens());
        var target = new object();
        var (first, second) = (-1f, -1f);
        var done = 0;
        ProcessorTweens.DO(target, v => first = (float)v!, 4f, Rise, () => done++);
        ProcessorTweens.DO(target, v => second = (float)v!, 4f, Rise);
        world.Seconds(1f, 0.1f);
        var before = first;

        ProcessorTweens.DOKill(target, complete);
        world.Seconds(1f, 0.1f);

        Assert.Equal(complete ? 10f : before, first);
        Assert.Equal(completions, done);
        Assert.InRange(second, 4.9f, 5.1f);
    }
}
