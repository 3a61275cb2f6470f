/*
 * Tests a heap of three pieces that can be taken only from the top down: sail, then shutter, then
 * beam. Wreck builds the heap on a PressBoard, launches the room, switches the puzzle on and
 * returns it with a log of its events. Tests tap pieces by name and compare the presses that
 * counted with the events raised. The order of the board's names is the order of the heap, and
 * several checks rely on it.
 */
using KavrinGames.Lumetra2;
using Lumetra.Engine.Physics;

namespace Game.Tests.Levels.Level075;

public class ActorObstacleLevel075BlockageTests
{
    /// <summary>
    /// The log is made last, after the launch and the switching on, so the events a test reads are
    /// those of its own steps.
    /// </summary>
    private static (PressBoard Heap, ActorObstacleLevel075Blockage Puzzle, PuzzleLog Log) Wreck(TestRoom room)
    {
        var heap = new PressBoard(room, "sail", "shutter", "beam");
        var puzzle = room.World.CreateObject("wreck", room.Holder).AddComponent<ActorObstacleLevel075Blockage>();
        puzzle.obstacles = heap
            .Inputs.Keys.Select(n => new ActorObstacleLevel075Blockage.Obstacle
            {
                interactable = heap[n],
                view = heap.Views[n],
            })
            .ToList();
        room.Launch();
        // The pieces under the first take taps, so that a tap on them is heard and does nothing.
        heap["shutter"].Interactable = true;
        heap["beam"].Interactable = true;
        puzzle.Interactable = true;
        return (heap, puzzle, new PuzzleLog(room, puzzle));
    }

    [Fact]
    public void A_piece_under_another_ignores_taps_and_the_pieces_taken_from_the_top_clear_the_heap_at_the_last()
    {
        using var room = new TestRoom();
        var (heap, _, log) = Wreck(room);

        // With the sail on top the first two taps do nothing. The sail then goes, the beam is
        // still under the shutter, and the shutter goes, which leaves two presses from five taps.
        heap.Tap(0.1f, "shutter", "beam", "sail", "beam", "shutter");
        Assert.Equal(["sail", "shutter"], heap.Presses);
        Assert.Empty(log.Events);
        heap.Tap(0.1f, "beam");

        Assert.Equal(["sail", "shutter", "beam"], heap.Presses);
        Assert.Equal(["Solved"], log.Events);
    }

    [Fact]
    public void A_piece_taken_away_takes_no_taps_where_it_lay_even_when_the_heap_is_switched_on_again()
    {
        using var room = new TestRoom();
        var (heap, puzzle, _) = Wreck(room);

        heap.Tap(0.1f, "sail");
        // Switching the puzzle on reaches the piece now on top, the shutter, and must not bring
        // the sail back.
        puzzle.Interactable = true;

        Assert.False(heap["sail"].Interactable);
        Assert.False(heap["sail"].GameObject.GetComponent<Collider2D>()!.Enabled);
        Assert.True(heap["shutter"].Interactable);
    }

    [Fact]
    public void Only_the_piece_on_top_follows_the_heap_being_switched_off_and_on()
    {
        using var room = new TestRoom();
        var (heap, puzzle, _) = Wreck(room);

        puzzle.Interactable = false;

        // The values run sail, shutter, beam. The lower two stay on because Wreck switched them on
        // by hand and the puzzle leaves them alone.
        Assert.Equal([false, true, true], heap.Inputs.Values.Select(i => i.Interactable));
        puzzle.Interactable = true;
        Assert.True(heap["sail"].Interactable);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_hint_takes_the_pieces_left_one_every_quarter_second_and_ends_with_the_heap_cleared(int taken)
    {
        using var room = new TestRoom();
        var (heap, puzzle, log) = Wreck(room);
        heap.Tap(0.1f, [.. heap.Inputs.Keys.Take(taken)]);

        puzzle.UseHint();
        room.Wait(0.2f);
        // The hint takes its first piece at once and the next not before a quarter second, so 0.2
        // s adds exactly one press.
        Assert.Equal(taken + 1, heap.Presses.Count);
        // This allows 0.3 s for each piece that was left: 0.9 s for a full heap, 0.3 s for the
        // last one.
        room.Wait(0.3f * (3 - taken));

        Assert.Equal(["sail", "shutter", "beam"], heap.Presses);
        Assert.Equal(["Solved", "HintCompleted"], log.Events);
    }
}
