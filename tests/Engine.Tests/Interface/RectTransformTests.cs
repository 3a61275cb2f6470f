/*
 * Checks how anchors, pivot, anchored position and size delta become a rectangle on the screen.
 * Under makes a rectangle with given anchors and pivot, the test sets its offsets or size, and
 * Corners reads back two opposite corners. The expected numbers rest on a canvas of 1080 × 1920
 * with its origin at the lower left.
 */
using System.Numerics;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Tests.Interface;

public class RectTransformTests
{
    private static RectTransform Under(
        World world,
        Transform parent,
        Vector2 anchorMin,
        Vector2 anchorMax,
        Vector2 pivot
    )
    {
        var r = (RectTransform)world.CreateObject("rect", parent, rect: true).Transform;
        r.AnchorMin = anchorMin;
        r.AnchorMax = anchorMax;
        r.Pivot = pivot;
        return r;
    }

    /// <summary>
    /// GetWorldCorners fills four places, of which 0 is the lower left and 2 the upper right. The
    /// pair describes the whole rectangle only while it is not turned.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Corners(RectTransform r)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        r.GetWorldCorners(c);
        return (c[0], c[2]);
    }

    // Each case, worked by hand on the 1080 × 1920 screen: anchors, pivot, anchored position and size delta, then
    // the lower-left and upper-right corners on the screen.
    public static TheoryData<float[], float[], float[]> Cases =>
        new()
        {
            // centred on the screen, 200 × 100
            { [0.5f, 0.5f, 0.5f, 0.5f], [0.5f, 0.5f, 0, 0, 200, 100], [440, 910, 640, 1010] },
            // pinned to the top left, 20 in and 30 down, hanging from its own top-left corner
            { [0, 1, 0, 1], [0, 1, 20, -30, 100, 50], [20, 1840, 120, 1890] },
            // stretched both ways with margins of 20 at the sides and 50 at the top and bottom
            { [0, 0, 1, 1], [0.5f, 0.5f, 0, 0, -40, -100], [20, 50, 1060, 1870] },
            // stretched across, 80 high, nudged right 10 and up 200 from the middle
            { [0, 0.5f, 1, 0.5f], [0.5f, 0.5f, 10, 200, -100, 80], [60, 1120, 1040, 1200] },
            // stretched up the right edge, 120 wide, its pivot at its right side
            { [1, 0, 1, 1], [1, 0.5f, -15, 0, 120, -200], [945, 100, 1065, 1820] },
        };

    /// <summary>
    /// Size is the span between the anchors plus the size delta. In the last case the width is 0 +
    /// 120 and the height 1920 − 200 = 1720; the pivot lies at x = 1080 − 15 = 1065, on the right
    /// side, so the left edge is at 945.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_pivot_and_offsets_place_a_rectangle_where_worked_by_hand(
        float[] anchors,
        float[] place,
        float[] expected
    )
    {
        using var world = new World();
        var canvas = world.CreateObject("canvas").AddComponent<Canvas>();
        var r = Under(
            world,
            canvas.Transform,
            new(anchors[0], anchors[1]),
            new(anchors[2], anchors[3]),
            new(place[0], place[1])
        );
        r.AnchoredPosition = new Vector2(place[2], place[3]);
        r.SizeDelta = new Vector2(place[4], place[5]);

        var (min, max) = Corners(r);

        Assert.Equal(new Vector2(expected[0], expected[1]), min);
        Assert.Equal(new Vector2(expected[2], expected[3]), max);
        Assert.Equal(new Vector2(expected[2] - expected[0], expected[3] - expected[1]), r.Size);
    }

    [Fact]
    public void A_stretched_child_fills_its_parent_and_offsets_move_single_edges()
    {
        using var world = new World();
        var canvas = world.CreateObject("canvas").AddComponent<Canvas>();
        var card = Under(world, canvas.Transform, new(0, 1), new(0, 1), new(0, 1));
        card.AnchoredPosition = new Vector2(20, -30);
        card.SizeDelta = new Vector2(100, 50);
        // With a size delta of zero and no shift, the fill matches the card whatever its pivot,
        // here the lower-right corner.
        var fill = Under(world, card, Vector2.Zero, Vector2.One, new(1, 0));
        fill.SizeDelta = Vector2.Zero;
        var inset = Under(world, canvas.Transform, Vector2.Zero, Vector2.One, new(0.3f, 0.8f));

        // Moving one edge with an off-centre pivot changes both size delta and anchored position,
        // yet the opposite edge must stay. So the lower-left corner is still (10, 20) after
        // OffsetMax is set, and the upper right is (1080 − 30, 1920 − 40).
        inset.OffsetMin = new Vector2(10, 20);
        inset.OffsetMax = new Vector2(-30, -40);

        Assert.Equal((new Vector2(20, 1840), new Vector2(120, 1890)), Corners(fill));
        Assert.Equal((new Vector2(10, 20), new Vector2(1050, 1880)), Corners(inset));
        Assert.True(Vector2.Distance(new Vector2(10, 20), inset.OffsetMin) < 1e-3f);
        Assert.True(Vector2.Distance(new Vector2(-30, -40), inset.OffsetMax) < 1e-3f);
    }

    [Fact]
    public void A_size_set_under_stretched_anchors_is_the_size_seen_and_a_turn_goes_about_the_pivot()
    {
        using var world = new World();
        var canvas = world.CreateObject("canvas").AddComponent<Canvas>();
        var bar = Under(world, canvas.Transform, new(0, 0.5f), new(1, 0.5f), new(0, 0.5f));

        // Across, the anchors already span 1080, so a width of 300 needs a size delta of 300 −
        // 1080 = −780. Upwards they meet, so the delta is the height itself, 40.
        bar.SetSizeWithCurrentAnchors(0, 300);
        bar.SetSizeWithCurrentAnchors(1, 40);
        // The pivot is the middle of the left side, at (0, 960). A quarter turn anticlockwise
        // takes the lower-left corner from 20 below it to 20 right of it, and the bar now runs up
        // to y = 1260. The point (200, 970) lay inside before the turn and is outside after it.
        bar.LocalAngle = 90;
        Span<Vector2> c = stackalloc Vector2[4];
        bar.GetWorldCorners(c);

        Assert.Equal(new Vector2(300, 40), bar.Size);
        Assert.Equal(new Vector2(-780, 40), bar.SizeDelta);
        Assert.True(Vector2.Distance(new Vector2(20, 960), c[0]) < 1e-3f, $"{c[0]}");
        Assert.True(bar.Contains(new Vector2(0, 1200)));
        Assert.False(bar.Contains(new Vector2(200, 970)));
    }
}
