/*
 * Checks how interface graphics are drawn over the world: placement, group fading, clipping,
 * button tints, image fitting and text. Tests place elements with Stage.Ui, which measures from
 * the lower left corner in screen pixels, and sample with AtScreen in the same coordinates. Tests
 * that scan a bitmap directly must halve those numbers and count rows from the top, since the
 * frame is 540 by 960.
 */
using Lumetra.Engine.Input;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Visuals;
using SkiaSharp;

namespace Lumetra.Media.Tests.Drawing;

public sealed class InterfaceDrawingTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void An_image_fills_its_rectangle_in_screen_pixels_from_the_bottom_left_over_the_world()
    {
        stage.Sprite("red", 0, 0);
        var image = stage.Ui<Image>(440, 860, 200, 100);
        image.Color = new Color(0, 1, 0);

        // The image covers y 860 to 960 and the red square behind it 860 to 1060, so the square
        // still shows at 1000.
        Assert.Equal(new SKColor(0, 255, 0), stage.AtScreen(540, 900));
        Assert.Equal(new SKColor(255, 0, 0), stage.AtScreen(540, 1000));
        Assert.Equal(Stage.Background, stage.AtScreen(420, 900));
    }

    [Fact]
    public void A_group_fades_its_graphics_and_a_rect_mask_clips_its_children()
    {
        var panel = stage.Ui<Image>(100, 100, 400, 400);
        panel.Color = Color.White;
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        panel.GameObject.AddComponent<RectMask>();
        // The position counts from the panel's corner, so on screen the child spans x 400 to 1000
        // and y 400 to 500, while the panel ends at 500.
        var child = stage.Ui<Image>(300, 300, 600, 100, panel.Transform);
        child.Color = new Color(0, 0, 1);

        Assert.True(Pixels.Near(new SKColor(128, 128, 128), stage.AtScreen(150, 150)), $"{stage.AtScreen(150, 150)}");
        // The fade applies to each graphic in turn: white over black gives 128, then half-strength
        // blue over that gives 64 in red and green and 128 / 2 + 255 / 2, about 191, in blue.
        Assert.True(Pixels.Near(new SKColor(64, 64, 191), stage.AtScreen(450, 450)), $"{stage.AtScreen(450, 450)}");
        Assert.Equal(Stage.Background, stage.AtScreen(700, 450)); // the child reaches there, the mask does not
    }

    [Theory]
    [InlineData(true, false, 255)]
    [InlineData(true, true, 199)] // pressed: 0.78 of full
    [InlineData(false, false, 140)] // not interactable: 0.55, at 0.6 alpha over black
    public void A_button_tints_its_image_to_show_it_pressed_or_disabled(bool interactable, bool pressed, int red)
    {
        var image = stage.Ui<Image>(100, 100, 200, 200);
        image.Color = new Color(1, 0, 0);
        var button = image.GameObject.AddComponent<Button>();
        button.Interactable = interactable;
        if (pressed)
            button.OnPointerDown(new PointerEventData());

        var seen = stage.AtScreen(200, 200);

        // A disabled button's red is worked out here and not taken from the row: 255 * 0.55 * 0.6
        // is about 84.
        var expected = interactable ? red : (int)Math.Round(255 * 0.55 * 0.6);
        Assert.InRange(seen.Red, expected - 2, expected + 2);
        Assert.Equal(0, seen.Green);
    }

    [Fact]
    public void An_image_may_keep_its_sprites_shape_and_fill_only_part_of_its_rectangle()
    {
        var kept = stage.Ui<Image>(0, 0, 400, 400);
        kept.Sprite = stage.Swatch("halves"); // square: fits the square whole
        kept.PreserveAspect = true;
        var bar = stage.Ui<Image>(500, 0, 400, 200);
        bar.Sprite = stage.Swatch("white");
        bar.FillAmount = 0.25f;

        // The square picture fills the square rectangle, so red and blue meet at x = 200 and each
        // sample sits mid-half.
        Assert.Equal(
            (new SKColor(255, 0, 0), new SKColor(0, 0, 255)),
            (stage.AtScreen(100, 200), stage.AtScreen(300, 200))
        );
        // A quarter of 400 is 100, filled from the left, so the bar ends at x = 600, between the
        // two samples.
        Assert.Equal(SKColors.White, stage.AtScreen(580, 100));
        Assert.Equal(Stage.Background, stage.AtScreen(620, 100));
    }

    [Fact]
    public void A_text_fading_with_its_group_is_set_once_allocates_nothing_and_dims_on_screen()
    {
        var panel = stage.Ui<Image>(0, 0, 1080, 1920);
        panel.Color = Color.Black;
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var text = stage.Ui<Engine.Interface.Text>(140, 860, 800, 200, panel.Transform);
        (text.Value, text.FontSize, text.Color) = ("Loading...", 120, Color.White);
        // Brightness at full alpha has to be taken at once, because the next Draw disposes this
        // frame.
        var full = Brightest(stage.Draw());
        // The copy belongs to the test and is drawn on repeatedly, since Stage.Draw makes a new
        // bitmap each time and would spoil the count. The frames drawn so far have already laid
        // out the text.
        using var bitmap = stage.Draw().Copy();
        using var canvas = new SKCanvas(bitmap);
        var layouts = stage.Renderer.Text.CachedLayouts;

        long allocated = 0;
        for (var alpha = 0.9f; alpha > 0.5f; alpha -= 0.05f)
        {
            group.Alpha = alpha;
            // The counter covers managed memory of this thread only, and is read after the alpha
            // is set so that just the drawing is measured.
            var before = GC.GetAllocatedBytesForCurrentThread();
            stage.Renderer.Draw(stage.World, canvas, stage.Width, stage.Height);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        // An unchanged count means a new alpha did not cause the text to be laid out again.
        Assert.Equal(layouts, stage.Renderer.Text.CachedLayouts);
        group.Alpha = 0.5f;
        Assert.InRange(Brightest(stage.Draw()), full * 0.4, full * 0.6);
    }

    /// <summary>
    /// Reads red alone, which is enough for white text on black, and looks at every second pixel
    /// both ways to save time. A dark frame gives 0.
    /// </summary>
    private static int Brightest(SKBitmap frame)
    {
        var most = 0;
        for (var y = 0; y < frame.Height; y += 2)
        {
            for (var x = 0; x < frame.Width; x += 2)
                most = Math.Max(most, frame.GetPixel(x, y).Red);
        }
        return most;
    }

    [Fact]
    public void A_text_draws_in_its_rectangle_and_nowhere_else()
    {
        var text = stage.Ui<Engine.Interface.Text>(200, 800, 680, 200);
        text.Value = "Wren lights the <b>first</b> lantern";
        text.FontSize = 56;
        text.Color = Color.White;

        var frame = stage.Draw();

        var (inside, outside) = (0, 0);
        for (var y = 0; y < frame.Height; y++)
        {
            for (var x = 0; x < frame.Width; x++)
            {
                // Faint pixels at the edges of letters are passed over, so only clearly lit ones
                // count as inside or outside.
                if (frame.GetPixel(x, y).Red < 128)
                    continue;
                // The rectangle spans x 200 to 880 and y 800 to 1000 on screen. Halved, that is
                // 100 to 440 and 400 to 500, with y turned over because bitmap rows count from the
                // top.
                var inBox = x >= 100 && x < 440 && y >= 960 - 500 && y < 960 - 400;
                if (inBox)
                    inside++;
                else
                    outside++;
            }
        }
        Assert.True(inside > 400, $"{inside} lit pixels");
        Assert.Equal(0, outside);
    }
}
