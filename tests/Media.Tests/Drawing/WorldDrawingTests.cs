/*
 * Checks how sprite order, tints, flips, slicing, masks and the camera come out as pixels. Most
 * tests place sprites on the shared stage field and read colours back with stage.At, whose point
 * is in world units from the camera's centre; the screen-fit test reads a whole frame of its own
 * Stage instead. xUnit makes a new instance of the class for each test case, so sprites of one
 * case never show in another, and Dispose releases the Stage afterwards. The sample points rest on
 * a sprite being one unit wide and centred on its position, so one at x = 0 covers -0.5 to 0.5.
 */
using System.Numerics;
using Lumetra.Engine.Hosting;
using Lumetra.Engine.Visuals;
using SkiaSharp;

namespace Lumetra.Media.Tests.Drawing;

public sealed class WorldDrawingTests : IDisposable
{
    private static readonly SKColor Red = new(255, 0, 0);
    private static readonly SKColor Blue = new(0, 0, 255);
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(0, 1, "blue")]
    [InlineData(1, 0, "red")]
    [InlineData(3, 3, "blue")] // equal orders keep the tree's order: blue was made later
    public void Of_two_overlapping_sprites_the_higher_order_is_seen_where_they_meet(int red, int blue, string seen)
    {
        // Red covers -0.5 to 0.5 and blue 0 to 1, so they share 0 to 0.5. The point 0.25 shows
        // which is on top; -0.3 and 0.8 each lie in one sprite alone and show that both were
        // drawn.
        stage.Sprite("red", 0, 0, red);
        stage.Sprite("blue", 0.5f, 0, blue);

        Assert.Equal(seen == "red" ? Red : Blue, stage.At(0.25f, 0));
        Assert.Equal(Red, stage.At(-0.3f, 0));
        Assert.Equal(Blue, stage.At(0.8f, 0));
    }

    [Fact]
    public void A_later_sorting_layer_is_drawn_over_any_order_of_an_earlier_one()
    {
        // The orders favour blue, 50 against -50, so red can win only through its layer.
        stage.Sprite("red", 0, 0, order: -50).SortingLayer = "Foreground";
        stage.Sprite("blue", 0.5f, 0, order: 50);

        Assert.Equal(Red, stage.At(0.25f, 0));
    }

    [Fact]
    public void A_tint_multiplies_the_picture_alpha_included()
    {
        stage.Sprite("white", 0, 0, tint: new Color(1, 0.5f, 0, 0.5f));
        stage.Sprite("red", 2, 0, tint: new Color(0.5f, 1, 1, 1));

        // White at half alpha gives 255 * 0.5 = 128 in red and 255 * 0.5 * 0.5 = 64 in green over
        // a black background. The second sprite is opaque, so its 128 comes from the tint's red
        // alone. Near allows for rounding.
        Assert.True(Pixels.Near(new SKColor(128, 64, 0), stage.At(0, 0)), $"{stage.At(0, 0)}");
        Assert.True(Pixels.Near(new SKColor(128, 0, 0), stage.At(2, 0)), $"{stage.At(2, 0)}");
    }

    [Fact]
    public void Hidden_objects_and_disabled_renderers_draw_nothing_and_the_camera_follows_its_object()
    {
        // Two separate switches are tried: one turns off the whole object, the other only the
        // renderer.
        stage.Sprite("red", 0, 0).GameObject.SetActive(false);
        stage.Sprite("blue", 1, 0).Enabled = false;
        stage.Sprite("white", 3, 0);
        // With the camera at x = 3, red at world 0 would appear at -3 and blue at world 1 at -2,
        // while white lands in the centre. Those are the points read below.
        stage.Camera.Transform.Position = new Vector3(3, 0, -10);

        Assert.Equal(Stage.Background, stage.At(-3, 0));
        Assert.Equal(Stage.Background, stage.At(-2, 0));
        Assert.Equal(SKColors.White, stage.At(0, 0));
    }

    [Fact]
    public void Flipping_mirrors_a_sprite_and_a_size_set_at_run_time_stretches_it()
    {
        var plain = stage.Sprite("halves", -1.5f, 0);
        var flipped = stage.Sprite("halves", 0, 0);
        flipped.FlipX = true;
        var wide = stage.Sprite("halves", 2, 0);
        wide.Size = new Vector2(2, 1);

        // The three sprites cover -2 to -1, -0.5 to 0.5 and 1 to 3, so no point is shared. The
        // stretched one keeps its colour change at its middle, x = 2.
        Assert.Equal((Red, Blue), (stage.At(-1.7f, 0), stage.At(-1.3f, 0)));
        Assert.Equal((Blue, Red), (stage.At(-0.2f, 0), stage.At(0.2f, 0)));
        Assert.Equal((Red, Blue), (stage.At(1.2f, 0), stage.At(2.8f, 0)));
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_border_as_it_grows()
    {
        var frame = stage.Sprite("frame", 0, 0);
        frame.DrawMode = SpriteDrawMode.Sliced;
        frame.Size = new Vector2(3, 3);

        // The border is 20 design pixels (a tenth of a unit) at any size: white up to it, green inside.
        Assert.Equal(SKColors.White, stage.At(-1.47f, 0));
        // The frame reaches from -1.5 to 1.5, so its border ends at -1.4. Plain stretching to
        // three times the size would widen the border to 0.3 and leave this point white.
        Assert.Equal(new SKColor(0, 255, 0), stage.At(-1.3f, 0));
        Assert.Equal(new SKColor(0, 255, 0), stage.At(0, 1.3f));
    }

    [Fact]
    public void The_screen_fits_the_canvas_at_nine_to_sixteen_between_dark_bars()
    {
        // A height of 900 allows a canvas 900 * 9 / 16 = 506 pixels wide, which leaves bars of
        // about 247 pixels on either side. Columns 10 and 990 fall in the bars and 500 in the
        // canvas; row 1 shows that the canvas reaches the top edge.
        using var wide = new Stage(1000, 900);
        wide.Camera.Background = Color.White;

        var frame = wide.Draw();

        Assert.Equal(wide.Renderer.BarColor, frame.GetPixel(10, 450));
        Assert.Equal(wide.Renderer.BarColor, frame.GetPixel(990, 450));
        Assert.Equal(SKColors.White, frame.GetPixel(500, 450));
        Assert.Equal(SKColors.White, frame.GetPixel(500, 1));
    }

    [Fact]
    public void A_key_that_names_no_picture_draws_nothing_and_is_logged_once()
    {
        var lost = stage.Sprite("red", 0, 0);
        lost.Sprite = new Sprite("rooms/999/art.svg#ghost", 200, 200);

        // Drawing twice is what tests the "once": a log entry per frame would leave two errors and
        // fail Assert.Single.
        stage.Draw();
        stage.Draw();

        Assert.Equal(Stage.Background, stage.At(0, 0));
        var error = Assert.Single(stage.Log.Errors);
        Assert.Contains("rooms/999/art.svg#ghost", error);
    }

    [Theory]
    [InlineData(MaskInteraction.VisibleInsideMask, "white", "black")]
    [InlineData(MaskInteraction.VisibleOutsideMask, "black", "white")]
    public void A_mask_of_coverage_bits_keeps_a_sprite_inside_or_outside_it(
        MaskInteraction how,
        string left,
        string right
    )
    {
        // The mask covers the same unit square as the sprite, and its two cells split it at x = 0
        // with only the left one set. In the data "black" means that the stage's background shows
        // through.
        stage.Sprite("white", 0, 0).MaskInteraction = how;
        var mask = stage.World.CreateObject("mask").AddComponent<SpriteMask>();
        mask.Sprite = stage.Swatch("white");
        (mask.CoverageWidth, mask.CoverageHeight) = (2, 1);
        mask.Coverage = [true, false];

        Assert.Equal(left == "white" ? SKColors.White : Stage.Background, stage.At(-0.3f, 0));
        Assert.Equal(right == "white" ? SKColors.White : Stage.Background, stage.At(0.3f, 0));
    }

    [Fact]
    public void Coverage_bits_run_from_the_bottom_and_changing_them_changes_the_mask()
    {
        stage.Sprite("white", 0, 0).MaskInteraction = MaskInteraction.VisibleInsideMask;
        var mask = stage.World.CreateObject("mask").AddComponent<SpriteMask>();
        mask.Sprite = stage.Swatch("white");
        (mask.CoverageWidth, mask.CoverageHeight) = (1, 2);
        // One column of two rows: index 0 is the lower half and index 1 the upper.
        mask.Coverage = [true, false];

        stage.Draw();
        var before = (stage.At(0, -0.3f), stage.At(0, 0.3f));
        // The array is changed in place and the property is not set again, so the mask has to
        // follow the array's contents and not just a new reference.
        mask.Coverage[1] = true;
        stage.Draw();

        Assert.Equal((SKColors.White, Stage.Background), before);
        Assert.Equal(SKColors.White, stage.At(0, 0.3f));
    }

    [Fact]
    public void A_sprite_mask_cuts_to_its_sprite_and_only_renderers_in_its_order_range()
    {
        stage.Sprite("white", 0, 0, order: 1).MaskInteraction = MaskInteraction.VisibleInsideMask;
        stage.Sprite("white", 2, 0, order: 9).MaskInteraction = MaskInteraction.VisibleInsideMask;
        var mask = stage.World.CreateObject("mask").AddComponent<SpriteMask>();
        mask.Sprite = stage.Swatch("halves");
        // The mask covers 0 to 1, so it reaches only the right half of the first sprite. The point
        // at 0.3 stays white although the mask's picture is red there: the mask lends its shape,
        // not its colour.
        mask.Transform.Position = new Vector3(0.5f, 0, 0);
        (mask.BackOrder, mask.FrontOrder) = (0, 5);

        Assert.Equal(Stage.Background, stage.At(-0.3f, 0));
        Assert.Equal(SKColors.White, stage.At(0.3f, 0));
        Assert.Equal(Stage.Background, stage.At(2, 0)); // no mask reaches order 9, so inside none it is hidden
    }
}
