using Lumetra.Media.Drawing;
using SkiaSharp;

namespace Lumetra.Desktop.Composition;

/// <summary>Draws a running game into the window and, when the window closes, ends it.</summary>
public sealed class GameDrawer(GameBoot boot) : IFrameDrawer, IDisposable
{
    private readonly SceneRenderer renderer = new(boot.Content.Art);

    public void Draw(SKCanvas canvas, int width, int height) => renderer.Draw(boot.World, canvas, width, height);

    public void Dispose()
    {
        renderer.Dispose();
        boot.Dispose();
    }
}
