using Lumetra.Engine.Hosting;
using Lumetra.Engine.Visuals;
using SkiaSharp;

namespace Lumetra.Media.Art;

/// <summary>
/// The process's pictures: the drawings it has read, and their sprites rasterised at the size they are shown,
/// packed into atlas pages per drawing. A key that nothing resolves draws nothing and is logged once.
/// </summary>
public sealed class ArtLibrary(Func<string, string?>? readSource = null) : IDisposable
{
    /// <summary>Rasters larger than this share no page.</summary>
    private const int OwnPageAbove = AtlasPage.DefaultSize / 2;
    private const int LargestRaster = 4096;

    private readonly Dictionary<string, SvgArt> arts = [];
    private readonly Dictionary<string, Resolved?> resolved = [];
    private readonly Dictionary<(string Key, int Step), ArtRaster?> rasters = [];
    private readonly Dictionary<string, List<AtlasPage>> pages = [];
    private readonly HashSet<string> reported = [];

    private sealed record Resolved(SvgArt Art, ArtContent Content);

    public int PageCount => pages.Values.Sum(p => p.Count);

    public IEnumerable<AtlasPage> Pages => pages.Values.SelectMany(p => p);

    /// <summary>Reads a drawing and keeps it under its source, replacing (and forgetting the rasters of) an older one.</summary>
    public SvgArt Load(string source, string svgText, string? defs = null)
    {
        var art = new SvgArt(svgText, source, defs);
        Add(art);
        return art;
    }

    public void Add(SvgArt art)
    {
        Unload(art.Source);
        arts[art.Source] = art;
    }

    /// <summary>The drawing of a source, read through the library's reader the first time it is asked for.</summary>
    public SvgArt? Get(string source)
    {
        if (arts.TryGetValue(source, out var art))
            return art;
        var text = readSource?.Invoke(source);
        return text == null ? null : Load(source, text);
    }

    /// <summary>Lets a drawing go with its rasters and pages, when its room closes.</summary>
    public void Unload(string source)
    {
        if (arts.Remove(source, out var old))
            old.Dispose();
        if (pages.Remove(source, out var list))
        {
            foreach (var p in list)
                p.Dispose();
        }
        foreach (var key in resolved.Where(r => r.Value?.Art == old || SourceOf(r.Key) == source).ToList())
            resolved.Remove(key.Key);
        foreach (var key in rasters.Keys.Where(k => SourceOf(k.Key) == source).ToList())
            rasters.Remove(key);
    }

    /// <summary>A sprite for a key: "source" for a whole drawing, "source#id" for one of its groups.</summary>
    public Sprite? Sprite(string key)
    {
        var source = SourceOf(key);
        if (Get(source) is not { } art)
            return null;
        return source.Length == key.Length ? art.Whole : art.SpriteOf(key[(source.Length + 1)..]);
    }

    /// <summary>
    /// The raster of a sprite's picture at a scale (page pixels per design pixel), made on first use. False for a key
    /// that draws nothing; a key that names nothing is also logged, once.
    /// </summary>
    public bool TryGetRaster(string key, float scale, ILogSink? log, out ArtRaster raster)
    {
        raster = default;
        if (Resolve(key, log) is not { } r)
            return false;
        var step = RasterScale.StepOf(scale);
        if (!rasters.TryGetValue((key, step), out var made))
            rasters[(key, step)] = made = Rasterise(r, RasterScale.ScaleOf(step));
        if (made is not { } m)
            return false;
        raster = m;
        return true;
    }

    /// <summary>The picture behind a key in design pixels, from the top left of its bounds; null when none.</summary>
    public SKPicture? Picture(string key, ILogSink? log = null) =>
        Resolve(key, log) is { } r ? r.Content.Picture(r.Art) : null;

    private Resolved? Resolve(string key, ILogSink? log)
    {
        if (!resolved.TryGetValue(key, out var r))
        {
            var art = Get(SourceOf(key));
            resolved[key] = r =
                art != null && art.TryGetContent(key, out var content) ? new Resolved(art, content) : null;
        }
        if (r == null && reported.Add(key))
            log?.Write(LogLevel.Error, $"art: nothing is drawn for the sprite \"{key}\"");
        return r;
    }

    private ArtRaster? Rasterise(Resolved r, float scale)
    {
        var bounds = r.Content.Bounds;
        scale = Math.Min(scale, LargestRaster / Math.Max(1, Math.Max(bounds.Width, bounds.Height)));
        var w = (int)MathF.Ceiling(bounds.Width * scale);
        var h = (int)MathF.Ceiling(bounds.Height * scale);
        if (w <= 0 || h <= 0)
            return null;
        var page = Place(r.Art.Source, w, h, out var slot);
        page.Draw(slot, r.Content.Picture(r.Art), scale);
        return new ArtRaster(
            page,
            new SKRect(slot.Left, slot.Top, slot.Left + bounds.Width * scale, slot.Top + bounds.Height * scale),
            scale
        );
    }

    private AtlasPage Place(string source, int w, int h, out SKRectI slot)
    {
        if (!pages.TryGetValue(source, out var list))
            pages[source] = list = [];
        if (w > OwnPageAbove || h > OwnPageAbove)
        {
            var own = new AtlasPage(w + 4, h + 4);
            list.Add(own);
            own.TryPlace(w, h, out slot);
            return own;
        }
        foreach (var p in list)
        {
            if (p.Width == AtlasPage.DefaultSize && p.TryPlace(w, h, out slot))
                return p;
        }
        var page = new AtlasPage();
        list.Add(page);
        page.TryPlace(w, h, out slot);
        return page;
    }

    private static string SourceOf(string key)
    {
        var hash = key.IndexOf('#');
        return hash < 0 ? key : key[..hash];
    }

    public void Dispose()
    {
        foreach (var source in arts.Keys.Concat(pages.Keys).Distinct().ToList())
            Unload(source);
    }
}
