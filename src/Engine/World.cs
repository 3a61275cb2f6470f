using Lumetra.Engine.Actors;
using Lumetra.Engine.Audio;
using Lumetra.Engine.Graphs;
using Lumetra.Engine.Hosting;
using Lumetra.Engine.Input;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Localization;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Timing;
using Lumetra.Engine.Tweening;
using Lumetra.Engine.Visuals;

namespace Lumetra.Engine;

/// <summary>
/// One running game with no window: a frame is a function of the time step and the pointer events it is given,
/// so a test, a robot and the real window drive the same code.
/// </summary>
public sealed partial class World : IDisposable
{
    private readonly Action<Exception, object> onTickError;
    private float fixedCarry;
    private bool disposed;

    public World(WorldOptions? options = null)
    {
        Options = options ?? new WorldOptions();
        Clock = new Clock(Options.StartTime, Options.WallClock);
        Random = new Random(Options.Seed);
        Routines = new RoutineRunner(this);
        Tweens = new Tweens(this);
        Dispatcher = new PointerDispatcher(this);
        Framework = new Framework(this);
        Spawner = new Spawner(this);
        Pool = new ObjectPool(this);
        Translator = new Translator(Options.Texts, Options.SystemLanguage);
        onTickError = (e, ticker) => Log.Write(LogLevel.Error, $"{ticker} ::: {e.Message} ::: {e.StackTrace}");
        Current = this;
    }

    /// <summary>The world now running; one at a time in a process.</summary>
    public static World? Current { get; private set; }

    public WorldOptions Options { get; }
    public ILogSink Log => Options.Log;
    public IFileStore Files => Options.Files;
    public bool Development => Options.Development;
    public Clock Clock { get; }
    public Random Random { get; private set; }

    /// <summary>
    /// Starts the random source afresh from the world's seed and a name, such as a room's, so that what happens in
    /// one part of a run does not hang on how much randomness the parts before it drew.
    /// </summary>
    public void Reseed(string name)
    {
        // FNV-1a: a string's own hash code changes from process to process.
        var hash = 2166136261u;
        foreach (var c in name)
            hash = (hash ^ c) * 16777619u;
        Random = new Random(unchecked(Options.Seed * 31 + (int)hash));
    }

    public List<GameObject> Roots { get; } = [];
    public Lifecycle Lifecycle { get; } = new();
    public TickDriver Ticks { get; } = new();
    public RoutineRunner Routines { get; }
    public Tweens Tweens { get; }
    public Pointer Pointer { get; } = new();
    public PointerDispatcher Dispatcher { get; }
    public Physics2D Physics { get; } = new();

    /// <summary>The names of the object layers.</summary>
    public Layers Layers { get; } = new();
    public AudioSystem Audio { get; } = new();
    public GraphEvents Graphs { get; } = new();
    public Entities Entities { get; } = new();
    public Framework Framework { get; }

    /// <summary>The words of the current language.</summary>
    public Translator Translator { get; }

    /// <summary>Copies object trees, awake or not, with their references remapped.</summary>
    public Spawner Spawner { get; }

    /// <summary>Spawns from templates and parks what is released.</summary>
    public ObjectPool Pool { get; }

    /// <summary>The camera that the pointer and the drawing go through.</summary>
    public Camera? MainCamera { get; set; }

    public List<VirtualCamera> VirtualCameras { get; } = [];
    public List<PostProcessVolume> Volumes { get; } = [];
    public List<Animator> Animators { get; } = [];
    public List<ParticleSystem> ParticleSystems { get; } = [];
    public List<Canvas> Canvases { get; } = [];
    public List<LayoutGroup> Layouts { get; } = [];

    internal List<UiEntry> UiScratch { get; } = [];

    /// <summary>Runs after every frame: a test or the host can watch the world without being part of it.</summary>
    public event Action? AfterFrame;

    /// <summary>Makes an object now, awake at once; under a parent it takes the parent's space.</summary>
    public GameObject CreateObject(string name, Transform? parent = null, bool rect = false)
    {
        var obj = Build(name, parent, rect);
        obj.IsAwake = true;
        return obj;
    }

    /// <summary>Makes an object that gets no callbacks until <see cref="Awaken"/>, so that a loader can wire it first.</summary>
    public GameObject Build(string name, Transform? parent = null, bool rect = false)
    {
        var obj = new GameObject(this, name, rect);
        if (parent != null)
            obj.Transform.SetParent(parent, false);
        else
            Roots.Add(obj);
        return obj;
    }

    /// <summary>Makes the root of a template: unawake and outside the world's roots, so no search or pass finds it.</summary>
    public GameObject BuildTemplate(string name, bool rect = false) => new(this, name, rect);

    public void Awaken(GameObject root) => Lifecycle.Awaken(root);

    /// <summary>
    /// One frame: sounds move on, then fixed steps (fixed ticks, fixed tweens, bodies and triggers), then the
    /// pointer's events (at most one press or release), then frame ticks, tweens, routines, animators and particles,
    /// then late ticks and late tweens, then layouts and the camera.
    /// </summary>
    public void Step(float seconds)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        Current = this;
        Clock.Advance(seconds);
        // Sounds move on first, so that a frame's code sees a sound that has run its length as over.
        Audio.Advance(Clock.UnscaledDelta);
        Pointer.PressedThisFrame = false;
        Pointer.ReleasedThisFrame = false;

        fixedCarry += Clock.Delta;
        var fixedSteps = 0;
        while (fixedCarry >= Clock.FixedStep && fixedSteps < 5)
        {
            fixedCarry -= Clock.FixedStep;
            fixedSteps++;
            Clock.InFixedStep = true;
            Ticks.RunFixed(Clock.FixedStep, onTickError);
            Tweens.Update(TweenUpdate.Fixed);
            Physics.Step();
            Clock.InFixedStep = false;
        }
        if (fixedSteps == 5)
            fixedCarry = 0;

        var changed = false;
        while (Pointer.TryTake(changed, out var e))
        {
            changed |= e.Phase != PointerPhase.Move;
            Dispatcher.Apply(e);
        }

        Ticks.RunFrame(Clock.Delta, onTickError);
        Tweens.Update(TweenUpdate.Normal);
        Routines.Update();
        for (var i = 0; i < Animators.Count; i++)
            Animators[i].Advance(Clock.Delta, Clock.UnscaledDelta);
        for (var i = 0; i < ParticleSystems.Count; i++)
            ParticleSystems[i].Advance(Clock.Delta);
        Ticks.RunLate(Clock.Delta, onTickError);
        Tweens.Update(TweenUpdate.Late);
        for (var i = 0; i < Layouts.Count; i++)
            Layouts[i].Layout();
        MainCamera?.GameObject.GetComponent<CameraBrain>()?.Apply();
        AfterFrame?.Invoke();
    }

    /// <summary>Ends the world: its objects are destroyed, its routines and tweens stopped, and it is no longer current.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        foreach (var root in Roots.ToArray())
            root.Destroy();
        Routines.Clear();
        Tweens.Clear();
        Pointer.Clear();
        if (Current == this)
            Current = null;
    }
}
