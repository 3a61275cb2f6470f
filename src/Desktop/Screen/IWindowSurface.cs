using SkiaSharp;

namespace Lumetra.Desktop.Screen;

/// <summary>The window's pixels as a Skia canvas, one frame at a time.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>"OpenGL" or "software", for the log.</summary>
    string Kind { get; }

    /// <summary>Whether presenting waits for the screen's refresh, so that the loop need not pace itself.</summary>
    bool VSync { get; }

    /// <summary>A canvas of the window's size in pixels, or null while there is nothing to draw on.</summary>
    SKCanvas? Begin(int width, int height);

    void Present();
}
