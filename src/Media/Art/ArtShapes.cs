using System.Globalization;
using System.Numerics;
using Lumetra.Engine.Scene;
using SkiaSharp;
using Svg.Skia;

namespace Lumetra.Media.Art;

/// <summary>Small conversions between a drawing's rectangles and the engine's, and a group's declared border.</summary>
internal static class ArtShapes
{
    /// <summary>The rectangle grown to whole design pixels, so that rasters at scale 1 fall on the pixel grid.</summary>
    public static SKRect Outward(SKRect r) =>
        new(MathF.Floor(r.Left), MathF.Floor(r.Top), MathF.Ceiling(r.Right), MathF.Ceiling(r.Bottom));

    public static Rect ToRect(SKRect r) => new(r.Left, r.Top, r.Width, r.Height);

    public static Vector2[] Corners(SKRect r) =>
        [new(r.Left, r.Top), new(r.Right, r.Top), new(r.Right, r.Bottom), new(r.Left, r.Bottom)];

    /// <summary>
    /// A sliced sprite's insets, from the group's data-border: one number for all four sides, or four in the order
    /// left, bottom, right, top.
    /// </summary>
    public static Vector4 BorderOf(SvgSceneNode? node)
    {
        if (node?.Element?.CustomAttributes.TryGetValue("data-border", out var text) != true || text == null)
            return Vector4.Zero;
        var parts = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        var values = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]))
                return Vector4.Zero;
        }
        return values.Length switch
        {
            1 => new Vector4(values[0]),
            4 => new Vector4(values[0], values[1], values[2], values[3]),
            _ => Vector4.Zero,
        };
    }

    public static SKPicture EmptyPicture()
    {
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(SKRect.Empty);
        return recorder.EndRecording();
    }
}
