/*
 * Lets Skia draw into the window through an OpenGL context. RequestAttributes has to run before
 * SDL creates the window; TryCreate then builds the context and Skia's objects on it, and each
 * frame is Begin, drawing on the canvas, then Present. The render target and surface are kept from
 * frame to frame and share the context's lifetime. The window itself belongs to the caller, who
 * destroys it after Dispose.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Lumetra.Desktop.Screen;

/// <summary>Skia's GPU backend on the window's OpenGL context.</summary>
internal sealed unsafe class GlWindowSurface : IWindowSurface
{
    private const uint GlRgba8 = 0x8058;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface glInterface;
    private readonly GRContext gpu;
    private readonly int samples;
    private readonly int stencil;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    private GlWindowSurface(SDL_Window* window, SDL_GLContextState* context, GRGlInterface glInterface, GRContext gpu)
    {
        this.window = window;
        this.context = context;
        this.glInterface = glInterface;
        this.gpu = gpu;
        int value;
        // The context may differ from what was requested, so its real values are read back for the
        // render target; a failed query counts as 0.
        samples = SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLESAMPLES, &value) ? value : 0;
        stencil = SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, &value) ? value : 0;
        // The swap interval applies to the current context, which is why TryCreate makes the
        // context current before calling the constructor.
        VSync = SDL_GL_SetSwapInterval(1);
    }

    public string Kind => "OpenGL";
    public bool VSync { get; }

    /// <summary>Asks for what Skia needs before the window is made.</summary>
    public static void RequestAttributes()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
    }

    /// <summary>The GPU surface of a window made with OpenGL, or null (with the reason) when it cannot be had.</summary>
    public static GlWindowSurface? TryCreate(SDL_Window* window, out string? reason)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            reason = SDL_GetError();
            return null;
        }
        SDL_GL_MakeCurrent(window, context);
        // Skia asks for EGL entry points too; SDL's GLX loader hands back pointers for them that crash when called.
        var glInterface = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name)
        );
        var gpu = glInterface == null ? null : GRContext.CreateGl(glInterface);
        // Frees what was made so far but leaves the window, which the caller destroys before
        // opening one without OpenGL.
        if (glInterface == null || gpu == null)
        {
            glInterface?.Dispose();
            SDL_GL_DestroyContext(context);
            reason = "Skia cannot use this OpenGL";
            return null;
        }
        reason = null;
        return new GlWindowSurface(window, context, glInterface, gpu);
    }

    public SKCanvas? Begin(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return null;
        // A target has a fixed size, so going from 540 × 960 to 600 × 960 rebuilds both objects,
        // while an unchanged size reuses them.
        if (surface == null || target == null || target.Width != width || target.Height != height)
        {
            surface?.Dispose();
            target?.Dispose();
            // Framebuffer 0 is the window's own. OpenGL counts its rows from the bottom, hence the
            // BottomLeft origin below; with TopLeft the picture would be upside down.
            target = new GRBackendRenderTarget(width, height, samples, stencil, new GRGlFramebufferInfo(0, GlRgba8));
            surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        return surface?.Canvas;
    }

    public void Present()
    {
        // Skia holds drawing back until flushed, so both flushes come before the swap or the frame
        // could be shown incomplete.
        surface?.Flush();
        gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        // Skia's objects go before the context they were made on, which is destroyed last.
        surface?.Dispose();
        target?.Dispose();
        gpu.AbandonContext(false);
        gpu.Dispose();
        glInterface.Dispose();
        SDL_GL_DestroyContext(context);
    }
}
