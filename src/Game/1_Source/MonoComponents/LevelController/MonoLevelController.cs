using Lumetra.Engine.Actors;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>
/// The hub of a loaded level: its music and effects, whether it was won before, and its states; the level's graph
/// moves it to <see cref="States.Win"/> or <see cref="States.Lose"/>.
/// </summary>
public sealed partial class MonoLevelController : CachedBehaviour
{
    public enum States
    {
        None = 0,
        Play = 1,
        Win = 2,
        Lose = 3,
    }

    public const string SaveKeyIsResolved = ".IsResolved";

    private static readonly Action<MonoLevelController> NothingLoaded = static _ => { };
    private static readonly Action<MonoLevelController, bool> NothingResolved = static (_, _) => { };

    /// <summary>The controller of the level loaded now; none between levels.</summary>
    public static MonoLevelController? Default { get; set; }

    /// <summary>Raised one frame after the level's spawn, before its actors are launched.</summary>
    public static event Action<MonoLevelController> OnLevelLoaded = NothingLoaded;

    /// <summary>Raised on every win, with true the first time the level is won.</summary>
    public static event Action<MonoLevelController, bool> OnLevelResolved = NothingResolved;

    public readonly Dictionary<int, StateDefault> statesMap = [];
    public int curState;
    private bool resolved;

    public ComponentGUID guid = new();
    public AudioSimpleData? audioBGM;

    public MonoLevelController() => Default = this;

    public string FullSaveKeyIsResolved => guid.id + SaveKeyIsResolved;

    public States CurState
    {
        get => (States)curState;
        set => CheckState(value);
    }

    /// <summary>Whether the level was won at least once; every write is saved, a true one raises the resolved event.</summary>
    public bool Resolved
    {
        get => resolved;
        set
        {
            var old = resolved;
            resolved = value;
            if (value)
                OnLevelResolved(this, !old);
            ProcessorSaveLoad.Save(FullSaveKeyIsResolved, value);
        }
    }

    public static bool CheckResolved(string guid) => ProcessorSaveLoad.Load(guid + SaveKeyIsResolved, false);

    public void SetState(States state) => CheckState(state);

    private void CheckState(States to) => StateDefault.Transition<States>(statesMap, ref curState, (int)to, this);

    protected override void Setup()
    {
        Default = this;
        ProcessorGameSession.Default.SetBackGroundMusic(audioBGM);
        if (GameObject.GetComponent<PostProcessVolume>() is { } volume)
            volume.Enabled = DataGameMain.Default.PostProcessingIsEnabled;
        resolved = CheckResolved(guid.id);
        Functions.AddState(statesMap, (int)States.None, static () => { }, static _ => { });
        Functions.AddState(statesMap, (int)States.Play, StartPlay, _ => EndPlay());
        Functions.AddState(statesMap, (int)States.Win, StartWin, _ => { });
        Functions.AddState(statesMap, (int)States.Lose, StartLose, _ => EndLose());
        CheckState(States.Play);
        ProcessorDeferredOperation.Default.Add(() => OnLevelLoaded(this), true);
    }

    protected override void HandleDisable()
    {
        CheckState(States.None);
        StopAllRoutines();
    }

    internal static void ResetStatics()
    {
        OnLevelLoaded = NothingLoaded;
        OnLevelResolved = NothingResolved;
    }
}
