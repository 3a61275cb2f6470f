namespace Ondrel.Source;

/// <summary>One state of a small state machine: whether it may be entered, and what runs on entering and leaving it.</summary>
public sealed class StateDefault
{
    /// <summary>Asked with the previous state's id: may this state be entered from it.</summary>
    public delegate bool TransitionCondition(int previous);

    private static readonly TransitionCondition Always = static _ => true;
    private static readonly Action Nothing = static () => { };
    private static readonly Action<int> NothingWith = static _ => { };

    public TransitionCondition Condition = Always;
    public Action Handle = Nothing;
    public Action OnStart = Nothing;
    public Action<int> OnEnd = NothingWith;

    /// <summary>
    /// The one transition rule: nothing for the current state or an id without a record or a refused entry; else the
    /// current state's end, the new state's start, the change, and a log line naming the new state.
    /// </summary>
    public static bool Transition<TState>(
        Dictionary<int, StateDefault> statesMap,
        ref int current,
        int to,
        object owner
    )
        where TState : struct, Enum
    {
        if (to == current || !statesMap.TryGetValue(to, out var next))
            return false;
        if (!next.Condition(current))
            return false;
        if (statesMap.TryGetValue(current, out var now))
            now.OnEnd(to);
        next.OnStart();
        current = to;
        ProcessorDebug.Log(owner, string.Format("State changed to [{0}]", Enum.GetName(typeof(TState), to)));
        return true;
    }
}
