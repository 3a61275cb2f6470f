/*
 * Checks the chain cutting of level 46 in the real room, where a stroke from one ring to another
 * breaks the chains it crosses. Each test starts from a Gate, which takes the axe, pans the view
 * to the gate and turns ring numbers into screen points for its strokes. The tests then read which
 * chains are cut and whether the puzzle is solved or failed. Gate does not dispose of the game, so
 * each test takes it in a using variable of its own.
 */
using System.Numerics;
using KavrinGames.Lumetra2.Level046;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Input;

namespace KavrinGames.Lumetra2.Tests.Levels.Level046;

public class Room046Tests
{
    /// <summary>The room with the axe in the strip and the view at the gate.</summary>
    private sealed class Gate
    {
        public Gate()
        {
            Game = RealRoom.Enter("046").TapObject("axe").Seconds(1);
            // Panned along the floor, below the ring at the gate's foot.
            for (var i = 0; i < 4; i++)
                Drag(new Vector2(300, 1550), new Vector2(800, 1550));
            Game.Seconds(0.5f);
            Chains = Game.Object("gate-chains").GameObject.GetComponent<ActorObstacleLevel046>()!;
        }

        public GameRig Game { get; }
        public ActorObstacleLevel046 Chains { get; }

        public bool[] Cut => [.. Chains.chains.Select(c => c.isBreaked)];

        /// <summary>
        /// Worked out from the camera at each call, so the point is right for the view at that
        /// moment. A point kept from before a pan would miss the ring.
        /// </summary>
        public Vector2 Ring(int n) => Game.World.MainCamera!.WorldToScreen(Game.Object($"ring-{n}").Position2);

        public float ViewX => Game.World.MainCamera!.Transform.Position.X;

        /// <summary>Presses at the first point, moves through the others in small steps, and lets go on the last.</summary>
        public Gate Drag(params Vector2[] way)
        {
            Game.Stroke(way, stepsEach: 10);
            return this;
        }
    }

    [Fact]
    public void The_chains_poll_the_pointer_every_frame_without_allocating()
    {
        var gate = new Gate();
        using var game = gate.Game;
        Assert.True(gate.Chains.Interactable);
        // One tick runs before the count starts, so that anything set up on a first call is not
        // charged to the hundred measured ticks.
        gate.Chains.Tick(1 / 60f);

        // The counter covers the current thread only, so the ticks have to run on the test's own
        // thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            gate.Chains.Tick(1 / 60f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_swipe_on_the_pause_menu_over_the_rings_cuts_nothing_and_the_cut_still_works_once_it_is_closed()
    {
        var gate = new Gate();
        using var game = gate.Game;
        game.Tap(game.Scene.PauseButton).Seconds(1);
        Assert.True(game.Shows(game.UI.panelPauseMenu));

        // The stroke from ring 1 to ring 4 is the one that solves the puzzle once the menu is
        // closed, so nothing being cut here is due to the menu and not to a poor stroke.
        gate.Drag(gate.Ring(1), gate.Ring(4)).Drag(gate.Ring(1), gate.Ring(5));
        Assert.Equal([false, false, false], gate.Cut);
        Assert.False(gate.Chains.Failed);

        game.UI.panelPauseMenu.ClosePanel();
        game.Seconds(1);
        gate.Drag(gate.Ring(1), gate.Ring(4)).Game.Seconds(0.5f);
        Assert.True(gate.Chains.Solved);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_stroke_let_go_on_its_own_ring_or_begun_off_the_rings_cuts_nothing_and_a_held_stroke_keeps_the_view()
    {
        var gate = new Gate();
        using var game = gate.Game;
        var view = gate.ViewX;

        // The stroke passes over ring 4 but ends where it began, so reaching another ring on the
        // way is not enough to cut. The view is compared exactly, as a stroke held from a ring
        // must not pan it at all.
        gate.Drag(gate.Ring(1), gate.Ring(4), gate.Ring(1));
        Assert.Equal(view, gate.ViewX);
        // The midpoint of rings 1 and 8 lies on neither, so this stroke starts off the rings
        // although it ends on one.
        var between = (gate.Ring(1) + gate.Ring(8)) / 2;
        gate.Drag(between, gate.Ring(4));

        Assert.Equal([false, false, false], gate.Cut);
        Assert.False(gate.Chains.Failed || gate.Chains.Solved);
        // No stroke may be left open, or the next release could be taken as the end of an old one.
        Assert.Null(gate.Chains.StrokeStart);
    }

    [Fact]
    public void A_cut_that_crosses_some_chains_breaks_those_and_the_chains_left_whole_lose_the_room()
    {
        var gate = new Gate();
        using var game = gate.Game;

        // Ring 3 to ring 4 crosses only the last chain. The wait gives the room time to go from
        // the failed puzzle to the Lose state.
        gate.Drag(gate.Ring(3), gate.Ring(4)).Game.Seconds(2.5f);

        Assert.Equal([false, false, true], gate.Cut);
        Assert.True(gate.Chains.Failed);
        Assert.Equal(MonoLevelController.States.Lose, game.Level!.CurState);
    }

    [Fact]
    public void Nothing_else_in_the_room_lies_over_a_ring_before_or_after_the_cut()
    {
        var gate = new Gate();
        using var game = gate.Game;
        var hits = new List<Lumetra.Engine.Physics.Collider2D>();

        void OnlyRings()
        {
            foreach (var snap in gate.Chains.snaps)
            {
                var centre = snap.collider.Transform.Position2;
                // Probes the centre of the ring and four points 0.2 away from it, so that
                // something covering only an edge is found too.
                foreach (var d in new[] { Vector2.Zero, new(0.2f, 0), new(-0.2f, 0), new(0, 0.2f), new(0, -0.2f) })
                {
                    hits.Clear();
                    game.World.Physics.OverlapPointAll(centre + d, hits);
                    // The list must hold the ring's collider and nothing else; a second collider
                    // at that point could take the press instead.
                    Assert.Equal([snap.collider], hits);
                }
            }
        }

        OnlyRings();
        gate.Drag(gate.Ring(1), gate.Ring(4)).Game.Seconds(3f);
        // The cut has made the gate itself interactable, so the rings are probed again now that it
        // can be touched.
        Assert.True(game.Object("gate").GameObject.GetComponent<MonoInteractable>()!.Interactable);
        OnlyRings();
    }
}
