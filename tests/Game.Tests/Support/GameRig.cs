using System.Numerics;
using Lumetra.Engine;
using Lumetra.Engine.Hosting;
using Lumetra.Engine.Input;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Localization;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.Support;

/// <summary>A whole game in a test: the game scene, a level list of small rooms, files in memory, and a player's pointer.</summary>
public sealed class GameRig : IDisposable
{
    private GameRig(World world, GameScene scene, DataGameMain data, TestRooms rooms)
    {
        World = world;
        Scene = scene;
        Data = data;
        Rooms = rooms;
    }

    public World World { get; }
    public GameScene Scene { get; }
    public DataGameMain Data { get; }
    public TestRooms Rooms { get; }
    public MemoryLog Log => (MemoryLog)World.Log;
    public MonoUI UI => Scene.UI;

    /// <summary>Starts a game on a list of levels "rooms/1" … and runs it until the loading screen is gone.</summary>
    public static GameRig Start(
        int levels = 3,
        IFileStore? files = null,
        Action<DataGameMain>? setup = null,
        bool settle = true,
        bool agree = true,
        Action<GameScene>? beforeStart = null,
        Func<DateTime>? wallClock = null,
        ILevelTemplates? templates = null,
        string systemLanguage = "en",
        TextTable? texts = null,
        Action<string>? openLink = null
    )
    {
        GameShutdown.ClearStatics();
        files ??= new MemoryFileStore();
        if (agree)
            files.Write(ProcessorSaveLoad.PreferencesFileName, "bool\tPrivacyPolicyAgreed\ttrue\n"u8.ToArray());
        var host = new WorldOptions
        {
            SystemLanguage = systemLanguage,
            Texts = texts ?? GameTexts.Table,
            OpenLink = openLink ?? (static _ => { }),
        };
        var world = Worlds.Create(files, wallClock: wallClock, host: host);
        var rooms = new TestRooms();
        LevelTemplates.Source = templates ?? rooms;
        var data = new DataGameMain();
        for (var i = 1; i <= levels; i++)
            data.levels.Add(new DataGameMain.Level("rooms/" + i, "level:rooms/" + i));
        setup?.Invoke(data);
        var rig = new GameRig(world, GameScene.Build(world, data, beforeStart), data, rooms);
        if (settle)
            rig.Seconds(2);
        return rig;
    }

    public GameRig Frames(int frames)
    {
        World.Frames(frames);
        return this;
    }

    public GameRig Seconds(float seconds)
    {
        World.Seconds(seconds);
        return this;
    }

    /// <summary>Presses and releases where the button is drawn, a frame apart, as a player's quick tap.</summary>
    public GameRig Tap(Button button) => TapScreen(Centre(button.GameObject));

    /// <summary>Taps the room where a world point is drawn.</summary>
    public GameRig TapWorld(Vector2 world) => TapScreen(World.MainCamera!.WorldToScreen(world));

    public GameRig TapScreen(Vector2 at)
    {
        World.Pointer.Enqueue(new PointerEvent(PointerPhase.Down, at));
        World.Pointer.Enqueue(new PointerEvent(PointerPhase.Up, at));
        World.Frames(2);
        return this;
    }

    /// <summary>
    /// One unbroken press on the screen: down on the first point, moved to each next one in even steps, up on the
    /// last.
    /// </summary>
    public GameRig Stroke(IReadOnlyList<Vector2> way, int stepsEach)
    {
        World.Pointer.Enqueue(PointerPhase.Down, way[0].X, way[0].Y);
        World.Frames(1);
        for (var leg = 1; leg < way.Count; leg++)
        {
            for (var i = 1; i <= stepsEach; i++)
            {
                var p = Vector2.Lerp(way[leg - 1], way[leg], i / (float)stepsEach);
                World.Pointer.Enqueue(PointerPhase.Move, p.X, p.Y);
                World.Frames(1);
            }
        }
        World.Pointer.Enqueue(PointerPhase.Up, way[^1].X, way[^1].Y);
        World.Frames(2);
        return this;
    }

    /// <summary>What takes a tap at the button's centre now.</summary>
    public GameObject? HitAt(Button button) => World.Dispatcher.HitTest(Centre(button.GameObject));

    public static Vector2 Centre(GameObject obj)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        ((RectTransform)obj.Transform).GetWorldCorners(corners);
        return (corners[0] + corners[2]) / 2;
    }

    /// <summary>Starts the first level from the menu and waits until it is played.</summary>
    public GameRig EnterFirstLevel() => Tap(Scene.StartButton).Seconds(2);

    public MonoLevelController? Level => MonoLevelController.Default;

    public bool Shows(MonoPanel panel) => panel.CurState == MonoPanel.State.Opened;

    public void Dispose()
    {
        World.Dispose();
        GameShutdown.ClearStatics();
    }
}
