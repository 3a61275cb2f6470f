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

    /// <summary>The part of the radius, from the centre, lit at full strength before the light falls off.</summary>
    public float InnerRadius { get; set; }

    /// <summary>How the light fades towards its edge: 0 evenly, 1 steeply near the centre.</summary>
    public float Falloff { get; set; } = 0.5f;

    /// <summary>The strength at a distance from the centre, in 0..<see cref="Intensity"/>; the drawing follows it.</summary>
    public float StrengthAt(float distance)
    {
        if (Global)
            return Intensity;
        if (distance >= Radius)
            return 0f;
        if (distance <= InnerRadius)
            return Intensity;
        var t = (distance - InnerRadius) / MathF.Max(Radius - InnerRadius, 1e-6f);
        return Intensity * MathF.Pow(1f - t, 1f + Falloff * 3f);
    }
}
