using Lumetra.Engine;

namespace Lumetra.Engine.Tests.Tweening;

public class TweenTests
{
    [Fact]
    public void A_tween_reads_its_start_when_its_delay_ends_and_lands_exactly_on_its_end()
    {
        using var world = new World();
        var value = 0f;
        world.Tweens.To(() => value, v => value = v, 10f, 1f).SetDelay(0.5f);
        world.Step(0.1f);
        value = 4f;
        for (var i = 0; i < 60; i++)
            world.Step(1 / 30f);
        Assert.Equal(10f, value);
    }

    [Fact]
    public void A_tween_of_no_length_completes_on_the_next_update_with_its_callback()
    {
        using var world = new World();
        var done = 0;
        var value = 0f;
        world.Tweens.To(() => value, v => value = v, 3f, 0f).OnComplete(() => done++);
        Assert.Equal(0, done);
        world.Step(1 / 60f);
        Assert.Equal((1, 3f), (done, value));
    }
}
