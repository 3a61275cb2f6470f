/*
 * Compares the still picture drawn during the game's start with the first ten frames of the
 * running game, so that the handover shows no jump. The art library handed out while the game is
 * being built draws the still, and the finished game's scene renderer draws the frames. Both go to
 * bitmaps of one size, which are compared by their mean colour difference.
 */
using Lumetra.Desktop.Composition;
using Lumetra.Media.Art;
using Lumetra.Media.Drawing;
using SkiaSharp;

namespace Lumetra.Desktop.Tests.Composition;

public sealed class LoadingStillTests
{
    private const int Width = 270;
    private const int Height = 480;

    [Fact]
    public void The_frame_shown_while_the_game_is_built_is_the_loading_screen_and_its_first_frames_do_not_flicker()
    {
        ArtLibrary? told = null;
        // The callback keeps the art library it is given; if it were never called, told would stay
        // null and the next assertion would fail.
        using var boot = GameBoot.Start(
            new BootOptions { ContentFolder = ContentLocator.Find()!, WhileBuilding = art => told = art }
        );
        Assert.NotNull(told);
        using var still = Render(canvas => new LoadingStill(told).Draw(canvas, Width, Height));
        using var renderer = new SceneRenderer(boot.Content.Art);

        for (var frame = 0; frame < 10; frame++)
        {
            boot.World.Step(1 / 60f);
            using var game = Render(canvas => renderer.Draw(boot.World, canvas, Width, Height));
            // The title's half of the screen: the gear turns and the word comes in below it.
            var difference = MeanDifference(still, game, Height * 45 / 100);
            Assert.True(difference < 6, $"frame {frame} differs from the still by {difference:F1} on average");
        }
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it.
    /// </summary>
    private static SKBitmap Render(Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        draw(canvas);
        return bitmap;
    }

    /// <summary>
    /// Averages over three colour channels, leaving alpha out, on a scale of 0 to 255. The top 216
    /// of 480 rows at width 270 give 174,960 samples.
    /// </summary>
    private static double MeanDifference(SKBitmap a, SKBitmap b, int rows)
    {
        long sum = 0;
        for (var y = 0; y < rows; y++)
        for (var x = 0; x < Width; x++)
        {
            var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
            sum += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
        }
        return sum / (3.0 * rows * Width);
    }
}
