/*
 * Tests a plate whose four bolts have to come out in a set order while a box shows how many are
 * out. Plate builds the bolts, the box and the puzzle, then watches them after every frame, adding
 * to Counts when the box changes and to Moves when a bolt goes out or in. Tests tap bolts or ask
 * for the hint, wait, and compare these two histories with the puzzle's events. A wrong bolt
 * starts a screw-back, which puts the bolts in again from the last out to the first, and resseting
 * is true while it runs.
 */
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level079;
using Lumetra.Engine.Visuals;

namespace Game.Tests.Levels.Level079;

public class ActorObstacleLevel079BoltsTests
{
    /// <summary>
    /// The puzzle is not given this value; only the tests' waits use it, so it has to cover the
    /// time the puzzle takes to move a bolt.
    /// </summary>
    private const float Unscrew = 0.5f;

    /// <summary>A plate of four bolts, to come out a, b, c, d, with a box of five looks that counts them.</summary>
    private sealed class Plate
    {
        public Plate(TestRoom room)
        {
            Bolts = new PressBoard(room, "a", "b", "c", "d");
            var box = room.World.CreateObject("box", room.Holder).AddComponent<ActorView>();
            // Look i stands for i bolts out, so four bolts need the five looks 0 to 4.
            for (var i = 0; i <= 4; i++)
            {
                var look = room.Sprite($"box-{i}", box.Transform, Color.Clear);
                box.componentView.viewGroups.Add(new ComponentView.ViewGroup { gameObjects = [look.GameObject] });
            }
            box.componentView.SetViewAtOnce(0);
            Puzzle = room.World.CreateObject("plate", room.Holder).AddComponent<ActorObstacleLevel079Bolts>();
            Puzzle.bolts = Bolts
                .Inputs.Keys.Select(n => new ActorObstacleLevel079Bolts.Bolt
                {
                    interactable = Bolts[n],
                    view = Bolts.Views[n],
                })
                .ToList();
            Puzzle.requiredQueue = Bolts.Order("a", "b", "c", "d");
            Puzzle.boxView = box;
            room.Launch();
            Puzzle.Interactable = true;
            Log = new PuzzleLog(room, Puzzle);
            // Sampling after each frame keeps the looks passed through on the way, which a check
            // at the end of a test would miss.
            room.World.AfterFrame += () =>
            {
                var count = box.componentView.CurViewGroup;
                if (Counts.Count == 0 || Counts[^1] != count)
                    Counts.Add(count);
                foreach (var name in Bolts.Inputs.Keys)
                {
                    var isOut = Bolts.IsDown(name);
                    // A move is noted only when the look differs from that of the last frame. Two
                    // bolts changing in the same frame are listed in the order of the plate.
                    if (isOut != wasOut.Contains(name))
                    {
                        Moves.Add((isOut ? "out " : "in ") + name);
                        if (isOut)
                            wasOut.Add(name);
                        else
                            wasOut.Remove(name);
                    }
                }
            };
        }

        /// <summary>
        /// The bolts that looked out after the last frame; the watcher needs it to tell a change
        /// from a state that lasts.
        /// </summary>
        private readonly HashSet<string> wasOut = [];

        public PressBoard Bolts { get; }
        public ActorObstacleLevel079Bolts Puzzle { get; }
        public PuzzleLog Log { get; }

        /// <summary>Every number of bolts out that the box has shown, in turn.</summary>
        public List<int> Counts { get; } = [0];

        /// <summary>Every bolt seen coming out or going in, in turn.</summary>
        public List<string> Moves { get; } = [];
    }

    [Fact]
    public void A_bolt_out_of_turn_goes_back_in_and_the_bolts_in_order_then_free_the_plate_as_the_box_counts_them()
    {
        using var room = new TestRoom();
        var plate = new Plate(room);

        // The wait covers two moves, as the bolt comes out and goes straight back in.
        plate.Bolts.Tap(Unscrew * 2 + 0.2f, "b");
        plate.Bolts.Tap(Unscrew + 0.1f, "a", "b", "c", "d");

        Assert.Equal(["out b", "in b", "out a", "out b", "out c", "out d"], plate.Moves);
        // The wrong b leaves no trace here: had the box counted it, the list would begin 0, 1, 0.
        Assert.Equal([0, 1, 2, 3, 4], plate.Counts);
        Assert.Equal(["Solved"], plate.Log.Events);
    }

    [Theory]
    [InlineData("c", "in c", "in b", "in a")]
    [InlineData("a", "out a", "in b", "in a")]
    public void A_wrong_third_bolt_sends_the_bolts_back_the_last_out_first_and_taps_meanwhile_do_nothing(
        string third,
        params string[] screwBack
    )
    {
        using var room = new TestRoom();
        var plate = new Plate(room);
        // The last two are swapped so that c, which the usual order wants third, is wrong here.
        plate.Puzzle.requiredQueue = plate.Bolts.Order("a", "b", "d", "c");
        plate.Bolts.Tap(Unscrew + 0.1f, "a", "b");

        // For "a" the first three moves are out a, out b, in a, since tapping a bolt that is out
        // turns its look back. The screw-back then undoes three presses: out a, in b, in a.
        room.Tap(plate.Bolts[third]);
        room.Wait(Unscrew + 0.1f);
        // The d would have been the right third bolt, so its absence from the moves shows that
        // taps are ignored during the screw-back.
        room.Tap(plate.Bolts["d"]);
        room.Wait(ScrewBackTime(3));

        // A bolt tapped again once out turns its look back; the screw-back turns it once for each time it came out.
        Assert.Equal(screwBack, plate.Moves.Skip(3));
        // The count never reaches 3, because a wrong bolt is not counted; it falls only as b and a
        // go back.
        Assert.Equal([0, 1, 2, 1, 0], plate.Counts);
        Assert.Empty(plate.Bolts.Down());
        Assert.False(plate.Puzzle.resseting);
        Assert.True(plate.Puzzle.Interactable);
        Assert.Empty(plate.Log.Events);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("a b", false)]
    [InlineData("a b", true)]
    [InlineData("c", true)]
    [InlineData("a c", false)]
    public void The_hint_first_screws_back_every_bolt_out_then_takes_them_out_in_order_and_the_last_one_frees_the_plate(
        string pressed,
        bool askedMidMove
    )
    {
        using var room = new TestRoom();
        var plate = new Plate(room);
        var presses = pressed.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach (var name in presses)
        {
            room.Tap(plate.Bolts[name]);
            if (name != presses[^1] || !askedMidMove)
                room.Wait(Unscrew + 0.1f);
        }
        // Moves made before the hint are left out of the check below.
        var before = plate.Moves.Count;

        plate.Puzzle.UseHint();
        // This is 1.7 s for screwing back up to three bolts, 2 s for taking four out and a second
        // of slack around each stage, 5.7 s in all.
        room.Wait(ScrewBackTime(3) + 1f + 4 * Unscrew + 1f);

        // Keeping only the last four "out" moves leaves aside any look that turns to "out" during
        // the screw-back, as in the repeated-bolt case above.
        var outs = plate.Moves.Skip(before).Where(m => m.StartsWith("out", StringComparison.Ordinal));
        Assert.Equal(["out a", "out b", "out c", "out d"], outs.TakeLast(4));
        // The hint ends as it takes its last bolt, and the plate is solved after that.
        Assert.Equal(["HintCompleted", "Solved"], plate.Log.Events);
        Assert.Equal(4, plate.Puzzle.curQueue.Count);
    }

    [Fact]
    public void A_hint_asked_during_a_screw_back_waits_for_its_end_before_any_bolt_comes_out()
    {
        using var room = new TestRoom();
        var plate = new Plate(room);
        // The d is the wrong third bolt, and the wait after its tap already covers its way out.
        plate.Bolts.Tap(Unscrew + 0.1f, "a", "b", "d");
        // Between two bolts going back, when nothing of the screw-back waits to be done.
        room.Wait(0.3f);
        Assert.True(plate.Puzzle.resseting);

        plate.Puzzle.UseHint();
        room.Wait(0.05f);
        // The d is back in and b has not started, so a hint that did not wait would show an extra
        // "out" here.
        Assert.Equal(["out a", "out b", "out d", "in d"], plate.Moves);
        // Two bolts, b and a, are left to go back, which makes 1.2 s.
        room.Wait(ScrewBackTime(2));

        Assert.Equal(["out a", "out b", "out d", "in d", "in b", "in a"], plate.Moves);
        room.Wait(1f + 4 * Unscrew + 1f);
        Assert.Equal(["HintCompleted", "Solved"], plate.Log.Events);
    }

    /// <summary>
    /// Half a second for each bolt and 0.2 s of slack: three bolts give 1.7 s.
    /// </summary>
    private static float ScrewBackTime(int bolts) => bolts * 0.5f + 0.2f;
}
