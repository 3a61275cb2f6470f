/*
 * Runs one tap on a turning tile through to the end of the puzzle. The test builds the tile, a
 * path of three markers, a ball on the first marker and a close-up with a shut and an open look,
 * and hands them all to the puzzle. The tap must turn the tile forward past its last position and
 * solve at once. Only afterwards does the ball run to the last marker and the close-up change to
 * its open look.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level026;
using Lumetra.Engine.Visuals;

namespace Game.Tests.Levels.Level026;

public class ActorObstacleLevel026Tests
{
    private const float Turn = 0.3f;

    [Fact]
    public void A_tile_at_its_last_turn_goes_on_forward_to_its_first_and_then_the_piece_runs_to_its_end_and_the_close_up_opens()
    {
        using var room = new TestRoom();
        var tile = room.Thing("tile", Vector2.Zero);
        tile.Transform.LocalAngle = 270;
        var board = room.World.CreateObject("board", room.Holder);
        var markers = new[] { new Vector2(-2, 2), new Vector2(0, 2), new Vector2(2, 2) }
            .Select(
                (p, i) =>
                {
                    var m = room.World.CreateObject($"wp-{i}", board.Transform).Transform;
                    m.Position = new Vector3(p, 0);
                    return m;
                }
            )
            .ToList();
        var path = board.AddComponent<MonoPathController>();
        // The pairs are indexes into the markers and link them in a row, 0 to 1 to 2, so the ball
        // has one way to the end.
        path.Build(markers, [(0, 1), (1, 2)]);
        var ball = room.World.CreateObject("ball", room.Holder).Transform;
        ball.Position = markers[0].Position;
        // The ball's place, its entry in the path and its snapped point must all name the first
        // marker, or the run would start from a point where the ball is not.
        path.AddMovingObject(ball, path.wayPoints[0]).snapedTo = path.wayPoints[0];
        var popup = room.World.CreateObject("slab", room.Holder).AddComponent<ActorPopup>();
        foreach (var look in new[] { "shut", "open" })
        {
            var sprite = room.Sprite(look, popup.Transform, Color.White);
            popup.componentView.viewGroups.Add(new ComponentView.ViewGroup { gameObjects = [sprite.GameObject] });
        }
        var slab = room.World.CreateObject("runnel", room.Holder).AddComponent<ActorObstacleLevel026>();
        // Position 3 matches the 270 degrees set above, at 90 degrees a turn. The next turn leads
        // back to position 0.
        slab.buttons = [new ActorObstacleLevel026.Button { interactable = tile, curPos = 3 }];
        (slab.animTime, slab.popup, slab.pathCtrl, slab.movingObject, slab.endPoint) = (
            Turn,
            popup,
            path,
            ball,
            markers[2]
        );
        room.World.Awaken(board);
        room.Launch();
        slab.Interactable = true;
        var log = new PuzzleLog(room, slab);
        var angles = new List<float>();
        // The angle is kept after every frame, because the final angle alone would not show which
        // way the tile went.
        room.World.AfterFrame += () => angles.Add(tile.Transform.LocalAngle);

        room.Tap(tile);
        room.Wait(Turn + 0.1f);
        Assert.Equal(["Solved"], log.Events);
        // Turned takes the shorter way, so a step over the seam still counts as forward: from 350
        // to 0 it gives 190 - 180 = 10. The small negative limit allows for rounding.
        Assert.True(angles.Zip(angles.Skip(1)).All(p => Turned(p.First, p.Second) >= -0.01f), "the tile turned back");
        Assert.Equal(0f, ((tile.Transform.LocalAngle % 360) + 360) % 360, 0.5f);
        // Solved has been raised by now, but the close-up is still shut, as the ball has yet to
        // run.
        Assert.Equal(0, popup.componentView.CurViewGroup);
        room.Wait(2.5f);

        Assert.Equal(markers[2].Position2, ball.Position2);
        Assert.Equal(1, popup.componentView.CurViewGroup);
    }

    // The change between two angles, the shorter way round: positive is forward.
    private static float Turned(float from, float to) => ((to - from) % 360 + 540) % 360 - 180;
}
