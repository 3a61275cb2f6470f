using SDL;
using static SDL.SDL3;

namespace Lumetra.Desktop.Screen;

/// <summary>The resizable "Lumetra" window, drawn on by OpenGL where it can be and by the CPU where it cannot.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const int StartWidth = 540;
    private const int StartHeight = 960;

    private SDL_Window* window;

    private GameWindow(SDL_Window* window, IWindowSurface surface)
    {
        this.window = window;
        Surface = surface;
    }

    public IWindowSurface Surface { get; }
    public SDL_Window* Handle => window;

    /// <summary>Opens the window, or returns null with the reason.</summary>
    public static GameWindow? Open(out string? reason)
    {
        var (width, height) = StartSize();
        const SDL_WindowFlags common =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        GlWindowSurface.RequestAttributes();
        var window = SDL_CreateWindow("Lumetra", width, height, common | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        IWindowSurface? surface = null;
        string? glReason;
        if (window != null)
        {
            surface = GlWindowSurface.TryCreate(window, out glReason);
            if (surface == null)
            {
                SDL_DestroyWindow(window);
                window = null;
            }
        }
        else
            glReason = SDL_GetError();
        if (surface == null)
        {
            Console.Error.WriteLine($"Lumetra: drawing without OpenGL ({glReason})");
            window = SDL_CreateWindow("Lumetra", width, height, common);
            if (window == null)
            {
                reason = SDL_GetError();
                return null;
            }
            surface = new SoftwareWindowSurface(window);
        }
        SDL_SetWindowMinimumSize(window, 90, 160);
        SDL_ShowWindow(window);
        reason = null;
        return new GameWindow(window, surface);
    }

    /// <summary>The window's size in pixels, and how many pixels make one of the window's points.</summary>
    public (int Width, int Height, float PixelsPerPointX, float PixelsPerPointY) Size()
    {
        int w,
            h,
            pw,
            ph;
        SDL_GetWindowSize(window, &w, &h);
        SDL_GetWindowSizeInPixels(window, &pw, &ph);
        return (pw, ph, w > 0 ? pw / (float)w : 1, h > 0 ? ph / (float)h : 1);
    }

    /// <summary>The display's refresh period in seconds, to pace frames where presenting does not wait.</summary>
    public double RefreshPeriod()
    {
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
        var rate = mode != null && mode->refresh_rate > 1 ? mode->refresh_rate : 60f;
        return 1.0 / rate;
    }

    public bool Hidden =>
        (SDL_GetWindowFlags(window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED))
        != 0;

    /// <summary>540 × 960, or smaller in the same shape when the screen is short.</summary>
    private static (int, int) StartSize()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) || usable.h >= StartHeight + 80)
            return (StartWidth, StartHeight);
        var height = Math.Max(320, usable.h - 80);
        return (height * 9 / 16, height);
    }

    public void Dispose()
    {
        Surface.Dispose();
        if (window != null)
            SDL_DestroyWindow(window);
        window = null;
    }
}
