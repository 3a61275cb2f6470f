using SkiaSharp;

namespace Lumetra.Desktop;

/// <summary>
/// Draws one frame onto a canvas the size of the whole window, width by height pixels: the game's picture fitted and
/// centred in it, with bars beside it where the window's shape differs.
/// </summary>
public interface IFrameDrawer
{
    void Draw(SKCanvas canvas, int width, int height);
}
