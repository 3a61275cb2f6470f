/*
 * Draws pictures of the game as PNG files into the --out folder. With the word screens the job
 * goes to ScreenShots; otherwise Run opens a robot for each selected room, starts the room, and
 * saves the frame as first seen, the whole room and its close-ups. Whole and CloseUps work on the
 * same live world and put back what they change, so each step finds the scene as the one before it
 * did. The bitmaps from Whole are kept until the contact sheet is drawn from them, then disposed.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using Lumetra.Engine;
using Lumetra.Media.Drawing;
using Lumetra.Workshop.Robot;
using SkiaSharp;

namespace Lumetra.Workshop.Verbs;

/// <summary>Pictures for looking at: each room whole and as first seen, or every screen, and a contact sheet.</summary>
public static class ShotVerb
{
    public static int Run(string content, Arguments options)
    {
        var output = options.Get("out");
        if (output == null)
        {
            Console.Error.WriteLine("shot needs --out DIR");
            return 2;
        }
        Directory.CreateDirectory(output);
        // This comes before Workshop.Rooms, which would otherwise try to read "screens" as a
        // selection of rooms.
        if (options.Words.Count > 0 && options.Words[0] == "screens")
            return ScreenShots.Run(content, output);
        if (Workshop.Rooms(content, options) is not { } rooms)
            return 2;
        var passed = 0;
        var failed = 0;
        var sheet = new List<(string Name, SKBitmap Picture)>();
        foreach (var room in rooms)
        {
            using var robot = RoomRobot.Open(content, room, 1);
            var problem = robot.StartRoom();
            // A room that will not start is counted and passed over, so the rest still get their
            // pictures and the exit code becomes 1.
            if (problem != null)
            {
                Console.WriteLine($"room {room:D3}: FAILED {problem}");
                failed++;
                continue;
            }
            // The loading screen is still fading away when the room first takes taps.
            robot.Hand.Wait(1.2f);
            using var renderer = new SceneRenderer(robot.Boot.Content.Art);
            var world = robot.Boot.World;
            Snapshot.SavePng(renderer, world, Path.Combine(output, $"{room:D3}-view.png"));
            var whole = Whole(renderer, world);
            Snapshot.SavePng(whole, Path.Combine(output, $"{room:D3}.png"));
            // The sheet now owns the bitmap, so it must not be disposed inside the loop.
            sheet.Add(($"{room:D3}", whole));
            CloseUps(robot, renderer, Path.Combine(output, $"{room:D3}"));
            Console.WriteLine($"room {room:D3}: {output}/{room:D3}.png");
            passed++;
        }
        if (sheet.Count > 0)
            ContactSheet.Save(sheet, Path.Combine(output, "contact.png"), 480, 480);
        foreach (var (_, picture) in sheet)
            picture.Dispose();
        return Workshop.Summary(passed, failed);
    }

    /// <summary>Each close-up of the room shown in turn over the room, as the player sees it open.</summary>
    private static void CloseUps(RoomRobot robot, SceneRenderer renderer, string prefix)
    {
        var world = robot.Boot.World;
        foreach (var popup in world.FindAll<ActorPopup>())
        {
            popup.Show();
            // The wait outlasts the animation by 0.3 s, so the close-up is caught fully open; the
            // same wait after Hide keeps it out of the next picture.
            robot.Hand.Wait(ActorPopup.animTime + 0.3f);
            Snapshot.SavePng(renderer, world, $"{prefix}-{popup.Name}.png");
            popup.Hide();
            robot.Hand.Wait(ActorPopup.animTime + 0.3f);
        }
    }

    /// <summary>The whole room, 1920 × 1920: two views from the camera's two ends, without the interface.</summary>
    private static SKBitmap Whole(SceneRenderer renderer, World world)
    {
        var camera = world.MainCamera!;
        var start = camera.Transform.Position;
        // ToList fixes the choice now: a lazy query run again after the loop below would find no
        // canvas enabled and turn none back on. Canvases that were already off stay off.
        var canvases = world.Canvases.Where(c => c.Enabled).ToList();
        foreach (var c in canvases)
            c.Enabled = false;
        var whole = new SKBitmap(1920, 1920);
        using (var canvas = new SKCanvas(whole))
        {
            // The camera moves 4.2 units between the views and the drawing place moves 840 pixels,
            // which makes 200 pixels to a unit. A view 1080 wide placed at 840 ends at 1920, and
            // covers the first view's last 240 pixels with the same part of the room.
            foreach (var (x, left) in (ReadOnlySpan<(float, int)>)[(-2.1f, 0), (2.1f, 840)])
            {
                camera.Transform.Position = new Vector3(x, 0, start.Z);
                using var view = Snapshot.Render(renderer, world);
                using var image = SKImage.FromBitmap(view);
                canvas.DrawImage(image, left, 0, new SKSamplingOptions(SKFilterMode.Nearest));
            }
        }
        // CloseUps draws from this same world next, so the camera and the interface must be back
        // by then.
        camera.Transform.Position = start;
        foreach (var c in canvases)
            c.Enabled = true;
        return whole;
    }
}
