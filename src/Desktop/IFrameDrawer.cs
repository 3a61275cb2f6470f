using SkiaSharp;

namespace Lumetra.Desktop;

/// <summary>Draws one frame of the game's picture onto a canvas that is exactly that picture, width by height pixels.</summary>
public interface IFrameDrawer
{
    void Draw(SKCanvas canvas, int width, int height);
}
