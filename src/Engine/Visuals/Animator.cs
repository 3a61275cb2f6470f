using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Visuals;

/// <summary>One state of an animator: a named clip that samples its object over a length of time.</summary>
public sealed class AnimatorState(string name, float length, Action<GameObject, float>? sample = null)
{
    public string Name { get; } = name;
    public float Length { get; } = length;
    public bool Loop { get; init; }

    /// <summary>Named moments of the clip, in seconds, raised as animation events.</summary>
    public List<(float Time, string Name)> Events { get; init; } = [];

    /// <summary>Sets the object to the clip's pose at a time in seconds.</summary>
    public Action<GameObject, float>? Sample { get; } = sample;
}

/// <summary>A move from one state (or any, when null) to another once a named bool has a value.</summary>
public sealed record AnimatorTransition(string? From, string To, string Bool, bool Value = true);

/// <summary>Plays states by name on its object, with named bools that move it between states, and events.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimatorState> states = [];
    private readonly Dictionary<string, bool> bools = [];
    private readonly List<AnimatorTransition> transitions = [];
    private float time;
    private bool fresh;

    public AnimatorState? Current { get; private set; }
    public bool UnscaledTime { get; set; }

    /// <summary>How fast the clips run; 1 is their own pace.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Raised with the event's name when the clip passes one of its moments.</summary>
    public event Action<string>? AnimationEvent;

    public void AddState(AnimatorState state) => states[state.Name] = state;

    public void AddState(AnimationClip clip, bool loop = false) => AddState(clip.ToState(loop));

    public bool HasState(string name) => states.ContainsKey(name);

    public void AddTransition(AnimatorTransition transition) => transitions.Add(transition);

    /// <summary>Plays a state from a fraction of its length (0 from the start); an unknown name changes nothing.</summary>
    public void Play(string name, float normalizedTime = 0f)
    {
        if (!states.TryGetValue(name, out var s))
            return;
        Current = s;
        time = normalizedTime * s.Length;
        fresh = true;
        s.Sample?.Invoke(GameObject, time);
    }

    public bool IsPlaying(string name) => Current?.Name == name;

    /// <summary>The length in seconds of the state now playing; 0 with none.</summary>
    public float CurrentStateLength => Current?.Length ?? 0f;

    public float NormalizedTime => Current == null || Current.Length <= 0 ? 1f : time / Current.Length;

    public void SetBool(string name, bool value)
    {
        bools[name] = value;
        Follow();
    }

    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    protected override void OnEnabled() => World.Animators.Add(this);

    protected override void OnDisabled() => World.Animators.Remove(this);

    private void Follow()
    {
        foreach (var t in transitions)
        {
            if ((t.From == null || t.From == Current?.Name) && t.To != Current?.Name && GetBool(t.Bool) == t.Value)
            {
                Play(t.To);
                return;
            }
        }
    }

    internal void Advance(float scaled, float unscaled)
    {
        if (Current == null)
            return;
        var state = Current;
        var before = time;
        var after = time + (UnscaledTime ? unscaled : scaled) * Speed;
        var wrapped = state.Loop && state.Length > 0 && after >= state.Length;
        time = wrapped ? after % state.Length : Math.Min(after, state.Length);
        // An event right at the start is heard on the first step; a loop hears the moments on both sides of its end.
        foreach (var (at, name) in state.Events)
        {
            var passed = wrapped ? at > before || at <= time : (fresh ? at >= before : at > before) && at <= time;
            if (passed && Current == state)
                AnimationEvent?.Invoke(name);
        }
        fresh = false;
        if (Current == state)
            state.Sample?.Invoke(GameObject, time);
    }
}
