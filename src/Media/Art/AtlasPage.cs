using SkiaSharp;

namespace Lumetra.Media.Art;

/// <summary>
/// One texture that many rasters share, packed in shelves: drawing from one page needs no texture change. Its image
/// is taken afresh only after something new was packed into it.
/// </summary>
public sealed class AtlasPage : IDisposable
{
    public const int DefaultSize = 2048;

    /// <summary>Free pixels around each raster, so that filtering never reads a neighbour.</summary>
    private const int Gap = 2;

    private readonly SKBitmap bitmap;
    private readonly SKCanvas canvas;
    private readonly List<(int Y, int Height, int X)> shelves = [];
    private int top;
    private SKImage? image;

    /// <summary>The page and its images that still hold its pixels.</summary>
    private int holders = 1;

    public AtlasPage(int width = DefaultSize, int height = DefaultSize)
    {
        bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        canvas = new SKCanvas(bitmap);
    }

    public int Width => bitmap.Width;
    public int Height => bitmap.Height;

    /// <summary>How many times the page's image was taken; a steady frame takes none.</summary>
    public int Snapshots { get; private set; }

    public SKImage Image
    {
        get
        {
            if (image == null)
            {
                canvas.Flush();
                image = Share();
                Snapshots++;
            }
            return image;
        }
    }

    /// <summary>Finds room for a raster: on the lowest shelf it fits, else on a new shelf.</summary>
    public bool TryPlace(int width, int height, out SKRectI slot)
    {
        var w = width + Gap * 2;
        var h = height + Gap * 2;
        for (var i = 0; i < shelves.Count; i++)
        {
            var (y, sh, x) = shelves[i];
            // A shelf takes rasters not much lower than itself, so that little height is wasted.
            if (h <= sh && h * 4 >= sh * 3 && x + w <= Width)
            {
                shelves[i] = (y, sh, x + w);
                slot = SKRectI.Create(x + Gap, y + Gap, width, height);
                return true;
            }
        }
        if (top + h > Height || w > Width)
        {
            slot = default;
            return false;
        }
        shelves.Add((top, h, w));
        slot = SKRectI.Create(Gap, top + Gap, width, height);
        top += h;
        return true;
    }

    /// <summary>Draws a picture of design pixels into a slot at a scale.</summary>
    public void Draw(SKRectI slot, SKPicture picture, float scale)
    {
        canvas.Save();
        // A page is not erased when made, which would touch all of its memory: each raster clears its own slot and
        // the gap around it, which is all that is ever read.
        canvas.ClipRect(SKRectI.Inflate(slot, Gap, Gap));
        canvas.Clear(SKColors.Transparent);
        canvas.ClipRect(slot);
        canvas.Translate(slot.Left, slot.Top);
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
        canvas.Restore();
        image?.Dispose();
        image = null;
    }

    /// <summary>
    /// An image over the page's own pixels rather than a copy of them: packing only ever fills free slots, so what an
    /// older image showed stays as it was. The pixels live until the page and every image of them are let go.
    /// </summary>
    private SKImage Share()
    {
        Interlocked.Increment(ref holders);
        using var pixels = bitmap.PeekPixels();
        return SKImage.FromPixels(pixels, (_, _) => Release(), null);
    }

    private void Release()
    {
        if (Interlocked.Decrement(ref holders) == 0)
            bitmap.Dispose();
    }

    /// <summary>Reads one pixel of the page, for tests and masks.</summary>
    public SKColor PixelAt(int x, int y) => bitmap.GetPixel(x, y);

    public void Dispose()
    {
        image?.Dispose();
        canvas.Dispose();
        Release();
    }
}
