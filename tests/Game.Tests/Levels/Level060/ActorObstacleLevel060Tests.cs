/*
 * Checks a sliding-block puzzle on a small grid, where a swipe sends a block along its row or
 * column until something stops it. Board builds the way points, their links, two blocks and the
 * puzzle. Tests swipe a block and then ask CellOf where it came to rest. Building has a fixed
 * order: path, blocks, puzzle, launch, and only then is the puzzle switched on. The last test
 * replaces the swipes with stored hint moves and watches the blocks frame by frame.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using Lumetra.Engine.Scene;

namespace Game.Tests.Levels.Level060;

public class ActorObstacleLevel060Tests
{
    /// <summary>
    /// Seconds to wait after a swipe so that the slide is over before the block's place is read.
    /// </summary>
    private const float Slide = 1.5f;

    /// <summary>A board of 4 × 3 way points one unit apart, a post at (1, 2) and blocks at (0, 0) and (3, 0).</summary>
    private sealed class Board
    {
        public Board(TestRoom room, Vector2? nudge = null)
        {
            Room = room;
            var obj = room.World.CreateObject("board", room.Holder);
            Path = obj.AddComponent<MonoPathController>();
            var links = new List<(int, int)>();
            for (var y = 0; y < 3; y++)
            {
                for (var x = 0; x < 4; x++)
                {
                    var m = room.World.CreateObject($"wp-{x}{y}", obj.Transform).Transform;
                    // Centres the grid on the board: columns run from -1.5 to 1.5 and rows from -1
                    // to 1.
                    m.LocalPosition = new Vector3(x - 1.5f, y - 1f, 0);
                    Markers[(x, y)] = m;
                    // Each point is linked to its left and lower neighbour, so every pair is
                    // listed once. Numbers follow the loop, y × 4 + x: the point at (2, 1) is 6
                    // and is linked to 5 and 2.
                    if (x > 0)
                        links.Add((y * 4 + x - 1, y * 4 + x));
                    if (y > 0)
                        links.Add(((y - 1) * 4 + x, y * 4 + x));
                }
            }
            // The links are indexes into these values, so the markers must come out in the order
            // in which they were added; do not remove or reorder entries.
            Path.Build(Markers.Values, links);
            // Only block a takes the nudge, so a test of an inexact start must swipe that one.
            A = Block("a", 0, 0, nudge ?? Vector2.Zero);
            B = Block("b", 3, 0, Vector2.Zero);
            Puzzle = room.World.CreateObject("slider", room.Holder).AddComponent<ActorObstacleLevel060>();
            Puzzle.pathCtrl = Path;
            Puzzle.parts =
            [
                new() { interactable = A, requiredWP = Markers[(2, 2)] },
                new() { interactable = B, requiredWP = Markers[(0, 0)] },
            ];
            Puzzle.obstacleWPs = [Markers[(1, 2)]];
            Puzzle.animSpeed = 4f;
            room.World.Awaken(obj);
            room.Launch();
            Puzzle.Interactable = true;
            // The board stands in a close-up, where a swipe does not pan the view.
            room.Camera.SetMoveBlock(Puzzle, true);
        }

        public TestRoom Room { get; }
        public MonoPathController Path { get; }
        public Dictionary<(int, int), Transform> Markers { get; } = [];
        public MonoInteractable A { get; }
        public MonoInteractable B { get; }
        public ActorObstacleLevel060 Puzzle { get; }

        private MonoInteractable Block(string name, int x, int y, Vector2 nudge)
        {
            var input = Room.Thing(name, new Vector2(x - 1.5f, y - 1f) + nudge, 0.6f, Path.Transform);
            (input.limitSpeed, input.speed) = (true, 0f);
            return input;
        }

        /// <summary>Presses on the block and lets go at an offset from it, in world units.</summary>
        public void Swipe(MonoInteractable block, Vector2 by)
        {
            var from = Room.ScreenOf(block);
            var to = Room.ScreenOf(block.Transform.Position2 + by);
            Room.TakeHold(from);
            Room.Slide(from, to);
            Room.Release();
            Room.Wait(Slide);
        }

        /// <summary>
        /// Matches within 0.01 units. First throws when no marker is that near, so a block left
        /// between two points fails the test rather than being rounded to a cell.
        /// </summary>
        public (int, int) CellOf(MonoInteractable block) =>
            Markers.First(m => Vector2.Distance(m.Value.Position2, block.Transform.Position2) < 0.01f).Key;
    }

    [Theory]
    [InlineData(0f, 1f, 0, 2)]
    [InlineData(1f, 0f, 2, 0)]
    [InlineData(1f, -0.9f, 2, 0)]
    [InlineData(-1f, 0f, 0, 0)]
    public void A_swipe_slides_the_block_to_the_last_free_way_point_before_a_block_or_the_rim(
        float dx,
        float dy,
        int x,
        int y
    )
    {
        using var room = new TestRoom();
        var board = new Board(room);

        // Block a starts at (0, 0). Upward it runs to the rim at (0, 2), and to the right it stops
        // at (2, 0) before block b on (3, 0). An offset of (1, -0.9) counts as right because x is
        // larger, and to the left the rim holds it in place.
        board.Swipe(board.A, new Vector2(dx, dy));

        Assert.Equal((x, y), board.CellOf(board.A));
    }

    [Fact]
    public void A_post_stops_a_slide_as_a_block_does()
    {
        using var room = new TestRoom();
        var board = new Board(room);
        // First up to the corner at (3, 2), which brings block b into the post's row; the swipe
        // left can then go only as far as (2, 2).
        board.Swipe(board.B, new Vector2(0f, 1f));

        board.Swipe(board.B, new Vector2(-1f, 0f));

        Assert.Equal((2, 2), board.CellOf(board.B));
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0f, 0f)]
    public void A_release_on_a_diagonal_or_on_the_block_itself_moves_nothing(float dx, float dy)
    {
        using var room = new TestRoom();
        var board = new Board(room);

        // With equal offsets in x and y, or with none, no direction wins.
        board.Swipe(board.A, new Vector2(dx, dy));

        Assert.Equal((0, 0), board.CellOf(board.A));
        // An ignored swipe must not leave the puzzle locked as if a slide were running.
        Assert.True(board.Puzzle.Interactable);
    }

    [Fact]
    public void A_block_drawn_a_little_off_its_way_point_still_slides_along_its_row()
    {
        using var room = new TestRoom();
        // The offset is 0.005 units long, so the block is not exactly on its point but still
        // within the 0.01 that CellOf allows.
        var board = new Board(room, nudge: new Vector2(0.003f, -0.004f));

        board.Swipe(board.A, new Vector2(1f, 0f));

        Assert.Equal((2, 0), board.CellOf(board.A));
    }

    [Fact]
    public void A_swipe_that_ends_while_the_board_is_switched_off_moves_nothing()
    {
        using var room = new TestRoom();
        var board = new Board(room);
        var from = room.ScreenOf(board.A);
        room.TakeHold(from);
        room.Slide(from, room.ScreenOf(board.A.Transform.Position2 + Vector2.UnitY));

        board.Puzzle.Interactable = false;
        // The block is switched on again by itself, so the release can still reach it and it is
        // the board's own state that must refuse the move.
        board.A.Interactable = true;
        room.Release();
        room.Wait(Slide);

        Assert.Equal((0, 0), board.CellOf(board.A));
    }

    [Fact]
    public void The_hint_plays_its_moves_only_once_every_block_is_home_and_they_solve_the_board()
    {
        using var room = new TestRoom();
        var board = new Board(room);
        board.Puzzle.steps =
        [
            new() { part = board.A, moveTo = board.Markers[(0, 2)] },
            new() { part = board.B, moveTo = board.Markers[(0, 0)] },
            new() { part = board.A, moveTo = board.Markers[(2, 2)] },
        ];
        // Takes block b to (3, 2) and then to (2, 2), far from its start, while block a stays at
        // home. A hint that did not wait could move a at once.
        board.Swipe(board.B, new Vector2(0f, 1f));
        board.Swipe(board.B, new Vector2(-1f, 0f));
        // Slow enough that the block far from home is still on its way a second after the other is home.
        board.Puzzle.animSpeed = 1f;
        // Attached after the swipes, so it holds only the events of the hint.
        var log = new PuzzleLog(room, board.Puzzle);
        bool? homeWhenFirstMoved = null;
        // Read from the markers and not from the blocks, since block b is already away from its
        // start.
        var (aHome, bHome) = (board.Markers[(0, 0)].Position2, board.Markers[(3, 0)].Position2);
        room.World.AfterFrame += () =>
        {
            // Records once, on the first frame in which block a is off its start, whether block b
            // is at home. It stays null if a never moves, and the check for true below then fails
            // too.
            if (homeWhenFirstMoved == null && Vector2.Distance(board.A.Transform.Position2, aHome) > 0.01f)
                homeWhenFirstMoved = Vector2.Distance(board.B.Transform.Position2, bHome) < 0.01f;
        };

        board.Puzzle.UseHint();
        room.Wait(16f);

        Assert.True(homeWhenFirstMoved == true, "a block set off on the stored moves before the others were home");
        Assert.Equal(["Solved", "HintCompleted"], log.Events);
        Assert.Equal((2, 2), board.CellOf(board.A));
    }
}
