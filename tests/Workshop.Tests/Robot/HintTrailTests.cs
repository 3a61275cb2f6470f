/*
 * Checks how HintTrail.Corners reduces a sampled finger trail to the few points where it starts,
 * turns and ends. Walk makes a wobbling trail from given corners, and the tests compare the
 * corners found with those put in. One trail runs straight through its middle corner, which must
 * vanish; the other turns twice and must keep both turns.
 */
using System.Numerics;
using Lumetra.Workshop.Robot;

namespace Lumetra.Workshop.Tests.Robot;

public class HintTrailTests
{
    /// <summary>A finger's trail sampled every few pixels along straight legs between the given corners.</summary>
    private static List<Vector2> Walk(params (float X, float Y)[] corners)
    {
        var trail = new List<Vector2> { new(corners[0].X, corners[0].Y) };
        for (var leg = 1; leg < corners.Length; leg++)
        {
            var a = new Vector2(corners[leg - 1].X, corners[leg - 1].Y);
            var b = new Vector2(corners[leg].X, corners[leg].Y);
            // The wobble shifts even samples by +2 and odd ones by -2 in Y. Sample 30 is even, so
            // a leg to (400, 100) ends at (400, 102), which is why the turns are compared within 3
            // units.
            for (var i = 1; i <= 30; i++)
                trail.Add(Vector2.Lerp(a, b, i / 30f) + new Vector2(0, i % 2 == 0 ? 2f : -2f));
        }
        return trail;
    }

    [Fact]
    public void A_slide_straight_across_the_board_stays_a_drag_from_its_first_point_to_its_last()
    {
        var corners = HintTrail.Corners(Walk((100, 100), (400, 100), (700, 100)));

        Assert.Equal(2, corners.Count);
        Assert.Equal(new Vector2(100, 100), corners[0]);
        Assert.Equal(700, corners[1].X, 0.5f);
    }

    [Fact]
    public void A_finger_that_turns_twice_becomes_a_stroke_through_both_turns()
    {
        var corners = HintTrail.Corners(Walk((100, 100), (400, 100), (400, 400), (100, 400)));

        Assert.Equal(4, corners.Count);
        Assert.True(Vector2.Distance(corners[1], new Vector2(400, 100)) < 3f);
        Assert.True(Vector2.Distance(corners[2], new Vector2(400, 400)) < 3f);
    }
}
