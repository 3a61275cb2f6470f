using System.Numerics;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Visuals;

/// <summary>Makes mask pictures: which pixels a set of outlines covers, by the even-odd rule.</summary>
public static class MaskCoverage
{
    /// <summary>
    /// The coverage of <paramref name="bounds"/> cut into a grid of pixels, row by row from the bottom: a pixel is
    /// covered when its centre lies inside an odd number of the outlines, so a ring's inner outline makes a hole.
    /// </summary>
    public static bool[] FromOutlines(
        IReadOnlyList<IReadOnlyList<Vector2>> outlines,
        Rect bounds,
        int width,
        int height
    )
    {
        var coverage = new bool[width * height];
        var arrays = outlines.Select(o => o.ToArray()).ToArray();
        for (var row = 0; row < height; row++)
        {
            var y = bounds.Y + (row + 0.5f) * bounds.Height / height;
            for (var col = 0; col < width; col++)
            {
                var p = new Vector2(bounds.X + (col + 0.5f) * bounds.Width / width, y);
                var inside = false;
                foreach (var outline in arrays)
                    inside ^= Geometry2D.Contains(outline, p);
                coverage[row * width + col] = inside;
            }
        }
        return coverage;
    }

    public static bool[] FromPolygon(IReadOnlyList<Vector2> polygon, Rect bounds, int width, int height) =>
        FromOutlines([polygon], bounds, width, height);
}
