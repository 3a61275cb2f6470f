/*
 * Checks how outlines become a coverage grid, first on bare arrays from MaskCoverage, then through
 * a SpriteMask placed in a World. The shared squares Outer and Inner make a ring, so a point in
 * the hole lies within two outlines and must come out open. Grids are read as row * width +
 * column.
 */
using System.Numerics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace Lumetra.Engine.Tests.Visuals;

public class MaskTests
{
    private static readonly Vector2[] Outer = [new(0, 0), new(4, 0), new(4, 4), new(0, 4)];
    private static readonly Vector2[] Inner = [new(1, 1), new(3, 1), new(3, 3), new(1, 3)];

    [Fact]
    public void A_ring_covers_its_band_and_not_its_hole_by_the_even_odd_rule()
    {
        var coverage = MaskCoverage.FromOutlines([Outer, Inner], new Rect(0, 0, 4, 4), 4, 4);

        string Row(int r) => string.Concat(Enumerable.Range(0, 4).Select(c => coverage[r * 4 + c] ? '#' : '.'));

        Assert.Equal(["####", "#..#", "#..#", "####"], Enumerable.Range(0, 4).Select(Row));
    }

    [Fact]
    public void A_crossed_outline_leaves_its_doubled_middle_open()
    {
        // The path crosses itself at (2, 2) and encloses a triangle on the left and one on the
        // right. Row 4, column 0 is in the left one; the middle of the first and last rows is in
        // neither.
        Vector2[] bowtie = [new(0, 0), new(4, 4), new(4, 0), new(0, 4)];
        var coverage = MaskCoverage.FromPolygon(bowtie, new Rect(0, 0, 4, 4), 8, 8);

        Assert.True(coverage[4 * 8 + 0]);
        Assert.False(coverage[0 * 8 + 4]);
        Assert.False(coverage[7 * 8 + 3]);
    }

    [Fact]
    public void A_mask_made_from_outlines_covers_world_points_through_its_object()
    {
        using var world = new World();
        var obj = world.CreateObject("window");
        obj.Transform.LocalPosition = new Vector3(10, 0, 0);
        obj.Transform.LocalScale = new Vector3(2, 2, 1);
        var mask = obj.AddComponent<SpriteMask>();

        mask.SetOutlines([Outer, Inner], pixelsPerUnit: 10);

        Assert.Equal((40, 40), (mask.CoverageWidth, mask.CoverageHeight));
        // World points go back through the object's place and scale: (11, 1) becomes (0.5, 0.5) in
        // the band, (14, 4) becomes (2, 2) in the hole.
        Assert.True(mask.Covers(new Vector2(11, 1)));
        Assert.False(mask.Covers(new Vector2(14, 4)));
        Assert.False(mask.Covers(new Vector2(9, 1)));
        Assert.Equal(new Rect(10, 0, 8, 8), mask.WorldBounds);
    }
}
