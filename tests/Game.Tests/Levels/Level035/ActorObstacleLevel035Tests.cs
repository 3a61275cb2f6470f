/*
 * Checks a rack where parts are dragged onto places, snap there when let go close enough, and
 * otherwise slide home. Rack builds two parts and two places with all their components, and Drop
 * performs a whole drag with the finger. The puzzle keeps the link in each part's snapedTo and the
 * open places in freePoints, and the tests check that the two agree. Movements after a release
 * take up to Settle, and solving happens only when CheckSolve is called.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level035;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace Game.Tests.Levels.Level035;

public class ActorObstacleLevel035Tests
{
    private const float Snap = 0.6f;
    /// <summary>
    /// Time allowed for a part let go to reach its place or its home; tests add a margin to it.
    /// </summary>
    private const float Settle = 0.5f;

    /// <summary>Two parts at home on the left, and two places on the right; each part belongs on the place of its index.</summary>
    private static (
        ActorObstacleLevel035 Rack,
        List<MonoInteractable> Parts,
        List<Transform> Points,
        PuzzleLog Log
    ) Rack(TestRoom room)
    {
        var parent = room.World.CreateObject("rack", room.Holder).Transform;
        var points = new[] { new Vector2(1, 1), new Vector2(2.5f, 1) }
            .Select(
                (at, i) =>
                {
                    var point = room.World.CreateObject($"ring-{i}", parent).Transform;
                    point.LocalPosition = new Vector3(at, 0);
                    return point;
                }
            )
            .ToList();
        var parts = new List<MonoInteractable>();
        for (var i = 0; i < 2; i++)
        {
            var part = room.Thing($"flask-{i}", new Vector2(-2f + 1.2f * i, -1), size: 0.8f, parent: parent);
            // The orders are 2 and 4, which leaves 3 free for the first part to be drawn one step
            // up while held, still below its neighbour.
            part.GameObject.AddComponent<SpriteRenderer>().SortingOrder = 2 * (i + 1);
            part.GameObject.AddComponent<Animator>();
            part.GameObject.AddComponent<MonoLiftLevel035>();
            room.World.Awaken(part.GameObject);
            parts.Add(part);
        }
        var rack = parent.GameObject.AddComponent<ActorObstacleLevel035>();
        rack.points = points;
        rack.distanceToSnap = Snap;
        // Part i requires point i, though any free place will hold it. Being snapped is thus not
        // the same as being right.
        rack.parts = parts
            .Select(
                (p, i) =>
                    new ActorObstacleLevel035.Part
                    {
                        button = p,
                        animator = p.GameObject.GetComponent<Animator>()!,
                        requiredPoint = points[i],
                    }
            )
            .ToList();
        room.Launch();
        rack.Interactable = true;
        return (rack, parts, points, new PuzzleLog(room, rack));
    }

    /// <summary>
    /// Slides on from the position TakeHold returns, as the hold itself may have moved the finger.
    /// It does not wait for the part to settle, so callers add that wait when they need it.
    /// </summary>
    private static void Drop(TestRoom room, MonoInteractable part, Vector2 at)
    {
        var from = room.TakeHold(room.ScreenOf(part));
        room.Slide(from, room.ScreenOf(at), steps: 12);
        room.Release();
    }

    /// <summary>
    /// The two distances lie on either side of Snap, 0.6, close to the edge.
    /// </summary>
    [Theory]
    [InlineData(0.59f, true)]
    [InlineData(0.7f, false)]
    public void A_part_let_go_within_the_snapping_distance_of_a_free_place_snaps_onto_it_and_beyond_it_slides_home(
        float away,
        bool snaps
    )
    {
        using var room = new TestRoom();
        var (rack, parts, points, _) = Rack(room);
        // Read before the drag, since this is where a part that misses must come back to.
        var home = parts[0].Transform.Position2;

        Drop(room, parts[0], points[0].Position2 + new Vector2(away, 0));
        room.Wait(Settle + 0.1f);

        Assert.Equal(snaps ? points[0].Position2 : home, parts[0].Transform.Position2);
        Assert.Equal(snaps ? points[0] : null, rack.parts[0].snapedTo);
        // A taken place leaves the free list; after a miss both places are still in it.
        Assert.Equal(snaps ? [points[1]] : points, rack.freePoints);
    }

    [Fact]
    public void A_part_taken_off_its_place_frees_it_at_once_for_another_part()
    {
        using var room = new TestRoom();
        var (rack, parts, points, _) = Rack(room);
        Drop(room, parts[0], points[0].Position2);
        room.Wait(Settle + 0.1f);

        var from = room.TakeHold(room.ScreenOf(parts[0]));
        // The finger still holds the part here. The place must be free already, not only after the
        // release.
        room.Slide(from, room.ScreenOf(new Vector2(0, 2)));
        Assert.Contains(points[0], rack.freePoints);
        room.Release();
        room.Wait(Settle + 0.1f);
        // The second part goes to the first part's place, which is not its own. It is accepted,
        // because snapping asks only whether the place is free.
        Drop(room, parts[1], points[0].Position2);
        room.Wait(Settle + 0.1f);

        Assert.Equal(points[0], rack.parts[1].snapedTo);
        Assert.Null(rack.parts[0].snapedTo);
    }

    [Fact]
    public void A_part_grabbed_again_before_it_has_settled_is_drawn_one_step_up_and_comes_back_to_its_own_order()
    {
        using var room = new TestRoom();
        var (_, parts, points, _) = Rack(room);
        var sprite = parts[0].GameObject.GetComponent<SpriteRenderer>()!;

        // Each round waits only 0.18 s of the 0.5 s settling time, so the next grab catches the
        // part on its way.
        for (var i = 0; i < 3; i++)
        {
            var from = room.TakeHold(room.ScreenOf(parts[0]));
            // In the hand the order is 2 + 1 = 3 each time. If a new grab took the raised order
            // for the part's own, it would climb to 4 and then 5.
            Assert.Equal(3, sprite.SortingOrder);
            room.Slide(from, room.ScreenOf(points[i % 2].Position2), steps: 4);
            room.Release();
            room.Wait(Settle * 0.3f);
        }
        room.Wait(Settle + 0.1f);

        Assert.Equal(2, sprite.SortingOrder);
    }

    [Fact]
    public void Every_part_in_its_place_is_not_yet_solved_until_the_room_asks()
    {
        using var room = new TestRoom();
        var (rack, parts, points, log) = Rack(room);

        Drop(room, parts[0], points[0].Position2);
        Drop(room, parts[1], points[1].Position2);
        room.Wait(Settle + 0.1f);
        // Both parts are in their required places, yet no event has come: dropping alone does not
        // judge the rack.
        Assert.Empty(log.Events);

        // The call does more than answer: it also raises Solved and switches the parts off, so the
        // two checks after it depend on it.
        Assert.True(rack.CheckSolve());
        Assert.Equal(["Solved"], log.Events);
        Assert.All(parts, p => Assert.False(p.Interactable));
    }
}
