using Lumetra.Engine.Visuals;

namespace Lumetra.Engine.Interface;

/// <summary>Draws a sprite stretched, or sliced by its border, over its rectangle.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }
    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>How much of the picture shows, from the left (a fill bar); 1 shows all.</summary>
    public float FillAmount { get; set; } = 1f;
}
