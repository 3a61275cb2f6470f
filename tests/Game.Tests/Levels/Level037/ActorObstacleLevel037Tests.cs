/*
 * Exercises the knight's-move puzzle `ActorObstacleLevel037` on a small board built in code,
 * driven by taps and simulated time. Each test opens its own `TestRoom`, builds a `Board` in it,
 * taps points by name and then reads the figures, the recorded taps or the logged events. `Board`
 * wires the points, the path graph and the two figures before it wakes the puzzle and lets it take
 * input, so that order has to be kept when the set-up changes.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level037;
using Lumetra.Engine.Visuals;

namespace Game.Tests.Levels.Level037;

public class ActorObstacleLevel037Tests
{
    /// <summary>
    /// Wait after each tap. It has to outlast a figure's flight at the board's `animSpeed` of 4, or
    /// the next tap would arrive with the figure still under way.
    /// </summary>
    private const float Move = 1.5f;

    /// <summary>
    /// A board of 3 × 3 points, rows one unit apart upward, a white figure at (0, 0) and a black one at (2, 2); the point
    /// at (2, 0) wants black.
    /// </summary>
    private sealed class Board
    {
        public Board(TestRoom room)
        {
            Room = room;
            var obj = room.World.CreateObject("board", room.Holder);
            Path = obj.AddComponent<MonoPathController>();
            Puzzle = obj.AddComponent<ActorObstacleLevel037>();
            // Points are added row by row from the bottom, so the index is y * 3 + x: `p01` is 3,
            // `p12` is 7 and `p22` is 8. `requiredColor`, `solveActions` and `playerActions` below
            // all rely on this numbering.
            for (var y = 0; y < 3; y++)
            {
                for (var x = 0; x < 3; x++)
                {
                    var input = room.Thing($"p{x}{y}", new Vector2(x - 1f, y - 1f), 0.5f, obj.Transform);
                    // `position` keeps the grid cell, while the input sits one unit lower and to
                    // the left so that the board is centred on its parent.
                    Puzzle.points.Add(new() { button = input, position = new Vector2(x, y) });
                }
            }
            Puzzle.points[2].requiredColor = ActorObstacleLevel037.Color.Black;
            var links = new List<(int, int)>();
            for (var i = 0; i < 9; i++)
            {
                for (var j = i + 1; j < 9; j++)
                {
                    // Column is i % 3 and row is i / 3. Points 0 and 7 differ by (1, 2) and get a
                    // link; the centre, point 4, is a knight's move from nothing and stays
                    // unlinked. Starting j above i lists each pair once.
                    var (dx, dy) = (Math.Abs(i % 3 - j % 3), Math.Abs(i / 3 - j / 3));
                    if ((dx, dy) is (1, 2) or (2, 1))
                        links.Add((i, j));
                }
            }
            Path.Build(Puzzle.points.Select(p => p.button.Transform), links);
            Puzzle.figures =
            [
                Figure("white", ActorObstacleLevel037.Color.White, 0, 0),
                Figure("black", ActorObstacleLevel037.Color.Black, 2, 2),
            ];
            Puzzle.pathCtrl = Path;
            Puzzle.animSpeed = 4f;
            room.World.Awaken(obj);
            room.Launch();
            Puzzle.Interactable = true;
        }

        public TestRoom Room { get; }
        public MonoPathController Path { get; }
        public ActorObstacleLevel037 Puzzle { get; }

        private ActorObstacleLevel037.Figure Figure(string name, ActorObstacleLevel037.Color color, int x, int y)
        {
            var body = Room.World.CreateObject(name, Room.Holder).Transform;
            body.Position = new Vector3(x - 1f, y - 1f, 0);
            var view = Room.Sprite(name + "-look", body, Lumetra.Engine.Visuals.Color.White);
            return new()
            {
                body = body,
                view = view,
                color = color,
                position = new Vector2(x, y),
            };
        }

        public void Tap(params string[] points)
        {
            foreach (var p in points)
            {
                // `Single` throws if no point, or more than one, bears the name, so a mistyped
                // name can't pass as a tap that did nothing.
                Room.Tap(Puzzle.points.Single(q => q.button.Name == p).button);
                Room.Wait(Move);
            }
        }

        public Vector2 CellOf(int figure) => Puzzle.figures[figure].position;
    }

    /// <summary>
    /// The white figure starts at (0, 0). `p11` is one step diagonally, `p20` is two along, and
    /// `p22` is two by two and also held by the black figure; after those taps it must still be on
    /// its start.
    /// </summary>
    [Theory]
    [InlineData("p12", 1, 2)]
    [InlineData("p21", 2, 1)]
    [InlineData("p11", 0, 0)]
    [InlineData("p20", 0, 0)]
    [InlineData("p22", 0, 0)]
    public void A_lifted_figure_lands_only_on_a_free_point_a_knights_move_away(string to, int x, int y)
    {
        using var room = new TestRoom();
        var board = new Board(room);

        board.Tap("p00", to);

        Assert.Equal(new Vector2(x, y), board.CellOf(0));
    }

    [Fact]
    public void Lifting_a_figure_and_putting_it_down_leaves_no_recorded_tap()
    {
        using var room = new TestRoom();
        var board = new Board(room);

        board.Tap("p00", "p00");

        Assert.Empty(board.Puzzle.playerActions);
        Assert.Equal(0f, board.Puzzle.figures[0].view.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_figure_that_travels_from_the_near_row_to_the_far_one_shrinks_and_goes_behind_one_on_the_near_row()
    {
        using var room = new TestRoom();
        var board = new Board(room);
        Assert.Equal(1.5f, board.Puzzle.figures[0].body.LocalScale.X, 3);
        // Black goes from (2, 2) to (0, 1), a row nearer than the one white is about to reach, so
        // the two sorting orders can be compared.
        board.Tap("p22", "p01");

        board.Tap("p00", "p12");

        Assert.Equal(1f, board.Puzzle.figures[0].body.LocalScale.X, 3);
        Assert.True(board.Puzzle.figures[0].view.SortingOrder < board.Puzzle.figures[1].view.SortingOrder);
    }

    [Fact]
    public void A_hint_after_a_tap_on_an_empty_point_rewinds_the_moves_and_plays_the_stored_ones_to_the_end()
    {
        using var room = new TestRoom();
        var board = new Board(room);
        var points = board.Puzzle.points;
        points[7].requiredColor = ActorObstacleLevel037.Color.White;
        // Three moves as pairs of point indexes: white 0 to 7, then black 8 to 3 and 3 to 2. With
        // point 7 now wanting white, both coloured points are met only after the last pair.
        board.Puzzle.solveActions = [0, 7, 8, 3, 3, 2];
        var log = new PuzzleLog(room, board.Puzzle);
        // Black really moves from 8 to 3; the third tap meets the empty centre and must not show
        // up in the recorded taps.
        board.Tap("p22", "p01", "p11");

        board.Puzzle.UseHint();
        // Long enough for the rewind to bring black home to (2, 2), checked before the stored
        // moves carry it on.
        room.Wait(2f);
        Assert.Equal(new Vector2(2, 2), board.CellOf(1));
        room.Wait(8f);

        Assert.Equal(["Solved", "HintCompleted"], log.Events);
        Assert.Equal(new Vector2(1, 2), board.CellOf(0));
        Assert.Equal(new Vector2(2, 0), board.CellOf(1));
        // Its own taps are recorded as the player's: the rewind's two, then the six stored.
        Assert.Equal([8, 3, 3, 8, 0, 7, 8, 3, 3, 2], board.Puzzle.playerActions);
    }
}
