using System.Numerics;
using KavrinGames.Lumetra2;
using Lumetra.Desktop.Composition;
using Lumetra.Engine.Content;
using Lumetra.Engine.Hosting;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace Lumetra.Workshop.Robot;

/// <summary>
/// A robot player in one room of a real game: it reaches the room through the menus' own start, then acts only by
/// pointer, and reads the game's state only to judge the outcome.
/// </summary>
public sealed partial class RoomRobot : IDisposable
{
    private const float Patience = 12f;

    private readonly GameBoot boot;
    private readonly MemoryLog log;
    private readonly string path;

    private RoomRobot(GameBoot boot, MemoryLog log, string path)
    {
        this.boot = boot;
        this.log = log;
        this.path = path;
        Hand = new PointerHand(boot.World);
    }

    public PointerHand Hand { get; }
    public GameBoot Boot => boot;

    /// <summary>
    /// A fresh game on a scratch save, or on the given files; with <paramref name="agreed"/>, the privacy policy was
    /// agreed before.
    /// </summary>
    public static RoomRobot Open(
        string contentFolder,
        int room,
        int seed,
        bool agreed = true,
        TextWriter? recorder = null,
        IFileStore? files = null
    )
    {
        files ??= new MemoryFileStore();
        if (agreed)
            files.Write(ProcessorSaveLoad.PreferencesFileName, "bool\tPrivacyPolicyAgreed\ttrue\n"u8.ToArray());
        var log = new MemoryLog();
        var boot = GameBoot.Start(
            new BootOptions
            {
                ContentFolder = contentFolder,
                Files = files,
                Log = log,
                Development = true,
                Seed = seed,
            }
        );
        var robot = new RoomRobot(boot, log, $"rooms/{room:D3}");
        robot.Hand.Recorder = recorder;
        robot.Hand.Wait(1.5f);
        return robot;
    }

    /// <summary>The logged errors so far, less the forgiven; any of them fails a run.</summary>
    public IEnumerable<string> Errors => log.Errors.Where(e => Forgiven?.Invoke(e) != true);

    /// <summary>Errors that a run expects, such as those of a disk made to fail; null forgives none.</summary>
    public Func<string, bool>? Forgiven { get; set; }

    /// <summary>Starts the room as a level button would, and waits until it can be played.</summary>
    public string? StartRoom()
    {
        var level = boot.Data.levels.FirstOrDefault(l => l.path == path);
        if (level == null)
            return $"{path} is not in the level list of game.yaml";
        ProcessorGameSession.Default.StartLevel(level);
        return WaitForPlay();
    }

    /// <summary>
    /// Reaches the room as a new player does: agrees to the privacy policy if asked, then presses Start, which opens
    /// the first level that is not won yet; so the room must be that one.
    /// </summary>
    public string? StartByMenu()
    {
        var first = boot.Data.levels.FirstOrDefault(l => !l.IsResolved);
        if (first?.path != path)
            return $"Start opens {first?.path ?? "no level"}, not {path}";
        if (MonoUI.Default.panelPrivacyPolicy.CurState == MonoPanel.State.Opened)
        {
            if (TapButton(boot.Scene.AgreeButton, "agree") is { } problem)
                return problem;
            Hand.Wait(1f);
        }
        return TapButton(boot.Scene.StartButton, "start") ?? WaitForPlay();
    }

    private string? WaitForPlay()
    {
        // Reading on closes a card that the game lays over the room's opening story.
        if (!Hand.WaitUntil(Playable, Patience + StoryPatience))
            return $"{path} did not become playable";
        // A player looks at a room before touching it; a card that comes a second after it shows is met then.
        Hand.Wait(1.2f);
        return Uncover();
    }

    private bool Playable() =>
        !ReadOn()
        && MonoUI.Default.CurState == MonoUI.State.Play
        && !LoadingScreen.Default.IsOpened
        && MonoLevelController.Default is { CurState: MonoLevelController.States.Play }
        && Holder.ChildCount > 0;

    private Transform Holder => boot.Scene.LevelHolder;

    /// <summary>The room's object of that id, as the room's builder named it.</summary>
    public GameObject? Find(string id) => Find(Holder, id);

    private static GameObject? Find(Transform t, string id)
    {
        if (t.Name == id)
            return t.GameObject;
        foreach (var c in t.Children)
        {
            if (Find(c, id) is { } found)
                return found;
        }
        return null;
    }

    public bool Won =>
        MonoLevelController.Default is { CurState: MonoLevelController.States.Win }
        && MonoUI.Default.panelLevelComplete.CurState == MonoPanel.State.Opened;

    public bool Lost =>
        MonoLevelController.Default is { CurState: MonoLevelController.States.Lose }
        && MonoUI.Default.panelLevelFailed.CurState == MonoPanel.State.Opened;

    /// <summary>The room has been lost; its failed panel may still be on its way.</summary>
    public bool Losing => MonoLevelController.Default is { CurState: MonoLevelController.States.Lose };

    public void Dispose() => boot.Dispose();

    /// <summary>Where the camera's view now shows a world point, on the game's screen.</summary>
    private Vector2 ScreenOf(Vector2 world) => boot.World.MainCamera!.WorldToScreen(world);

    private static bool Within(Vector2 p) => PointerHand.OnScreen(p, 120f) && p.Y > 280 && p.Y < Screen.Height - 170;
}
