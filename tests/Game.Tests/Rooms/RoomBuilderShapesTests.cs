/*
 * Checks what room.yaml can make from drawn shapes: a path through circles, a mask cut from a
 * group, trigger colliders and a constraint between two objects. Two tests build the same Room
 * text through Build, which also wakes and launches it, then let the world run and read positions,
 * masks and angles. The theory builds from the same drawing and expects wrong path and mask
 * options to be refused. World positions follow from the drawing at 200 pixels to the unit, with
 * its centre (960, 960) as the origin and y turned upwards.
 */
using System.Numerics;
using KavrinGames.Lumetra2.Rooms;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Content;
using Lumetra.Engine.Paths;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Tests.Rooms;

public class RoomBuilderShapesTests
{
    private const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1920 1920">
          <rect width="1920" height="1920" fill="#345"/>
          <g id="pane"><rect x="700" y="300" width="520" height="400" fill="#fff" fill-opacity="0.01"/></g>
          <g id="fog"><rect x="500" y="200" width="920" height="600" fill="#ddd"/></g>
          <g id="river">
            <circle id="river-a" cx="400" cy="1200" r="10" fill="#36a"/>
            <circle id="river-b" cx="960" cy="1100" r="10" fill="#36a"/>
            <circle id="river-c" cx="1500" cy="1200" r="10" fill="#36a"/>
          </g>
          <g id="boat"><rect x="350" y="1150" width="100" height="100" fill="#a64"/></g>
          <g id="dock"><rect x="1400" y="1100" width="200" height="200" fill="#432"/></g>
          <g id="wheel"><circle cx="500" cy="1500" r="80" fill="#876"/></g>
          <g id="gear"><circle cx="800" cy="1500" r="80" fill="#678"/></g>
        </svg>
        """;

    /// <summary>
    /// DoorProbe, declared beside RoomBuilderTests, is found through the test assembly.
    /// </summary>
    private static readonly ComponentTypes Types = new(
        typeof(RoomBuilder).Assembly,
        typeof(Lumetra.Engine.World).Assembly,
        typeof(DoorProbe).Assembly
    );

    /// <summary>
    /// The dock does not call the level directly. Its trigger raises the event moored on the boat,
    /// and a second graph entry listens for boat.moored and calls Open on the root's DoorProbe, so
    /// both entries have to work for the count to change.
    /// </summary>
    private const string Room = """
        DoorProbe: {}
        objects:
          pane: { mask: [fog] }
          fog: { collider: none, ParticleSystem: { Rate: 4 } }
          river: { path: [river-a, river-b, river-c] }
          boat:
            collider: box
            Rigidbody2D: {}
            MonoPathFollower: { pathCreator: river, speed: 4, endOfPathInstruction: Stop, allignToNormals: false }
            MonoHelper: {}
          dock: { collider: trigger, MonoColliderTransition: {} }
          wheel: {}
          gear:
            TransformConstraint:
              target: wheel
              constraints: [{ fromTargetValue: RotationZ, toOwnerValue: RotationZ, multiplier: -2 }]
        graph:
          - on: dock.EventKeyOnEnter
            once: true
            do: [boat.TriggerGraphEvent: moored]
          - on: boat.moored
            do: [level.Open]
        """;

    /// <summary>
    /// Stops at the first build error, so that a faulty room fails here with its messages and not
    /// later at a missing object. Awaken comes before Launch, and only then may a test step the
    /// world.
    /// </summary>
    private static GameObject Build(Lumetra.Engine.World world, string yaml)
    {
        var (root, errors) = FakeContent.Room(Art, yaml).Build(world, Types);
        Assert.True(errors.IsEmpty, errors.ToString());
        world.Awaken(root!);
        world.Framework.Launch(root!);
        return root!;
    }

    [Fact]
    public void A_boat_follows_its_drawn_river_into_the_dock_whose_trigger_tells_the_graph_by_a_named_event()
    {
        using var world = Worlds.WithDeferred();
        var root = Build(world, Room);
        var river = root.Transform.Find("river")!.GameObject.GetComponent<BezierPath>()!;
        var boat = root.Transform.Find("boat")!;

        // The end anchors lie at x -2.8 and 2.7 on the same height, 5.5 apart in a straight line,
        // so a greater length shows that the path bends through river-b.
        Assert.True(river.Length > 5.5f, $"the river is {river.Length} long");
        // At speed 4, three seconds would cover 12 units, about twice the river's length, so the
        // boat has long arrived and Stop must hold it at the end.
        world.Seconds(3f);

        // The river ends at its last anchor's centre, (1500, 1200) in the drawing.
        Assert.Equal(2.7f, boat.Position2.X, 0.01f);
        Assert.Equal(-1.2f, boat.Position2.Y, 0.01f);
        Assert.Equal(1, root.GetComponent<DoorProbe>()!.opened);
    }

    [Fact]
    public void A_mask_cut_from_a_pane_shows_the_fog_and_its_drift_only_within_it_and_a_gear_turns_against_its_wheel()
    {
        using var world = Worlds.WithDeferred();
        var root = Build(world, Room);
        var mask = root.Transform.Find("pane")!.GameObject.GetComponent<SpriteMask>()!;
        var fog = root.Transform.Find("fog")!.GameObject.GetComponent<SpriteRenderer>()!;
        // This is (960, 360) in the drawing, inside the pane's 700 to 1220 by 300 to 700. Two
        // units to the right is x 1360, outside the pane but still on the fog, so only the mask
        // can tell the two points apart.
        var pane = new Vector2(0f, 3f);

        Assert.Equal(MaskInteraction.VisibleInsideMask, fog.MaskInteraction);
        // A renderer that room.yaml adds is masked as well as the drawing's own.
        var drift = fog.GameObject.GetComponent<ParticleSystem>()!;
        Assert.Equal(MaskInteraction.VisibleInsideMask, drift.MaskInteraction);
        Assert.True(mask.Covers(pane) && mask.Masks(fog));
        Assert.False(mask.Covers(pane + new Vector2(2f, 0f)));

        root.Transform.Find("wheel")!.LocalAngle = 30f;
        // The constraint is applied while the world steps, so the gear has not turned until one
        // frame has run: 30 degrees times the multiplier -2 gives -60.
        world.Step(1 / 60f);
        Assert.Equal(-60f, root.Transform.Find("gear")!.LocalAngle, 0.01f);
    }

    /// <summary>
    /// A path needs at least two groups, loop and over are not among the known options, and smoke
    /// is no group of the drawing.
    /// </summary>
    [Theory]
    [InlineData("river: { path: [river-a] }", "two groups or more")]
    [InlineData("river: { path: { points: [river-a, river-b], loop: true } }", "path option")]
    [InlineData("pane: { mask: { inside: [fog], over: [fog] } }", "mask option")]
    [InlineData("pane: { mask: [smoke] }", "smoke")]
    public void A_path_or_a_mask_written_wrong_is_told(string line, string told)
    {
        using var world = Worlds.WithDeferred();
        var (root, errors) = FakeContent.Room(Art, "objects:\n  " + line + "\n").Build(world, Types);
        Assert.Null(root);
        Assert.Contains(told, errors.ToString(), StringComparison.Ordinal);
    }
}
