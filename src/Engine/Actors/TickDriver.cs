/*
 * Keeps one TickList per tick interface, so an object that implements two of them is held twice
 * and each pass walks just the list it needs. Add, Remove and Contains test the interfaces one by
 * one, and an object with none of them is ignored. Each Run method hands its list the call to make
 * and the handler for a tick that throws. Inside a list, removal only blanks a slot, and the gaps
 * are closed once the pass is over.
 */
namespace Lumetra.Engine.Actors;

/// <summary>Calls the frame, late and fixed ticks of whatever registered, in the order of registration.</summary>
public sealed class TickDriver
{
    private readonly TickList<ITick> frame = new();
    private readonly TickList<ITickLate> late = new();
    private readonly TickList<ITickFixed> fix = new();

    /// <summary>Registers the object for each kind of tick that it implements; a second add changes nothing.</summary>
    public void Add(object ticker)
    {
        if (ticker is ITick t)
            frame.Add(t);
        if (ticker is ITickLate l)
            late.Add(l);
        if (ticker is ITickFixed f)
            fix.Add(f);
    }

    public void Remove(object ticker)
    {
        if (ticker is ITick t)
            frame.Remove(t);
        if (ticker is ITickLate l)
            late.Remove(l);
        if (ticker is ITickFixed f)
            fix.Remove(f);
    }

    public bool Contains(object ticker) =>
        (ticker is ITick t && frame.Contains(t))
        || (ticker is ITickLate l && late.Contains(l))
        || (ticker is ITickFixed f && fix.Contains(f));

    internal void RunFrame(float delta, Action<Exception, object> onError) =>
        frame.Run(delta, static (t, d) => t.Tick(d), onError);

    internal void RunLate(float delta, Action<Exception, object> onError) =>
        late.Run(delta, static (t, d) => t.TickLate(d), onError);

    internal void RunFixed(float delta, Action<Exception, object> onError) =>
        fix.Run(delta, static (t, d) => t.TickFixed(d), onError);

    /// <summary>A list that tolerates adds and removes during its own pass; those added now wait for the next.</summary>
    private sealed class TickList<T>
        where T : class
    {
        private readonly List<T?> items = [];
        private readonly Dictionary<T, int> index = new(ReferenceEqualityComparer.Instance);
        /// <summary>
        /// True while items holds blanked slots; a removal between passes leaves it set until the
        /// end of the next Run.
        /// </summary>
        private bool holes;

        public void Add(T item)
        {
            if (index.ContainsKey(item))
                return;
            index[item] = items.Count;
            items.Add(item);
        }

        public void Remove(T item)
        {
            if (!index.Remove(item, out var i))
                return;
            // The slot is blanked, not cut out, because shifting the list would make a running
            // pass skip an item and leave the positions in index wrong.
            items[i] = null;
            holes = true;
        }

        public bool Contains(T item) => index.ContainsKey(item);

        public void Run(float delta, Action<T, float> call, Action<Exception, object> onError)
        {
            // Taken before the loop, so an item added by a tick lands at or past count and waits.
            // One removed before its turn reads as null and is skipped.
            var count = items.Count;
            for (var i = 0; i < count; i++)
            {
                var item = items[i];
                if (item == null)
                    continue;
                try
                {
                    call(item, delta);
                }
                catch (Exception e)
                {
                    onError(e, item);
                }
            }
            if (holes)
                Compact();
        }

        private void Compact()
        {
            holes = false;
            var w = 0;
            // With [A, null, C], C moves to slot 1, its index follows, w ends at 2 and the last
            // slot is cut. As w never passes r, no unread item is overwritten.
            for (var r = 0; r < items.Count; r++)
            {
                var item = items[r];
                if (item == null)
                    continue;
                items[w] = item;
                index[item] = w;
                w++;
            }
            items.RemoveRange(w, items.Count - w);
        }
    }
}
