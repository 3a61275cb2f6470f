/*
 * Checks that an image taken from an atlas page keeps its pixels when the page is later drawn on
 * or disposed. Each test packs 10 by 10 squares, records the page's image into a picture, changes
 * the page, and only then plays the picture into a bitmap to read a colour. That gap between
 * recording and playing is what the tests depend on, so the order of their steps matters.
 */
using Lumetra.Media.Art;
using SkiaSharp;

namespace Lumetra.Media.Tests.Art;

public sealed class AtlasPageTests
{
    [Fact]
    public void An_image_taken_before_more_is_packed_keeps_its_raster_and_the_next_image_shows_both()
    {
        using var page = new AtlasPage();
        using var red = Square(SKColors.Red);
        using var blue = Square(SKColors.Blue);
        Assert.True(page.TryPlace(10, 10, out var first));
        page.Draw(first, red, 1f);
        using var before = DrawingOf(page.Image);
        Assert.True(page.TryPlace(10, 10, out var second));
        page.Draw(second, blue, 1f);

        // The first picture is played only now, after the blue square went onto the page, so red
        // here means the earlier image kept its content.
        Assert.Equal(SKColors.Red, PixelOf(before, first));
        using var after = DrawingOf(page.Image);
        Assert.Equal(SKColors.Red, PixelOf(after, first));
        Assert.Equal(SKColors.Blue, PixelOf(after, second));
    }

    [Fact]
    public void A_picture_that_drew_a_page_still_shows_its_pixels_after_the_page_is_let_go()
    {
        // Not a using declaration, because the page has to be disposed before the picture is
        // played.
        var page = new AtlasPage();
        using var red = Square(SKColors.Red);
        Assert.True(page.TryPlace(10, 10, out var slot));
        page.Draw(slot, red, 1f);
        using var kept = DrawingOf(page.Image);
        page.Dispose();

        Assert.Equal(SKColors.Red, PixelOf(kept, slot));
    }

    /// <summary>A picture that draws the image when played, as a frame recorded now and drawn later does.</summary>
    private static SKPicture DrawingOf(SKImage image)
    {
        using var recorder = new SKPictureRecorder();
        recorder
            .BeginRecording(new SKRect(0, 0, image.Width, image.Height))
            .DrawImage(image, 0, 0, SKSamplingOptions.Default);
        return recorder.EndRecording();
    }

    private static SKColor PixelOf(SKPicture picture, SKRectI slot)
    {
        // DrawingOf sets the cull rectangle to the image's size, so slot coordinates on the page
        // are also pixel coordinates in this bitmap.
        using var bitmap = new SKBitmap((int)picture.CullRect.Width, (int)picture.CullRect.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.DrawPicture(picture);
        // Five pixels in from the corner is the middle of a 10 by 10 square, away from its edges.
        return bitmap.GetPixel(slot.Left + 5, slot.Top + 5);
    }

    private static SKPicture Square(SKColor color)
    {
        using var recorder = new SKPictureRecorder();
        using var paint = new SKPaint { Color = color };
        recorder.BeginRecording(new SKRect(0, 0, 10, 10)).DrawRect(new SKRect(0, 0, 10, 10), paint);
        return recorder.EndRecording();
    }
}
