using System.Numerics;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Visuals;
using SceneComponent = Lumetra.Engine.Scene.Component;

namespace Ondrel.Source;

/// <summary>Turns a polygon collider's outline into the picture of a sprite mask when created, so that a mask is drawn as an outline.</summary>
public sealed class CustomSpriteMask : SceneComponent
{
    /// <summary>The length in pixels of the picture's longer side.</summary>
    public enum MaskTextureSize
    {
        Size256 = 256,
        Size512 = 512,
        Size1024 = 1024,
        Size2048 = 2048,
    }

    /// <summary>The outline; switched off once used.</summary>
    public PolygonCollider2D? collider2D;
    public SpriteMask? mask2D;
    public MaskTextureSize size = MaskTextureSize.Size512;

    /// <summary>Added to the mask's pivot, in fractions of its size.</summary>
    public Vector2 offset;

    protected override void OnCreated() => Generate();

    public void Generate()
    {
        if (collider2D == null || mask2D == null || collider2D.Points.Count == 0)
            return;
        var shape = collider2D.Points.Select(p => p + collider2D.Offset).ToList();
        var picture = MaskPicture.FromShape(shape, (int)size);
        var (centre, extent) = MaskPicture.BoundsWithOrigin(collider2D.Points);
        var pivot = offset + new Vector2(0.5f, 0.5f) - centre / extent;
        var pixelsPerUnit = picture.Height > picture.Width ? picture.Height / extent.Y : picture.Width / extent.X;
        mask2D.Sprite = new Sprite("mask:" + GameObject.Name, picture.Width, picture.Height)
        {
            Pivot = pivot,
            PixelsPerUnit = pixelsPerUnit,
        };
        mask2D.Coverage = picture.Pixels;
        mask2D.CoverageWidth = picture.Width;
        mask2D.CoverageHeight = picture.Height;
        collider2D.Enabled = false;
    }
}
