using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Rooms;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine;
using Lumetra.Engine.Content;
using Lumetra.Engine.Scene;
using WayPoint = KavrinGames.Lumetra2.MonoPathController.WayPoint;

namespace Game.Tests.Levels;

/// <summary>
/// A sliding board of a real room, read from its built objects and played in thought: a state is the way point
/// of each piece, and a move follows the puzzle's own rule, so that a search can find the shortest solution.
/// </summary>
internal sealed class SlideBoard
{
    private readonly MonoPathController board;
    private readonly HashSet<WayPoint> ignored;
    private readonly bool byRoute;

    private SlideBoard(
        MonoPathController board,
        IEnumerable<SlidePiece> pieces,
        IEnumerable<Transform> ignore,
        bool byRoute
    )
    {
        this.board = board;
        this.byRoute = byRoute;
        ignored = [.. ignore.Select(m => board.GetWPByTransform(m)!)];
        Start = [.. pieces.Select(p => Index(board.GetMOByTransform(p.button.Transform)!.snapedTo!))];
    }

    /// <summary>The way point index of each piece as the room starts.</summary>
    public int[] Start { get; }

    public int Index(WayPoint wp) => board.wayPoints.IndexOf(wp);

    public int IndexOf(Transform marker) => Index(board.GetWPByTransform(marker)!);

    /// <summary>A board whose pieces run the found route into the free place when nothing stands in the way.</summary>
    public static SlideBoard Routes(
        MonoPathController board,
        IEnumerable<SlidePiece> pieces,
        IEnumerable<Transform> ignore
    ) => new(board, pieces, ignore, byRoute: true);

    /// <summary>A board whose pieces slide only into a free place joined to their own.</summary>
    public static SlideBoard Holes(MonoPathController board, IEnumerable<SlidePiece> pieces) =>
        new(board, pieces, [], byRoute: false);

    /// <summary>Where the pieces stand after the piece moves, or none when it cannot.</summary>
    public int[]? Move(int[] state, int piece)
    {
        var free = board.wayPoints.FindIndex(wp => !state.Contains(Index(wp)) && !ignored.Contains(wp));
        if (free < 0)
            return null;
        var from = board.wayPoints[state[piece]];
        var to = board.wayPoints[free];
        var ok = byRoute
            ? board.FindPath(from, to) is { Count: > 1 } route && !route.Skip(1).Any(w => state.Contains(Index(w)))
            : from.connections.Contains(to);
        if (!ok)
            return null;
        var next = (int[])state.Clone();
        next[piece] = free;
        return next;
    }

    /// <summary>The fewest moves from the start to a state that the goal accepts; none when no such state is reached.</summary>
    public int? Shortest(Func<int[], bool> goal)
    {
        var seen = new HashSet<string> { Key(Start) };
        var frontier = new List<int[]> { Start };
        for (var depth = 0; frontier.Count > 0; depth++)
        {
            if (frontier.Exists(s => goal(s)))
                return depth;
            var next = new List<int[]>();
            foreach (var state in frontier)
            {
                for (var piece = 0; piece < state.Length; piece++)
                {
                    if (Move(state, piece) is { } after && seen.Add(Key(after)))
                        next.Add(after);
                }
            }
            frontier = next;
        }
        return null;
    }

    /// <summary>Plays the pieces in turn from the start; none when one of them cannot move.</summary>
    public int[]? Play(IEnumerable<int> pieces)
    {
        int[]? state = Start;
        foreach (var piece in pieces)
            state = state == null ? null : Move(state, piece);
        return state;
    }

    private static string Key(int[] state) => string.Join(',', state);

    /// <summary>Builds a room of the content folder in a world of its own, as the loader would, and finds one of its components.</summary>
    public static T Built<T>(World world, string number)
        where T : Lumetra.Engine.Scene.Component
    {
        var errors = new ContentErrors();
        var root = new RoomBuilder(world, new RealContent()).Build(
            $"rooms/{number}",
            world.CreateObject("holder").Transform,
            errors
        );
        Assert.True(errors.IsEmpty, string.Join('\n', errors.Lines));
        return root!.GetComponentsInChildren<T>(includeInactive: true).Single();
    }
}
