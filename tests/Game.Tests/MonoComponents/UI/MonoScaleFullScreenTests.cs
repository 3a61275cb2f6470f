/*
 * Checks how a transform is scaled so that a reference picture fits the screen. The static Scale
 * method is tested with plain numbers, and the component is then tested in a small world. There
 * its fields are set before Awaken, because the scale is applied on waking. The result goes on the
 * assigned transform, not on the picture itself.
 */
using System.Numerics;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.MonoComponents.UI;

public class MonoScaleFullScreenTests
{
    /// <summary>
    /// The result is the screen's height over the height the reference has at the screen's width.
    /// At 1080 by 2400 that is 2400 / 1920 = 1.25; at 1440 by 2560 the reference grows to 2560 and
    /// the result is 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1440, 2560, 1f)]
    [InlineData(1080, 2400, 1.25f)]
    [InlineData(1080, 1620, 0.84375f)]
    public void A_reference_of_the_games_shape_is_scaled_by_how_much_taller_the_screen_is(
        float width,
        float height,
        float scale
    ) => Assert.Equal(scale, MonoScaleFullScreen.Scale(width, height, 1080, 1920), 5);

    /// <summary>
    /// The picture is twice as tall as a 1080 by 1920 screen, so the answer is 1920 / 3840 = 0.5. A
    /// picture stretched to double height must not change it, whichever way viewScale is set.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0.5f)]
    [InlineData(true, 2f, 0.5f)]
    [InlineData(false, 2f, 0.5f)]
    public void The_game_screen_scales_by_the_picture_whose_own_scale_grows_both_of_its_sides_alike(
        bool viewScale,
        float shownScale,
        float scale
    )
    {
        using var world = Worlds.Create();
        world.Framework.MarkInitialised();
        var backdrop = world.CreateObject("Backdrop");
        var picture = world.CreateObject("Picture", backdrop.Transform).AddComponent<SpriteRenderer>();
        picture.Sprite = new Sprite("tall", 1080, 3840);
        picture.Transform.LocalScale = new Vector3(1, shownScale, 1);
        var fit = world.Build("Fit").AddComponent<MonoScaleFullScreen>();
        (fit.transformToScale, fit.mainSprite, fit.viewScale) = (backdrop.Transform, picture, viewScale);

        world.Awaken(fit.GameObject);

        // Width and height shrink alike and depth stays at 1.
        Assert.Equal(new Vector3(scale, scale, 1), backdrop.Transform.LocalScale);
    }

    [Fact]
    public void An_image_is_the_reference_before_a_sprite()
    {
        using var world = Worlds.Create();
        world.Framework.MarkInitialised();
        var canvas = world.CreateObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        var image = world.CreateObject("Image", canvas.Transform, rect: true).AddComponent<Image>();
        image.Sprite = new Sprite("square", 1000, 1000);
        var fit = world.Build("Fit").AddComponent<MonoScaleFullScreen>();
        (fit.transformToScale, fit.mainImage) = (canvas.Transform, image);
        // A competing sprite of the game's own shape, which would give a scale of 1. The square
        // image gives 16/9, about 1.78, so the result tells which reference was used.
        fit.mainSprite = world.CreateObject("Other").AddComponent<SpriteRenderer>();
        fit.mainSprite.Sprite = new Sprite("game", 1080, 1920);

        world.Awaken(fit.GameObject);

        Assert.Equal(16f / 9f, canvas.Transform.LocalScale.X, 4);
    }
}
