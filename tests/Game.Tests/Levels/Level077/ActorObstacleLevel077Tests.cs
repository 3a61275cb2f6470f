/*
 * Tests a clockwork in which a tap pushes the upper gear down towards the lower one. The push
 * meshes if the upper gear is within 10 degrees of zero, and then the bolt rises; otherwise the
 * gears and the bolt shake and return to rest. Build places the parts, sets angles, speed and
 * times, launches the room and returns them as a Clockwork with the event log. The turning speed
 * is zero where a test needs a fixed angle, and above zero where the hint has to wait for the
 * right moment.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level077;
using Lumetra.Engine.Scene;

namespace Game.Tests.Levels.Level077;

public class ActorObstacleLevel077Tests
{
    private const float Push = 2f;

    private sealed record Clockwork(
        ActorObstacleLevel077 Puzzle,
        MonoInteractable Upper,
        Transform Bottom,
        Transform Bolt,
        PuzzleLog Log
    );

    /// <summary>
    /// The heights are chosen so that the outcome can be read from positions: the upper gear rests
    /// at 1.5 and meshes at 1.2, and the bolt rests at 0 and ends at 0.5.
    /// </summary>
    private static Clockwork Build(TestRoom room, float upperAngle, float speed, float push = Push)
    {
        var upper = room.Thing("gear-upper", new Vector2(0, 1.5f), size: 1.2f);
        upper.Transform.LocalAngle = upperAngle;
        var bottom = room.World.CreateObject("gear-bottom", room.Holder).Transform;
        var bolt = room.World.CreateObject("bolt", room.Holder).Transform;
        bolt.LocalPosition = new Vector3(-1, 0, 0);
        var meet = room.World.CreateObject("gear-meet", room.Holder).Transform;
        meet.LocalPosition = new Vector3(0, 1.2f, 0);
        var puzzle = room.World.CreateObject("clockwork", room.Holder).AddComponent<ActorObstacleLevel077>();
        (puzzle.button, puzzle.viewGearUpper, puzzle.viewGearBottom, puzzle.viewBolt, puzzle.wpGearUpperConnect) = (
            upper,
            upper.Transform,
            bottom,
            bolt,
            meet
        );
        (puzzle.rotationSpeed, puzzle.maxDegreeDiff, puzzle.animTimeMoveGear, puzzle.animTimeMoveBolt) = (
            speed,
            10f,
            push,
            1f
        );
        puzzle.boltFinalPosY = 0.5f;
        room.Launch();
        puzzle.Interactable = true;
        return new Clockwork(puzzle, upper, bottom, bolt, new PuzzleLog(room, puzzle));
    }

    [Theory]
    [InlineData(355f, true)]
    [InlineData(5f, true)]
    [InlineData(349f, false)]
    public void A_push_meshes_only_with_the_gears_near_their_zero_and_a_miss_shakes_everything_back_to_rest(
        float upperAngle,
        bool meshes
    )
    {
        using var room = new TestRoom();
        // At speed 0 the gear keeps the given angle through the push. 355 is 5 degrees from zero
        // across the wrap and passes; 349 is 11 degrees away and misses.
        var c = Build(room, upperAngle, speed: 0f);

        room.Tap(c.Upper);
        room.Wait(Push + 0.5f);

        Assert.Equal(meshes ? ["Solved"] : [], c.Log.Events);
        Assert.Equal(meshes ? 0.5f : 0f, c.Bolt.LocalPosition.Y, 0.001f);
        // The bolt opens along Y alone, so X has to be -1 after a solve as well as after a shake.
        Assert.Equal(-1f, c.Bolt.LocalPosition.X, 0.001f);
        Assert.Equal(0f, c.Bottom.LocalAngle, 0.001f);
        Assert.Equal(meshes ? 1.2f : 1.5f, c.Upper.Transform.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void A_miss_during_the_shake_of_the_last_one_still_leaves_the_iron_gear_and_the_bolt_exactly_at_rest()
    {
        using var room = new TestRoom();
        // 200 degrees is far outside the limit of 10, so both pushes miss.
        var c = Build(room, upperAngle: 200f, speed: 0f, push: 0.4f);

        room.Tap(c.Upper);
        // The second tap comes 0.15 s after the 0.4 s push time, while the first shake is still
        // running.
        room.Wait(0.55f);
        room.Tap(c.Upper);
        room.Wait(1.6f);

        Assert.Empty(c.Log.Events);
        Assert.Equal(0f, c.Bottom.LocalAngle, 0.001f);
        // The exact comparison would show a second shake that took the shaken pose of the first
        // for the rest position.
        Assert.Equal(new Vector3(-1, 0, 0), c.Bolt.LocalPosition);
    }

    [Fact]
    public void The_hint_after_a_miss_waits_for_the_shake_to_end_pushes_at_the_right_moment_and_ends_solved()
    {
        using var room = new TestRoom();
        // A quick return: the brass gear comes round to its zero while the iron one still shakes.
        var c = Build(room, upperAngle: 330f, speed: 90f, push: 0.5f);
        room.Tap(c.Upper);

        c.Puzzle.UseHint();
        // At 90 degrees a second a full turn takes 4 s, so this wait holds a whole turn with time
        // left for the push.
        room.Wait(6f);

        // The solve comes before the end of the hint here, so the order in the list matters.
        Assert.Equal(["Solved", "HintCompleted"], c.Log.Events);
        Assert.Equal(0.5f, c.Bolt.LocalPosition.Y, 0.001f);
    }
}
