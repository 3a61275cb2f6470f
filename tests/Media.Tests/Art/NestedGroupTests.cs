/*
 * Checks that groups under transforms and clips look the same drawn alone as within the whole
 * drawing, and that their bounds follow their clips. The nested fixture is loaded through the
 * library, so keys taken from the drawing also find rasters in the library. Two tests render the
 * vector picture and the atlas rasters into separate bitmaps and compare the pixels; the third
 * compares bounds, sprite sizes and outlines with numbers worked out by hand.
 */
using Lumetra.Media.Art;
using SkiaSharp;

namespace Lumetra.Media.Tests.Art;

/// <summary>Groups that sit inside transformed or clipped parents, rasterised alone as sprites, and bounded.</summary>
public sealed class NestedGroupTests : IDisposable
{
    private readonly ArtLibrary library = new();
    private readonly SvgArt art;

    public NestedGroupTests() => art = library.Load("interface/900.svg", Fixtures.Nested);

    public void Dispose() => library.Dispose();

    [Theory]
    [InlineData("badge")] // two shapes
    [InlineData("faded")]
    [InlineData("halved")]
    [InlineData("cornered")]
    [InlineData("pane")] // its parent's clip cuts it
    public void A_group_inside_a_transformed_parent_draws_alone_as_the_whole_drawing_shows_it(string id)
    {
        var key = art.SpriteOf(id)!.Key;
        // Rounded to whole pixels, so that the raster lands on the pixel grid it is compared on.
        var box = SKRectI.Round(ArtBounds(key));

        using var whole = Render(canvas => canvas.DrawPicture(Picture(art.Whole.Key)));
        using var alone = Render(canvas => DrawRaster(canvas, key, box));

        // Two empty bitmaps would also match, so the group must first show at least one pixel in
        // the whole drawing.
        Assert.InRange(Opaque(whole, box), 1, int.MaxValue);
        Assert.InRange(Pixels.MaxDifference(whole, alone, box), 0, 4);
    }

    [Fact]
    public void The_pieces_of_a_transformed_frame_drawn_at_their_bounds_give_back_the_whole_drawing()
    {
        // The groups not named here, such as faded and shutter, must still arrive within some
        // piece, or the assembled picture would differ from the whole.
        HashSet<string> objects = ["frame", "badge", "halved", "pane"];

        using var whole = Render(canvas => canvas.DrawPicture(Picture(art.Whole.Key)));
        using var assembled = Render(canvas =>
        {
            // Pieces are drawn in the order Cut returns them, so that order has to keep the
            // drawing's overlaps.
            foreach (var piece in art.Cut(objects))
                DrawRaster(canvas, piece.Sprite.Key, SKRectI.Round(ArtBounds(piece.Sprite.Key)));
        });

        Assert.InRange(Pixels.MaxDifference(whole, assembled), 0, 4);
    }

    /// <summary>
    /// The frame moves by (60, 20) and doubles. So halved, at (0, 30) inside it, starts at 60 + 2 ×
    /// 0 = 60 and 20 + 2 × 30 = 80, and its 10 by 20 clip becomes 20 by 40. For cornered, half of a
    /// 20 unit box is 10, doubled to 20. The pane is 30 by 30, but its parent's clip leaves 10 by
    /// 20.
    /// </summary>
    [Theory]
    [InlineData("badge", 60, 20, 40, 40)]
    [InlineData("halved", 60, 80, 20, 40)] // a clip in the group's own space, doubled by the frame
    [InlineData("cornered", 120, 80, 20, 20)] // a clip in units of the group's box
    [InlineData("shutter", 140, 140, 10, 20)]
    [InlineData("pane", 100, 140, 10, 20)] // its parent's clip
    [InlineData("window", 100, 140, 10, 20)]
    public void A_clipped_group_and_its_outline_are_bounded_by_what_its_clips_let_through(
        string id,
        float x,
        float y,
        float w,
        float h
    )
    {
        var group = art.Find(id)!;
        var b = group.Bounds;
        var sprite = art.SpriteOf(id)!;

        Assert.Equal((x, y, w, h), (b.X, b.Y, b.Width, b.Height));
        Assert.Equal((w, h), (sprite.Width, sprite.Height));
        // The outline may fall up to one unit inside the bounds but not outside them: for badge,
        // the leftmost point lies between 60 and 61 and the rightmost between 99 and 100.
        Assert.InRange(group.Outline.Min(p => p.X), x, x + 1);
        Assert.InRange(group.Outline.Max(p => p.X), x + w - 1, x + w);
        Assert.InRange(group.Outline.Max(p => p.Y), y + h - 1, y + h);
    }

    private SKPicture Picture(string key)
    {
        Assert.True(art.TryGetContent(key, out var content), key);
        return content.Picture(art);
    }

    private SKRect ArtBounds(string key)
    {
        Assert.True(art.TryGetContent(key, out var content), key);
        return content.Bounds;
    }

    /// <summary>A sprite as the atlas holds it, put back at its place in the drawing.</summary>
    private void DrawRaster(SKCanvas canvas, string key, SKRectI box)
    {
        Assert.True(library.TryGetRaster(key, 1, null, out var raster), key);
        // Nearest sampling copies pixels unblended when source and box are the same size, so
        // neighbouring atlas pixels do not bleed into the comparison.
        canvas.DrawImage(raster.Image, raster.Source, box, new SKSamplingOptions(SKFilterMode.Nearest));
    }

    private static int Opaque(SKBitmap bitmap, SKRectI box)
    {
        var count = 0;
        for (var y = box.Top; y < box.Bottom; y++)
        {
            // Right and bottom are exclusive, and even a faint alpha counts, so half-transparent
            // groups pass too.
            for (var x = box.Left; x < box.Right; x++)
                count += bitmap.GetPixel(x, y).Alpha > 0 ? 1 : 0;
        }
        return count;
    }

    private static SKBitmap Render(Action<SKCanvas> draw)
    {
        // The size equals the fixture's view box, so one drawing unit is one pixel. The caller
        // disposes the bitmap.
        var bitmap = new SKBitmap(new SKImageInfo(200, 200, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        return bitmap;
    }
}
