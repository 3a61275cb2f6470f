/*
 * Tests what ActorObstacle gives a puzzle: input binding, locks between moves and the replay of a
 * solution as a hint. Three small puzzles cover the cases: Tally has an endless replay, Slide has
 * none and Vase has one that follows a failure. NewPuzzle wires, launches and switches on a
 * puzzle; a test then calls UseHint, lets time pass and compares the counts and the events in
 * PuzzleLog.
 */
using System.Numerics;
using Game.Tests.Levels;
using KavrinGames.Lumetra2;
using Lumetra.Engine.Timing;

namespace Game.Tests.Actors.Basic;

public class PuzzleSkeletonTests
{
    /// <summary>A counter that goes up by one a tap; solved at its goal. Its replay taps on and on.</summary>
    private sealed class Tally : ActorObstacle
    {
        public MonoInteractable button = null!;
        public int goal = 3;
        public int count;

        protected override void HandleSetup() => BindTap(button, Interact);

        /// <summary>
        /// The player's way in, which asks Interactable first. The replay calls ProcessInteract
        /// directly, because the puzzle takes no moves from the player while a hint plays.
        /// </summary>
        private void Interact()
        {
            if (Interactable)
                ProcessInteract();
        }

        private void ProcessInteract()
        {
            count++;
            LockFor(0.2f);
        }

        protected override bool HandleCheckSolve() => count >= goal;

        protected override IEnumerator<object?> Solve()
        {
            // Has no end of its own and is stopped from outside once the puzzle is solved. With
            // goal 3 the moves come at about 0, 0.3 and 0.6 s.
            while (true)
            {
                ProcessInteract();
                yield return Wait.Seconds(0.3f);
            }
        }
    }

    /// <summary>A part dragged and let go; it has no replay of its own.</summary>
    private sealed class Slide : ActorObstacle
    {
        public MonoInteractable part = null!;
        /// <summary>
        /// Releases that reach the puzzle and drags taken away from it are counted apart, so a test
        /// can tell which of the two happened.
        /// </summary>
        public int releases;
        public int dropped;

        protected override void HandleSetup() => BindDrag(part, () => { }, () => releases++);

        protected override void HandleGestureDropped() => dropped++;
    }

    /// <summary>Breaks at the first tap, but mends for a hint, which then solves it.</summary>
    private sealed class Vase : ActorObstacle
    {
        public MonoInteractable button = null!;

        protected override void HandleSetup() => BindTap(button, () => Failed = true);

        /// <summary>
        /// No check ever solves the vase; only the replay does, by setting Solved itself.
        /// </summary>
        protected override bool HandleCheckSolve() => false;

        protected override bool HandleHintAfterFailure()
        {
            // The failure is withdrawn first, then true lets the replay go ahead.
            Failed = false;
            return true;
        }

        protected override IEnumerator<object?> Solve()
        {
            yield return Wait.Seconds(0.5f);
            Solved = true;
        }
    }

    private static T NewPuzzle<T>(TestRoom room, string name, Action<T, MonoInteractable> wire)
        where T : ActorObstacle, new()
    {
        var input = room.Thing(name + "-input", Vector2.Zero);
        var puzzle = room.World.CreateObject(name, room.Holder).AddComponent<T>();
        // Has to come before Launch: HandleSetup binds the input held in this field, which is null
        // until wired.
        wire(puzzle, input);
        room.Launch();
        puzzle.Interactable = true;
        return puzzle;
    }

    [Fact]
    public void A_replay_stops_as_soon_as_the_puzzle_is_solved_and_ends_the_hint_once()
    {
        using var room = new TestRoom();
        var tally = NewPuzzle<Tally>(room, "tally", (p, i) => p.button = i);
        var log = new PuzzleLog(room, tally);

        tally.UseHint();
        // Time enough for about ten moves, so a count of 3 shows that the replay was cut off.
        room.Wait(3f);

        Assert.Equal(3, tally.count);
        Assert.Equal(["Solved", "HintCompleted"], log.Events);
    }

    [Fact]
    public void A_tap_while_a_hint_plays_is_not_a_move()
    {
        using var room = new TestRoom();
        var tally = NewPuzzle<Tally>(room, "tally", (p, i) => p.button = i);
        // High enough that the replay's one move cannot solve the puzzle and end the hint.
        tally.goal = 10;

        tally.UseHint();
        // The replay's first move has ended and its second is not due: only the hint keeps the player out.
        room.Wait(0.22f);
        room.Tap(tally.button);

        Assert.Equal(1, tally.count);
        Assert.False(tally.button.Interactable);
    }

    [Fact]
    public void A_puzzle_switched_off_during_its_hint_ends_the_hint_and_plays_on_when_back()
    {
        using var room = new TestRoom();
        var tally = NewPuzzle<Tally>(room, "tally", (p, i) => p.button = i);
        var log = new PuzzleLog(room, tally);

        tally.UseHint();
        tally.GameObject.SetActive(false);
        tally.GameObject.SetActive(true);
        // Outlasts both the 0.2 s lock and the moment a second replay move would have come. The
        // count of 2 is therefore one move from the replay and one from the tap.
        room.Wait(0.5f);
        room.Tap(tally.button);

        Assert.Equal(["HintCompleted"], log.Events);
        Assert.Equal(2, tally.count);
    }

    [Fact]
    public void A_hint_drops_the_drag_under_way_so_that_its_release_never_reaches_the_puzzle()
    {
        using var room = new TestRoom();
        var slide = NewPuzzle<Slide>(room, "slide", (p, i) => p.part = i);
        var log = new PuzzleLog(room, slide);

        var at = room.TakeHold(room.ScreenOf(slide.part));
        room.Slide(at, at + new Vector2(100, 0), steps: 3);
        // The finger is still down here. The movement and the release that follow must change
        // neither the part's place nor releases, and the camera must be free to move again.
        slide.UseHint();
        var stoppedAt = slide.part.Transform.Position.X;
        room.Slide(at + new Vector2(100, 0), at + new Vector2(200, 0), steps: 3);
        room.Release();

        Assert.Equal((0, 1), (slide.releases, slide.dropped));
        Assert.Equal(stoppedAt, slide.part.Transform.Position.X);
        Assert.False(room.Camera.MoveBlocked);
        Assert.Equal(["HintCompleted"], log.Events);
    }

    [Fact]
    public void A_puzzle_may_take_back_its_failure_for_a_hint_and_be_replayed()
    {
        using var room = new TestRoom();
        var vase = NewPuzzle<Vase>(room, "vase", (p, i) => p.button = i);
        var log = new PuzzleLog(room, vase);

        room.Tap(vase.button);
        vase.UseHint();
        room.Wait(1f);

        Assert.Equal(["ObstacleFailed", "Solved", "HintCompleted"], log.Events);
        Assert.False(vase.Failed);
    }
}
