/*
 * Builds a board of three points in a row, launches it while it is switched off, and checks the
 * neighbours that each point was given and that its collider is disabled. The board must be filled
 * and switched off before Launch, since the test is about what the launch does with that state.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using Lumetra.Engine.Physics;

namespace Game.Tests.Levels.Level054;

public class ActorObstacleLevel054Tests
{
    [Fact]
    public void Points_set_up_while_the_board_is_off_find_their_neighbours_and_stay_off()
    {
        using var room = new TestRoom();
        var board = room.World.CreateObject("board", room.Holder).AddComponent<ActorObstacleLevel054>();
        board.holder = board.Transform;
        board.lineTemplate = room.Sprite("cord", room.Holder, Lumetra.Engine.Visuals.Color.White);
        foreach (var (name, x) in new[] { ("a", -1f), ("b", 0f), ("c", 1f) })
        {
            var obj = room.World.Build(name, board.Transform);
            obj.Transform.LocalPosition = new Vector3(x, 0, 0);
            var collider = obj.AddComponent<CircleCollider2D>();
            collider.Radius = 0.3f;
            room.World.Awaken(obj);
            board.points.Add(new ActorObstacleLevel054.Point { collider = collider });
        }
        board.Interactable = false;

        room.Launch();

        Assert.Equal(["b"], board.points[0].neighbors.Select(n => n.collider.GameObject.Name));
        // The comparison is ordered, so b must list c before a. The ends lie two units apart and
        // are not neighbours, which is why a lists b alone.
        Assert.Equal(["c", "a"], board.points[1].neighbors.Select(n => n.collider.GameObject.Name));
        Assert.All(board.points, p => Assert.False(p.collider.Enabled));
    }
}
