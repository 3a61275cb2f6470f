using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Visuals;

/// <summary>The kinds of full-screen effect a volume can carry.</summary>
public enum PostEffect
{
    /// <summary>Drains the colour from the picture.</summary>
    Desaturation,

    /// <summary>Smears the picture along the camera's horizontal motion.</summary>
    MotionBlur,

    /// <summary>The level's own look: a soft glow on bright parts and a vignette.</summary>
    GlowVignette,
}

/// <summary>A full-screen effect whose strength is its weight; drawn only while enabled with a weight above 0.</summary>
public sealed class PostProcessVolume : Component
{
    public PostEffect Effect { get; set; }
    public float Weight { get; set; } = 1f;

    protected override void OnEnabled() => World.Volumes.Add(this);

    protected override void OnDisabled() => World.Volumes.Remove(this);
}
