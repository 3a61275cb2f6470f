/*
 * Checks that the shipped walkthrough of each swap room is as short as it can be. The test enters
 * the real room, turns the pieces' current places into an array of indices, and hands it to a
 * breadth-first search over layouts. The result must be at least three and must equal the number
 * of drag steps in the walkthrough text.
 */
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level051;
using KavrinGames.Lumetra2.Tests.Support;

namespace KavrinGames.Lumetra2.Tests.Levels;

public class SwapBoardRoomsTests
{
    public static TheoryData<string, string> Boards => new() { { "066", "route-board" }, { "069", "stove-front" } };

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_swap_room_starts_three_drops_or_more_from_whole_and_its_walkthrough_makes_no_more_than_the_fewest(
        string room,
        string board
    )
    {
        using var game = RealRoom.Enter(room);
        var puzzle = game.Object(board).GameObject.GetComponent<ActorObstacle>()!;
        var pieces = puzzle switch
        {
            SwapPicturePuzzle picture => picture.elements.Cast<SwapPiece>().ToList(),
            ActorObstacleLevel051 key => key.tooths.Cast<SwapPiece>().ToList(),
            _ => throw new InvalidOperationException(puzzle.GetType().Name),
        };
        var places = pieces.Select(p => p.requiredWP).ToList();
        // Entry i is the index of the place under piece i, counted in piece order; a way point
        // that no piece requires gives -1, and the search then throws.
        var start = pieces.Select(p => places.IndexOf(p.curWP!)).ToArray();
        var walkthrough = new RealContent().ReadText($"rooms/{room}/walkthrough.yaml")!;
        // Counts by line prefix, so every drag step in the walkthrough counts as a drop, whatever
        // it moves.
        var drops = walkthrough.Split('\n').Count(l => l.TrimStart().StartsWith("- drag:", StringComparison.Ordinal));

        var fewest = FewestDrops(start);

        Assert.True(fewest >= 3, $"room {room} is {fewest} drops from whole");
        Assert.Equal(fewest, drops);
    }

    /// <summary>
    /// The fewest drops that bring every piece to its own place, by a search over layouts: a drop of a piece on another
    /// changes their places. <paramref name="start"/> gives the place of each piece; piece i belongs on place i.
    /// </summary>
    private static int FewestDrops(int[] start)
    {
        // Letters make layouts comparable by value: start [1, 2, 0] becomes "bca", and two swaps,
        // through "acb", reach "abc".
        var goal = string.Concat(Enumerable.Range(0, start.Length).Select(i => (char)('a' + i)));
        var first = string.Concat(start.Select(p => (char)('a' + p)));
        var seen = new Dictionary<string, int> { [first] = 0 };
        var queue = new Queue<string>([first]);
        while (queue.Count > 0)
        {
            var layout = queue.Dequeue();
            if (layout == goal)
                return seen[layout];
            for (var i = 0; i < layout.Length; i++)
            {
                for (var j = i + 1; j < layout.Length; j++)
                {
                    var next = layout.ToCharArray();
                    (next[i], next[j]) = (next[j], next[i]);
                    // Marking a layout when it is queued keeps its first, smallest depth.
                    if (seen.TryAdd(new string(next), seen[layout] + 1))
                        queue.Enqueue(new string(next));
                }
            }
        }
        throw new InvalidOperationException("no way to the whole picture");
    }
}
