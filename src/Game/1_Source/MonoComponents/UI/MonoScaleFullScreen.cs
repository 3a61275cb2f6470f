using System.Numerics;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace Ondrel.Source;

/// <summary>Scales an object uniformly by how much taller the screen is, for its width, than a reference picture.</summary>
public sealed class MonoScaleFullScreen : CachedBehaviour
{
    public Transform transformToScale = null!;
    public Image? mainImage;

    /// <summary>Used when there is no image.</summary>
    public SpriteRenderer? mainSprite;

    /// <summary>Take the reference's own scale into account.</summary>
    public bool viewScale;

    /// <summary>The scale that fits a picture of w by h pixels to a screen of the given size.</summary>
    public static float Scale(float screenWidth, float screenHeight, float w, float h) =>
        screenHeight * w / (screenWidth * h);

    protected override void Setup() => Rescale();

    protected override void HandleEnable() => Rescale();

    public void Rescale()
    {
        var (sprite, shown) =
            mainImage != null ? (mainImage.Sprite, mainImage.Transform) : (mainSprite?.Sprite, mainSprite?.Transform);
        if (sprite == null || shown == null || sprite.Height <= 0f)
            return;
        var (w, h) = (sprite.Width, sprite.Height);
        // Both sides grow by the reference's own y scale, as the rule is written: the ratio, and so the scale, stays.
        if (viewScale)
            (w, h) = (w * shown.LocalScale.Y, h * shown.LocalScale.Y);
        var s = Scale(Screen.Width, Screen.Height, w, h);
        transformToScale.LocalScale = new Vector3(s, s, 1f);
    }
}
