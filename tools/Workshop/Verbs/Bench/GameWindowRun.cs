using KavrinGames.Lumetra2;
using Lumetra.Desktop;
using Lumetra.Desktop.Composition;
using Lumetra.Workshop.Robot;
using Ondrel.Source;

namespace Lumetra.Workshop.Verbs.Bench;

/// <summary>
/// The game in the real window, as a player starts it: the first frame of its loading screen, the menu once it
/// takes a press on Start, then one room panned from side to side, without and with post-processing.
/// </summary>
public sealed class GameWindowRun
{
    private const int Settle = 90;
    private const int Panned = 240;
    private const int Warm = 20;

    private readonly DesktopHost host;
    private readonly GameBoot boot;
    private readonly string path;
    private readonly PointerHand hand;
    private readonly Panner panner = new();
    private readonly List<double> plain = [];
    private readonly List<double> effects = [];
    private readonly Dictionary<string, double> report = [];
    private Action<double> stage;
    private int frames;

    private GameWindowRun(DesktopHost host, GameBoot boot, int room)
    {
        this.host = host;
        this.boot = boot;
        path = $"rooms/{room:D3}";
        hand = new PointerHand(boot.World);
        stage = WaitForMenu;
    }

    public static int Run(string content, int room)
    {
        GameWindowRun? run = null;
        double? first = null;
        var code = DesktopHost.Run(
            [],
            host =>
            {
                // The loading screen's first frame comes while the game is still being built.
                host.FrameShown = seconds =>
                {
                    first ??= ChildRun.SinceStart;
                    run?.stage(seconds);
                };
                var boot = OpenVerb.StartScratch(host, content);
                run = new GameWindowRun(host, boot, room);
                return (boot.World, new GameDrawer(boot));
            }
        );
        if (code != 0 || run is not { effects.Count: > 0 } || first == null)
            return code == 0 ? 1 : code;
        run.report["first_frame"] = first.Value;
        ChildRun.Report(run.report);
        return 0;
    }

    /// <summary>
    /// What the game waits on purpose before its menu takes a press: the loading screen's frames at the rate it
    /// aims at, its delay before closing and the fade of its closing.
    /// </summary>
    public static double FixedWaits =>
        StarterGameMain.LoadingFrames / 60.0 + LoadingScreen.CloseDelay + PanelClips.Length;

    private void WaitForMenu(double seconds)
    {
        var start = boot.Scene.StartButton.GameObject;
        if (hand.ScreenPointOf(start) is not { } at || boot.World.Dispatcher.HitTest(at) is not { } hit)
            return;
        if (hit != start && !hit.Transform.IsChildOf(start.Transform))
            return;
        report["menu"] = ChildRun.SinceStart - FixedWaits;
        report["fixed_waits"] = FixedWaits;
        var level = boot.Data.levels.First(l => l.path == path);
        ProcessorGameSession.Default.StartLevel(level);
        frames = 0;
        stage = WaitForRoom;
    }

    private void WaitForRoom(double seconds)
    {
        var playable =
            RoomRobot.RoomPath == path
            && MonoUI.Default.CurState == MonoUI.State.Play
            && !LoadingScreen.Default.IsOpened
            && MonoLevelController.Default is { CurState: MonoLevelController.States.Play };
        frames = playable ? frames + 1 : 0;
        if (frames >= Settle)
            (frames, stage) = (0, s => Pan(s, plain, PostProcessing));
    }

    private void Pan(double seconds, List<double> into, Action next)
    {
        if (frames++ >= Warm)
            into.Add(seconds);
        boot.World.Pointer.Enqueue(panner.Next());
        if (frames >= Warm + Panned)
            next();
    }

    private void PostProcessing()
    {
        report["frame"] = BenchReport.Median(plain) ?? 0;
        DataGameMain.Default.PostProcessingIsEnabled = true;
        frames = 0;
        stage = s => Pan(s, effects, Done);
    }

    private void Done()
    {
        report["effects_frame"] = BenchReport.Median(effects) ?? 0;
        report["peak"] = ProcessMemory.Peak;
        host.RequestQuit();
    }
}
