/*
 * Checks the gauge of level 50, where gems are dragged along rails and each belongs on one stop.
 * Gauge builds two rails with their path controllers, puts a gem at the foot of each and launches
 * the room. Release drags a gem to a point and lets go, after which the tests read the hints'
 * Resolved flags, the snap state and the events. Solved may come only when both gems rest on their
 * stops.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level050;
using Lumetra.Engine.Scene;

namespace Game.Tests.Levels.Level050;

public class ActorObstacleLevel050Tests
{
    private const float Gap = 1f;

    /// <summary>Two upright rails of three stops, a gem at the foot of each; each gem belongs on its rail's top stop.</summary>
    private static (
        ActorObstacleLevel050 Gauge,
        List<MonoInteractable> Gems,
        List<List<Transform>> Stops,
        List<FakeHint> Hints,
        PuzzleLog Log
    ) Gauge(TestRoom room)
    {
        var (gems, stops, rails) = (
            new List<MonoInteractable>(),
            new List<List<Transform>>(),
            new List<MonoPathController>()
        );
        for (var r = 0; r < 2; r++)
        {
            var rail = room.World.CreateObject($"rail-{r}", room.Holder);
            rail.Transform.Position = new Vector3(-1 + 2 * r, -1, 0);
            var marks = Enumerable
                .Range(0, 3)
                .Select(i =>
                {
                    var mark = room.World.CreateObject($"stop-{r}-{i}", rail.Transform).Transform;
                    // Stops stand at heights 0, 1 and 2 on their own rail, so the required one,
                    // index 2, is two gaps above the gem's start.
                    mark.LocalPosition = new Vector3(0, i * Gap, 0);
                    return mark;
                })
                .ToList();
            var path = rail.AddComponent<MonoPathController>();
            path.distanceToSnap = 0.1f;
            // Only neighbouring stops are linked, so the way from foot to top leads through the
            // middle stop.
            path.Build(marks, [(0, 1), (1, 2)]);
            var gem = room.Thing($"gem-{r}", Vector2.Zero, size: 0.6f, parent: rail.Transform);
            // The gem is registered with the path and snapped to the foot by hand, so it begins at
            // rest on a known stop.
            path.AddMovingObject(gem.Transform, path.wayPoints[0]).snapedTo = path.wayPoints[0];
            room.World.Awaken(rail);
            gems.Add(gem);
            stops.Add(marks);
            rails.Add(path);
        }
        var hints = new List<FakeHint> { new(), new() };
        var gauge = room.World.CreateObject("gauge", room.Holder).AddComponent<ActorObstacleLevel050>();
        gauge.gems = Enumerable
            .Range(0, 2)
            .Select(r => new ActorObstacleLevel050.Gem
            {
                button = gems[r],
                pathCtrl = rails[r],
                requiredWP = stops[r][2],
                hint = hints[r],
            })
            .ToList();
        room.Launch();
        gauge.Interactable = true;
        return (gauge, gems, stops, hints, new PuzzleLog(room, gauge));
    }

    private static void Release(TestRoom room, MonoInteractable gem, Vector2 at)
    {
        // The hold starts at the gem's present place on the screen, so the same gem can be
        // released several times in a row.
        var from = room.TakeHold(room.ScreenOf(gem));
        room.Slide(from, room.ScreenOf(at), steps: 20);
        // The short wait lets the gem catch up with the finger before it is let go. The long-move
        // test leaves this wait out on purpose.
        room.Wait(0.1f);
        room.Release();
        room.Wait(0.1f);
    }

    [Fact]
    public void Each_release_marks_every_gems_hint_by_whether_that_gem_rests_on_its_stop_and_one_left_between_stops_does_not()
    {
        using var room = new TestRoom();
        var (gauge, gems, stops, hints, log) = Gauge(room);

        Release(room, gems[0], stops[0][2].Position2);
        Assert.Equal([true, false], hints.Select(h => h.Resolved));
        // Halfway between the middle and top stops the gem is 0.5 from either, well outside the
        // snap distance of 0.1, so it stays unsnapped and its hint goes back to unresolved.
        Release(room, gems[0], stops[0][1].Position2 + new Vector2(0, Gap * 0.5f));
        Assert.Equal([false, false], hints.Select(h => h.Resolved));
        Assert.Null(gauge.gems[0].mObj!.snapedTo);
        Release(room, gems[0], stops[0][2].Position2);
        // The first gem has been home twice by now, but the other is still at its foot, so nothing
        // has been solved.
        Assert.Empty(log.Events);

        Release(room, gems[1], stops[1][2].Position2);
        Assert.Equal([true, true], hints.Select(h => h.Resolved));
        Assert.Equal(["Solved"], log.Events);
        // Solving locks both gems, so a later drag cannot take the gauge apart.
        Assert.All(gems, g => Assert.False(g.Interactable));
    }

    /// <summary>As on a slow screen: one long move from the foot onto the top stop, and the finger up a frame later.</summary>
    [Fact]
    public void A_gem_let_go_right_after_one_long_move_onto_its_stop_solves_the_gauge()
    {
        using var room = new TestRoom();
        var (gauge, gems, stops, hints, log) = Gauge(room);
        Release(room, gems[0], stops[0][2].Position2);

        var from = room.TakeHold(room.ScreenOf(gems[1]));
        // The finger moves by the offset from gem to stop, added to the hold point. This keeps the
        // grip the same even if the finger does not hold the gem at its exact centre.
        room.MoveTo(from + room.ScreenOf(stops[1][2].Position2) - room.ScreenOf(gems[1]));
        room.Release();
        room.Wait(0.1f);

        // The gem must already be snapped to its stop at this release, or the gauge would judge it
        // as lying between stops.
        Assert.Same(stops[1][2], gauge.gems[1].mObj!.snapedTo!.body);
        Assert.Equal([true, true], hints.Select(h => h.Resolved));
        Assert.Equal(["Solved"], log.Events);
    }
}
