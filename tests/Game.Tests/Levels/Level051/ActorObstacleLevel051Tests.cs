/*
 * Checks the key of level 51, whose teeth are swapped between sockets once a missing tooth has
 * been put into the hub. Key lays the teeth out on a SwapBoard in the wrong sockets, adds the hub
 * with an empty and a full look, and waits for the board to settle. PutToothIn then opens the
 * puzzle. The tests cover the time before that, a swap with its turning, and the solved state. All
 * waits are counted in Slide, the time of one move.
 */
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level051;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Visuals;

namespace Game.Tests.Levels.Level051;

public class ActorObstacleLevel051Tests
{
    private const float AnimSpeed = 4f;
    /// <summary>
    /// At a speed of 4 one slide takes 0.25 seconds, so changing AnimSpeed changes the waits in the
    /// tests with it.
    /// </summary>
    private const float Slide = 1f / AnimSpeed;

    /// <summary>Three teeth each one socket to the right of their own; the sockets stand at 0, 30 and 60 degrees.</summary>
    private static (SwapBoard Board, ActorObstacleLevel051 Key, ActorLevelItemReceiver Socket, PuzzleLog Log) Key(
        TestRoom room
    )
    {
        // Tooth 0 starts in socket 1, tooth 1 in socket 2 and tooth 2 in socket 0, while tooth i
        // belongs in socket i.
        var board = new SwapBoard(room, 1, 2, 0);
        for (var i = 0; i < board.Markers.Count; i++)
            board.Markers[i].LocalAngle = 30 * i;
        var socket = room.World.CreateObject("hub", room.Holder).AddComponent<ActorLevelItemReceiver>();
        // The order matters: view group 0 is the empty look and group 1 the full one, and the
        // first test checks these indexes.
        foreach (var look in new[] { "empty", "full" })
        {
            var sprite = room.Sprite(look, socket.Transform, Color.White);
            socket.componentView.viewGroups.Add(new ComponentView.ViewGroup { gameObjects = [sprite.GameObject] });
        }
        var key = room.World.CreateObject("key", room.Holder).AddComponent<ActorObstacleLevel051>();
        (key.pathCtrl, key.hint, key.animSpeed, key.toothReceiver) = (board.Path, new FakeHint(), AnimSpeed, socket);
        key.tooths = board
            .Pieces.Select(
                (p, i) =>
                    new ActorObstacleLevel051.Tooth
                    {
                        interactable = p,
                        renderer = p.GameObject.GetComponent<SpriteRenderer>()!,
                        requiredWP = board.Markers[i],
                    }
            )
            .ToList();
        room.Launch();
        room.Wait(Slide + 0.1f);
        return (board, key, socket, new PuzzleLog(room, key));
    }

    /// <summary>
    /// Raises the receiver's item-used event directly, with a default entity as the item, so the
    /// tests need no inventory.
    /// </summary>
    private static void PutToothIn(ActorLevelItemReceiver socket) =>
        socket.componentLevelItemReceiver.InvokeItemUsedEvent(default(Entity), socket.GameObject);

    [Fact]
    public void Until_the_tooth_is_put_in_the_teeth_take_no_drag_and_a_hint_sets_none_then_the_socket_shows_it_once()
    {
        using var room = new TestRoom();
        var (board, key, socket, log) = Key(room);

        key.Interactable = true;
        // Socket 0 is the right one for tooth 0, so this drop would show in the order below if the
        // drag were taken.
        board.Drop(0, 0);
        key.UseHint();
        room.Wait(Slide * 4);
        Assert.Equal([1, 2, 0], new[] { board.SlotOf(0), board.SlotOf(1), board.SlotOf(2) });
        // A hint used too early still completes, so the player is not left waiting, but it moves
        // no tooth.
        Assert.Equal(["HintCompleted"], log.Events);
        Assert.Equal(0, socket.componentView.CurViewGroup);

        PutToothIn(socket);
        Assert.Equal(1, socket.componentView.CurViewGroup);
        Assert.All(board.Pieces, p => Assert.True(p.Interactable));
    }

    [Fact]
    public void A_tooth_held_stands_upright_above_the_others_and_turns_as_its_socket_when_let_go()
    {
        using var room = new TestRoom();
        var (board, key, socket, _) = Key(room);
        // Interactable is not set in this test: putting the tooth in is enough to open the teeth
        // to drags.
        PutToothIn(socket);
        var other = board.Pieces[1].Transform;
        Assert.Equal(60f, other.Angle, 0.5f);

        board.Carry(0, 2);
        // The tooth is held over socket 2 and came from socket 1, yet shows neither 60 nor 30
        // degrees but stands at 0.
        Assert.Equal(0f, board.Pieces[0].Transform.Angle, 0.5f);
        // Picking a tooth up moves it to the end of key.tooths, so an index into that list does
        // not stay with one tooth. The tests use board.Pieces to follow a tooth.
        Assert.Same(key.tooths[^1].interactable, board.Pieces[0]);
        Assert.Equal(3, key.tooths[^1].renderer.SortingOrder);
        room.Release();
        room.Wait(Slide * 2 + 0.1f);

        Assert.Equal(2, board.SlotOf(0));
        Assert.Equal(60f, board.Pieces[0].Transform.Angle, 0.5f);
        // The swap sends the other tooth to socket 1, where the first came from, so it turns from
        // 60 to 30 degrees.
        Assert.Equal(30f, other.Angle, 0.5f);
    }

    [Fact]
    public void Once_the_key_is_whole_its_teeth_take_no_drag_and_say_solved_no_more()
    {
        using var room = new TestRoom();
        var (board, key, socket, log) = Key(room);
        PutToothIn(socket);

        key.UseHint();
        // The order 1, 2, 0 needs at least two swaps to sort; eight slides make 2 seconds, enough
        // for them.
        room.Wait(Slide * 8);
        Assert.Equal(["Solved", "HintCompleted"], log.Events);
        // A tooth that could still be moved would end in socket 1 and might raise Solved again
        // when put back.
        board.Drop(0, 1);
        room.Wait(Slide * 3);

        Assert.Equal(0, board.SlotOf(0));
        Assert.All(board.Pieces, p => Assert.False(p.Interactable));
        Assert.Equal(["Solved", "HintCompleted"], log.Events);
    }
}
