using Lumetra.Engine;
using Lumetra.Engine.Visuals;
using SkiaSharp;

namespace Lumetra.Media.Drawing;

/// <summary>Pictures of a world's present frame, for the Workshop's shots and for tests.</summary>
public static class Snapshot
{
    /// <summary>Draws the frame into a new Bgra8888 bitmap, the game's own screen size unless told otherwise.</summary>
    public static SKBitmap Render(
        SceneRenderer renderer,
        World world,
        int width = (int)Screen.Width,
        int height = (int)Screen.Height
    )
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        renderer.Draw(world, canvas, width, height);
        canvas.Flush();
        return bitmap;
    }

    public static void SavePng(SKBitmap bitmap, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null)
            Directory.CreateDirectory(folder);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>Draws the frame and writes it as a PNG.</summary>
    public static void SavePng(
        SceneRenderer renderer,
        World world,
        string path,
        int width = (int)Screen.Width,
        int height = (int)Screen.Height
    )
    {
        using var bitmap = Render(renderer, world, width, height);
        SavePng(bitmap, path);
    }
}
