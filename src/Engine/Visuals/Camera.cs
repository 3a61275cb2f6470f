using System.Numerics;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Visuals;

/// <summary>An orthographic camera over the world; the game's screen is always <see cref="Screen"/> pixels.</summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 4.8f;
    public float Aspect => Screen.Width / Screen.Height;

    /// <summary>The part of the screen it draws on, in fractions from the bottom left.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);
    public float Depth { get; set; }
    public Color Background { get; set; } = new(0.1f, 0.09f, 0.16f, 1f);

    /// <summary>The world point under a screen pixel (from the bottom left).</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var vp = Viewport;
        var nx = (screen.X / Screen.Width - vp.X) / vp.Width;
        var ny = (screen.Y / Screen.Height - vp.Y) / vp.Height;
        var half = new Vector2(OrthographicSize * Aspect * vp.Width / vp.Height, OrthographicSize);
        var p = Transform.Position;
        return new Vector2(p.X + (nx * 2 - 1) * half.X, p.Y + (ny * 2 - 1) * half.Y);
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        var vp = Viewport;
        var half = new Vector2(OrthographicSize * Aspect * vp.Width / vp.Height, OrthographicSize);
        var p = Transform.Position;
        var nx = ((world.X - p.X) / half.X + 1) / 2;
        var ny = ((world.Y - p.Y) / half.Y + 1) / 2;
        return new Vector2((vp.X + nx * vp.Width) * Screen.Width, (vp.Y + ny * vp.Height) * Screen.Height);
    }
}

/// <summary>The fixed size of the game's screen in pixels; the window shows it scaled.</summary>
public static class Screen
{
    public const float Width = 1080f;
    public const float Height = 1920f;
}
