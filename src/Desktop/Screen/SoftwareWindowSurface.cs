/*
 * Draws on the CPU into the surface SDL keeps for the window. Begin locks that surface and wraps
 * its memory directly where it can; otherwise it hands out the canvas of a bitmap kept between
 * frames. Present tells the two paths apart by whether the direct surface is set, finishes that
 * path, then shows the result. Each Begin that gave a canvas therefore needs a Present before the
 * next Begin.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Lumetra.Desktop.Screen;

/// <summary>Skia's CPU raster straight into SDL's window surface, for machines with no usable OpenGL.</summary>
internal sealed unsafe class SoftwareWindowSurface(SDL_Window* window) : IWindowSurface
{
    private SKBitmap? own;
    private SKCanvas? ownCanvas;
    private SKSurface? direct;
    private SDL_Surface* locked;

    public string Kind => "software";
    public bool VSync { get; } = SDL_SetWindowSurfaceVSync(window, 1);

    public SKCanvas? Begin(int width, int height)
    {
        // Fetched anew each frame, because resizing the window invalidates the earlier surface.
        var target = SDL_GetWindowSurface(window);
        if (target == null || target->w <= 0 || target->h <= 0)
            return null;
        // SDL names these formats from the high byte down, Skia by order in memory. On a
        // little-endian machine the ARGB value 0xFF102030 is stored as 30 20 10 FF, which is
        // Bgra8888.
        var colorType = target->format switch
        {
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 =>
                SKColorType.Bgra8888,
            SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 =>
                SKColorType.Rgba8888,
            _ => SKColorType.Unknown,
        };
        if (colorType != SKColorType.Unknown && SDL_LockSurface(target))
        {
            locked = target;
            var info = new SKImageInfo(target->w, target->h, colorType, SKAlphaType.Premul);
            direct = SKSurface.Create(info, target->pixels, target->pitch);
            if (direct != null)
                return direct.Canvas;
            // Skia could not wrap the pixels, so the lock is given back before falling through;
            // Present's blit needs the surface unlocked.
            SDL_UnlockSurface(target);
            locked = null;
        }
        // An unusual pixel format: draw into our own pixels and let SDL convert them.
        if (own == null || own.Width != target->w || own.Height != target->h)
        {
            ownCanvas?.Dispose();
            own?.Dispose();
            own = new SKBitmap(new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul));
            ownCanvas = new SKCanvas(own);
        }
        return ownCanvas;
    }

    public void Present()
    {
        if (direct != null)
        {
            // The pixels may be touched only while locked, so Skia finishes and lets go before the
            // unlock.
            direct.Flush();
            direct.Dispose();
            direct = null;
            SDL_UnlockSurface(locked);
            locked = null;
        }
        else if (own != null)
        {
            // This wraps the bitmap's pixels without copying them; destroying the wrapper
            // afterwards leaves the bitmap intact for the next frame.
            var from = SDL_CreateSurfaceFrom(
                own.Width,
                own.Height,
                SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
                own.GetPixels(),
                own.RowBytes
            );
            if (from != null)
            {
                SDL_BlitSurface(from, null, SDL_GetWindowSurface(window), null);
                SDL_DestroySurface(from);
            }
        }
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        direct?.Dispose();
        ownCanvas?.Dispose();
        own?.Dispose();
        SDL_DestroyWindowSurface(window);
    }
}
