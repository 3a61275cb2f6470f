using SkiaSharp;

namespace Lumetra.Media.Art;

/// <summary>One drawing's rasters, by sprite key and scale step, and the atlas pages that hold them.</summary>
internal sealed class DrawingRasters
{
    /// <summary>Rasters larger than this share no page.</summary>
    private const int OwnPageAbove = AtlasPage.DefaultSize / 2;
    private const int LargestRaster = 4096;

    private readonly Dictionary<(string Key, int Step), ArtRaster?> made = [];

    public List<AtlasPage> Pages { get; } = [];

    /// <summary>The last frame that drew from these rasters.</summary>
    public int LastUsed { get; set; }

    public long Bytes
    {
        get
        {
            var sum = 0L;
            for (var i = 0; i < Pages.Count; i++)
                sum += (long)Pages[i].Width * Pages[i].Height * 4;
            return sum;
        }
    }

    /// <summary>The raster of a key at a scale step, drawn from its picture the first time; false when it is empty.</summary>
    public bool TryGet(string key, int step, SvgArt art, ArtContent content, out ArtRaster raster)
    {
        if (!made.TryGetValue((key, step), out var known))
            made[(key, step)] = known = Rasterise(content.Picture(art), content.Bounds, RasterScale.ScaleOf(step));
        raster = known ?? default;
        return known != null;
    }

    private ArtRaster? Rasterise(SKPicture picture, SKRect bounds, float scale)
    {
        scale = Math.Min(scale, LargestRaster / Math.Max(1, Math.Max(bounds.Width, bounds.Height)));
        var w = (int)MathF.Ceiling(bounds.Width * scale);
        var h = (int)MathF.Ceiling(bounds.Height * scale);
        if (w <= 0 || h <= 0)
            return null;
        var page = Place(w, h, out var slot);
        page.Draw(slot, picture, scale);
        var source = new SKRect(
            slot.Left,
            slot.Top,
            slot.Left + bounds.Width * scale,
            slot.Top + bounds.Height * scale
        );
        return new ArtRaster(page, source, scale);
    }

    private AtlasPage Place(int w, int h, out SKRectI slot)
    {
        if (w > OwnPageAbove || h > OwnPageAbove)
        {
            var own = new AtlasPage(w + 4, h + 4);
            Pages.Add(own);
            own.TryPlace(w, h, out slot);
            return own;
        }
        foreach (var p in Pages)
        {
            if (p.Width == AtlasPage.DefaultSize && p.TryPlace(w, h, out slot))
                return p;
        }
        var page = new AtlasPage();
        Pages.Add(page);
        page.TryPlace(w, h, out slot);
        return page;
    }

    /// <summary>Lets every raster and page go; they are made again when next asked for.</summary>
    public void Clear()
    {
        foreach (var p in Pages)
            p.Dispose();
        Pages.Clear();
        made.Clear();
    }
}
