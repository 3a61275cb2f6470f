using System.Globalization;
using Lumetra.Engine.Actors;

namespace Ondrel.Source;

/// <summary>Runs actions later: after a number of frames, or of seconds of scaled or unscaled time, once or repeatedly.</summary>
public sealed class ProcessorDeferredOperation : ITick
{
    /// <summary>One pending action and how long it has waited.</summary>
    public sealed class Item
    {
        public required Action action;
        public bool triggerOnce;
        public bool isUnscaledDelta;
        public float triggerPeriod;
        public int triggerPeriodFrames;
        public float curPeriodBuffer;
        public int curFramesBuffer;
    }

    public static ProcessorDeferredOperation Default { get; private set; } = null!;

    private readonly List<Item> items;

    public ProcessorDeferredOperation()
    {
        Default = this;
        items = [];
        var now = Platform.Now;
        ProcessorDebug.Log(
            this,
            "["
                + now.ToString(CultureInfo.CurrentCulture)
                + " Tick: "
                + now.Ticks.ToString(CultureInfo.InvariantCulture)
                + "]: [PROCESSING] ["
                + this
                + "]----Setup End"
        );
    }

    public int Count => items.Count;

    /// <summary>Runs the action after <paramref name="triggerPeriod"/> seconds.</summary>
    public void Add(Action action, bool triggerOnce, bool isUnscaledDelta, float triggerPeriod) =>
        items.Add(
            new Item
            {
                action = action,
                triggerOnce = triggerOnce,
                isUnscaledDelta = isUnscaledDelta,
                triggerPeriod = triggerPeriod,
            }
        );

    /// <summary>Runs the action on the next frame.</summary>
    public void Add(Action action, bool triggerOnce) => Add(action, triggerOnce, 1);

    /// <summary>Runs the action on tick <paramref name="triggerPeriodFrames"/> + 1 after this call.</summary>
    public void Add(Action action, bool triggerOnce, int triggerPeriodFrames) =>
        items.Add(
            new Item
            {
                action = action,
                triggerOnce = triggerOnce,
                triggerPeriodFrames = triggerPeriodFrames,
            }
        );

    public void Remove(Action action)
    {
        var i = items.FindIndex(item => item.action.Equals(action));
        if (i >= 0)
            items.RemoveAt(i);
    }

    /// <summary>Drops, without running them, the pending actions that belong to the objects under the holder.</summary>
    public int RemoveUnder(Lumetra.Engine.Scene.Transform holder) =>
        items.RemoveAll(i => LevelOwnership.IsUnder(i.action, holder));

    public void Tick(float delta)
    {
        var unscaled = Platform.UnscaledDeltaTime;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.triggerPeriod > item.curPeriodBuffer || item.curFramesBuffer < item.triggerPeriodFrames)
            {
                item.curFramesBuffer++;
                item.curPeriodBuffer += item.isUnscaledDelta ? unscaled : delta;
                continue;
            }
            item.curPeriodBuffer = 0;
            item.curFramesBuffer = 0;
            try
            {
                item.action();
                if (item.triggerOnce)
                    RemoveAtOrFind(ref i, item);
            }
            catch (Exception e)
            {
                ProcessorDebug.LogError(this, e.Message + " ::: " + e.StackTrace);
                RemoveAtOrFind(ref i, item);
            }
        }
    }

    // An action may have added or removed items before it; find it again rather than trust the index.
    private void RemoveAtOrFind(ref int i, Item item)
    {
        if (i < items.Count && items[i] == item)
        {
            items.RemoveAt(i);
            i--;
            return;
        }
        var at = items.IndexOf(item);
        if (at < 0)
            return;
        items.RemoveAt(at);
        if (at <= i)
            i--;
    }

    public override string ToString() => "Ondrel.Source.ProcessorDeferredOperation";
}
