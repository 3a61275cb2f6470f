using SkiaSharp;

namespace Lumetra.Media.Drawing;

/// <summary>A drawing surface kept between frames, made again only when its size or its GPU context changes.</summary>
internal sealed class Offscreen : IDisposable
{
    private GRRecordingContext? context;
    private SKSizeI size;

    public SKSurface? Surface { get; private set; }

    /// <summary>The surface of that size on the target's GPU context, or in memory for a raster target.</summary>
    public SKSurface For(GRRecordingContext? target, SKSizeI wanted)
    {
        if (Surface != null && size == wanted && context == target)
            return Surface;
        Surface?.Dispose();
        var info = new SKImageInfo(wanted.Width, wanted.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        Surface = (target != null ? SKSurface.Create(target, false, info) : null) ?? SKSurface.Create(info);
        (context, size) = (target, wanted);
        return Surface;
    }

    public void Dispose() => Surface?.Dispose();
}
