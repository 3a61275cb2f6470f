using Lumetra.Media.Art;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Lumetra.Desktop.Screen;

/// <summary>The window's icon: a small drawing of the game's content, rendered to pixels and handed to SDL.</summary>
public static unsafe class WindowIcon
{
    /// <summary>The drawing's place under the content folder.</summary>
    public const string Drawing = "interface/icon.svg";

    /// <summary>Pixels on a side: large enough for any task bar, which scales it down.</summary>
    public const int Size = 128;

    /// <summary>The drawing's pixels, unpremultiplied in the byte order of SDL's ARGB8888; null for no drawing.</summary>
    public static SKBitmap? Render(string? svgText, int size = Size)
    {
        if (svgText == null)
            return null;
        using var art = new ArtLibrary();
        art.Load(Drawing, svgText);
        var drawing = art.Get(Drawing)!;
        using var premul = new SKBitmap(new SKImageInfo(size, size, SKColorType.Bgra8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(premul))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(size / drawing.Size.X, size / drawing.Size.Y);
            if (art.Picture(Drawing) is { } picture)
                canvas.DrawPicture(picture);
        }
        var icon = new SKBitmap(new SKImageInfo(size, size, SKColorType.Bgra8888, SKAlphaType.Unpremul));
        premul.PeekPixels().ReadPixels(icon.Info, icon.GetPixels(), icon.RowBytes);
        return icon;
    }

    /// <summary>Sets the icon of a window; false when SDL refuses it.</summary>
    internal static bool Apply(SDL_Window* window, SKBitmap icon)
    {
        var surface = SDL_CreateSurfaceFrom(
            icon.Width,
            icon.Height,
            SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
            icon.GetPixels(),
            icon.RowBytes
        );
        if (surface == null)
            return false;
        var set = SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
        return set;
    }
}
