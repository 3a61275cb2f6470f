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
    /// <summary>A drawing's rasters go when no frame has drawn from them for this many frames.</summary>
    private const int IdleFrames = 600;

    private readonly Dictionary<string, SvgArt> arts = [];
    private readonly Dictionary<string, Resolved?> resolved = [];
    private readonly Dictionary<string, DrawingRasters> rasters = [];
    private readonly HashSet<string> reported = [];
    private readonly List<DrawingRasters> idle = [];
    private int frame;

    private sealed record Resolved(SvgArt Art, ArtContent Content, DrawingRasters Rasters);

    /// <summary>How much page memory the library may keep before it lets the least recently drawn drawings go.</summary>
    public long PageBudgetBytes { get; set; } = 512L << 20;

    public int PageCount => rasters.Values.Sum(r => r.Pages.Count);

    public IEnumerable<AtlasPage> Pages => rasters.Values.SelectMany(r => r.Pages);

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

    /// <summary>The drawing already read under a source, without reading it: a caller that adds a kit reads it itself.</summary>
    public SvgArt? Loaded(string source) => arts.GetValueOrDefault(source);

    /// <summary>The drawing of a source, read through the library's reader the first time it is asked for.</summary>
    public SvgArt? Get(string source)
    {
        if (arts.TryGetValue(source, out var art))
            return art;
        var text = readSource?.Invoke(source);
        return text == null ? null : Load(source, text);
    }

    /// <summary>Lets a drawing go with its rasters and pages.</summary>
    public void Unload(string source)
    {
        if (arts.Remove(source, out var old))
            old.Dispose();
        if (rasters.Remove(source, out var r))
            r.Clear();
        foreach (var key in resolved.Keys.Where(k => SourceOf(k) == source).ToList())
            resolved.Remove(key);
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
        r.Rasters.LastUsed = frame;
        var step = RasterScale.StepOf(scale);
        return r.Rasters.TryGet(key, step, r.Art, r.Content, out raster);
    }

    /// <summary>The picture behind a key in design pixels, from the top left of its bounds; null when none.</summary>
    public SKPicture? Picture(string key, ILogSink? log = null) =>
        Resolve(key, log) is { } r ? r.Content.Picture(r.Art) : null;

    /// <summary>
    /// Ends a drawn frame: drawings not drawn from for a while, and the least recently drawn ones while the pages
    /// exceed their budget, give their rasters up (to be made again if they are shown again).
    /// </summary>
    public void EndFrame()
    {
        frame++;
        idle.Clear();
        var total = 0L;
        foreach (var r in rasters.Values)
        {
            total += r.Bytes;
            if (r.Pages.Count > 0 && r.LastUsed < frame - 1)
                idle.Add(r);
        }
        if (idle.Count == 0)
            return;
        idle.Sort(static (a, b) => a.LastUsed.CompareTo(b.LastUsed));
        foreach (var r in idle)
        {
            if (r.LastUsed >= frame - IdleFrames && total <= PageBudgetBytes)
                break;
            total -= r.Bytes;
            r.Clear();
        }
    }

    private Resolved? Resolve(string key, ILogSink? log)
    {
        if (!resolved.TryGetValue(key, out var r))
        {
            var art = Get(SourceOf(key));
            if (art != null && art.TryGetContent(key, out var content))
            {
                if (!rasters.TryGetValue(art.Source, out var state))
                    rasters[art.Source] = state = new DrawingRasters();
                r = new Resolved(art, content, state);
            }
            resolved[key] = r;
        }
        if (r == null && reported.Add(key))
            log?.Write(LogLevel.Error, $"art: nothing is drawn for the sprite \"{key}\"");
        return r;
    }

    private static string SourceOf(string key)
    {
        var hash = key.IndexOf('#');
        return hash < 0 ? key : key[..hash];
    }

    public void Dispose()
    {
        foreach (var r in rasters.Values)
            r.Clear();
        rasters.Clear();
        foreach (var art in arts.Values)
            art.Dispose();
        arts.Clear();
        resolved.Clear();
    }
}
