using Lumetra.Engine;
using Lumetra.Engine.Visuals;
using Lumetra.Media.Art;
using Lumetra.Media.Text;
using SkiaSharp;

namespace Lumetra.Media.Drawing;

/// <summary>
/// Draws a world onto any canvas, raster or GPU: its 1080 × 1920 screen fitted at 9:16 between dark bars, the
/// world through the main camera, the volumes' effects, then the interface.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly PaintCache tints = new();
    private readonly WorldPass worldPass;
    private readonly InterfacePass interfacePass;
    private readonly PostProcess post = new();
    private int frame;

    public SceneRenderer(ArtLibrary art, TextLayoutService? text = null)
    {
        Art = art;
        Text = text ?? new TextLayoutService();
        var sprites = new SpriteDrawer(art);
        worldPass = new WorldPass(sprites, tints);
        interfacePass = new InterfacePass(sprites, tints, Text);
    }

    public ArtLibrary Art { get; }
    public TextLayoutService Text { get; }

    /// <summary>The colour of the bars beside or above the screen, and of a screen with no camera.</summary>
    public SKColor BarColor { get; set; } = new(8, 7, 12);

    /// <summary>Draws the world's present frame over a canvas of the given size in pixels, whatever its matrix.</summary>
    public void Draw(World world, SKCanvas canvas, int width, int height)
    {
        frame++;
        var fit = ScreenFit.Of(width, height);
        var screenToCanvas = fit.ScreenToCanvas;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.Clear(BarColor);
        var screen = SKRectI.Round(fit.Rect);
        canvas.ClipRect(screen);
        if (world.MainCamera is { IsActiveAndEnabled: true } camera)
        {
            if (post.Begin(world, canvas, screen, fit.Scale) is { } offscreen)
            {
                var toOffscreen = SKMatrix.CreateTranslation(-screen.Left, -screen.Top).PreConcat(screenToCanvas);
                worldPass.Draw(world, camera, offscreen, toOffscreen, frame);
                post.End(canvas, screen);
            }
            else
                worldPass.Draw(world, camera, canvas, screenToCanvas, frame);
        }
        interfacePass.Draw(world, canvas, screenToCanvas);
        canvas.Restore();
        Text.EndFrame();
        Art.EndFrame();
    }

    /// <summary>
    /// Rasterises what the present frame shows without drawing it: called once a room is built, its first frame
    /// need not wait for its pictures.
    /// </summary>
    public void Prepare(World world, int width, int height)
    {
        using var canvas = new SKNoDrawCanvas(width, height);
        Draw(world, canvas, width, height);
    }

    public void Dispose()
    {
        worldPass.Dispose();
        interfacePass.Dispose();
        post.Dispose();
        tints.Dispose();
    }
}
