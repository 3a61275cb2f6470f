/*
 * Builds a board on a template, spawns it once and checks that the copy's way points, links and
 * pieces refer to the copy's own controller and child transforms, not the template's. The test
 * fills the template first, spawns it, and steps the room once before reading the copy.
 */
using System.Numerics;
using KavrinGames.Lumetra2;

namespace Game.Tests.MonoComponents.Paths;

public class MonoPathControllerSpawnTests
{
    [Fact]
    public void A_board_spawned_from_its_template_has_its_own_way_points_links_and_pieces()
    {
        using var room = new TestRoom();
        var template = room.World.BuildTemplate("Board");
        var paths = template.AddComponent<MonoPathController>();
        // The Select is lazy: the markers come into being only when ToList runs below, so
        // enumerating it a second time would build three more.
        var markers = new[] { "a", "b", "c" }.Select(
            (name, i) =>
            {
                var marker = room.World.Build(name, template.Transform).Transform;
                marker.LocalPosition = new Vector3(i, 0, 0);
                return marker;
            }
        );
        paths.Build(markers.ToList(), [(0, 1), (1, 2)]);
        var tile = room.World.Build("tile", template.Transform).Transform;
        paths.AddMovingObject(tile, paths.wayPoints[0], paths.wayPoints[1]);

        var copy = room.World.Spawner.Spawn(template, room.Holder).GetComponent<MonoPathController>()!;
        room.Step();

        Assert.NotSame(paths, copy);
        Assert.All(copy.wayPoints, wp => Assert.Same(copy, wp.controller));
        Assert.Same(copy.wayPoints[1], copy.wayPoints[0].connections.Single());
        Assert.Same(copy.Transform.Find("b"), copy.wayPoints[1].body);
        Assert.Same(copy.Transform.Find("tile"), copy.movingObjects[0].body);
        Assert.Same(copy.wayPoints[0], copy.movingObjects[0].snapedTo);
        Assert.Empty(paths.graphData.Nodes);
        // Points 0 and 2 have no direct link, so the route must pass through point 1, and both
        // ends are part of the result.
        Assert.Equal(
            [copy.wayPoints[0], copy.wayPoints[1], copy.wayPoints[2]],
            copy.FindPath(copy.wayPoints[0], copy.wayPoints[2])
        );
    }
}
