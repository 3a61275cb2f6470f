/*
 * Checks a lock of two digit wheels, where each tap turns a wheel on by one digit and the lock is
 * solved when both show their required digits. Lock builds the puzzle, launches it and attaches
 * the log, and the tests tap wheels by name and compare curPos, the digit shown and the logged
 * events. Timing matters throughout: a wheel shows its new digit after one Turn, but taps are
 * refused for longer. The last two tests ask for the hint, once during a turn and once on a solved
 * lock.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level032;
using Lumetra.Engine.Visuals;

namespace Game.Tests.Levels.Level059;

public class ActorObstacleLevel059Tests
{
    /// <summary>
    /// Seconds for one animation, used as the puzzle's animTime; every wait below is a multiple of
    /// it.
    /// </summary>
    private const float Turn = 0.25f;

    /// <summary>Two digit wheels, at 8 and 0, to show 9 and 1; each with a look that turns and comes back.</summary>
    private sealed class Lock
    {
        public Lock(TestRoom room)
        {
            Room = room;
            // Each sprite's place in the list is its digit, so a digit can be set by index here
            // and read back with IndexOf in Shows.
            Digits = [.. Enumerable.Range(0, 10).Select(d => new Sprite($"digit-{d}", 60, 100))];
            Puzzle = room.World.CreateObject("lock", room.Holder).AddComponent<ActorObstacleLevel059>();
            Puzzle.animTime = Turn;
            Puzzle.spritesNumbers = Digits;
            Hint = room.World.CreateObject("hint", room.Holder).AddComponent<MonoLevelHint>();
            Puzzle.hint = Hint;
            foreach (var (name, start, required) in new[] { ("left", 8, 9), ("right", 0, 1) })
            {
                // The count of wheels so far gives the position: the first stands at 0 × 2 - 1 =
                // -1 and the second at 1.
                var input = room.Thing(name, new Vector2(Puzzle.buttons.Count * 2f - 1f, 0));
                var view = input.GameObject.AddComponent<ActorView>();
                // The order decides the group numbers: still is view group 0 and turning is group
                // 1, the one that Turning asks for.
                foreach (var look in new[] { "still", "turning" })
                {
                    var sprite = room.Sprite($"{name}-{look}", input.Transform, Color.Clear);
                    view.componentView.viewGroups.Add(
                        new ComponentView.ViewGroup { gameObjects = [sprite.GameObject] }
                    );
                }
                view.componentView.cycled = true;
                view.componentView.SetViewAtOnce(0);
                var digit = room.Sprite($"{name}-digit", input.Transform, Color.White);
                digit.Sprite = Digits[start];
                Puzzle.buttons.Add(
                    new ActorObstacleLevel059.Button
                    {
                        button = input,
                        nubmerRenderer = digit,
                        view = view,
                        requiredPos = required,
                        curPos = start,
                    }
                );
            }
            // Wheels, sprites and hint are all in place before the launch. The puzzle's
            // Interactable is not set anywhere here, and the first test relies on that.
            room.Launch();
            Log = new PuzzleLog(room, Puzzle);
        }

        public TestRoom Room { get; }
        public List<Sprite> Digits { get; }
        public ActorObstacleLevel059 Puzzle { get; }
        public MonoLevelHint Hint { get; }
        public PuzzleLog Log { get; }

        public ActorObstacleLevel059.Button this[string name] =>
            Puzzle.buttons.First(b => b.button.GameObject.Name == name);

        /// <summary>The digit that the wheel's window shows.</summary>
        public int Shows(string name) => Digits.IndexOf(this[name].nubmerRenderer.Sprite!);

        public bool Turning(string name) => this[name].view.componentView.CurViewGroup == 1;

        public void Tap(string name)
        {
            Room.Tap(this[name].button);
            // Two turns and a small margin, 0.55 s in all, so the lock takes taps again when this
            // returns.
            Room.Wait(Turn * 2 + 0.05f);
        }
    }

    [Fact]
    public void A_wheel_takes_taps_without_being_switched_on_and_shows_its_new_digit_once_it_has_turned()
    {
        using var room = new TestRoom();
        var wheels = new Lock(room);

        room.Tap(wheels["left"].button);
        Assert.True(wheels.Turning("left"));
        // The tap starts the turn at once, but the picture stays at 8 until the turn is over.
        Assert.Equal(8, wheels.Shows("left"));
        room.Wait(Turn + 0.02f);

        Assert.False(wheels.Turning("left"));
        Assert.Equal(9, wheels.Shows("left"));
    }

    [Fact]
    public void While_one_wheel_turns_no_wheel_takes_a_tap()
    {
        using var room = new TestRoom();
        var wheels = new Lock(room);

        room.Tap(wheels["left"].button);
        // At 0.375 s the first wheel already looks still again, as the test above shows for 0.27
        // s, yet the lock must still refuse taps on both wheels.
        room.Wait(Turn * 1.5f);
        room.Tap(wheels["right"].button);
        room.Tap(wheels["left"].button);
        room.Wait(Turn);

        // The left wheel has moved once, from 8 to 9, and the right not at all: both later taps
        // are lost, not stored.
        Assert.Equal((9, 0), (wheels["left"].curPos, wheels["right"].curPos));
    }

    [Fact]
    public void A_solved_lock_turned_off_its_digits_takes_the_solve_back_and_solves_again_when_they_are_turned_back()
    {
        using var room = new TestRoom();
        var wheels = new Lock(room);
        wheels.Tap("left");
        wheels.Tap("right");
        Assert.True((wheels.Puzzle.Solved, wheels.Hint.Resolved) == (true, true));

        wheels.Tap("right");
        Assert.False(wheels.Puzzle.Solved);
        Assert.False(wheels.Hint.Resolved);
        // The extra tap took the right wheel from 1 to 2. Nine more carry it through 9 and round
        // to 0, then to 1: (2 + 9) mod 10 = 1. The left wheel stays at 9.
        for (var i = 0; i < 9; i++)
            wheels.Tap("right");

        // The solve is reported a second time; losing it in between adds no event of its own.
        Assert.Equal(["Solved", "Solved"], wheels.Log.Events);
        Assert.True(wheels.Hint.Resolved);
        Assert.Equal(1, wheels.Shows("right"));
    }

    [Fact]
    public void The_hint_waits_for_a_wheel_that_turns_then_turns_each_wheel_on_to_its_digit_and_ends_with_the_solve()
    {
        using var room = new TestRoom();
        var wheels = new Lock(room);

        room.Tap(wheels["right"].button);
        wheels.Puzzle.UseHint();
        // This tap comes during both the turn and the pending hint, and must be lost; otherwise
        // the right wheel would go past 1.
        room.Tap(wheels["right"].button);
        room.Wait(Turn * 1.5f);
        // At 0.375 s the right wheel counts as 1 from the tap, while the left is still at 8
        // because the hint has not started.
        Assert.Equal((8, 1), (wheels["left"].curPos, wheels["right"].curPos));
        room.Wait(Turn * 2);

        // The hint has turned only the left wheel, since the right already stood on its digit.
        // Positions are checked before pictures, because curPos changes ahead of the sprite.
        Assert.Equal((9, 1), (wheels["left"].curPos, wheels["right"].curPos));
        Assert.Equal(["Solved", "HintCompleted"], wheels.Log.Events);
        room.Wait(Turn * 2);
        Assert.Equal((9, 1), (wheels.Shows("left"), wheels.Shows("right")));
    }

    [Fact]
    public void A_hint_on_a_lock_that_already_shows_its_digits_ends_at_once()
    {
        using var room = new TestRoom();
        var wheels = new Lock(room);
        wheels.Tap("left");
        wheels.Tap("right");

        wheels.Puzzle.UseHint();

        // There is no wait after UseHint, so its end must be reported within the call. The one
        // Solved comes from the taps.
        Assert.Equal(["Solved", "HintCompleted"], wheels.Log.Events);
    }
}
