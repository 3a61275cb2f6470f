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

    /// <summary>An engine routine on a component: it runs at once up to its first wait.</summary>
    public Routine Start(Component owner, IEnumerator<object?> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.IsActiveAndEnabled)
        {
            routine.Stop();
            return routine;
        }
        running.Add(routine);
        Resume(routine, fresh: true);
        return routine;
    }

    /// <summary>A routine of the framework's runner: bound to no component, first resumed on the next frame.</summary>
    public Routine StartDetached(IEnumerator<object?> steps)
    {
        var routine = new Routine(null, steps);
        running.Add(routine);
        pendingFresh.Add(routine);
        return routine;
    }

    private readonly HashSet<Routine> pendingFresh = [];

    public void StopAll(Component owner)
    {
        foreach (var r in running)
        {
            if (r.Owner == owner)
                r.Stop();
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

    internal void Update()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.Owner != null && !r.Owner.IsActiveAndEnabled)
                r.Stop();
            var fresh = pendingFresh.Remove(r);
            Resume(r, fresh);
        }
        running.RemoveAll(r => !r.IsRunning);
    }

    private void Resume(Routine routine, bool fresh)
    {
        try
        {
            routine.Step(world.Clock, fresh);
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
