using Lumetra.Engine.Hosting;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Timing;

/// <summary>Resumes every running routine once a frame, in the order they were started.</summary>
public sealed class RoutineRunner
{
    private readonly World world;
    private readonly List<Routine> running = [];

    internal RoutineRunner(World world) => this.world = world;

    public int Count => running.Count;

    /// <summary>An engine routine on a component: it runs at once up to its first wait, then once a frame.</summary>
    public Routine Start(Component owner, IEnumerator<object?> steps)
    {
        var routine = new Routine(owner, steps) { Fresh = true };
        if (!owner.IsActiveAndEnabled)
        {
            routine.Stop();
            return routine;
        }
        running.Add(routine);
        Resume(routine);
        return routine;
    }

    /// <summary>A routine of the framework's runner: bound to no component, first resumed by the next pass.</summary>
    public Routine StartDetached(IEnumerator<object?> steps)
    {
        var routine = new Routine(null, steps) { Fresh = true };
        running.Add(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        for (var i = 0; i < running.Count; i++)
        {
            if (running[i].Owner == owner)
                running[i].Stop();
        }
    }

    /// <summary>Stops every routine whose owner lies in the subtree.</summary>
    public void StopAllUnder(Transform root)
    {
        foreach (var r in running)
        {
            if (r.Owner is { } o && (!Component.Exists(o) || o.Transform.IsChildOf(root)))
                r.Stop();
        }
    }

    /// <summary>Stops every routine, the runner's too.</summary>
    public void Clear()
    {
        foreach (var r in running)
            r.Stop();
        running.Clear();
    }

    internal void Update()
    {
        // Routines started during this pass wait for the next.
        var count = running.Count;
        var frame = world.Clock.Frame;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.Owner != null && !r.Owner.IsActiveAndEnabled)
                r.Stop();
            if (r.IsRunning && r.SteppedFrame != frame)
                Resume(r);
        }
        running.RemoveAll(static r => !r.IsRunning);
    }

    private void Resume(Routine routine)
    {
        try
        {
            routine.Step(world.Clock);
        }
        catch (Exception e)
        {
            routine.Stop();
            world.Log.Write(
                LogLevel.Error,
                $"{routine.Owner?.ToString() ?? "routine"} ::: {e.Message} ::: {e.StackTrace}"
            );
        }
    }
}
