using Lumetra.Engine.Timing;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class MonoLevelController
{
    public const string SaveKeyBuyed = ".Buyed";

    /// <summary>One entry of the level's hint list: a hint or a sequence of them, paid for once and for good.</summary>
    [Serializable]
    public sealed class Hint
    {
        public ComponentGUID guid = new();
        public bool useList;
        public MonoLevelHint? hint;
        public List<HintElement> hints = [];

        public string SaveKeyBuyed => guid.id + MonoLevelController.SaveKeyBuyed;

        /// <summary>Read from the save and written to it each time; never cached.</summary>
        public bool Buyed
        {
            get => ProcessorSaveLoad.Load(SaveKeyBuyed, false);
            set => ProcessorSaveLoad.Save(SaveKeyBuyed, value);
        }

        /// <summary>Its hint is resolved, or every step of its sequence is.</summary>
        public bool Done => useList ? hints.TrueForAll(static h => IsResolved(h.hint)) : IsResolved(hint);
    }

    /// <summary>A step of a sequence: its hint and the pause after it before the next step.</summary>
    [Serializable]
    public sealed class HintElement
    {
        public MonoLevelHint? hint;
        public float delayToNext;
    }

    /// <summary>The level's hint entries in solving order.</summary>
    public List<Hint> hints = [];

    private Routine? sequence;

    /// <summary>Whether a sequence of hints runs, between its steps too; it ends with its level.</summary>
    public bool HintSequencePlaying => sequence is { IsRunning: true } && IsActiveAndEnabled;

    /// <summary>
    /// The hint button's request: the first entry not done is given, charged one crystal the first time; without
    /// crystals an unpaid entry is not given and the crystals panel opens instead.
    /// </summary>
    public void UseHint()
    {
        if (MonoLevelHint.HintPlaying || CurState != States.Play)
            return;
        var data = DataGameMain.Default;
        if (data.TotalCrystals == 0 && !NextHintAlreadyBuyed())
        {
            MonoUI.Default.panelCrystals.OpenPanel();
            return;
        }
        data.audioOnHintUsed.Play();
        if (hints.Find(static h => !h.Done) is not { } entry)
            return;
        Charge(entry);
        if (!entry.useList)
        {
            entry.hint!.UseHint();
            return;
        }
        var open = entry.hints.FindAll(static h => !IsResolved(h.hint));
        sequence = StartRoutine(PlaySteps(open));
    }

    /// <summary>Whether the first entry not done is paid for already; false when all are done.</summary>
    public bool NextHintAlreadyBuyed() => hints.Find(static h => !h.Done)?.Buyed ?? false;

    private static void Charge(Hint entry)
    {
        if (entry.Buyed)
            return;
        entry.Buyed = true;
        DataGameMain.Default.TotalCrystals--;
    }

    private static IEnumerator<object?> PlaySteps(List<HintElement> steps)
    {
        foreach (var step in steps)
        {
            step.hint?.UseHint();
            if (step.delayToNext != 0)
                yield return Wait.Seconds(step.delayToNext);
        }
    }

    private static bool IsResolved(MonoLevelHint? hint) => hint == null || hint.Resolved;
}
