/*
 * Checks a path through anchor points: its length, the point and turn at a distance, the nearest
 * place to a point, and the notice given on a change. Path puts the component on a new object and
 * sets its anchors, after which the tests ask by distance travelled. Distances are in world units,
 * so the object's own position and scale count.
 */
using System.Numerics;
using Lumetra.Engine.Paths;

namespace Lumetra.Engine.Tests.Paths;

public class BezierPathTests
{
    private static BezierPath Path(World world, bool closed, params Vector3[] anchors)
    {
        var path = world.CreateObject("Path").AddComponent<BezierPath>();
        path.SetAnchors(anchors, closed);
        return path;
    }

    /// <summary>
    /// The path is 4 long. Loop wraps, so 5 gives 1 and −1 gives 3. Reverse goes there and back
    /// every 8, so 5 gives 8 − 5 = 3 and 9 gives 1. Stop holds to the range 0 to 4.
    /// </summary>
    [Theory]
    [InlineData(EndOfPathInstruction.Loop, 5f, 1f)]
    [InlineData(EndOfPathInstruction.Reverse, 5f, 3f)]
    [InlineData(EndOfPathInstruction.Stop, 5f, 4f)]
    [InlineData(EndOfPathInstruction.Loop, -1f, 3f)]
    [InlineData(EndOfPathInstruction.Stop, -1f, 0f)]
    [InlineData(EndOfPathInstruction.Reverse, 9f, 1f)]
    public void A_distance_past_an_end_loops_turns_back_or_stops_as_the_path_says(
        EndOfPathInstruction end,
        float distance,
        float x
    )
    {
        using var world = new World();
        var path = Path(world, false, Vector3.Zero, new Vector3(4, 0, 0));

        Assert.Equal(4f, path.Length, 3);
        var p = path.GetPointAtDistance(distance, end);
        Assert.Equal(x, p.X, 3);
        Assert.Equal(0f, p.Y, 3);
    }

    [Fact]
    public void A_path_is_measured_in_the_world_so_its_object_moves_and_stretches_it()
    {
        using var world = new World();
        var path = Path(world, false, Vector3.Zero, new Vector3(0, 2, 0));
        // The object is moved and scaled after the anchors are set, and the length must follow: 2
        // × 3 = 6. The distance 1.5 is then measured on the scaled path and gives y = 1.5, not
        // 4.5.
        path.Transform.LocalPosition = new Vector3(10, 0, 0);
        path.Transform.LocalScale = new Vector3(3, 3, 1);

        Assert.Equal(6f, path.Length, 3);
        var p = path.GetPointAtDistance(1.5f, EndOfPathInstruction.Stop);
        Assert.Equal((10f, 1.5f), (p.X, p.Y));
    }

    [Fact]
    public void The_turn_at_a_distance_points_along_the_way_of_the_path()
    {
        using var world = new World();
        var path = Path(world, false, Vector3.Zero, new Vector3(2, 0, 0), new Vector3(2, 2, 0));

        var start = path.GetRotationAtDistance(0.01f, EndOfPathInstruction.Stop);
        var end = path.GetRotationAtDistance(path.Length, EndOfPathInstruction.Stop);

        // The rotation turns the X axis into the direction of travel: right at the start, up at
        // the end. Comparing to one decimal lets the curve lean by about 18 degrees.
        var direction = Vector3.Transform(Vector3.UnitX, start);
        Assert.Equal(1f, direction.X, 1);
        Assert.Equal(1f, Vector3.Transform(Vector3.UnitX, end).Y, 1);
    }

    [Fact]
    public void A_closed_path_comes_back_to_its_start_and_the_nearest_place_on_it_is_found()
    {
        using var world = new World();
        var path = Path(world, true, Vector3.Zero, new Vector3(2, 0, 0), new Vector3(2, 2, 0), new Vector3(0, 2, 0));

        // The length includes the closing stretch from the last anchor back to the first, so its
        // end is the start again.
        var back = path.GetPointAtDistance(path.Length, EndOfPathInstruction.Stop);
        Assert.True(Vector3.Distance(back, Vector3.Zero) < 1e-3f);
        var near = path.GetClosestDistanceAlongPath(new Vector3(2.5f, 1f, 0));
        Assert.True(Vector3.Distance(path.GetPointAtDistance(near), new Vector3(2.5f, 1f, 0)) < 0.7f);
        // The point lies beside the middle of the second of four equal sides, about 3/8 or 0.375
        // of the way round.
        Assert.InRange(near, 0.3f * path.Length, 0.45f * path.Length);
    }

    [Fact]
    public void Editing_a_path_tells_those_who_follow_it()
    {
        using var world = new World();
        var path = Path(world, false, Vector3.Zero, Vector3.UnitX);
        var told = 0;
        // Subscribed after Path has set the first anchors, so only the edit below is counted. The
        // new length shows that the path is measured afresh.
        path.Changed += () => told++;

        path.SetAnchors([Vector3.Zero, new Vector3(0, 5, 0)]);

        Assert.Equal(1, told);
        Assert.Equal(5f, path.Length, 3);
    }
}
