/*
 * Checks how an animation curve reads at, between and beyond its keys, and that the content binder
 * can fill one from YAML. Most cases compare Evaluate with fixed numbers; the last reads text into
 * a node, binds it to an object and then evaluates the curve it got.
 */
using Lumetra.Engine.Content;
using Lumetra.Engine.Tweening;

namespace Lumetra.Engine.Tests.Tweening;

public class AnimationCurveTests
{
    private static readonly AnimationCurve Pulse = new(
        new Keyframe(0f, 0f),
        new Keyframe(0.5f, 2f),
        new Keyframe(2f, 1f)
    );

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 2f)]
    [InlineData(2f, 1f)]
    [InlineData(9f, 1f)]
    public void A_curve_passes_through_its_keys_and_stays_flat_beyond_its_ends(float time, float value) =>
        Assert.Equal(value, Pulse.Evaluate(time), 5);

    [Fact]
    public void Slopes_at_the_keys_shape_the_way_between_them()
    {
        var eased = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        var straight = AnimationCurve.Linear(0f, 0f, 1f, 1f);

        Assert.Equal(0.25f, straight.Evaluate(0.25f), 5);
        // With flat slopes at both ends the curve follows 3t² - 2t³, so t = 0.25 gives 0.1875 -
        // 0.03125 = 0.15625.
        Assert.Equal(0.15625f, eased.Evaluate(0.25f), 5);
        Assert.Equal(0.5f, eased.Evaluate(0.5f), 5);
        Assert.Equal(0.84375f, eased.Evaluate(0.75f), 5);
    }

    [Fact]
    public void An_infinite_slope_holds_the_value_until_the_next_key()
    {
        var stepped = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 3f));

        // Just short of the next key the value is still 1, with no blending, and it jumps to 3 at
        // the key itself.
        Assert.Equal(1f, stepped.Evaluate(0.99f));
        Assert.Equal(3f, stepped.Evaluate(1f));
    }

    [Fact]
    public void An_empty_curve_reads_zero_and_ends_at_time_zero()
    {
        var empty = new AnimationCurve();
        Assert.Equal((0f, 0f, 0f), (empty.Evaluate(3f), empty.LastTime, empty.LastValue));
    }

    public sealed class Firework
    {
        public AnimationCurve glow = new();
    }

    [Fact]
    public void A_curve_is_written_in_content_as_its_keys()
    {
        var errors = new ContentErrors();
        var node = (YamlMap)
            YamlReader.Read(
                "fireworks.yaml",
                "glow: { Keys: [{ Time: 0, Value: 0, OutTangent: 2 }, { Time: 1, Value: 2, InTangent: 2 }] }",
                errors
            )!;
        var firework = new Firework();

        new ContentBinder(errors).Bind(firework, node);

        Assert.True(errors.IsEmpty, errors.ToString());
        // Slopes left out of the text come back as 0.
        Assert.Equal([new Keyframe(0, 0, 0, 2), new Keyframe(1, 2, 2, 0)], firework.glow.Keys);
        // A slope of 2 at both keys matches the rise of 2 over one second, so the way between them
        // is straight and reads 1 at its middle.
        Assert.Equal(1f, firework.glow.Evaluate(0.5f), 5);
    }
}
