/*
 * Pins down the rules of ActorObstacle's Interactable, Solved, Failed and CheckSolve with Gate, a
 * puzzle whose answer the test sets by hand. Heard has to be created before the state is changed;
 * it gathers graph events and the OnSolved event in one list, which shows their order across both.
 */
using KavrinGames.Lumetra2;

namespace Game.Tests.Actors.Basic;

public class ActorObstacleTests
{
    private sealed class Gate : ActorObstacle
    {
        public bool open;
        public int finishes;

        /// <summary>
        /// CheckSolve relies on this answer: while open is false it returns false, sends no event
        /// and leaves the gate switched on.
        /// </summary>
        protected override bool HandleCheckSolve() => open;

        protected override void HandleSolved() => finishes++;
    }

    private sealed class Heard
    {
        public readonly List<string> Events = [];

        public Heard(TestRoom room, Gate gate)
        {
            foreach (var key in new[] { ActorObstacle.EventKeySolved, ActorObstacle.EventKeyObstacleFailed })
                room.World.Graphs.Listen(gate.GameObject, key, () => Events.Add(key));
            gate.OnSolved += () => Events.Add("OnSolved");
        }
    }

    private static Gate NewGate(TestRoom room)
    {
        var gate = room.World.CreateObject("gate", room.Holder).AddComponent<Gate>();
        room.Launch();
        return gate;
    }

    [Fact]
    public void A_puzzle_takes_no_move_until_switched_on_and_none_once_solved_or_failed()
    {
        using var room = new TestRoom();
        var solvedGate = NewGate(room);
        var failedGate = NewGate(room);
        Assert.False(solvedGate.Interactable);

        solvedGate.Interactable = true;
        failedGate.Interactable = true;
        Assert.True(solvedGate.Interactable);
        solvedGate.Solved = true;
        failedGate.Failed = true;
        // Switching on again is tried on purpose: Interactable still reads false once a gate is
        // solved or failed.
        solvedGate.Interactable = true;
        failedGate.Interactable = true;

        Assert.False(solvedGate.Interactable);
        Assert.False(failedGate.Interactable);
    }

    [Fact]
    public void Solving_twice_tells_the_graph_and_the_listeners_twice_in_order()
    {
        using var room = new TestRoom();
        var gate = NewGate(room);
        var heard = new Heard(room, gate);

        // Repeats are not filtered: each assignment sends the graph event, then OnSolved, and runs
        // HandleSolved again.
        gate.Solved = true;
        gate.Solved = true;

        Assert.Equal(["Solved", "OnSolved", "Solved", "OnSolved"], heard.Events);
        Assert.Equal(2, gate.finishes);
    }

    [Fact]
    public void Failing_twice_tells_the_graph_once_and_failing_again_after_a_reset_tells_it_again()
    {
        using var room = new TestRoom();
        var gate = NewGate(room);
        var heard = new Heard(room, gate);

        // Unlike Solved, a second true in a row is silent. Going back to false sends nothing but
        // lets the next true be heard, so four assignments give two events.
        gate.Failed = true;
        gate.Failed = true;
        Assert.Single(heard.Events);
        gate.Failed = false;
        gate.Failed = true;

        Assert.Equal(["ObstacleFailed", "ObstacleFailed"], heard.Events);
    }

    [Fact]
    public void A_check_that_fails_changes_nothing_and_one_that_holds_solves()
    {
        using var room = new TestRoom();
        var gate = NewGate(room);
        var heard = new Heard(room, gate);
        gate.Interactable = true;

        Assert.False(gate.CheckSolve());
        Assert.Empty(heard.Events);
        Assert.True(gate.Interactable);

        gate.open = true;
        Assert.True(gate.CheckSolve());
        Assert.True(gate.Solved);
        Assert.Equal(["Solved", "OnSolved"], heard.Events);
    }
}
