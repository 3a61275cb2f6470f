/*
 * Checks plane geometry helpers and the reading of an enumeration's number, with cases worked out
 * by hand. The helpers are pure functions of their arguments, so the tests need no world. Angles
 * are in degrees and compared to three decimals, projected points to four.
 */
using System.Numerics;
using KavrinGames;

namespace Game.Tests.Other;

public class MathHelperTests
{
    /// <summary>
    /// The values differ from the positions 0 and 1, so returning a position would fail.
    /// </summary>
    private enum Kind
    {
        First = 3,
        Second = 7,
    }

    [Theory]
    [InlineData(0f, 1f, 90f)]
    [InlineData(0f, -1f, -90f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(1f, 1f, 45f)]
    [InlineData(0f, 0f, 0f)]
    public void A_signed_angle_is_positive_counter_clockwise_and_nothing_for_a_point_on_the_centre(
        float fromX,
        float fromY,
        float expected
    )
    {
        // The angle runs from the second point to the third about the first, so (0, 1) lies 90
        // degrees from (1, 0) and (0, -1) lies -90.
        var angle = MathHelper.SignedAngle(Vector2.Zero, new Vector2(1, 0), new Vector2(fromX, fromY));
        Assert.Equal(expected, angle, 3);
        Assert.Equal(
            MathF.Abs(expected),
            MathHelper.Angle(Vector2.Zero, new Vector2(1, 0), new Vector2(fromX, fromY)),
            3
        );
    }

    [Fact]
    public void An_angle_is_measured_about_its_centre_not_the_origin()
    {
        var center = new Vector2(5, 5);
        // Turning from straight above the centre to its right is clockwise, hence -90. Below, one
        // point is the centre itself, so there is no direction to measure and the answer is 0.
        Assert.Equal(-90f, MathHelper.SignedAngle(center, center + new Vector2(0, 1), center + new Vector2(1, 0)), 3);
        Assert.Equal(0f, MathHelper.SignedAngle(center, center, center + new Vector2(1, 0)));
    }

    /// <summary>
    /// The foot's place along the segment is held between 0 and 1. For (5, 3) on (0, 0) to (2, 0)
    /// it is 10 / 4 = 2.5, so the end (2, 0) is given; for (0, 2) on (0, 0) to (2, 2) it is 4 / 8 =
    /// 0.5, which gives (1, 1).
    /// </summary>
    [Theory]
    [InlineData(5f, 3f, 0f, 0f, 2f, 0f, 2f, 0f)]
    [InlineData(1f, 5f, 0f, 0f, 0f, 2f, 0f, 2f)]
    [InlineData(1f, 1f, 0f, 0f, 2f, 2f, 1f, 1f)]
    [InlineData(0f, 2f, 0f, 0f, 2f, 2f, 1f, 1f)]
    [InlineData(-3f, -1f, 0f, 0f, 2f, 2f, 0f, 0f)]
    [InlineData(1f, -4f, 0f, 1f, 2f, 1f, 1f, 1f)]
    public void A_projected_point_lies_on_the_segment_at_the_foot_or_the_nearer_end(
        float px,
        float py,
        float ax,
        float ay,
        float bx,
        float by,
        float ex,
        float ey
    )
    {
        var r = MathHelper.ProjectPoint(new Vector2(px, py), new Vector2(ax, ay), new Vector2(bx, by));
        Assert.Equal(ex, r.X, 4);
        Assert.Equal(ey, r.Y, 4);
    }

    /// <summary>
    /// In order: a crossing at (1, 1), a shared end, two parallels, an overlap on one line, a gap
    /// on one line, and two segments whose lines meet at (1, 1) though the second segment starts
    /// only at x = 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 2f, 2f, 0f, 2f, 2f, 0f, true)]
    [InlineData(0f, 0f, 1f, 1f, 1f, 1f, 2f, 0f, true)]
    [InlineData(0f, 0f, 2f, 0f, 0f, 1f, 2f, 1f, false)]
    [InlineData(0f, 0f, 2f, 0f, 1f, 0f, 3f, 0f, true)]
    [InlineData(0f, 0f, 1f, 0f, 2f, 0f, 3f, 0f, false)]
    [InlineData(0f, 0f, 1f, 1f, 2f, 0f, 3f, -1f, false)]
    public void Segments_meet_when_they_cross_touch_or_overlap(
        float ax,
        float ay,
        float bx,
        float by,
        float cx,
        float cy,
        float dx,
        float dy,
        bool expected
    )
    {
        var a = new Vector2(ax, ay);
        var b = new Vector2(bx, by);
        var c = new Vector2(cx, cy);
        var d = new Vector2(dx, dy);
        Assert.Equal(expected, MathHelper.Intersects(a, b, c, d));
        // The answer must not depend on which segment is named first.
        Assert.Equal(expected, MathHelper.Intersects(c, d, a, b));
    }

    [Fact]
    public void Only_an_enumeration_value_has_an_integer_value()
    {
        Assert.Equal(7, MathHelper.EnumToInt(Kind.Second));
        Assert.Equal(3, MathHelper.EnumToInt(Kind.First));
        // A plain 7 gives -1 even though it equals the number of Second: the type decides, not the
        // value.
        Assert.Equal(-1, MathHelper.EnumToInt(7));
        Assert.Equal(-1, MathHelper.EnumToInt(null));
    }
}
