/*
 * Checks the shortcuts that start tweens directly on transforms, renderers, lights and canvas
 * parts. Each test builds a world, starts its tweens, moves time on with Run to a chosen moment or
 * past their ends, and reads the properties back. End values are mostly compared exactly; the two
 * tolerance comparers serve only world positions, which pass through a turned and scaled parent.
 */
using System.Numerics;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Tweening;
using Lumetra.Engine.Visuals;

namespace Lumetra.Engine.Tests.Tweening;

public class TweenShortcutTests
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// Steps whole frames until the time is reached, so 0.5 s takes 30 steps. The margin of 1e-6
    /// keeps a sum that rounding left just short of the goal from adding one more frame.
    /// </summary>
    private static void Run(World world, float seconds)
    {
        for (var t = 0f; t < seconds - 1e-6f; t += Frame)
            world.Step(Frame);
    }

    /// <summary>
    /// The parent is turned by 90 degrees and scaled by 2, so one local unit along X is two world
    /// units along Y. A shortcut that mixed up world and local values would miss its end.
    /// </summary>
    private static Transform Turned(World world)
    {
        var parent = world.CreateObject("parent");
        parent.Transform.LocalAngle = 90f;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalPosition = new Vector3(1, 1, 0);
        var child = world.CreateObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        return child.Transform;
    }

    [Fact]
    public void World_and_local_moves_of_both_axes_or_one_end_exactly_where_asked()
    {
        using var world = new World();
        var a = Turned(world);
        var b = Turned(world);
        var c = Turned(world);
        var startY = b.Position.Y;

        a.DOMove(new Vector3(3, -2, 0), 0.5f);
        b.DOMoveX(-4f, 0.5f);
        c.DOLocalMoveY(2.5f, 0.5f);
        Run(world, 1f);

        Assert.Equal(new Vector3(3, -2, 0), a.Position, new Tolerance(1e-5f));
        Assert.Equal((-4f, startY), (b.Position.X, b.Position.Y), new PairTolerance(1e-5f));
        Assert.Equal(new Vector3(1, 2.5f, 0), c.LocalPosition);
    }

    /// <summary>
    /// From 350 to 10 the short way is 20 degrees up through 360, so halfway is 0 once wrapped.
    /// From -170 to 170 it is 20 degrees down, which is at -180, the same as 180, halfway.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0f)]
    [InlineData(10f, 350f, 0f)]
    [InlineData(-170f, 170f, 180f)]
    [InlineData(0f, 90f, 45f)]
    public void A_rotation_to_an_angle_takes_the_shorter_way_and_ends_on_that_angle(float from, float to, float halfway)
    {
        using var world = new World();
        var t = world.CreateObject("dial").Transform;
        t.LocalAngle = from;

        t.DORotate(to, 1f).SetEase(Ease.Linear);
        Run(world, 0.5f);
        // The % operator keeps the sign of its left side, so 360 is added and the remainder taken
        // again, which turns -180 into 180.
        var mid = (t.Angle % 360f + 360f) % 360f;
        Run(world, 1f);

        Assert.Equal((halfway % 360f + 360f) % 360f, mid, 2);
        Assert.Equal(to, t.Angle);
    }

    [Fact]
    public void A_punch_shakes_out_towards_the_punch_then_smaller_and_ends_exactly_where_it_began()
    {
        using var world = new World();
        var t = world.CreateObject("bell").Transform;
        t.LocalPosition = new Vector3(0.3f, 0.4f, 0);
        var offsets = new List<float>();

        t.DOPunchPosition(new Vector3(0, 1, 0), 1f, vibrato: 4).OnUpdate(() => offsets.Add(t.LocalPosition.Y - 0.4f));
        Run(world, 1.5f);

        Assert.Equal(new Vector3(0.3f, 0.4f, 0), t.LocalPosition);
        // Index 5 is the sixth update, about a tenth of the way through the one-second punch.
        Assert.True(offsets[5] > 0, "first out towards the punch");
        Assert.True(offsets.Min() < 0, "and back past the start");
        var firstHalf = offsets.Take(offsets.Count / 2).Max(MathF.Abs);
        var secondHalf = offsets.Skip(offsets.Count / 2).Max(MathF.Abs);
        Assert.True(secondHalf < firstHalf * 0.7f);
    }

    [Fact]
    public void A_rotation_punch_ends_on_the_starting_angle()
    {
        using var world = new World();
        var t = world.CreateObject("lever").Transform;
        t.LocalAngle = 12f;
        // Without this flag, a punch that never turned the lever would pass as well, since only
        // the final angle is compared.
        var moved = false;
        t.DOPunchRotation(30f, 0.4f).OnUpdate(() => moved |= t.LocalAngle != 12f);
        Run(world, 1f);
        Assert.True(moved);
        Assert.Equal(12f, t.LocalAngle);
    }

    [Fact]
    public void Fades_change_only_the_alpha_and_colour_tweens_light_and_scale_tweens_land_on_their_ends()
    {
        using var world = new World();
        var obj = world.CreateObject("lamp");
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var light = obj.AddComponent<Light2D>();
        var canvas = world.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        var image = world.CreateObject("image", canvas.Transform).AddComponent<Image>();
        var group = canvas.AddComponent<CanvasGroup>();

        sprite.DOFade(0f, 0.3f);
        image.DOColor(new Color(1, 0, 0, 0.5f), 0.3f);
        group.DOFade(0.25f, 0.3f);
        light.DOIntensity(3f, 0.3f);
        obj.Transform.DOScale(2f, 0.3f);
        Run(world, 0.5f);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), sprite.Color);
        Assert.Equal(new Color(1, 0, 0, 0.5f), image.Color);
        Assert.Equal((0.25f, 3f), (group.Alpha, light.Intensity));
        // The single number given to DOScale lands on all three axes, Z included.
        Assert.Equal(new Vector3(2, 2, 2), obj.Transform.LocalScale);
    }

    [Fact]
    public void Killing_a_component_s_tweens_leaves_those_of_its_neighbours_running()
    {
        using var world = new World();
        var obj = world.CreateObject("lamp");
        var sprite = obj.AddComponent<SpriteRenderer>();
        var light = obj.AddComponent<Light2D>();
        sprite.DOFade(0f, 1f);
        obj.Transform.DOMoveX(5f, 1f);
        light.DOIntensity(0f, 1f);
        Run(world, 0.25f);

        // The three tweens belong to three components of one object, and each call must count and
        // touch only its own.
        Assert.Equal(1, sprite.DOKill());
        Assert.Equal(1, obj.Transform.DOComplete());
        Run(world, 0.25f);

        Assert.Equal(5f, obj.Transform.Position.X);
        Assert.True(sprite.Color.A is > 0f and < 1f);
        Assert.True(world.Tweens.IsTweening(light));
    }

    private sealed class Tolerance(float within) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= within;

        /// <summary>
        /// Two vectors within the tolerance count as equal and so must share a hash; a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    private sealed class PairTolerance(float within) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) <= within && MathF.Abs(a.Item2 - b.Item2) <= within;

        public int GetHashCode((float, float) v) => 0;
    }
}
