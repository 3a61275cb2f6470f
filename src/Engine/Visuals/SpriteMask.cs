using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Visuals;

/// <summary>Cuts the renderers that ask for it to (or away from) the shape of its sprite.</summary>
public sealed class SpriteMask : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>A generated mask picture: true where the mask covers, row by row from the bottom.</summary>
    public bool[]? Coverage { get; set; }

    public int CoverageWidth { get; set; }
    public int CoverageHeight { get; set; }

    /// <summary>Only renderers of sorting orders in this range are masked.</summary>
    public int FrontOrder { get; set; } = int.MaxValue;
    public int BackOrder { get; set; } = int.MinValue;

    public override Rect WorldBounds =>
        Sprite == null ? default : Bounds.Transformed(Sprite.Bounds, Transform.WorldMatrix);
}
