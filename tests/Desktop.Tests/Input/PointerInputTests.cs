/*
 * Feeds raw mouse and finger calls to the pointer input and checks the events that the game would
 * take from its queue. The tests cover doubled clicks, a second finger and the merging of moves.
 * Each one makes its own pointer, sends the calls in order and then drains the queue.
 */
using Lumetra.Desktop.Input;
using Lumetra.Desktop.Screen;
using Lumetra.Engine.Input;

namespace Lumetra.Desktop.Tests.Input;

public class PointerInputTests
{
    /// <summary>
    /// Timestamps count nanoseconds, so this is one millisecond.
    /// </summary>
    private const ulong Ms = 1_000_000;

    /// <summary>A window of the game's size, so that window pixels read as game pixels, y flipped.</summary>
    private static PointerInput Pointer() => new() { Box = Letterbox.Fit(1080, 1920) };

    /// <summary>
    /// Taking removes events from the queue, so a test calls this once and keeps the list.
    /// </summary>
    private static List<PointerEvent> Taken(PointerInput pointer)
    {
        var events = new List<PointerEvent>();
        while (pointer.TryTake(out var e))
            events.Add(e);
        return events;
    }

    private static string Phases(IEnumerable<PointerEvent> events) => string.Join(" ", events.Select(e => e.Phase));

    [Fact]
    public void A_click_that_the_window_manager_tells_twice_reaches_the_game_once()
    {
        var pointer = Pointer();
        pointer.MouseDown(100, 100, 1000 * Ms);
        pointer.MouseUp(100, 100, 1000 * Ms + 200_000);
        // This press comes 0.2 ms after the release, and both it and its own release must be
        // dropped.
        pointer.MouseDown(100, 100, 1000 * Ms + 400_000);
        pointer.MouseUp(100, 100, 1000 * Ms + 450_000);

        Assert.Equal("Down Up", Phases(Taken(pointer)));
    }

    [Fact]
    public void Two_quick_clicks_of_a_real_hand_both_reach_the_game()
    {
        var pointer = Pointer();
        pointer.MouseDown(100, 100, 1000 * Ms);
        pointer.MouseUp(100, 100, 1001 * Ms);
        // Here 59 ms lie between the release and the next press, which must be enough to count as
        // a new click.
        pointer.MouseDown(100, 100, 1060 * Ms);
        pointer.MouseUp(100, 100, 1061 * Ms);

        Assert.Equal("Down Up Down Up", Phases(Taken(pointer)));
    }

    [Fact]
    public void A_second_finger_neither_presses_nor_moves_the_pointer_while_the_first_is_down()
    {
        var pointer = Pointer();
        pointer.FingerDown(1, 100, 100);
        pointer.FingerDown(2, 900, 900);
        pointer.FingerMove(2, 950, 950);
        // A mouse press is ignored as well while the first finger holds the pointer.
        pointer.MouseDown(500, 500);
        pointer.FingerUp(2, 950, 950);
        pointer.FingerMove(1, 120, 100);
        pointer.FingerUp(1, 120, 100);

        var events = Taken(pointer);
        Assert.Equal("Down Move Up", Phases(events));
        // With y flipped, 1920 - 100 = 1820. An event from the second finger at 900 or 950 would
        // show another height.
        Assert.All(events, e => Assert.Equal(1820, e.Position.Y));
    }

    [Fact]
    public void A_fast_drag_queues_one_move_between_presses_at_the_latest_place()
    {
        var pointer = Pointer();
        // This move comes before the press and must not appear as an event of its own.
        pointer.MouseMove(10, 10);
        pointer.MouseDown(100, 100);
        // These 300 moves must merge into one that carries the last place, x = 400.
        for (var x = 101; x <= 400; x++)
            pointer.MouseMove(x, 100);
        pointer.MouseUp(400, 100);

        var events = Taken(pointer);
        Assert.Equal("Down Move Up", Phases(events));
        Assert.Equal(new System.Numerics.Vector2(400, 1820), events[1].Position);
    }
}
