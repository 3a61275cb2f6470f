/*
 * Owns the world's tweens from creation to removal. Add puts a tween in a waiting list; the next
 * Update of whichever kind moves it to the list of its own kind, advances the tweens of the kind
 * being updated and sweeps out those that ended. Killing only marks a tween inactive, so ended
 * tweens can stay listed until that sweep, and the searches check IsActive first.
 */
using Lumetra.Engine.Hosting;

namespace Lumetra.Engine.Tweening;

/// <summary>The world's tweens: made here, moved by the frame, late and fixed updates, killed by handle or target.</summary>
public sealed partial class Tweens
{
    private readonly World world;
    private readonly List<Tween> normal = [];
    private readonly List<Tween> late = [];
    private readonly List<Tween> fix = [];
    /// <summary>
    /// Kept apart so that a tween made by a callback during Update does not grow the list being
    /// walked.
    /// </summary>
    private readonly List<Tween> created = [];

    internal Tweens(World world) => this.world = world;

    /// <summary>
    /// Includes ended tweens not yet swept out.
    /// </summary>
    public int Count => normal.Count + late.Count + fix.Count + created.Count;

    /// <summary>
    /// The kind is not read until Adopt, so SetUpdate may still be chained after this call; once
    /// adopted, a tween stays in its list.
    /// </summary>
    public T Add<T>(T tween)
        where T : Tween
    {
        created.Add(tween);
        return tween;
    }

    /// <summary>Kills every tween of the target; with <paramref name="complete"/> each first jumps to its end. Returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        var n = 0;
        n += KillIn(created, target, complete);
        n += KillIn(normal, target, complete);
        n += KillIn(late, target, complete);
        n += KillIn(fix, target, complete);
        return n;
    }

    public int Complete(object target) => Kill(target, complete: true);

    public bool IsTweening(object target) =>
        AnyOf(created, target) || AnyOf(normal, target) || AnyOf(late, target) || AnyOf(fix, target);

    /// <summary>Kills every tween whose target matches, without completing it.</summary>
    public void KillWhere(Func<object?, bool> match)
    {
        // A tween without a target passes null to match.
        KillWhere(created, match);
        KillWhere(normal, match);
        KillWhere(late, match);
        KillWhere(fix, match);
    }

    /// <summary>Kills every tween without completing it.</summary>
    public void Clear()
    {
        // Marks the tweens inactive before they are dropped, so handles held elsewhere see
        // IsActive false and cannot complete them later.
        KillWhere(static _ => true);
        created.Clear();
        normal.Clear();
        late.Clear();
        fix.Clear();
    }

    private static bool AnyOf(List<Tween> list, object target)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].IsActive && Equals(list[i].Target, target))
                return true;
        }
        return false;
    }

    private static void KillWhere(List<Tween> list, Func<object?, bool> match)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].IsActive && match(list[i].Target))
                list[i].Kill();
        }
    }

    /// <summary>
    /// Walks by index because completing runs callbacks, which may add to the created list while it
    /// is being walked; a foreach would throw.
    /// </summary>
    private static int KillIn(List<Tween> list, object target, bool complete)
    {
        var n = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.IsActive && Equals(t.Target, target))
            {
                t.Kill(complete);
                n++;
            }
        }
        return n;
    }

    internal void Update(TweenUpdate kind)
    {
        Adopt();
        var list = kind switch
        {
            TweenUpdate.Late => late,
            TweenUpdate.Fixed => fix,
            _ => normal,
        };
        var clock = world.Clock;
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var t = list[i];
            // Unscaled is read at each step, so changing it takes effect midway.
            var step =
                kind == TweenUpdate.Fixed
                    ? (t.Unscaled ? Timing.Clock.FixedStep : clock.FixedDelta)
                    : (t.Unscaled ? clock.UnscaledDelta : clock.Delta);
            try
            {
                t.Advance(step);
            }
            catch (Exception e)
            {
                // A throwing getter, setter or callback ends its own tween without completing it,
                // and the loop goes on to the others.
                t.Kill();
                world.Log.Write(LogLevel.Error, $"tween ::: {e.Message} ::: {e.StackTrace}");
            }
        }
        // Removal waits until after the loop so that indexes do not shift under it; this also
        // drops tweens killed from outside.
        list.RemoveAll(static t => !t.IsActive);
    }

    /// <summary>Tweens made since the last update join their lists now, so a new tween first moves on the next update.</summary>
    private void Adopt()
    {
        foreach (var t in created)
        {
            (
                t.UpdateKind switch
                {
                    TweenUpdate.Late => late,
                    TweenUpdate.Fixed => fix,
                    _ => normal,
                }
            ).Add(t);
        }
        created.Clear();
    }
}
