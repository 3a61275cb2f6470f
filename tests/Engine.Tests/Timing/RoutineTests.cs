/*
 * Checks when a routine runs, pauses and ends as a world is stepped by hand. Most tests start
 * iterators that write to one shared list and compare that whole list at the end, so the order of
 * the entries counts as much as their content. A routine started on a component runs its first
 * part inside the StartRoutine call, while a detached one waits on the world's runner for the next
 * Step. xUnit builds a new instance of the class for each test, so the list starts empty.
 */
using Lumetra.Engine.Actors;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Timing;

namespace Lumetra.Engine.Tests.Timing;

public class RoutineTests
{
    private const float Frame = 1 / 60f;
    private readonly List<string> log = [];

    private sealed class Ticker(List<string> log) : ITick
    {
        public void Tick(float delta) => log.Add("tick");
    }

    /// <summary>
    /// Needs count + 1 resumptions to finish: with count 2 it logs 0 and 1, each followed by a
    /// one-frame wait, and the third resumption logs the end. Being an iterator, it runs none of
    /// its body until it is first advanced.
    /// </summary>
    private IEnumerator<object?> Steps(string name, int count)
    {
        for (var i = 0; i < count; i++)
        {
            log.Add($"{name}{i}");
            yield return null;
        }
        log.Add($"{name} end");
    }

    private IEnumerator<object?> Outer()
    {
        log.Add("outer in");
        yield return Middle();
        log.Add("outer out");
    }

    private IEnumerator<object?> Middle()
    {
        log.Add("middle in");
        yield return Inner();
        log.Add("middle out");
    }

    private IEnumerator<object?> Inner()
    {
        log.Add("inner");
        // The only plain frame wait in the three nested iterators, and so the one point where the
        // chain is split over two frames.
        yield return null;
        log.Add("inner again");
    }

    [Fact]
    public void An_engine_routine_runs_at_once_to_its_first_wait_and_then_once_a_frame_after_the_ticks()
    {
        using var world = new World();
        world.Ticks.Add(new Ticker(log));
        var host = world.CreateObject("host").AddComponent<Probe>();

        // "a0" is logged inside this call, before "started". The three steps then bring a1, the
        // end, and a last tick with no routine left to run.
        host.StartRoutine(Steps("a", 2));
        log.Add("started");
        world.Step(Frame);
        world.Step(Frame);
        world.Step(Frame);

        Assert.Equal(["a0", "started", "tick", "a1", "tick", "a end", "tick"], log);
    }

    [Fact]
    public void A_runner_routine_is_bound_to_nothing_and_first_runs_in_the_frames_pass_in_start_order()
    {
        using var world = new World();
        world.Ticks.Add(new Ticker(log));
        var host = world.CreateObject("host").AddComponent<Probe>();

        world.Routines.StartDetached(Steps("d", 1));
        host.StartRoutine(Steps("e", 1));
        world.Routines.StartDetached(Steps("f", 1));
        // Destroying the host ends e after e0, so "e end" must not appear, while d and f have no
        // owner and go on.
        host.GameObject.Destroy();
        world.Step(Frame);
        world.Step(Frame);

        Assert.Equal(["e0", "tick", "d0", "f0", "tick", "d end", "f end"], log);
    }

    [Fact]
    public void Nested_iterators_run_inside_each_other_and_hand_back_in_the_same_frame()
    {
        using var world = new World();

        world.Routines.StartDetached(Outer());
        world.Step(Frame);
        log.Add("frame");
        world.Step(Frame);

        Assert.Equal(["outer in", "middle in", "inner", "frame", "inner again", "middle out", "outer out"], log);
    }

    [Fact]
    public void A_routine_stops_when_its_component_is_disabled_and_does_not_come_back_with_it()
    {
        using var world = new World();
        var host = world.CreateObject("host").AddComponent<Probe>();
        var routine = host.StartRoutine(Steps("a", 5));

        world.Step(Frame);
        // Off and on again with no Step between, so the routine has to end at the disabling
        // itself, or a2 would follow.
        host.Enabled = false;
        host.Enabled = true;
        world.Step(Frame);
        world.Step(Frame);

        Assert.Equal(["a0", "a1"], log);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_routine_started_on_an_inactive_object_never_runs()
    {
        using var world = new World();
        var host = world.CreateObject("host").AddComponent<Probe>();
        host.GameObject.SetActive(false);

        var routine = host.StartRoutine(Steps("a", 1));
        world.Step(Frame);

        Assert.Empty(log);
        Assert.False(routine.IsRunning);
    }

    /// <summary>
    /// Each row holds a wait, a time scale and the number of frames the wait lasts. Half a second
    /// is 30 frames at scale 1 but 60 at scale 0.5, where a frame adds only 1/120 s. Unscaled waits
    /// and frame counts ignore the scale, even at 0.
    /// </summary>
    public static TheoryData<Func<Wait>, float, int> Waits =>
        new()
        {
            { () => Wait.Seconds(0.5f), 1f, 30 },
            { () => Wait.Seconds(0.5f), 0.5f, 60 },
            { () => Wait.Seconds(0.5f, unscaled: true), 0.5f, 30 },
            { () => Wait.Seconds(0.5f, unscaled: true), 0f, 30 },
            { () => Wait.Frames(3), 0f, 3 },
        };

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_wait_lets_the_routine_go_on_at_the_frame_it_ends(Func<Wait> wait, float timeScale, int frames)
    {
        using var world = new World();
        world.Clock.TimeScale = timeScale;
        var after = -1;
        IEnumerator<object?> Run()
        {
            yield return wait();
            after = world.Clock.Frame;
        }
        world.Routines.StartDetached(Run());

        for (var i = 0; i < frames + 5; i++)
            world.Step(Frame);

        // The routine first runs in frame 1, so a wait of 3 frames ends in frame 4.
        Assert.Equal(frames + 1, after);
    }

    [Fact]
    public void Until_and_while_are_asked_on_each_later_frame()
    {
        using var world = new World();
        var open = false;
        IEnumerator<object?> Run()
        {
            yield return Wait.Until(() => open);
            log.Add($"opened {world.Clock.Frame}");
            yield return Wait.While(() => open);
            log.Add($"shut {world.Clock.Frame}");
        }
        world.Routines.StartDetached(Run());

        // Frame 1 reaches Until, frame 2 finds it false, frame 3 goes on and reaches While, frame
        // 4 finds that still true, and frame 5 goes on to the end.
        world.Step(Frame);
        world.Step(Frame);
        open = true;
        world.Step(Frame);
        world.Step(Frame);
        open = false;
        world.Step(Frame);

        Assert.Equal(["opened 3", "shut 5"], log);
    }

    [Fact]
    public void A_routine_that_yields_another_goes_on_in_the_first_frame_after_that_one_ended()
    {
        using var world = new World();
        var host = world.CreateObject("host").AddComponent<Probe>();
        IEnumerator<object?> Run()
        {
            // b first runs in frame 1 and ends in frame 3. The routine waiting for it goes on in
            // frame 4, not within frame 3.
            yield return world.Routines.StartDetached(Steps("b", 2));
            log.Add($"after b {world.Clock.Frame}");
        }
        host.StartRoutine(Run());

        for (var i = 0; i < 5; i++)
            world.Step(Frame);

        Assert.Equal(["b0", "b1", "b end", "after b 4"], log);
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_stopped_and_the_others_go_on()
    {
        var errors = new Lumetra.Engine.Hosting.MemoryLog();
        using var world = new World(new() { Log = errors });
        IEnumerator<object?> Broken()
        {
            // Waiting once puts the throw in frame 2, when the other routine is already partway
            // through its steps.
            yield return null;
            throw new InvalidOperationException("jammed");
        }
        world.Routines.StartDetached(Broken());
        world.Routines.StartDetached(Steps("a", 3));

        for (var i = 0; i < 4; i++)
            world.Step(Frame);

        Assert.Contains(errors.Errors, e => e.Contains("jammed"));
        Assert.Equal(["a0", "a1", "a2", "a end"], log);
        Assert.Equal(0, world.Routines.Count);
    }

    [Fact]
    public void A_routine_that_yields_a_tween_goes_on_once_the_tween_has_ended()
    {
        using var world = new World();
        var glow = 0f;
        IEnumerator<object?> Run()
        {
            // The tween is made in frame 1 and moves by 0.0625 s in frames 2 and 3, which add up
            // to its 0.125 s without rounding.
            yield return world.Tweens.To(() => glow, v => glow = v, 1f, 0.125f);
            log.Add($"lit {glow} at {world.Clock.Frame}");
        }
        world.Routines.StartDetached(Run());

        for (var i = 0; i < 4; i++)
            world.Step(0.0625f);

        // Tweens move before routines, so the routine goes on in the frame in which its tween ends.
        Assert.Equal(["lit 1 at 3"], log);
    }
}
