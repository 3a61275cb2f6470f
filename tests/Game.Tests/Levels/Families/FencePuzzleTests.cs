/*
 * Plays a pond puzzle in which strokes between grid points put up fences that divide sections into
 * pens holding fish. PondBoard builds the pond, turns grid points into finger moves and reports
 * the fences standing, the pieces on the board and the puzzle's log. The first test checks when a
 * division counts as solved; the others look at strokes, taps, covered presses and the hint on a
 * pond that can't be solved by what they draw, so a solve never interferes.
 */
using System.Numerics;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;
using static Game.Tests.Levels.PondBoard;

namespace Game.Tests.Levels.Families;

public class FencePuzzleTests
{
    // Three sections across and two up; the fences that close the bottom middle section off leave an arch round it,
    // whose right foot is reached from the rest only upward.
    private static readonly (int, int)[][] ArchFences =
    [
        [(1, 0), (1, 1)],
        [(2, 0), (2, 1)],
        [(1, 1), (2, 1)],
    ];

    [Theory]
    [InlineData("an arch holding one fish with room for five", true)]
    [InlineData("an arch holding a fish of each kind at its feet", false)]
    [InlineData("an arch holding two fish where a pen holds one", false)]
    [InlineData("two fish in one section, only the first counting", true)]
    public void A_pen_is_every_section_reached_across_unfenced_edges_and_each_pen_keeps_the_limits(
        string pond,
        bool solved
    )
    {
        using var room = new TestRoom();
        // The arch has five sections and the closed-off middle one. In the first pond the fish
        // given 5 stands in the arch and the fish given 1 in the middle. In the last pond the
        // second fish at (1, 0) asks for 4 and is of another kind, so the pond could not be solved
        // if it counted.
        var fishes = pond switch
        {
            "an arch holding one fish with room for five" => [Fish(0, 0, 5), Fish(1, 0, 1, kind: 1)],
            "an arch holding a fish of each kind at its feet" => [Fish(0, 0, 1, kind: 0), Fish(2, 0, 1, kind: 1)],
            "an arch holding two fish where a pen holds one" => [Fish(0, 0, 1), Fish(2, 0, 1)],
            _ => new[] { Fish(1, 0, 1), Fish(1, 0, 4, kind: 1), Fish(0, 0, 5) },
        };
        var board = new PondBoard(room, 3, 2, maxFishes: 1, fishes);

        foreach (var fence in ArchFences)
        {
            board.Stroke(fence);
            room.Wait(1f);
        }

        Assert.Equal(solved, board.Puzzle.Solved);
        // An unsolved pond must leave the log empty, not merely lack a solve.
        Assert.Equal(solved ? ["Solved"] : [], board.Log.Events);
    }

    // Two fish of two kinds side by side up the left column, which no fence of these tests pens apart.
    private static PondBoard Unsolvable(TestRoom room) =>
        new(room, 3, 2, maxFishes: 2, Fish(0, 0, 1, kind: 0), Fish(0, 1, 1, kind: 1));

    [Fact]
    public void Strokes_in_quick_succession_all_stand_and_only_a_quick_tap_on_a_point_takes_its_fences_down()
    {
        using var room = new TestRoom();
        var board = Unsolvable(room);

        board.Stroke((1, 0), (1, 2));
        // Starts with no wait after the first stroke, so it checks that a new line doesn't cut off
        // the one before. Each stroke spans two grid edges, which makes four fences.
        board.Stroke((2, 0), (2, 2));
        Assert.True(board.Fenced(1, 0, 1, 1) && board.Fenced(1, 1, 1, 2));
        Assert.True(board.Fenced(2, 0, 2, 1) && board.Fenced(2, 1, 2, 2));
        board.Tap(2, 1);
        room.Wait(1f);
        // The tap on (2, 1) came straight after a stroke and took down the two fences that meet
        // there. This one comes a second later and must leave its fences alone, so 4 - 2 = 2
        // pieces remain.
        board.Tap(1, 1);

        Assert.False(board.Fenced(2, 0, 2, 1) || board.Fenced(2, 1, 2, 2));
        Assert.True(board.Fenced(1, 0, 1, 1) && board.Fenced(1, 1, 1, 2));
        Assert.Equal(2, board.Pieces);
    }

    [Theory]
    [InlineData(2, 1, 2, 0)]
    [InlineData(1, 2, 0, 2)]
    [InlineData(1, 1, 1, 0)]
    public void A_slanting_stroke_draws_along_its_longer_way_and_across_on_a_tie(int toX, int toY, int endX, int endY)
    {
        using var room = new TestRoom();
        var board = Unsolvable(room);

        board.Stroke((0, 0), (toX, toY));

        // One of endX and endY is 0, so only one of the two sequences has edges to check. A stroke
        // to (2, 1) must give (0, 0)-(1, 0) and (1, 0)-(2, 0), and the piece count below rules out
        // any fence beyond those.
        var along = endX > 0 ? Enumerable.Range(0, endX).Select(x => board.Fenced(x, 0, x + 1, 0)) : [];
        var up = endY > 0 ? Enumerable.Range(0, endY).Select(y => board.Fenced(0, y, 0, y + 1)) : [];
        Assert.All(along.Concat(up), Assert.True);
        Assert.Equal(endX + endY, board.Pieces);
    }

    [Fact]
    public void Going_back_to_the_start_takes_the_line_back_and_leaves_the_fences_it_crossed()
    {
        using var room = new TestRoom();
        var board = Unsolvable(room);
        // This fence lies between the sections of the two fish, but they still join through the
        // next column, so the pond stays unsolved.
        board.Stroke((0, 1), (1, 1));
        room.Wait(1f);

        board.Stroke((0, 0), (0, 2), (1, 2), (0, 0));

        Assert.True(board.Fenced(0, 1, 1, 1));
        Assert.Equal(1, board.Pieces);
    }

    [Fact]
    public void A_press_on_a_panel_over_the_pond_draws_nothing()
    {
        using var room = new TestRoom();
        var board = Unsolvable(room);
        var canvas = room.World.CreateObject("Canvas").AddComponent<Canvas>();
        var panel = room.World.Build("pause", canvas.Transform, rect: true);
        var rect = (RectTransform)panel.Transform;
        rect.SizeDelta = new Vector2(120, 120);
        // Centred on the screen point where the stroke begins, so the press itself lands on the
        // panel. The same stroke with the panel hidden then draws two fences, which shows that the
        // panel was what stopped it.
        rect.Position = new Vector3(board.Screen(0, 0), 0);
        panel.AddComponent<Image>();
        room.World.Awaken(panel);

        board.Stroke((0, 0), (2, 0));
        Assert.Equal(0, board.Pieces);
        panel.SetActive(false);
        board.Stroke((0, 0), (2, 0));

        Assert.Equal(2, board.Pieces);
    }

    [Fact]
    public void A_hint_mid_stroke_drops_the_line_and_every_fence_and_shows_the_answer_at_half_strength()
    {
        using var room = new TestRoom();
        var board = Unsolvable(room);
        board.Stroke((1, 0), (1, 2));
        room.Wait(1f);
        // The finger goes down and moves but isn't lifted until the hint is over, so the hint
        // finds a line still being drawn. The late release must neither bring that line back nor
        // add a fence.
        room.Press(board.Screen(2, 0));
        room.Slide(board.Screen(2, 0), board.Screen(2, 2), steps: 6);

        board.Puzzle.UseHint();
        room.Wait(1.2f);
        Assert.Equal(0, board.Pieces);
        Assert.Equal(0.5f, board.Answer.Color.A, 2);
        Assert.False(board.Puzzle.Interactable);
        room.Wait(1f);
        room.Release();

        Assert.Equal(["HintCompleted"], board.Log.Events);
        Assert.True(board.Puzzle.Interactable);
        Assert.Equal(0, board.Pieces);
        Assert.Equal(0.5f, board.Answer.Color.A, 2);
    }
}
