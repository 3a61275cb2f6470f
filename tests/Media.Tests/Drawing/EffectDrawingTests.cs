/*
 * Checks by sampled pixels how the renderer draws post effects, lights, particles and lines. Each
 * test puts components into the world of its own Stage and reads colours back through At, in world
 * units, or AtScreen, in screen pixels. The stage draws when a colour is first asked for and then
 * keeps that frame, so a test that changes the scene after reading must call Draw again. One world
 * unit is 200 screen pixels, or 100 in the bitmap.
 */
using System.Numerics;
using Lumetra.Engine.Visuals;
using SkiaSharp;

namespace Lumetra.Media.Tests.Drawing;

public sealed class EffectDrawingTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Gives each effect an object of its own, so several volumes can be active in one world.
    /// </summary>
    private PostProcessVolume Volume(PostEffect effect, float weight)
    {
        var v = stage.World.CreateObject(effect.ToString()).AddComponent<PostProcessVolume>();
        (v.Effect, v.Weight) = (effect, weight);
        return v;
    }

    [Theory]
    [InlineData(1f, 54, 54)]
    [InlineData(0.5f, 155, 27)]
    [InlineData(0f, 255, 0)]
    public void Desaturation_takes_the_world_to_grey_by_its_weight(float weight, int red, int green)
    {
        stage.Sprite("red", 0, 0);
        Volume(PostEffect.Desaturation, weight);

        var seen = stage.At(0, 0);

        // Full red turns into a grey of about 0.21 * 255 = 54. Half weight lies midway: (255 + 54)
        // / 2 is about 155 for red and 54 / 2 = 27 for green.
        Assert.InRange(seen.Red, red - 3, red + 3);
        Assert.InRange(seen.Green, green - 3, green + 3);
    }

    [Fact]
    public void Motion_blur_smears_sideways_only()
    {
        stage.Sprite("white", 0, 0);
        Volume(PostEffect.MotionBlur, 1);

        // The square ends at 0.5, so both samples lie 0.05 units, five bitmap pixels, outside it:
        // one beside it and one above.
        Assert.True(stage.At(0.55f, 0).Red > 20, "the side edge is smeared");
        Assert.True(stage.At(0, 0.55f).Red < 3, "the top edge is not");
    }

    [Fact]
    public void The_glow_spreads_light_from_bright_parts_and_darkens_the_corners()
    {
        // A black background could not get any darker, so a mid grey is needed for the vignette to
        // show.
        stage.Camera.Background = new Color(0.5f, 0.5f, 0.5f);
        stage.Sprite("white", 0, 0);
        stage.Draw();
        // The colours are read out before the volume exists, because the next Draw disposes the
        // frame they come from.
        var (nearBefore, cornerBefore) = (stage.At(0.7f, 0), stage.AtScreen(5, 5));

        Volume(PostEffect.GlowVignette, 1);
        stage.Draw();

        Assert.True(stage.At(0.7f, 0).Red > nearBefore.Red + 10, "no glow beside the bright square");
        Assert.True(stage.AtScreen(5, 5).Red < cornerBefore.Red - 30, "no vignette in the corner");
    }

    [Fact]
    public void A_disabled_volume_or_one_of_no_weight_changes_nothing()
    {
        stage.Sprite("red", 0, 0);
        // The two ways to switch a volume off are covered apart: full weight but disabled, and
        // enabled but with zero weight.
        Volume(PostEffect.Desaturation, 1).Enabled = false;
        Volume(PostEffect.GlowVignette, 0);

        Assert.Equal(new SKColor(255, 0, 0), stage.At(0, 0));
        Assert.Equal(Stage.Background, stage.AtScreen(5, 5));
    }

    [Fact]
    public void A_light_adds_a_soft_pool_of_its_colour_and_a_global_one_an_even_wash()
    {
        stage.Camera.Background = new Color(0.2f, 0.2f, 0.2f);
        var pool = stage.World.CreateObject("lamp").AddComponent<Light2D>();
        (pool.Color, pool.Radius, pool.Intensity) = (new Color(1, 0.5f, 0), 1, 1);
        pool.Transform.Position = new Vector3(-1, 2, 0);
        var wash = stage.World.CreateObject("sky").AddComponent<Light2D>();
        (wash.Color, wash.Global, wash.Intensity) = (new Color(0, 0, 1), true, 1);

        // The samples lie 0 and 0.6 units from the lamp, inside its radius of 1, and then far
        // outside it, where only the wash can reach.
        var centre = stage.At(-1, 2);
        var edge = stage.At(-1.6f, 2);
        var far = stage.At(1, -2);

        Assert.True(centre.Red > edge.Red + 20 && edge.Red > far.Red, $"{centre} {edge} {far}");
        // The lamp's colour has no blue, so equal blue near and far shows that the wash is even
        // over the screen.
        Assert.True(centre.Red > centre.Green && centre.Blue == far.Blue, $"{centre} {far}");
        Assert.True(far.Blue > far.Red + 20, $"{far}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Particles_are_drawn_as_soft_discs_or_as_their_sprite_tinted_by_their_colour(bool sprite)
    {
        var system = stage.World.CreateObject("dust").AddComponent<ParticleSystem>();
        if (sprite)
            system.Sprite = stage.Swatch("white");
        (system.Rate, system.Lifetime, system.StartSize) = (20, 4, 0.4f);
        (system.Velocity, system.Spread, system.Area) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        system.StartColor = new Color(0, 1, 0, 1);
        system.Play();
        // Thirty steps make one second, enough for about 20 particles at this rate and well short
        // of their lifetime of 4.
        for (var i = 0; i < 30; i++)
            stage.World.Step(1 / 30f);

        var centre = stage.At(0, 0);

        Assert.True(centre.Green > 100 && centre.Red == 0, $"{centre}");
        Assert.Equal(Stage.Background, stage.At(0.5f, 0));
    }

    [Fact]
    public void Masked_particles_that_drift_far_from_their_system_are_still_drawn_within_the_mask()
    {
        var system = stage.World.CreateObject("sparks").AddComponent<ParticleSystem>();
        (system.Rate, system.Lifetime, system.StartSize) = (20, 4, 0.4f);
        (system.Velocity, system.Spread, system.Area) = (new Vector2(1.5f, 0), Vector2.Zero, Vector2.Zero);
        system.StartColor = new Color(0, 1, 0, 1);
        system.MaskInteraction = MaskInteraction.VisibleInsideMask;
        var mask = stage.World.CreateObject("window").AddComponent<SpriteMask>();
        mask.Sprite = stage.Swatch("white");
        // The unit square becomes a band from -4 to 4 across and -0.5 to 0.5 high. Sparks leave
        // 1.5 / 20 = 0.075 units apart and are 0.4 wide, so they overlap and leave no gap at x =
        // 2.
        mask.Transform.LocalScale = new Vector3(8, 1, 1);
        system.Play();
        for (var i = 0; i < 60; i++)
            stage.World.Step(1 / 30f);

        // After two seconds the sparks stream out to the right, well past the emitter's own bounds.
        Assert.True(stage.At(2f, 0).Green > 100, $"{stage.At(2f, 0)}");
        Assert.Equal(Stage.Background, stage.At(2f, 1.5f));
    }

    [Fact]
    public void A_line_is_stroked_through_its_points_at_its_width()
    {
        var line = stage.World.CreateObject("thread").AddComponent<LineRenderer>();
        line.Points.AddRange([new Vector3(-2, 0, 0), new Vector3(0, 0, 0), new Vector3(0, 2, 0)]);
        (line.Width, line.Color) = (0.2f, new Color(1, 1, 0));

        // A width of 0.2 reaches 0.1 to each side, so 0.05 off the path is covered and 0.2 is not.
        Assert.Equal(new SKColor(255, 255, 0), stage.At(-1, 0.05f));
        Assert.Equal(new SKColor(255, 255, 0), stage.At(0.05f, 1));
        Assert.Equal(Stage.Background, stage.At(-1, 0.2f));
        // The path turns upwards at the origin, so nothing may run on to the right.
        Assert.Equal(Stage.Background, stage.At(1, 0));
    }
}
