using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Visuals;

/// <summary>A soft 2D light: a warm pool of colour around its object, or the room's global light.</summary>
public sealed class Light2D : Component
{
    public Color Color { get; set; } = new(1f, 0.85f, 0.6f, 1f);
    public float Intensity { get; set; } = 1f;

    /// <summary>Radius of the pool in world units; 0 lights the whole screen evenly.</summary>
    public float Radius { get; set; } = 2f;

    public bool Global { get; set; }
}
