using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;
using SkiaSharp;

namespace Lumetra.Media.Drawing;

/// <summary>What an orthographic camera sees: its matrix from world units to screen pixels, its viewport, its view.</summary>
internal readonly struct CameraView
{
    private readonly Rect seen;

    public CameraView(Camera camera)
    {
        var vp = camera.Viewport;
        var pixelsPerUnit = Screen.Height * vp.Height / (2 * camera.OrthographicSize);
        var centreX = (vp.X + vp.Width / 2) * Screen.Width;
        var centreY = (vp.Y + vp.Height / 2) * Screen.Height;
        var eye = camera.Transform.Position2;
        WorldToScreen = new SKMatrix(
            pixelsPerUnit,
            0,
            centreX - eye.X * pixelsPerUnit,
            0,
            pixelsPerUnit,
            centreY - eye.Y * pixelsPerUnit,
            0,
            0,
            1
        );
        ScreenRect = SKRect.Create(
            vp.X * Screen.Width,
            vp.Y * Screen.Height,
            vp.Width * Screen.Width,
            vp.Height * Screen.Height
        );
        var half = new System.Numerics.Vector2(ScreenRect.Width, ScreenRect.Height) / (2 * pixelsPerUnit);
        seen = Rect.FromMinMax(eye - half, eye + half);
    }

    public SKMatrix WorldToScreen { get; }

    /// <summary>The viewport in screen pixels, from the bottom left.</summary>
    public SKRect ScreenRect { get; }

    /// <summary>Whether a world rectangle can show; an empty one is given the benefit of the doubt.</summary>
    public bool Sees(Rect bounds) =>
        bounds.Width <= 0 && bounds.Height <= 0
        || bounds.XMax >= seen.X && bounds.X <= seen.XMax && bounds.YMax >= seen.Y && bounds.Y <= seen.YMax;
}
