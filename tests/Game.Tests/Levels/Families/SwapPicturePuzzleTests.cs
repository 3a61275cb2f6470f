/*
 * Tests a picture cut into three pieces that are dragged onto each other to change places. Picture
 * sets the pieces one place off in a cycle, lets the start settle and switches the puzzle on; each
 * test then drags or asks for a hint and reads the places back through SlotOf. FakeHint shows
 * whether the picture counts as resolved, and PuzzleLog keeps the events. Both twin types go
 * through the same cases.
 */
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level066;
using KavrinGames.Lumetra2.Level069;

namespace Game.Tests.Levels.Families;

public class SwapPicturePuzzleTests
{
    private const float AnimSpeed = 4f;
    /// <summary>
    /// One slide takes 1 / 4 = 0.25 s, and the waits below are counted in it.
    /// </summary>
    private const float Slide = 1f / AnimSpeed;

    public static TheoryData<Type> Twins =>
        new() { typeof(ActorObstacleLevel066Puzzle), typeof(ActorObstacleLevel069) };

    /// <summary>Three fragments each one place to the right of their own: a cycle of three.</summary>
    private static (SwapBoard Board, SwapPicturePuzzle Puzzle, FakeHint Hint, PuzzleLog Log) Picture(
        TestRoom room,
        Type type
    )
    {
        // Piece 0 starts at place 1, piece 1 at place 2 and piece 2 at place 0, while piece i
        // belongs at place i. Two swaps are enough to put them right.
        var board = new SwapBoard(room, 1, 2, 0);
        var puzzle = (SwapPicturePuzzle)room.World.CreateObject("picture", room.Holder).AddComponent(type);
        var hint = new FakeHint();
        (puzzle.pathCtrl, puzzle.hint, puzzle.animSpeed) = (board.Path, hint, AnimSpeed);
        puzzle.elements = board
            .Pieces.Select(
                (p, i) =>
                    new SwapPicturePuzzle.Element
                    {
                        interactable = p,
                        renderer = p.GameObject.GetComponent<Lumetra.Engine.Visuals.SpriteRenderer>()!,
                        requiredWP = board.Markers[i],
                    }
            )
            .ToList();
        room.Launch();
        room.Wait(Slide + 0.1f);
        puzzle.Interactable = true;
        return (board, puzzle, hint, new PuzzleLog(room, puzzle));
    }

    [Theory]
    [MemberData(nameof(Twins))]
    public void A_drop_on_another_piece_changes_their_places_and_no_piece_takes_a_drag_until_both_have_settled(
        Type type
    )
    {
        using var room = new TestRoom();
        var (board, puzzle, hint, log) = Picture(room, type);

        // Piece 2 stands at place 0, so it goes to place 1 in exchange and the places become 0, 2,
        // 1.
        board.Drop(0, 0);
        room.Wait(Slide * 0.5f);
        Assert.All(board.Pieces, p => Assert.False(p.Interactable));
        // This drop would finish the picture, but it comes in mid-slide and must be ignored; the
        // same drop solves it once the pieces have settled.
        board.Drop(1, 1);
        room.Wait(Slide * 2 + 0.1f);

        Assert.Equal([0, 2, 1], new[] { board.SlotOf(0), board.SlotOf(1), board.SlotOf(2) });
        Assert.All(board.Pieces, p => Assert.True(p.Interactable));
        Assert.False(hint.Resolved);
        board.Drop(1, 1);
        room.Wait(Slide * 2 + 0.1f);
        Assert.Equal(["Solved"], log.Events);
        Assert.True(hint.Resolved);
        Assert.All(board.Pieces, p => Assert.False(p.Interactable));
    }

    [Theory]
    [MemberData(nameof(Twins))]
    public void A_piece_let_go_nearest_its_own_place_slides_back_and_the_piece_dragged_last_is_drawn_on_top(Type type)
    {
        using var room = new TestRoom();
        var (board, puzzle, _, log) = Picture(room, type);
        var renderers = puzzle.elements.Select(e => e.renderer).ToList();

        board.Carry(2, 0);
        // The held piece counts as 0 in the maximum, so it is compared with the other two only.
        Assert.True(renderers[2].SortingOrder > renderers.Max(r => r == renderers[2] ? 0 : r.SortingOrder));
        // Let go a little off place 0, where piece 2 stood before the drag, not place 2 where it
        // belongs. It returns there and nothing is swapped.
        room.Slide(
            room.ScreenOf(board.Markers[0].Position2),
            room.ScreenOf(board.Markers[0].Position2 + new System.Numerics.Vector2(0.3f, 0.2f))
        );
        room.Release();
        room.Wait(Slide * 2 + 0.1f);

        Assert.Equal(0, board.SlotOf(2));
        Assert.Equal(1, board.SlotOf(0));
        Assert.Equal([1, 2, 3], renderers.Select(r => r.SortingOrder));
        Assert.Empty(log.Events);
    }

    [Theory]
    [MemberData(nameof(Twins))]
    public void A_hint_asked_in_mid_drag_puts_the_piece_back_then_sets_each_misplaced_piece_and_leaves_the_picture_whole(
        Type type
    )
    {
        using var room = new TestRoom();
        var (board, puzzle, hint, log) = Picture(room, type);

        board.Carry(1, 1);
        puzzle.UseHint();
        // The finger lets go only after the hint has taken over, with piece 1 held above the place
        // of piece 0. Eight slides, 2 s, leave time for the return and both swaps.
        room.Release();
        room.Wait(Slide * 8);

        Assert.Equal([0, 1, 2], new[] { board.SlotOf(0), board.SlotOf(1), board.SlotOf(2) });
        Assert.Equal(["Solved", "HintCompleted"], log.Events);
        Assert.True(hint.Resolved);
        Assert.False(puzzle.HintWorking);
    }
}
