/*
 * Runs a follower along a straight path in a world of its own and checks distance, place, angle
 * and the end-of-path event. Each test builds a Ride, which wires path, follower and event counter
 * together and wakes the follower, then advances time in frames of 1/60 second and reads the
 * results through the Ride. Disposing the Ride disposes its world.
 */
using System.Numerics;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine;
using Lumetra.Engine.Paths;

namespace KavrinGames.Lumetra2.Tests.MonoComponents.Paths;

public class MonoPathFollowerTests
{
    private const float Frame = 1 / 60f;

    private sealed class Ride : IDisposable
    {
        public readonly World World = Worlds.WithDeferred();
        public readonly BezierPath Path;
        public readonly MonoPathFollower Boat;
        public int Ends;

        /// <summary>
        /// Path, end rule and speed are set before the follower is woken, and the listener is
        /// attached before that too, so an event raised while waking would also be counted in Ends.
        /// </summary>
        public Ride(EndOfPathInstruction end, float speed, params Vector3[] anchors)
        {
            World.Framework.MarkInitialised();
            Path = World.CreateObject("River").AddComponent<BezierPath>();
            Path.SetAnchors(anchors);
            var boat = World.Build("Boat");
            Boat = boat.AddComponent<MonoPathFollower>();
            (Boat.pathCreator, Boat.endOfPathInstruction, Boat.speed) = (Path, end, speed);
            World.Graphs.Listen(boat, MonoPathFollower.EventKeyEndOfPathAchieved, () => Ends++);
            World.Awaken(boat);
        }

        public Vector3 At => Boat.Transform.Position;

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void The_follower_goes_its_speed_along_the_path_turned_the_way_it_runs()
    {
        using var ride = new Ride(EndOfPathInstruction.Stop, 2f, new Vector3(1, 0, 0), new Vector3(1, 4, 0));

        // Sixty frames make one second, so at speed 2 the follower covers 2 of the path's 4 units:
        // from (1, 0) to (1, 2), turned 90 degrees because the path runs straight up.
        ride.World.Frames(60, Frame);

        Assert.Equal(2f, ride.Boat.distanceTravelled, 3);
        Assert.Equal(1f, ride.At.X, 3);
        Assert.Equal(2f, ride.At.Y, 2);
        Assert.Equal(90f, ride.Boat.Transform.Angle, 1);
    }

    [Theory]
    [InlineData(EndOfPathInstruction.Stop, 1)]
    [InlineData(EndOfPathInstruction.Loop, 0)]
    [InlineData(EndOfPathInstruction.Reverse, 0)]
    public void Only_a_follower_that_stops_tells_of_the_end_and_only_once(EndOfPathInstruction end, int ends)
    {
        using var ride = new Ride(end, 5f, new Vector3(1, 0, 0), new Vector3(3, 0, 0));

        // Two seconds at speed 5 is 10 units on a path 2 long. The end is passed several times
        // over, yet Stop must report it once and the other two not at all.
        ride.World.Frames(120, Frame);

        Assert.Equal(ends, ride.Ends);
    }

    [Fact]
    public void A_follower_that_stops_and_stands_still_tells_of_the_end_by_its_second_step()
    {
        using var ride = new Ride(EndOfPathInstruction.Stop, 0f, new Vector3(1, 0, 0), new Vector3(3, 0, 0));

        // At speed 0 no distance is ever covered, so the event cannot depend on reaching the end.
        // The first step must stay silent and the second must raise it.
        ride.World.Step(Frame);
        var afterFirst = ride.Ends;
        ride.World.Step(Frame);

        Assert.Equal((0, 1), (afterFirst, ride.Ends));
    }

    [Fact]
    public void Switched_on_again_after_its_end_it_stays_at_the_end_and_is_silent()
    {
        using var ride = new Ride(EndOfPathInstruction.Stop, 5f, Vector3.Zero, new Vector3(2, 0, 0));
        ride.World.Frames(60, Frame);

        // The follower reached the end at 2 well within the first second. Switching it off and on
        // must neither send it back to the start nor raise the event again.
        ride.Boat.Enabled = false;
        ride.Boat.Enabled = true;
        ride.World.Frames(60, Frame);

        Assert.Equal(1, ride.Ends);
        Assert.Equal(2f, ride.At.X, 3);
    }

    [Fact]
    public void An_edited_path_is_taken_up_from_its_point_nearest_to_the_follower()
    {
        using var ride = new Ride(EndOfPathInstruction.Stop, 1f, Vector3.Zero, new Vector3(10, 0, 0));
        ride.World.Frames(30, Frame);

        // After half a second the follower is at x = 0.5. The nearest point of the new path is
        // (0.5, 1), which lies 4.5 from its start at x = -4. No frame runs before the check, so
        // the distance has to be updated within SetAnchors.
        ride.Path.SetAnchors([new Vector3(-4, 1, 0), new Vector3(6, 1, 0)]);

        Assert.Equal(4.5f, ride.Boat.distanceTravelled, 2);
    }

    [Fact]
    public void Without_a_path_the_follower_stays_where_it_is()
    {
        using var ride = new Ride(EndOfPathInstruction.Loop, 3f, Vector3.Zero, Vector3.UnitX);
        // The path is taken away after waking, so the frames that follow must cope with null and
        // leave the position set here untouched.
        ride.Boat.pathCreator = null;
        ride.Boat.Transform.Position = new Vector3(7, 7, 0);

        ride.World.Frames(10, Frame);

        Assert.Equal(new Vector3(7, 7, 0), ride.At);
    }
}
