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

/// <summary>Plays states by name on its object, with named bools and events; advanced by the world each frame.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimatorState> states = [];
    private readonly Dictionary<string, bool> bools = [];
    private float time;

    public AnimatorState? Current { get; private set; }
    public bool UnscaledTime { get; set; }

    /// <summary>Raised with the event's name when the clip passes one of its moments.</summary>
    public event Action<string>? AnimationEvent;

    public void AddState(AnimatorState state) => states[state.Name] = state;

    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>Plays a state from a fraction of its length (0 from the start).</summary>
    public void Play(string name, float normalizedTime = 0f)
    {
        if (!states.TryGetValue(name, out var s))
            return;
        Current = s;
        time = normalizedTime * s.Length;
        s.Sample?.Invoke(GameObject, time);
    }

    /// <summary>The length in seconds of the state now playing; 0 with none.</summary>
    public float CurrentStateLength => Current?.Length ?? 0f;

    public float NormalizedTime => Current == null || Current.Length <= 0 ? 1f : time / Current.Length;

    public void SetBool(string name, bool value) => bools[name] = value;

    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    protected override void OnEnabled() => World.Animators.Add(this);

    protected override void OnDisabled() => World.Animators.Remove(this);

    internal void Advance(float scaled, float unscaled)
    {
        if (Current == null)
            return;
        var before = time;
        time += UnscaledTime ? unscaled : scaled;
        if (Current.Loop && Current.Length > 0)
            time %= Current.Length;
        else
            time = Math.Min(time, Current.Length);
        foreach (var (at, name) in Current.Events)
        {
            if (at > before && at <= time)
                AnimationEvent?.Invoke(name);
        }
        Current.Sample?.Invoke(GameObject, time);
    }
}
