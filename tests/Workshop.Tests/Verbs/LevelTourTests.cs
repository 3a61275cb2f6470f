using Lumetra.Workshop.Tests.Robot;
using Lumetra.Workshop.Verbs;
using SkiaSharp;

namespace Lumetra.Workshop.Tests.Verbs;

public sealed class LevelTourTests : IDisposable
{
    private readonly ItemsContent content = new();
    private readonly string output = Directory.CreateTempSubdirectory("lumetra-shots-").FullName;

    public void Dispose()
    {
        content.Dispose();
        Directory.Delete(output, recursive: true);
    }

    private static readonly SKColor CloseUpCard = new(0x1b, 0x18, 0x30);

    private SKBitmap Shot(string name) => SKBitmap.Decode(Path.Combine(output, $"en-{name}.png"));

    private static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) < 30;

    /// <summary>The share of pixels of the rows from top to bottom that differ between two pictures.</summary>
    private static double ShareDifferent(SKBitmap a, SKBitmap b, int top, int bottom)
    {
        var differ = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = 0; x < a.Width; x++)
                differ += Near(a.GetPixel(x, y), b.GetPixel(x, y)) ? 0 : 1;
        }
        return differ / (double)(a.Width * (bottom - top));
    }

    [Fact]
    public void In_a_room_with_items_and_a_close_up_the_tour_shows_the_strip_holding_them_and_the_close_up_open()
    {
        using (var album = new ScreenAlbum(output, "en"))
            LevelTour.Take(content.Folder, album, "rooms/901");

        using var level = Shot("level");
        using var inventory = Shot("inventory");
        using var closeup = Shot("closeup");
        // The close-up is a dark card over the middle of the screen; the room there is brown.
        Assert.True(Near(closeup.GetPixel(540, 700), CloseUpCard));
        Assert.False(Near(level.GetPixel(540, 700), CloseUpCard));
        // The strip at the bottom shows the items in its cells.
        Assert.InRange(ShareDifferent(level, inventory, 1640, 1920), 0.02, 1);
    }
}
