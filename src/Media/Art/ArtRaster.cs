using SkiaSharp;

namespace Lumetra.Media.Art;

/// <summary>A sprite rasterised at one scale: the part of an atlas page that holds it.</summary>
/// <param name="Page">The page; its image may be renewed when more rasters are packed into it.</param>
/// <param name="Source">The raster's rectangle on the page, in its pixels.</param>
/// <param name="Scale">Page pixels per design pixel.</param>
public readonly record struct ArtRaster(AtlasPage Page, SKRect Source, float Scale)
{
    public SKImage Image => Page.Image;
}
