using System.Diagnostics;
using Lumetra.Media.Drawing;
using Lumetra.Workshop.Robot;
using SkiaSharp;
using Svg.Skia;

namespace Lumetra.Workshop.Verbs.Bench;

/// <summary>
/// Every room in turn, with no window but drawn in full at the window's size: how long it takes to load beside
/// reading and rasterising its drawing once, what a frame allocates idle and panned, and how long a panned frame
/// takes to draw, to find the heaviest room.
/// </summary>
public sealed class RoomSweep
{
    private const int Width = 540;
    private const int Height = 960;
    private const int Warm = 10;
    private const int Counted = 30;

    public readonly record struct Room(
        int Number,
        double Load,
        double Svg,
        double IdleBytes,
        double PanBytes,
        double Frame
    )
    {
        public double LoadRatio => Svg > 0 ? Load / Svg : 0;
    }

    /// <summary>Each room that opened, in the order given; a room that did not is told and left out.</summary>
    public static List<Room> Measure(string content, IReadOnlyList<int> rooms)
    {
        using var opener = new RoomOpener(content, rooms);
        var robot = opener.Robot;
        using var renderer = new SceneRenderer(robot.Boot.Content.Art);
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        var world = robot.Boot.World;
        // The interface's own pictures are the menu's, not the room's to load.
        renderer.Draw(world, canvas, Width, Height);
        var found = new List<Room>();
        foreach (var room in rooms)
        {
            var clock = Stopwatch.StartNew();
            if (opener.Open(room) is { } problem)
            {
                Console.Error.WriteLine($"bench: room {room:D3}: {problem}");
                continue;
            }
            renderer.Prepare(world, Width, Height);
            var load = clock.Elapsed.TotalSeconds;
            var svg = ReadAndRasterise(Path.Combine(content, "rooms", $"{room:D3}", "art.svg"));
            var idle = Frames(robot, renderer, canvas, null, out _);
            var pan = Frames(robot, renderer, canvas, new Panner(), out var frame);
            found.Add(new Room(room, load, svg, idle, pan, frame));
        }
        return found;
    }

    /// <summary>Managed bytes allocated per frame over the counted frames, and their median time to step and draw.</summary>
    private static double Frames(
        RoomRobot robot,
        SceneRenderer renderer,
        SKCanvas canvas,
        Panner? panner,
        out double time
    )
    {
        var world = robot.Boot.World;
        var times = new List<double>(Counted);
        long bytes = 0;
        for (var i = 0; i < Warm + Counted; i++)
        {
            if (panner != null)
                world.Pointer.Enqueue(panner.Next());
            var started = Stopwatch.GetTimestamp();
            var before = GC.GetAllocatedBytesForCurrentThread();
            robot.Hand.Step();
            renderer.Draw(world, canvas, Width, Height);
            var after = GC.GetAllocatedBytesForCurrentThread();
            if (i < Warm)
                continue;
            bytes += after - before;
            times.Add(Stopwatch.GetElapsedTime(started).TotalSeconds);
        }
        time = BenchReport.Median(times) ?? 0;
        return bytes / (double)Counted;
    }

    /// <summary>Seconds to read the room's drawing and rasterise it whole once, at the scale that the window shows.</summary>
    private static double ReadAndRasterise(string file)
    {
        var text = File.ReadAllText(file);
        var clock = Stopwatch.StartNew();
        using var svg = new SKSvg();
        var picture = svg.FromSvg(text);
        if (picture == null)
            return 0;
        var scale = Height / Lumetra.Engine.Visuals.Screen.Height;
        var bounds = picture.CullRect;
        var info = new SKImageInfo(
            Math.Max(1, (int)(bounds.Width * scale)),
            Math.Max(1, (int)(bounds.Height * scale)),
            SKColorType.Bgra8888,
            SKAlphaType.Premul
        );
        using var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(scale);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
        return clock.Elapsed.TotalSeconds;
    }
}
