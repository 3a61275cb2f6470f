/*
 * Plays room 054, where pegs are joined in pairs by strokes of the finger. Most tests open the
 * board with Opened, take the peg names of a solution from the hint component through Routes, draw
 * them with Stroke and count finished lines with Strung. The first test draws nothing: it searches
 * the board's neighbour graph for solutions and compares them with the hint. The others cover
 * erasing, the pause panel, switching the board off and on, and a hint asked for in mid-stroke.
 */
using System.Numerics;
using KavrinGames.Lumetra2.Level054;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Input;
using Point = KavrinGames.Lumetra2.ActorObstacleLevel054.Point;

namespace KavrinGames.Lumetra2.Tests.Levels.Level054;

public class Room054Tests
{
    private static ActorObstacleLevel054 Board(GameRig game) =>
        game.Object("loom-board").GameObject.GetComponent<ActorObstacleLevel054>()!;

    /// <summary>
    /// Turns the hint's steps into peg names, one list per pair in step order; the first and last
    /// names are the pair to be joined.
    /// </summary>
    private static List<List<string>> Routes(GameRig game) =>
        game.Object("loom-board")
            .GameObject.GetComponent<MonoHintStepsLevel054>()!
            .steps.Select(s => s.route.Select(t => t.Name).ToList())
            .ToList();

    /// <summary>
    /// The board is reached by tapping the frame, and the wait lets the view settle before any
    /// peg's screen position is read. The caller owns the returned rig and must dispose of it.
    /// </summary>
    private static GameRig Opened()
    {
        var game = RealRoom.Enter("054");
        game.TapObject("frame").Seconds(1.5f);
        return game;
    }

    /// <summary>One unbroken press through the pegs, in small steps from each to the next, let go on the last.</summary>
    private static void Stroke(GameRig game, params string[] pegs)
    {
        var camera = game.World.MainCamera!;
        // Screen points are worked out at the time of the call, so the view must not move during
        // the stroke. A single name gives a press and release on one peg, which the tests use as a
        // tap.
        game.Stroke([.. pegs.Select(p => camera.WorldToScreen(game.Object(p).Position2))], stepsEach: 8);
    }

    private static int Strung(GameRig game) => Board(game).lines.Count(l => l.LineIsCompleted);

    [Fact]
    public void The_hint_routes_are_the_one_way_to_string_every_pair_and_no_pair_is_one_step_apart()
    {
        using var game = Opened();
        var board = Board(game);
        // The ends of each route define the puzzle for the search, so the inner pegs of the hint
        // play no part in finding solutions.
        var pairs = Routes(game).Select(r => (r[0], r[^1])).ToList();
        var solutions = new List<List<List<string>>>();

        Search(board, pairs, 0, [], [], solutions);

        var only = Assert.Single(solutions);
        Assert.Equal(Routes(game), only);
        // Four pegs in a route mean at least three steps, with two pegs between the ends.
        Assert.All(only, route => Assert.True(route.Count >= 4, string.Join(" ", route)));
    }

    // Every way of joining the pairs in turn along lines that share no point, as the board's neighbours allow.
    private static void Search(
        ActorObstacleLevel054 board,
        List<(string From, string To)> pairs,
        int next,
        HashSet<Point> used,
        List<List<string>> chosen,
        List<List<List<string>>> found
    )
    {
        // All pairs are joined, so this is one full solution. The list is copied because the
        // callers go on adding to and removing from the same chosen list.
        if (next == pairs.Count)
        {
            found.Add([.. chosen]);
            return;
        }
        Point Named(string n) => board.points.First(p => p.collider.GameObject.Name == n);
        var (start, end) = (Named(pairs[next].From), Named(pairs[next].To));
        var path = new List<Point> { start };
        // Depth-first walk that extends path by one peg, tries all that follows, then takes the
        // peg off again. It does not stop at the first success, since the test needs every
        // solution in order to prove that there is just one.
        void Walk(Point at)
        {
            foreach (var n in at.neighbors)
            {
                // A peg is skipped if this line or an earlier one already runs through it, or if
                // it is a main point other than this pair's end. So a line cannot cross itself,
                // touch another line or pass through another pair's end.
                if (path.Contains(n) || used.Contains(n) || (n.isMainPoint && n != end))
                    continue;
                path.Add(n);
                if (n == end)
                {
                    // The next pair gets a copy of the used pegs, so backing out of this branch
                    // needs no undoing there; only chosen and path are restored by hand.
                    var taken = new HashSet<Point>(used);
                    taken.UnionWith(path);
                    chosen.Add(path.Select(p => p.collider.GameObject.Name).ToList());
                    Search(board, pairs, next + 1, taken, chosen, found);
                    chosen.RemoveAt(chosen.Count - 1);
                }
                else
                    Walk(n);
                path.RemoveAt(path.Count - 1);
            }
        }
        Walk(start);
    }

    [Fact]
    public void A_stroke_let_go_soon_after_the_last_keeps_its_line_and_only_a_quick_second_tap_erases()
    {
        using var game = Opened();
        var routes = Routes(game);

        Stroke(game, [.. routes[0]]);
        Stroke(game, [.. routes[1]]);
        Assert.Equal(2, Strung(game));

        game.Seconds(1f);
        // A tap on the third peg of a finished line. Routes have at least four pegs, so this is an
        // inner peg and not an end. The second before each of these two taps keeps them from
        // counting as a quick pair.
        Stroke(game, routes[1][2]);
        game.Seconds(1f);
        Stroke(game, routes[1][2]);
        Assert.Equal(2, Strung(game));

        // This tap follows the previous one with no wait between, so the two count as a quick pair
        // and the line is erased, leaving one of two.
        Stroke(game, routes[1][2]);
        Assert.Equal(1, Strung(game));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_swipe_begun_on_the_pause_panel_over_the_frame_draws_nothing()
    {
        using var game = Opened();
        game.UI.panelPauseMenu.OpenPanel();
        game.Seconds(1f);

        Stroke(game, [.. Routes(game)[0]]);

        Assert.Empty(Board(game).lines);
    }

    [Fact]
    public void A_board_put_away_and_back_holds_no_empty_line_and_its_hint_still_ends()
    {
        using var game = Opened();
        var board = Board(game);
        var routes = Routes(game);
        Stroke(game, [.. routes[0]]);

        board.GameObject.SetActive(false);
        board.GameObject.SetActive(true);
        // Switching the board off and on clears even the finished line. The hint is then asked for
        // on this emptied board and must still come to an end.
        Assert.Empty(board.lines);
        board.UseHint();
        game.Seconds(3f);

        Assert.False(board.HintWorking);
        // Drawing the same route once more shows that the board still takes strokes after the
        // hint.
        Stroke(game, [.. routes[0]]);
        Assert.Equal(1, Strung(game));
    }

    [Fact]
    public void A_hint_asked_for_in_mid_stroke_drops_the_stroke_and_the_finger_draws_no_more_after_it()
    {
        using var game = Opened();
        var board = Board(game);
        var route = Routes(game)[0];
        var camera = game.World.MainCamera!;
        var way = route.Select(p => camera.WorldToScreen(game.Object(p).Position2)).ToList();
        Stroke(game, [.. route]);
        game.Seconds(1f);
        // The finger goes down on the first peg and is not lifted until the end of the test, so
        // the hint arrives while this press is still held.
        game.World.Pointer.Enqueue(PointerPhase.Down, way[0].X, way[0].Y);
        game.Frames(1);

        board.UseHint();
        game.Seconds(2.5f);
        // The line finished before the press is gone as well, not only the stroke under the
        // finger.
        Assert.Empty(board.lines);
        // The held finger now passes over the rest of the route, a frame for each move. These
        // moves belong to the press from before the hint, so they must not start a line.
        foreach (var p in way.Skip(1))
        {
            game.World.Pointer.Enqueue(PointerPhase.Move, p.X, p.Y);
            game.Frames(1);
        }
        game.World.Pointer.Enqueue(PointerPhase.Up, way[^1].X, way[^1].Y);
        game.Frames(2);

        Assert.False(board.HintWorking);
        Assert.Empty(board.lines);
    }
}
