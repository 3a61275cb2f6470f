/*
 * Checks visual components through the values they expose, such as particle positions, bounds,
 * light strength and the camera's place. Each test makes its own world, sets up a component or
 * two, steps the world where time matters, and compares the result. Near serves the line bounds,
 * whose corners carry rounding.
 */
using System.Numerics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Tweening;
using Lumetra.Engine.Visuals;

namespace Lumetra.Engine.Tests.Visuals;

public class LookTests
{
    [Fact]
    public void Two_particle_systems_of_one_seed_make_the_same_particles_and_never_more_than_their_limit()
    {
        List<Vector2> Run(int seed)
        {
            // Each run gets a fresh world, so the seed is the only input that differs between
            // runs.
            using var world = new World();
            var fire = world.CreateObject("fire").AddComponent<ParticleSystem>();
            fire.Seed = seed;
            fire.Rate = 30;
            fire.MaxParticles = 12;
            fire.Play();
            // One second at a rate of 30 would make about 30 particles, well above the limit of
            // 12, so the limit is really reached.
            for (var i = 0; i < 30; i++)
                world.Step(1 / 30f);
            Assert.Equal(12, fire.Particles.Count);
            return fire.Particles.Select(p => p.Position).ToList();
        }

        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    [Fact]
    public void Particles_die_after_their_lifetime_once_the_system_stops()
    {
        using var world = new World();
        var sparks = world.CreateObject("sparks").AddComponent<ParticleSystem>();
        sparks.Lifetime = 0.5f;
        sparks.Emit(5);
        // Stopping leaves the five particles already out alive, so IsAlive holds until they pass
        // 0.5 s, which seven steps of 0.1 s do.
        sparks.Stop();
        Assert.True(sparks.IsAlive);
        for (var i = 0; i < 7; i++)
            world.Step(0.1f);
        Assert.False(sparks.IsAlive);
    }

    [Fact]
    public void A_keyword_switched_on_one_renderer_stays_off_on_another_of_the_same_sprite()
    {
        using var world = new World();
        var sprite = new Sprite("coin", 100, 100);
        var a = world.CreateObject("a").AddComponent<SpriteRenderer>();
        var b = world.CreateObject("b").AddComponent<SpriteRenderer>();
        // Both renderers share one Sprite object, so a keyword kept on the sprite would show up on
        // b too.
        a.Sprite = b.Sprite = sprite;

        a.SetKeyword("GLOW", true);

        Assert.True(a.HasKeyword("GLOW"));
        Assert.False(b.HasKeyword("GLOW"));
        a.SetKeyword("GLOW", false);
        Assert.False(a.HasKeyword("GLOW"));
    }

    [Fact]
    public void A_size_set_at_run_time_is_what_the_renderer_covers_about_the_sprite_pivot()
    {
        using var world = new World();
        var r = world.CreateObject("plank").AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite("plank", 400, 100) { Pivot = new Vector2(0, 0.5f) };
        // The 400 by 100 sprite covers 2 by 0.5 units, or 200 to a unit. Its pivot lies in the
        // middle of the left edge, so the rectangle starts at X 0 and reaches 0.25 below the
        // object.
        Assert.Equal(new Rect(0, -0.25f, 2, 0.5f), r.WorldBounds);

        r.Size = new Vector2(3, 1);

        Assert.Equal(new Rect(0, -0.5f, 3, 1), r.WorldBounds);
    }

    [Fact]
    public void The_camera_takes_the_highest_virtual_camera_follows_its_target_and_wiggles_within_the_amplitude()
    {
        using var world = new World();
        var eye = world.CreateObject("camera");
        world.MainCamera = eye.AddComponent<Camera>();
        eye.AddComponent<CameraBrain>();
        var low = world.CreateObject("low").AddComponent<VirtualCamera>();
        low.Transform.LocalPosition = new Vector3(-5, 0, -10);
        var high = world.CreateObject("high").AddComponent<VirtualCamera>();
        high.Priority = 20;
        high.LensOrthographicSize = 3.5f;
        high.NoiseEnabled = true;
        var target = world.CreateObject("moth").Transform;
        target.LocalPosition = new Vector3(2, 1, 0);
        high.Follow = target;
        var offsets = new List<Vector2>();

        for (var i = 0; i < 200; i++)
        {
            world.Step(1 / 30f);
            // The followed target stands at (2, 1), so what is left after the subtraction is the
            // wiggle alone.
            offsets.Add(eye.Transform.Position2 - new Vector2(2, 1));
        }

        Assert.Equal(3.5f, world.MainCamera.OrthographicSize);
        Assert.All(
            offsets,
            o => Assert.True(MathF.Abs(o.X) <= high.NoiseAmplitude && MathF.Abs(o.Y) <= high.NoiseAmplitude)
        );
        // Noise that stood still would pass the limit check above; this asks for a real swing
        // along X.
        Assert.True(offsets.Max(o => o.X) - offsets.Min(o => o.X) > high.NoiseAmplitude / 2);
        Assert.Equal(high.NoiseAt(1.25), high.NoiseAt(1.25));
        high.NoiseEnabled = false;
        world.Step(1 / 30f);
        Assert.Equal(new Vector2(2, 1), eye.Transform.Position2);
    }

    [Fact]
    public void A_light_is_full_inside_its_inner_radius_fades_to_its_edge_and_is_dark_beyond()
    {
        using var world = new World();
        var lamp = world.CreateObject("lamp").AddComponent<Light2D>();
        lamp.Intensity = 2f;
        lamp.Radius = 3f;
        lamp.InnerRadius = 1f;

        Assert.Equal(2f, lamp.StrengthAt(0.5f));
        Assert.InRange(lamp.StrengthAt(2f), 0.01f, 1.99f);
        Assert.True(lamp.StrengthAt(2.5f) < lamp.StrengthAt(2f));
        // The outer radius itself already counts as dark.
        Assert.Equal(0f, lamp.StrengthAt(3f));
    }

    [Fact]
    public void A_line_in_local_space_follows_its_object_and_one_in_world_space_stays_put()
    {
        using var world = new World();
        var rope = world.CreateObject("rope");
        rope.Transform.LocalPosition = new Vector3(5, 0, 0);
        var line = rope.AddComponent<LineRenderer>();
        line.Width = 0.1f;
        line.PositionCount = 2;
        // Only the second point is set; the first is still at the origin when the bounds are read.
        line.SetPosition(1, new Vector3(1, 2, 0));

        var world_ = line.WorldBounds;
        line.UseWorldSpace = false;

        // The bounds reach past the points by 0.1, the whole width, on each side, so X from 0 to 1
        // becomes -0.1 to 1.1. In local space the object's X of 5 is added.
        Near(Rect.FromMinMax(new(-0.1f, -0.1f), new(1.1f, 2.1f)), world_);
        Near(Rect.FromMinMax(new(4.9f, -0.1f), new(6.1f, 2.1f)), line.WorldBounds);
    }

    [Fact]
    public void A_volume_counts_only_while_enabled_and_its_weight_fades_by_tween()
    {
        using var world = new World();
        var volume = world.CreateObject("grey").AddComponent<PostProcessVolume>();
        volume.Effect = PostEffect.Desaturation;
        volume.Weight = 0f;

        volume.DOWeight(1f, 2f);
        for (var i = 0; i < 25; i++)
            world.Step(0.1f);
        // Taken before the volume is disabled, because disabling removes it from the list.
        var listed = world.Volumes.Contains(volume);
        volume.Enabled = false;

        Assert.True(listed);
        Assert.Equal(1f, volume.Weight);
        Assert.DoesNotContain(volume, world.Volumes);
    }

    /// <summary>
    /// Compares the two corners by distance, since sums such as 5 - 0.1 needn't match the written
    /// number to the last bit.
    /// </summary>
    private static void Near(Rect expected, Rect actual) =>
        Assert.True(
            Vector2.Distance(expected.Min, actual.Min) < 1e-5f && Vector2.Distance(expected.Max, actual.Max) < 1e-5f,
            $"expected {expected}, got {actual}"
        );
}
