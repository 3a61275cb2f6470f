using System.Numerics;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Scene;

namespace KavrinGames.Lumetra2;

/// <summary>Scales an interface element by how the size of a reference rectangle compares with the 1080 × 1920 design.</summary>
public sealed class MonoScalerUI : CachedBehaviour
{
    public const float DesignWidth = 1080f;
    public const float DesignHeight = 1920f;

    public enum ResizeMode
    {
        localScale = 0,
        rectSize = 1,
    }

    public enum ResizeTo
    {
        targetWidth = 0,
        targetHeigth = 1,
    }

    public RectTransform needToScale = null!;
    public RectTransform scaleFrom = null!;
    public ResizeMode resizeMode;
    public ResizeTo resizeTo;
    public Vector2 originLocalScale = Vector2.One;
    public Vector2 originSizeDelta;
    public float weight = 0.5f;

    /// <summary>The stored origins are the designer's: the scaler works only once they are locked in.</summary>
    public bool locked;

    protected override void Setup() => UpdateView();

    /// <summary>The factor for a reference of this size: 1 at the design size, moved toward the ratio by the weight.</summary>
    public float Factor
    {
        get
        {
            var size = scaleFrom.Size;
            var r = resizeTo == ResizeTo.targetWidth ? size.X / DesignWidth : size.Y / DesignHeight;
            return 1f + (r - 1f) * Math.Clamp(weight, 0f, 1f);
        }
    }

    public void UpdateView()
    {
        if (!locked)
            return;
        var f = Factor;
        if (resizeMode == ResizeMode.localScale)
        {
            needToScale.SizeDelta = originSizeDelta;
            needToScale.LocalScale = new Vector3(f * originLocalScale.X, f * originLocalScale.Y, 0f);
        }
        else
        {
            needToScale.LocalScale = new Vector3(originLocalScale.X, originLocalScale.Y, 0f);
            needToScale.SizeDelta = f * originSizeDelta;
        }
    }
}
