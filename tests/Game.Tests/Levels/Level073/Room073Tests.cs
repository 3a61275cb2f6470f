/*
 * Plays the harp of room 073 in the real room: four bridges slide on rails, and a wire is accepted
 * once they stand on the right stops. Harp takes the wire, opens the close-up and offers the
 * moves; Set, SetAll and LayWire return the harp so that steps can be chained. The bridges alone
 * decide Solved, which can be lost again, while itemWasUsed tells that the wire was laid. The
 * tests cover a wire laid too early, a solve undone, two bridges moving at once and the hint.
 */
using System.Numerics;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Input;

namespace KavrinGames.Lumetra2.Tests.Levels.Level073;

public class Room073Tests
{
    /// <summary>The harp's close-up opened, with the wire from the desk in the strip.</summary>
    private sealed class Harp
    {
        public Harp(GameRig game)
        {
            Game = game;
            game.TapObject("wire").Seconds(1);
            game.TapObject("harp").Seconds(1.2f);
            Puzzle = game.Object("harp-board").GameObject.GetComponent<ActorObstacleLevel073>()!;
        }

        public GameRig Game { get; }
        public ActorObstacleLevel073 Puzzle { get; }

        /// <summary>
        /// Bridges are numbered from 1 as in the scene's names, and the list from 0: bridge 4 is
        /// parts[3].
        /// </summary>
        public ActorObstacleLevel073.Part this[int bridge] => Puzzle.parts[bridge - 1];

        public string At(int bridge) => this[bridge].curWP!.body!.Name;

        public Vector2 Place(int bridge) => Puzzle.pathCtrl.OnBoard(this[bridge].Body);

        /// <summary>The way in the world from the bridge to a stop of its rail, 0 the top one.</summary>
        public Vector2 To(int bridge, int stop) =>
            Game.Object($"n-{bridge}-{stop}").Position2 - this[bridge].Body.Position2;

        /// <summary>
        /// The 0.6 s wait lets the bridge settle on its stop, so At and Place can be read straight
        /// after the call.
        /// </summary>
        public Harp Set(int bridge, int stop)
        {
            Game.Slide(this[bridge].Body, To(bridge, stop)).Seconds(0.6f);
            return this;
        }

        /// <summary>
        /// A cell for which no item is found compares as null and is passed over, so this is false
        /// once no cell holds the wire.
        /// </summary>
        public bool WireHeld =>
            MonoInventoryPanel.Default.cells.Exists(c =>
                ProcessorInventory.Default.ItemOf(c.containedItem)?.Name == "wire"
            );

        /// <summary>Drags the wire's cell out of the strip onto a string, as a player does.</summary>
        public Harp LayWire(int onString)
        {
            Game.UseItem("wire", $"string-{onString}", settle: 1);
            return this;
        }

        /// <summary>Sets the bridges on the card's lines: the second, fourth, first and third stops.</summary>
        public Harp SetAll()
        {
            // Stops count from 0 at the top, so (3, 0) puts the third bridge on its highest stop.
            foreach (var (bridge, stop) in new[] { (1, 1), (2, 3), (3, 0), (4, 2) })
                Set(bridge, stop);
            return this;
        }
    }

    [Fact]
    public void The_wire_laid_before_the_bridges_stand_right_stays_in_the_strip_and_the_bridges_still_slide()
    {
        using var game = RealRoom.Enter("073");
        var harp = new Harp(game).LayWire(onString: 2);

        Assert.True(harp.WireHeld);
        Assert.Equal(
            0,
            game.Object("string-2").GameObject.GetComponent<ActorLevelItemReceiver>()!.componentView.CurViewGroup
        );
        // Moving a bridge right after the refusal shows that the refused wire has not left the
        // puzzle locked.
        harp.Set(1, 1);
        Assert.Equal("n-1-1", harp.At(1));

        harp.SetAll().LayWire(onString: 2);
        Assert.False(harp.WireHeld);
        Assert.True(harp.Puzzle.itemWasUsed);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_bridge_moved_off_its_line_after_the_solve_takes_the_solve_back_and_the_wire_is_refused_again()
    {
        using var game = RealRoom.Enter("073");
        var harp = new Harp(game).SetAll();
        // Single also makes the test fail if the hint is missing or listed twice.
        var hint = game.Level!.hints.Single(h => h.hint!.Name == "bridges-hint");
        Assert.True(harp.Puzzle.Solved);
        Assert.True(hint.Done);

        // Stop 3 is one below the right stop 2, so a single bridge out of place is enough to undo
        // both the solve and the hint's Done.
        harp.Set(4, 3);
        Assert.False(harp.Puzzle.Solved);
        Assert.False(hint.Done);
        harp.LayWire(onString: 4);
        Assert.True(harp.WireHeld);

        harp.Set(4, 2);
        Assert.True(harp.Puzzle.Solved);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_bridge_taken_up_while_another_still_settles_goes_on_following_the_finger()
    {
        using var game = RealRoom.Enter("073");
        var harp = new Harp(game);
        // No time is given after this slide, so bridge 1 is still settling when bridge 2 is taken
        // up.
        game.Slide(harp[1].Body, harp.To(1, 2));
        game.Hold(harp[2].Body, harp.To(2, 1), steps: 2);
        var held = harp.Place(2);

        // The first bridge comes to rest and is checked; the second is still in the finger.
        game.Seconds(0.6f);
        Assert.Equal("n-1-2", harp.At(1));
        var camera = game.World.MainCamera!;
        // Subtracting two projected points cancels the camera's offset and leaves the screen step
        // for 0.1 world units down.
        var down = camera.WorldToScreen(new Vector2(0, -0.1f)) - camera.WorldToScreen(Vector2.Zero);
        var pointer = game.World.Pointer.Position;
        for (var i = 1; i <= 10; i++)
        {
            var p = pointer + down * i;
            // One move is queued per frame, so the ten steps ask for a whole unit of travel spread
            // over ten frames.
            game.World.Pointer.Enqueue(PointerPhase.Move, p.X, p.Y);
            game.Frames(1);
        }
        // Only 0.3 of that unit is required, which leaves room for the rail's end but not for a
        // bridge dropped when the first one was checked.
        Assert.True(harp.Place(2).Y < held.Y - 0.3f, "the second bridge stopped following the finger");
        game.Let().Seconds(0.6f);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void After_the_hint_sets_the_bridges_they_stay_on_their_lines()
    {
        using var game = RealRoom.Enter("073", crystals: 3);
        var harp = new Harp(game);
        // The first wait ends while the hint is still at work, and the 12 s after it have to be
        // enough for it to finish.
        game.PressHint().Seconds(1.5f);
        Assert.True(harp.Puzzle.HintWorking);
        game.Seconds(12);

        Assert.False(harp.Puzzle.HintWorking);
        Assert.True(harp.Puzzle.Solved);
        // The target stops come from each part's requiredWP, in the order of parts, so
        // stops[bridge - 1] belongs to that bridge.
        var stops = harp.Puzzle.parts.Select(p => harp.Puzzle.pathCtrl.GetWPByTransform(p.requiredWP)!).ToList();
        // Two more seconds with no input would show a bridge drifting or snapping back after the
        // hint has ended.
        game.Seconds(2);
        for (var bridge = 1; bridge <= 4; bridge++)
            Assert.Equal(new Vector2(stops[bridge - 1].localPos.X, stops[bridge - 1].localPos.Y), harp.Place(bridge));
        Assert.Empty(game.Log.Errors);
    }
}
