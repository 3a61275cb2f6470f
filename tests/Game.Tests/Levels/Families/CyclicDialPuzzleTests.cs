/*
 * Drives a puzzle of cyclic dials through its taps, its solve check and its hint replay, using
 * three kinds of the puzzle as theory data. The nested Dials fixture builds the room, adds three
 * dials with known start and required positions, launches the room and then attaches a log of
 * puzzle events. Tests switch the puzzle on where they need taps, act through the fixture, and
 * compare the look shown, the stored position and the logged events. Time moves only through the
 * room's waits, so the waits are sized from the turn time that the fixture gives the puzzle.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level076;
using KavrinGames.Lumetra2.Level078;
using Lumetra.Engine.Visuals;

namespace Game.Tests.Levels.Families;

public class CyclicDialPuzzleTests
{
    private const float Turn = 0.3f;

    public static TheoryData<Type> Kinds =>
        new() { typeof(ActorObstacleLevel065), typeof(ActorObstacleLevel078), typeof(ActorObstacleLevel076) };

    /// <summary>Three dials of five looks each, starting at 1, 4 and 0, to stand at 3, 0 and 0.</summary>
    private sealed class Dials
    {
        public Dials(TestRoom room, Type type)
        {
            Room = room;
            Puzzle = (CyclicDialPuzzle)room.World.CreateObject("dials", room.Holder).AddComponent(type);
            Puzzle.animTime = Turn;
            foreach (var (name, start, required) in new[] { ("a", 1, 3), ("b", 4, 0), ("c", 0, 0) })
            {
                // The button is added at the end of the loop body, so the count is 0, 1 and 2 here
                // and the dials stand at x = -2, 0 and 2, apart enough to be tapped singly.
                var input = room.Thing(name, new Vector2(-2f + 2f * Puzzle.buttons.Count, 0));
                var view = input.GameObject.AddComponent<ActorView>();
                for (var i = 0; i < CyclicDialPuzzle.Positions; i++)
                {
                    // Groups run on from the start position, so group 0 is the look the dial
                    // starts with. For b, which starts at 4, the groups are named b-4, b-0, b-1,
                    // b-2 and b-3, and one turn on from group 0 shows b-0.
                    var look = room.Sprite(
                        $"{name}-{(start + i) % CyclicDialPuzzle.Positions}",
                        input.Transform,
                        Color.Clear
                    );
                    view.componentView.viewGroups.Add(new ComponentView.ViewGroup { gameObjects = [look.GameObject] });
                }
                view.componentView.cycled = true;
                view.componentView.SetViewAtOnce(0);
                Puzzle.buttons.Add(
                    new CyclicDialPuzzle.Button
                    {
                        interactable = input,
                        view = view,
                        curPos = start,
                        requiredPos = required,
                    }
                );
            }
            // Only this kind is given a hint object to tell about its state; for the other kinds
            // Hint stays null.
            if (Puzzle is ActorObstacleLevel076 linked)
            {
                Hint = room.World.CreateObject("hint", room.Holder).AddComponent<MonoLevelHint>();
                linked.hint = Hint;
            }
            room.Launch();
            Log = new PuzzleLog(room, Puzzle);
        }

        public TestRoom Room { get; }
        public CyclicDialPuzzle Puzzle { get; }
        public MonoLevelHint? Hint { get; }
        public PuzzleLog Log { get; }

        /// <summary>
        /// Finds the dial by the name of its input object and throws if there is none. It hands
        /// back the puzzle's own button, so a test that writes curPos through it changes the live
        /// puzzle.
        /// </summary>
        public CyclicDialPuzzle.Button this[string name] =>
            Puzzle.buttons.First(b => b.interactable.GameObject.Name == name);

        /// <summary>The position each dial's look shows, by the name of its group.</summary>
        public string Shown(string name)
        {
            // Reads the name from the group the view is on, not from curPos, so a look that fell
            // out of step with the stored position would show up here.
            var view = this[name].view.componentView;
            return view.viewGroups[view.CurViewGroup].gameObjects[0]!.Name;
        }

        public void Tap(string name, int times = 1)
        {
            for (var i = 0; i < times; i++)
            {
                Room.Tap(this[name].interactable);
                // A tap during a turn is dropped, so the wait outlasts the turn by a tenth of a
                // second before the next tap.
                Room.Wait(Turn + 0.1f);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_tap_turns_a_dial_one_step_round_past_the_last_and_the_solving_tap_solves_at_once(Type type)
    {
        using var room = new TestRoom();
        var dials = new Dials(room, type);
        dials.Puzzle.Interactable = true;

        dials.Tap("a", 2);
        // Tapped through the room, not through the fixture, so no wait follows: a has gone 1, 2, 3
        // and b goes 4 to 0 round the end, and the solve must be logged while b is still turning.
        room.Tap(dials["b"].interactable);

        Assert.Equal(["a-3", "b-0", "c-0"], new[] { "a", "b", "c" }.Select(dials.Shown));
        Assert.Equal(["Solved"], dials.Log.Events);
        room.Wait(Turn + 0.1f);
        Assert.False(dials.Puzzle.Interactable);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_tap_while_a_dial_turns_is_dropped_whether_or_not_the_dials_take_taps_meanwhile(Type type)
    {
        using var room = new TestRoom();
        var dials = new Dials(room, type);
        dials.Puzzle.Interactable = true;

        room.Tap(dials["a"].interactable);
        // Read in mid-turn: one kind leaves its inputs on during a turn, the others switch them
        // off. The two taps that follow must be lost either way, so a stops at 2 and c stays at 0.
        var inputsOn = dials["a"].interactable.Interactable;
        room.Tap(dials["a"].interactable);
        room.Tap(dials["c"].interactable);

        Assert.Equal(type == typeof(ActorObstacleLevel076), inputsOn);
        Assert.Equal((2, 0), (dials["a"].curPos, dials["c"].curPos));
    }

    [Fact]
    public void The_linked_dials_tell_their_hint_after_every_tap_and_a_wrong_check_takes_a_solve_back()
    {
        using var room = new TestRoom();
        var dials = new Dials(room, typeof(ActorObstacleLevel076));
        dials.Puzzle.Interactable = true;
        var told = new List<bool>();
        MonoLevelHint.OnHintWasResolved += h =>
        {
            // The event belongs to the type and not to one hint, so hints of other rooms are
            // filtered out.
            if (h == dials.Hint)
                told.Add(h.Resolved);
        };

        dials.Tap("a", 2);
        dials.Tap("b");
        dials.Puzzle.Solved = true;
        dials.Puzzle.CheckSolve();
        dials.Puzzle.Solved = true;
        dials["c"].curPos = 1;

        // One entry for each tap: a at 2, a at 3 with b still wrong, then b at 0, which resolves
        // the hint. Setting Solved by hand and checking dials that stand right add no entry.
        Assert.Equal([false, false, true], told);
        Assert.False(dials.Puzzle.CheckSolve());
        Assert.False(dials.Puzzle.Solved);
    }

    [Theory]
    [InlineData(typeof(ActorObstacleLevel065), 0f)]
    [InlineData(typeof(ActorObstacleLevel078), 0.5f)]
    [InlineData(typeof(ActorObstacleLevel076), 0.5f)]
    public void The_hint_turns_each_dial_in_list_order_one_step_every_two_turns_and_solves(Type type, float lookEach)
    {
        using var room = new TestRoom();
        var dials = new Dials(room, type);
        var step = Turn * 2 + TestRoom.Frame;

        // Not yet switched on: the replay's last unlock switches the dials on for good.
        dials.Puzzle.UseHint();
        // One and a half steps in, a has begun its second turn (1 to 2 to 3) while b still waits
        // at 4, which shows that the replay finishes one dial before it goes on to the next. Kinds
        // that look at a dial first need the extra time.
        room.Wait(lookEach * 0.5f + step * 1.5f);
        Assert.Equal((3, 4), (dials["a"].curPos, dials["b"].curPos));
        room.Wait(lookEach * 3 + step * 3);

        Assert.Equal(["a-3", "b-0", "c-0"], new[] { "a", "b", "c" }.Select(dials.Shown));
        Assert.Equal(["Solved", "HintCompleted"], dials.Log.Events);
    }

    [Theory]
    [InlineData(typeof(ActorObstacleLevel065), 0f)]
    [InlineData(typeof(ActorObstacleLevel078), 0.5f)]
    public void A_hint_on_dials_that_all_stand_right_ends_at_once_or_after_a_look_at_each(Type type, float lookEach)
    {
        using var room = new TestRoom();
        var dials = new Dials(room, type);
        foreach (var dial in dials.Puzzle.buttons)
            dial.requiredPos = dial.curPos;

        dials.Puzzle.UseHint();
        // With no look time the replay has nothing to wait for and completes inside UseHint; with
        // half a second a dial it must still be running here and end within the 1.6 seconds waited
        // next.
        Assert.Equal(lookEach == 0, dials.Log.Events.Contains("HintCompleted"));
        room.Wait(lookEach * 3 + 0.1f);

        Assert.Equal(["HintCompleted"], dials.Log.Events);
        Assert.False(dials.Puzzle.Solved);
    }

    [Fact]
    public void A_hint_asked_while_a_dial_turns_waits_for_it_and_starts_from_where_it_stopped()
    {
        using var room = new TestRoom();
        var dials = new Dials(room, typeof(ActorObstacleLevel065));
        dials.Puzzle.Interactable = true;

        room.Tap(dials["a"].interactable);
        dials.Puzzle.UseHint();
        room.Wait(Turn * 0.5f);
        Assert.Equal(2, dials["a"].curPos);
        // The tap has already moved a from 1 to 2, so two steps are left: a to 3 and b to 0. Four
        // steps and a turn leave room for the turn that the hint had to wait out.
        room.Wait((Turn * 2 + TestRoom.Frame) * 4 + Turn);

        Assert.Equal(["a-3", "b-0", "c-0"], new[] { "a", "b", "c" }.Select(dials.Shown));
    }
}
