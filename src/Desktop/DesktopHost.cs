using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Lumetra.Desktop.Audio;
using Lumetra.Desktop.Composition;
using Lumetra.Desktop.Input;
using Lumetra.Desktop.Screen;
using Lumetra.Engine;
using Lumetra.Engine.Hosting;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Lumetra.Desktop;

/// <summary>
/// The real window around a world: SDL's events become pointer events, the real time of each frame becomes the
/// world's step, then the frame is drawn with bars around the game's picture and its sounds are mixed.
/// </summary>
public sealed unsafe class DesktopHost
{
    private static readonly SKColor Bars = new(0x0b, 0x0d, 0x12);

    private volatile bool quitRequested;
    private GameWindow? window;

    /// <summary>A host for these options; nothing opens until <see cref="Play"/>.</summary>
    public DesktopHost(DesktopOptions options) => Options = options;

    public DesktopOptions Options { get; }
    public string DataDir => Options.DataDir;

    /// <summary>The pointer's events waiting for the next frame, in the game's screen pixels.</summary>
    public PointerInput Pointer { get; } = new();

    /// <summary>Told after each shown frame with the seconds that drawing and presenting it took, for measuring.</summary>
    public Action<double>? FrameShown { get; set; }

    /// <summary>Whether sound is playing out loud; without a device the world plays on in silence.</summary>
    public bool Silent { get; private set; } = true;

    /// <summary>Runs the executable: reads the options, then plays until the window closes or a signal arrives.</summary>
    public static int Run(string[] args, Func<DesktopHost, (World World, IFrameDrawer Drawer)> game)
    {
        var options = DesktopOptions.Parse(args);
        if (options.Error != null)
        {
            Console.Error.WriteLine($"Lumetra: {options.Error}; {DesktopOptions.Usage}");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.HelpText());
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine($"Lumetra {DesktopOptions.VersionOf(typeof(DesktopHost).Assembly)}");
            return 0;
        }
        return new DesktopHost(options).Play(game);
    }

    /// <summary>What a world on this desktop is given: the save folder, the wall clock, a fresh seed, links.</summary>
    public WorldOptions WorldOptions(bool development = false) =>
        new()
        {
            Seed = Environment.TickCount,
            Development = development,
            StartTime = DateTime.Now,
            WallClock = () => DateTime.Now,
            Files = new DiskFileStore(DataDir),
            Log = new ConsoleLog(echoInfo: development),
            OpenLink = OpenLink,
            SystemLanguage = CultureInfo.CurrentUICulture.Name,
        };

    public void OpenLink(string url)
    {
        if (!SDL_OpenURL(url))
            Console.Error.WriteLine($"Lumetra: cannot open {url} ({SDL_GetError()})");
    }

    /// <summary>Draws the icon's drawing into the open window's icon; nothing happens before the window opens.</summary>
    public void SetWindowIcon(string? svgText)
    {
        if (window == null)
            return;
        using var icon = WindowIcon.Render(svgText);
        if (icon != null && !WindowIcon.Apply(window.Handle, icon))
            Console.Error.WriteLine($"Lumetra: no window icon ({SDL_GetError()})");
    }

    /// <summary>
    /// Shows one frame now, before the game's loop runs: what the window shows while the game is being built. Told to
    /// <see cref="FrameShown"/> like any frame.
    /// </summary>
    public void ShowNow(IFrameDrawer drawer)
    {
        if (window == null || window.Hidden)
            return;
        var size = window.Size();
        var drawn = Stopwatch.GetTimestamp();
        Draw(window.Surface, drawer, size.Width, size.Height);
        FrameShown?.Invoke(Stopwatch.GetElapsedTime(drawn).TotalSeconds);
    }

    /// <summary>Ends the loop after the frame in progress.</summary>
    public void RequestQuit() => quitRequested = true;

    /// <summary>
    /// Opens the window and plays the game that the factory makes, until the window closes or a signal arrives:
    /// 0 then, 1 when there is no display or no window.
    /// </summary>
    public int Play(Func<DesktopHost, (World World, IFrameDrawer Drawer)> game)
    {
        // The runtime takes SIGINT and SIGTERM below; SDL's own handlers would fight it for them.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, "Lumetra");
        // Without a runtime folder there is no Wayland to reach, and trying it only prints noise of its own.
        if (
            OperatingSystem.IsLinux()
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER"))
        )
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,kmsdrm");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.Error.WriteLine($"Lumetra: no display available ({SDL_GetError()})");
            return 1;
        }
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        window = GameWindow.Open(out var reason);
        if (window == null)
        {
            Console.Error.WriteLine($"Lumetra: cannot open a window ({reason})");
            SDL_Quit();
            return 1;
        }
        var speaker = SpeakerOutput.Open();
        Silent = speaker.Silent;
        Console.Error.WriteLine($"Lumetra: drawing with {window.Surface.Kind}, {speaker.Description}");
        World? world = null;
        IFrameDrawer? drawer = null;
        try
        {
            (world, drawer) = game(this);
            Loop(world, drawer, speaker);
        }
        catch (ContentUnreadableException e)
        {
            Console.Error.WriteLine($"Lumetra: the game's files are damaged:{Environment.NewLine}{e.Message}");
            return 1;
        }
        finally
        {
            // Everything that holds SDL or GL goes before SDL itself.
            world?.Dispose();
            (drawer as IDisposable)?.Dispose();
            speaker.Dispose();
            window.Dispose();
            SDL_Quit();
        }
        return 0;
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        quitRequested = true;
    }

    private void Loop(World world, IFrameDrawer drawer, SpeakerOutput speaker)
    {
        var window = this.window!;
        var period = window.RefreshPeriod();
        var last = Stopwatch.GetTimestamp();
        while (!quitRequested)
        {
            var size = window.Size();
            var box = Letterbox.Fit(size.Width, size.Height);
            Pointer.Box = box;
            if (SdlEvents.Pump(Pointer, size.PixelsPerPointX, size.PixelsPerPointY, size.Width, size.Height))
                quitRequested = true;
            var now = Stopwatch.GetTimestamp();
            var seconds = Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            last = now;
            while (Pointer.TryTake(out var e))
                world.Pointer.Enqueue(e);
            world.Step((float)seconds);
            speaker.Publish(world.Audio.Playing);
            // A minimised or covered window shows nothing: drawing it would only spend the battery.
            if (!window.Hidden)
            {
                var drawn = Stopwatch.GetTimestamp();
                Draw(window.Surface, drawer, size.Width, size.Height);
                FrameShown?.Invoke(Stopwatch.GetElapsedTime(drawn).TotalSeconds);
            }
            Pace(window, period, now);
        }
    }

    private static void Draw(IWindowSurface surface, IFrameDrawer drawer, int width, int height)
    {
        var canvas = surface.Begin(width, height);
        if (canvas == null)
            return;
        canvas.Clear(Bars);
        drawer.Draw(canvas, width, height);
        surface.Present();
    }

    /// <summary>Waits out the rest of the refresh when presenting did not wait (no vsync, or a hidden window).</summary>
    private static void Pace(GameWindow window, double period, long frameStart)
    {
        var target = window.Hidden ? 0.05 : period;
        var spent = Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        if (spent < target * 0.5 || (!window.Surface.VSync && spent < target))
            SDL_DelayPrecise((ulong)((target - spent) * 1e9));
    }
}
