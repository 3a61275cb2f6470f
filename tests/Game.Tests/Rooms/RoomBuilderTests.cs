/*
 * Tests the main way from a drawing and a room.yaml to a playable room: errors with line and
 * suggestion, views that switch, a graph that answers the pointer, a sound that loops and a board
 * laid out by the drawing. Most tests go through Build, which returns the root, or null when there
 * are mistakes, together with the error list. Those that play the room set a main camera, then
 * call Awaken and Launch in that order before they send a pointer down and up in separate frames.
 */
using System.Numerics;
using KavrinGames.Lumetra2.Rooms;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Content;
using Lumetra.Engine.Input;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Tests.Rooms;

/// <summary>A root component that the fixture's graph calls when its door is tapped.</summary>
public sealed class DoorProbe : Lumetra.Engine.Scene.Component
{
    /// <summary>
    /// A count and not a flag, so that a test also notices when one tap calls Open twice.
    /// </summary>
    public int opened;

    /// <summary>
    /// The graph reaches this as level.Open, where level stands for the room's root object and the
    /// components on it.
    /// </summary>
    public void Open() => opened++;
}

public class RoomBuilderTests
{
    private const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1920 1920">
          <rect width="1920" height="1920" fill="#345"/>
          <g id="door">
            <g id="door-shut"><rect x="860" y="700" width="200" height="400" fill="#a64"/></g>
            <g id="door-open"><rect x="860" y="700" width="200" height="400" fill="#222"/></g>
          </g>
          <rect x="0" y="1700" width="1920" height="220" fill="#111"/>
        </svg>
        """;

    private static readonly ComponentTypes Types = new(
        typeof(RoomBuilder).Assembly,
        typeof(Lumetra.Engine.World).Assembly,
        typeof(DoorProbe).Assembly
    );

    private static FakeContent Content(string yaml) => FakeContent.Room(Art, yaml);

    private static (GameObject? Root, ContentErrors Errors) Build(Lumetra.Engine.World world, FakeContent content) =>
        content.Build(world, Types);

    [Fact]
    public void A_misspelt_name_is_reported_with_its_line_and_a_suggestion_and_every_mistake_of_the_file_with_it()
    {
        using var world = Worlds.WithDeferred();
        var (root, errors) = Build(
            world,
            Content(
                """
                objects:
                  door: { button: [door-shut, door-open] }
                graph:
                  - on: dor.EventKeyOnClick
                    do: [door.Nxt, play: tock]
                """
            )
        );
        Assert.Null(root);
        Assert.Contains(
            errors.Lines,
            l =>
                l.StartsWith("content/rooms/001/room.yaml:4:", StringComparison.Ordinal)
                && l.Contains("\"door\"", StringComparison.Ordinal)
        );
        Assert.Contains(errors.Lines, l => l.StartsWith("content/rooms/001/room.yaml:5:", StringComparison.Ordinal));
        // The suggestion for tock has to come from the names of known sounds, as no tick is
        // written anywhere in this yaml.
        Assert.Contains(
            errors.Lines,
            l =>
                l.StartsWith("content/rooms/001/room.yaml:5:", StringComparison.Ordinal)
                && l.Contains("did you mean \"tick\"", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void A_built_room_shows_each_view_s_first_group_and_its_graph_hears_a_tap_on_the_door()
    {
        using var world = Worlds.WithDeferred();
        // The camera stands back along z to look at the room's plane. It has to be the world's
        // main camera, since WorldToScreen below turns the door's position into the pixels where
        // the pointer goes.
        var camera = world.CreateObject("camera");
        camera.Transform.Position = new Vector3(0, 0, -100);
        world.MainCamera = camera.AddComponent<Camera>();
        var (root, errors) = Build(
            world,
            Content(
                """
                DoorProbe: {}
                objects:
                  door: { button: [door-shut, door-open] }
                graph:
                  - on: start
                    do: [door.Interactable: true]
                  - on: door.EventKeyOnClick
                    do: [door.Next, level.Open]
                """
            )
        );
        Assert.True(errors.IsEmpty, string.Join("\n", errors.Lines));
        // Nothing in the graph has run before these two calls; Launch is what lets the start entry
        // make the door interactable.
        world.Awaken(root!);
        world.Framework.Launch(root!);
        var shut = root!.Transform.Find("door")!.Find("door-shut")!.GameObject.GetComponent<SpriteRenderer>()!;
        var open = root.Transform.Find("door")!.Find("door-open")!.GameObject.GetComponent<SpriteRenderer>()!;
        // Both groups exist from the build on, and a view is shown or hidden by its alpha: the
        // shut door at 1 and the open one at 0.
        Assert.Equal((1f, 0f), (shut.Color.A, open.Color.A));

        var door = world.MainCamera.WorldToScreen(root.Transform.Find("door")!.Position2);
        world.Pointer.Enqueue(PointerPhase.Down, door.X, door.Y);
        // A frame between down and up lets the press be handled before the release, and the two at
        // one spot make a tap, not a drag.
        world.Step(1 / 60f);
        world.Pointer.Enqueue(PointerPhase.Up, door.X, door.Y);
        // Half a second is enough for door.Next to finish the change to the second group, so the
        // alphas below are exactly 0 and 1 again.
        world.Seconds(0.5f);

        Assert.Equal(1, root.GetComponent<DoorProbe>()!.opened);
        Assert.Equal((0f, 1f), (shut.Color.A, open.Color.A));
    }

    /// <summary>
    /// Play is wired to both the drag's start and the click, but the pointer here does not move, so
    /// only the click entry runs: play, wait half a second, stop.
    /// </summary>
    [Fact]
    public void A_room_s_graph_starts_and_stops_a_loop_of_its_own_as_it_would_for_a_drag()
    {
        using var world = Worlds.WithDeferred();
        var camera = world.CreateObject("camera");
        camera.Transform.Position = new Vector3(0, 0, -100);
        world.MainCamera = camera.AddComponent<Camera>();
        var (root, errors) = Build(
            world,
            Content(
                """
                objects:
                  door: { tap: true, AudioMix: { Clip: tick } }
                graph:
                  - on: start
                    do: [door.Interactable: true]
                  - on: door.EventKeyOnDragStart
                    do: [door.AudioMix.Play]
                  - on: door.EventKeyOnClick
                    do: [door.AudioMix.Play, wait: 0.5, door.AudioMix.Stop]
                """
            )
        );
        Assert.True(errors.IsEmpty, string.Join("\n", errors.Lines));
        world.Awaken(root!);
        world.Framework.Launch(root!);
        // Gives the start entry time to make the door interactable before it is tapped.
        world.Seconds(0.2f);
        var door = world.MainCamera.WorldToScreen(root!.Transform.Find("door")!.Position2);

        world.Pointer.Enqueue(PointerPhase.Down, door.X, door.Y);
        world.Step(1 / 60f);
        world.Pointer.Enqueue(PointerPhase.Up, door.X, door.Y);
        world.Seconds(0.3f);
        // Taken 0.3 s after the release, while the graph still waits out its 0.5 s. The list is
        // copied, because what is playing has changed by the time it is compared.
        var held = world.Audio.Playing.Select(s => (s.Clip?.Name, s.Loop)).ToList();
        // Brings the time since the release to 0.8 s, past the wait, so Stop has been called and
        // nothing may be heard.
        world.Seconds(0.5f);

        // The clip lasts 0.2 s; only a loop is still heard after 0.3.
        Assert.Equal([("tick", true)], held);
        Assert.Empty(world.Audio.Playing);
    }

    /// <summary>
    /// The room is neither awoken nor launched here, so all that is checked must already be in
    /// place after the build.
    /// </summary>
    [Fact]
    public void A_board_reads_its_way_points_links_and_pieces_from_the_drawing()
    {
        using var world = Worlds.WithDeferred();
        var content = new FakeContent();
        content.Files["rooms/001/art.svg"] = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1920 1920">
              <g id="tray">
                <rect x="500" y="800" width="900" height="300" fill="#654"/>
                <circle id="wp-a" cx="600" cy="960" r="20"/>
                <circle id="wp-b" cx="960" cy="960" r="20"/>
                <circle id="wp-c" cx="1320" cy="960" r="20"/>
                <g id="puck"><circle cx="600" cy="960" r="60" fill="#ccc"/></g>
              </g>
            </svg>
            """;
        // One links entry may chain more than two points: this one joins a to b and b to c, but
        // not a to c. The pieces map gives the point on which each piece starts.
        content.Files["rooms/001/room.yaml"] = """
            objects:
              tray:
                board: { points: [wp-a, wp-b, wp-c], links: [[wp-a, wp-b, wp-c]], pieces: { puck: wp-a } }
            """;
        var errors = new ContentErrors();
        var root = new RoomBuilder(world, content, Types).Build("rooms/001", world.CreateObject("h").Transform, errors);
        Assert.True(errors.IsEmpty, errors.ToString());

        var board = root!.GetComponentInChildren<MonoPathController>(includeInactive: true)!;
        Assert.Equal(3, board.wayPoints.Count);
        // The circle wp-c is at x 1320 in the drawing, 360 pixels right of the centre, which at
        // 200 pixels to the unit is 1.8; its y of 960 is the centre's own, so 0.
        Assert.Equal(new Vector2(1.8f, 0f), new Vector2(board.wayPoints[2].position.X, board.wayPoints[2].position.Y));
        var route = board.FindPath(board.wayPoints[0], board.wayPoints[2]);
        // The route includes both its ends and has to pass through wp-b, as no link leads straight
        // from the first point to the last.
        Assert.Equal(["wp-a", "wp-b", "wp-c"], route.Select(wp => wp.ToString()));
        Assert.Equal(board.wayPoints[0], board.movingObjects.Single().snapedTo);
    }
}
