using System.Numerics;

namespace Ondrel.Source;

/// <summary>A mask picture: true where it covers, row by row from the bottom.</summary>
public sealed record MaskPicture(int Width, int Height, bool[] Pixels)
{
    public bool this[int x, int y] => Pixels[y * Width + x];

    /// <summary>
    /// Draws a shape into a picture whose longer side is <paramref name="longer"/> pixels, over the smallest box that
    /// holds both the shape and the origin; a pixel covers where its corner lies inside by the even-odd rule.
    /// </summary>
    public static MaskPicture FromShape(IReadOnlyList<Vector2> shape, int longer)
    {
        var (min, max) = Box(shape);
        var extent = max - min;
        var k = longer / MathF.Max(extent.X, extent.Y);
        var points = shape.Select(p => (p - min) * k).ToArray();
        var width = (int)(extent.X * k);
        var height = (int)(extent.Y * k);
        var pixels = new bool[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = Inside(points, x, y);
        }
        return new MaskPicture(width, height, pixels);
    }

    /// <summary>The centre and size of the smallest box that holds the points and the origin.</summary>
    public static (Vector2 Centre, Vector2 Size) BoundsWithOrigin(IReadOnlyList<Vector2> points)
    {
        var (min, max) = Box(points);
        return ((min + max) / 2f, max - min);
    }

    private static (Vector2 Min, Vector2 Max) Box(IReadOnlyList<Vector2> points)
    {
        var min = Vector2.Zero;
        var max = Vector2.Zero;
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    // An edge whose height range holds y, its lower end in and its upper end out, and which passes right of x, toggles.
    private static bool Inside(Vector2[] points, float x, float y)
    {
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var (a, b) = (points[j], points[i]);
            if ((a.Y > y) != (b.Y > y) && x < (b.X - a.X) * (y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }
}
