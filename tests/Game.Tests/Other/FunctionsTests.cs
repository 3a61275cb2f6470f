/*
 * Covers two helpers of Functions that work on transforms: the search for the nearest one, in its
 * plain form and its form with a reach, and the release of a holder's children. The searches run
 * over marks placed by coordinates, and results are compared by index in that list. The release
 * test uses Trace actors that write to one shared list, so that the order of calls across several
 * objects can be read from it.
 */
using System.Numerics;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Scene;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.Other;

public class FunctionsTests
{
    /// <summary>
    /// Makes one unparented object for each point, in the order given, since ties depend on that
    /// order. A point of two numbers gets a Z of 0.
    /// </summary>
    private static List<Transform> Marks(World world, params float[][] points) =>
        points
            .Select(
                (p, i) =>
                {
                    var t = world.CreateObject("mark " + i).Transform;
                    t.LocalPosition = new Vector3(p[0], p[1], p.Length > 2 ? p[2] : 0);
                    return t;
                }
            )
            .ToList();

    /// <summary>
    /// In the second case every candidate is left out. In the third (1, 1) wins at about 1.41
    /// against 2 and 3. In the fourth the closest is left out and the other two tie at 2, so index
    /// 0 wins. In the last a Z of 50 is ignored, and 1 beats 1.5.
    /// </summary>
    public static TheoryData<float[][], int[], int> Nearest =>
        new()
        {
            // Candidates, the indexes left out, the index of the nearest (-1: none).
            { [], [], -1 },
            {
                [
                    [1, 0],
                    [2, 0],
                ],
                [0, 1],
                -1
            },
            {
                [
                    [3, 0],
                    [1, 1],
                    [0, 2],
                ],
                [],
                1
            },
            {
                [
                    [0, 2],
                    [2, 0],
                    [1, 0.5f],
                ],
                [2],
                0
            },
            {
                [
                    [1, 0, 50],
                    [0, 1.5f, 0],
                ],
                [],
                0
            },
        };

    [Theory]
    [MemberData(nameof(Nearest))]
    public void The_nearest_is_found_in_the_plane_and_on_a_tie_the_earlier_one_wins(
        float[][] points,
        int[] left,
        int nearest
    )
    {
        using var world = Worlds.Create();
        var marks = Marks(world, points);
        var exclude = left.Select(i => marks[i]).ToList();

        var found = Functions.FindNearest(Vector2.Zero, marks, exclude);

        Assert.Equal(nearest < 0 ? null : marks[nearest], found);
    }

    [Theory]
    [InlineData(2f, 1)]
    [InlineData(1.999f, -1)]
    public void The_nearest_within_a_reach_may_lie_on_its_edge_but_not_beyond_and_never_is_the_seeker(
        float reach,
        int nearest
    )
    {
        using var world = Worlds.Create();
        // The first mark is the seeker, at distance 0 from itself, and must be skipped though it
        // is in the list. The next two both lie exactly 2 away, so the earlier wins at reach 2 and
        // neither is found at 1.999.
        var marks = Marks(world, [0, 0], [0, 2], [-2, 0], [3, 3]);

        var found = Functions.FindNearest(marks[0], marks, reach, [marks[3]]);

        Assert.Equal(nearest < 0 ? null : marks[nearest], found);
    }

    /// <summary>
    /// Notes its disposal and its switching off under its own name. The list must be assigned
    /// before either can happen, as it starts out null.
    /// </summary>
    private sealed class Trace : Actor, IDisposable
    {
        public List<string> seen = null!;

        public void Dispose() => seen.Add("dispose " + Name);

        public override void OnObjectDisabled() => seen.Add("off " + Name);
    }

    [Fact]
    public void Releasing_a_holder_s_children_disposes_every_actor_first_and_leaves_the_excluded_child_whole()
    {
        using var world = Worlds.Create();
        var seen = new List<string>();
        var holder = world.CreateObject("holder").Transform;
        Trace Add(string name, Transform parent)
        {
            var trace = world.CreateObject(name, parent).AddComponent<Trace>();
            trace.seen = seen;
            return trace;
        }
        var door = Add("door", holder);
        var knob = Add("knob", door.Transform);
        var lamp = Add("lamp", holder);
        var key = Add("key", holder);
        world.Framework.Launch(holder.GameObject);
        // The entities are taken now because the actors are gone by the time they are checked.
        var entities = new[] { door, knob, lamp, key }.Select(t => t.Entity).ToArray();

        Functions.ReleaseAllChilds(holder, [lamp.Transform]);

        // All disposals come before the first switching off, so an actor being disposed can still
        // use the others. Knob, a grandchild, is released with its parent door.
        Assert.Equal(["dispose door", "dispose knob", "dispose key", "off door", "off knob", "off key"], seen);
        Assert.Equal([lamp.Transform], holder.Children);
        Assert.Equal([false, false, true, false], entities.Select(e => world.Entities.IsAlive(e)).ToArray());
        Assert.True(lamp.IsActiveAndEnabled);
    }
}
