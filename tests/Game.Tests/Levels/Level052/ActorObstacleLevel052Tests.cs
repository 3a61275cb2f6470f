/*
 * Checks the board of level 52, whose holes have to be filled in a set order. Board reads a short
 * text into holes and their receivers, and Fill puts an item into one hole and tells how the board
 * stands after it. The theory runs fills in different orders, and the last test watches which
 * holes still take items as the board is filled and solved.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level052;
using Lumetra.Engine.Actors;

namespace Game.Tests.Levels.Level052;

public class ActorObstacleLevel052Tests
{
    /// <summary>
    /// A board whose holes are written as words in list order: a letter and a digit for a required hole and its
    /// place in the order ("A0"), a lone letter for a hole that is not required.
    /// </summary>
    private static (ActorObstacleLevel052 Board, Dictionary<string, ActorLevelItemReceiver> Holes) Board(
        TestRoom room,
        string holes
    )
    {
        var board = room.World.CreateObject("board", room.Holder).AddComponent<ActorObstacleLevel052>();
        var byName = new Dictionary<string, ActorLevelItemReceiver>();
        var x = 0f;
        // Words are split on single spaces, and the first letter is the hole's name. Names must
        // differ, since a repeated one would replace the earlier entry in the dictionary.
        foreach (var word in holes.Split(' '))
        {
            var name = word[..1];
            var input = room.Thing(name, new Vector2(x++, 0));
            var receiver = input.GameObject.AddComponent<ActorLevelItemReceiver>();
            board.holes.Add(
                new ActorObstacleLevel052.Hole
                {
                    interactable = input,
                    receiver = receiver,
                    required = word.Length > 1,
                    index = word.Length > 1 ? word[1] - '0' : 0,
                }
            );
            byName[name] = receiver;
        }
        room.Launch();
        board.Interactable = true;
        return (board, byName);
    }

    private static string Fill(ActorObstacleLevel052 board, ActorLevelItemReceiver hole)
    {
        // The event is raised on the receiver itself, so a fill reaches the board even for a hole
        // that is already full.
        hole.componentLevelItemReceiver.InvokeItemUsedEvent(default(Entity), hole.GameObject);
        return board.Solved ? "solved"
            : board.Failed ? "failed"
            : "open";
    }

    /// <summary>
    /// Failure can come later than the mistake. With "A0 B1", filling B first leaves the board open
    /// because A, listed before it, is empty; filling A then fails it. With "B1 A0" the same B
    /// fails at once, as nothing is listed before it. Filling A twice changes nothing.
    /// </summary>
    [Theory]
    [InlineData("A0 B1", "A B", "open solved")]
    [InlineData("A0 B1", "B A", "open failed")]
    [InlineData("B1 A0", "B", "failed")]
    [InlineData("x A0 B1", "x", "failed")]
    [InlineData("A0 x B1", "x A", "open failed")]
    [InlineData("A0 B1", "A A B", "open open solved")]
    public void The_board_fails_on_a_wrong_fill_once_every_required_hole_listed_before_it_is_filled(
        string holes,
        string fills,
        string outcomes
    )
    {
        using var room = new TestRoom();
        var (board, byName) = Board(room, holes);

        // Select is lazy, so the fills happen while string.Join walks the sequence. Walking seen a
        // second time would fill the holes again.
        var seen = fills.Split(' ').Select(f => Fill(board, byName[f]));

        Assert.Equal(outcomes, string.Join(' ', seen));
    }

    [Fact]
    public void A_filled_hole_and_every_hole_of_a_solved_board_stop_taking_items_while_empty_ones_take_them_even_during_a_hint()
    {
        using var room = new TestRoom();
        var (board, byName) = Board(room, "x A0 B1");
        // A hole takes items only while its collider is enabled, so that flag is read for each
        // hole.
        var area = (string name) => byName[name].GameObject.GetComponent<Lumetra.Engine.Physics.Collider2D>()!.Enabled;

        // The hint shows the hole still to fill, for a second.
        board.holes[2].hint = room.World.CreateObject("hint", room.Holder).AddComponent<MonoLevelHint>();
        Fill(board, byName["A"]);
        board.UseHint();
        Assert.True(board.HintWorking);
        // The hole "x" is not required but is still open, so a wrong fill stays possible; only the
        // filled A is closed, and the running hint closes nothing.
        Assert.Equal([true, false, true], new[] { area("x"), area("A"), area("B") });

        Fill(board, byName["B"]);
        Assert.True(board.Solved);
        // Solving closes "x" as well, although nothing was ever put into it.
        Assert.Equal([false, false, false], new[] { area("x"), area("A"), area("B") });
    }
}
