/*
 * Tests the change of state in StateDefault through a small Machine with a record for each Phase.
 * Go passes the records and the current state to Transition, which checks whether the new state
 * may be entered, runs the callbacks, then changes the number and logs. The callbacks write what
 * they see to a list, so the tests can check their order and the state at that moment.
 */
using KavrinGames.Lumetra2.Tests.Support;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.Other;

public class StateDefaultTests
{
    private enum Phase
    {
        None = 0,
        Play = 1,
        Win = 2,
    }

    private sealed class Machine
    {
        public readonly Dictionary<int, StateDefault> states = [];
        public readonly List<string> seen = [];
        /// <summary>
        /// Each machine starts in Play without a transition, so no callback has run and the list is
        /// empty.
        /// </summary>
        public int current = (int)Phase.Play;

        public Machine()
        {
            foreach (var phase in Enum.GetValues<Phase>())
            {
                var name = phase.ToString();
                // The start callback reads the current state when it runs, not when it is added,
                // which shows whether the change has already been made.
                Functions.AddState(
                    states,
                    (int)phase,
                    () => seen.Add("start " + name + " while " + (Phase)current),
                    next => seen.Add("end " + name + " for " + (Phase)next)
                );
            }
        }

        /// <summary>
        /// The current state goes by reference so that Transition can write it, and the machine
        /// itself is passed to be named in the log through ToString.
        /// </summary>
        public bool Go(Phase to) => StateDefault.Transition<Phase>(states, ref current, (int)to, this);

        public override string ToString() => "machine";
    }

    [Fact]
    public void A_change_ends_the_old_state_then_starts_the_new_one_and_only_then_reports_and_logs_it()
    {
        using var world = Worlds.Create();
        var machine = new Machine();

        Assert.True(machine.Go(Phase.Win));

        // Win starts while the current state is still Play, so a start callback that reads the
        // current state sees the old one.
        Assert.Equal(["end Play for Win", "start Win while Play"], machine.seen);
        Assert.Equal((int)Phase.Win, machine.current);
        Assert.Single(world.Memory().Lines, l => l.Line.EndsWith(" ::: machine ::: State changed to [Win]"));
    }

    [Theory]
    [InlineData("the state already current")]
    [InlineData("a state without a record")]
    [InlineData("a state that refuses the way in")]
    public void Asking_for_a_state_that_cannot_be_entered_runs_logs_and_changes_nothing(string ask)
    {
        using var world = Worlds.Create();
        var machine = new Machine();
        // The condition is given the state being left, so this record refuses entry from Play
        // alone.
        machine.states[(int)Phase.Win].Condition = previous => previous != (int)Phase.Play;

        var changed = ask switch
        {
            "the state already current" => machine.Go(Phase.Play),
            "a state without a record" => machine.Go((Phase)7),
            _ => machine.Go(Phase.Win),
        };

        Assert.False(changed);
        Assert.Empty(machine.seen);
        Assert.Equal((int)Phase.Play, machine.current);
        Assert.Empty(world.Memory().Lines);
    }

    [Fact]
    public void A_second_record_under_one_state_is_refused()
    {
        // The constructor has already added a record for Win, so the one below is the second.
        var machine = new Machine();

        Assert.Throws<ArgumentException>(() =>
            Functions.AddState(machine.states, (int)Phase.Win, static () => { }, static _ => { })
        );
    }
}
