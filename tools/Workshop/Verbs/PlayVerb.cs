using Lumetra.Engine.Content;
using Lumetra.Workshop.Robot;

namespace Lumetra.Workshop.Verbs;

/// <summary>A robot plays each room by pointer: its losing run where it has one, a restart, then its walkthrough.</summary>
public static class PlayVerb
{
    public static int Run(string content, Arguments options)
    {
        var by = options.Get("by") ?? "walkthrough";
        if (by is not ("walkthrough" or "hints" or "monkey"))
        {
            Console.Error.WriteLine($"--by {by}: the robot plays by walkthrough, hints or monkey");
            return 2;
        }
        if (options.Words is ["campaign", ..])
            return CampaignVerb.Run(content, options);
        if (options.Words is ["menus", ..])
            return MenusVerb.Run(content, options);
        if (Workshop.Rooms(content, options) is not { } rooms)
            return 2;
        var seed = options.GetInt("seed", 1);
        var fps = options.GetInt("fps", 60);
        if (fps is < 10 or > 480)
        {
            Console.Error.WriteLine($"--fps {fps}: the robot steps between 10 and 480 frames a second");
            return 2;
        }
        PointerHand.FramesPerSecond = fps;
        if (options.Get("record") is { } record)
            return Record(content, rooms, seed, record);
        var runs = Math.Max(1, options.GetInt("runs", 1));
        var passed = 0;
        var failed = 0;
        foreach (var room in rooms)
        {
            for (var run = 0; run < runs; run++)
            {
                var problem = by switch
                {
                    "hints" => PlayByHints(content, room, seed + run),
                    "monkey" => PlayByMonkey(content, room, seed + run),
                    _ => PlayRoom(content, room, seed + run),
                };
                if (problem == null)
                {
                    passed++;
                    Console.WriteLine($"room {room:D3} seed {seed + run}: won");
                }
                else
                {
                    failed++;
                    Console.WriteLine($"room {room:D3} seed {seed + run}: FAILED {problem}");
                }
            }
        }
        return Workshop.Summary(passed, failed);
    }

    /// <summary>One run of a room; null when it went as its files say. The game seconds played go to the callback.</summary>
    public static string? PlayRoom(string content, int room, int seed, Action<double>? played = null)
    {
        var path = Path.Combine(content, "rooms", $"{room:D3}");
        var errors = new ContentErrors();
        var walk = Read(Path.Combine(path, "walkthrough.yaml"), errors);
        var losing = File.Exists(Path.Combine(path, "losing.yaml"))
            ? Read(Path.Combine(path, "losing.yaml"), errors)
            : null;
        if (!errors.IsEmpty || walk == null)
            return errors.ToString();
        using var robot = RoomRobot.Open(content, room, seed);
        var problem = robot.StartRoom();
        if (problem == null && losing != null)
        {
            var file = $"content/rooms/{room:D3}/losing.yaml";
            problem = robot.Play(losing, file) ?? robot.Ends(WalkOutcome.Lost, file) ?? robot.Restart();
        }
        var walkFile = $"content/rooms/{room:D3}/walkthrough.yaml";
        problem ??= robot.Play(walk, walkFile) ?? robot.Ends(WalkOutcome.Won, walkFile);
        played?.Invoke(robot.Hand.Elapsed);
        return problem;
    }

    /// <summary>
    /// Wins one room from an empty save through the menus and writes every pointer event, with the game time before
    /// it, so that the real window can be played the same way.
    /// </summary>
    private static int Record(string content, IReadOnlyList<int> rooms, int seed, string file)
    {
        if (rooms.Count != 1)
        {
            Console.Error.WriteLine("--record plays one room");
            return 2;
        }
        var room = rooms[0];
        var errors = new ContentErrors();
        var walk = Read(Path.Combine(content, "rooms", $"{room:D3}", "walkthrough.yaml"), errors);
        if (walk == null || !errors.IsEmpty)
        {
            Console.WriteLine(errors.ToString());
            return Workshop.Summary(0, 1);
        }
        using var writer = new StreamWriter(file);
        using var robot = RoomRobot.Open(content, room, seed, agreed: false, recorder: writer);
        using var renderer = new Lumetra.Media.Drawing.SceneRenderer(robot.Boot.Content.Art);
        robot.Hand.ColourAt = at =>
        {
            using var frame = Lumetra.Media.Drawing.Snapshot.Render(renderer, robot.Boot.World, 540, 960);
            var x = Math.Clamp((int)(at.X / 2), 0, 539);
            var y = Math.Clamp((int)((1920 - at.Y) / 2), 0, 959);
            var c = frame.GetPixel(x, y);
            return $"{c.Red:x2}{c.Green:x2}{c.Blue:x2}";
        };
        var walkFile = $"content/rooms/{room:D3}/walkthrough.yaml";
        var problem = robot.StartByMenu() ?? robot.Play(walk, walkFile) ?? robot.Ends(WalkOutcome.Won, walkFile);
        Console.WriteLine($"room {room:D3} seed {seed}: {problem ?? "won, recorded in " + file}");
        return Workshop.Summary(problem == null ? 1 : 0, problem == null ? 0 : 1);
    }

    /// <summary>A run that only presses the hint button and does what each hint shows.</summary>
    public static string? PlayByHints(string content, int room, int seed)
    {
        using var robot = RoomRobot.Open(content, room, seed);
        return robot.StartRoom() ?? robot.PlayByHints() ?? robot.Ends(WalkOutcome.Won, "the hints");
    }

    /// <summary>
    /// A few hundred random presses, then the hints. The room must end won, or lost with its failed panel open and a
    /// restart that works; anything else is a dead end.
    /// </summary>
    public static string? PlayByMonkey(string content, int room, int seed)
    {
        using var robot = RoomRobot.Open(content, room, seed);
        if (robot.StartRoom() is { } problem)
            return problem;
        var done = new Monkey(robot, new Random(seed)).Play(actions: 200);
        // The last presses are still moving: a wrong one fails the room only when its move ends, and a room may
        // hold its loss back a moment to show what went wrong. The first second also lets a restart that the
        // monkey asked for finish, which passes through the lost room it leaves.
        robot.Hand.Wait(1f);
        robot.Hand.WaitUntil(() => robot.Losing, 2f);
        if (robot.Errors.FirstOrDefault() is { } error)
            return $"logged after [{string.Join(", ", done)}]: {error}";
        if (robot.Losing && !robot.Hand.WaitUntil(() => robot.Lost, 8f))
            return $"lost after [{string.Join(", ", done)}], but its failed panel never opened";
        if (robot.Lost && robot.Restart() is { } restart)
            return $"lost, and then {restart}";
        return robot.PlayByHints() is { } stuck ? $"a dead end after [{string.Join(", ", done)}]: {stuck}" : null;
    }

    private static IReadOnlyList<WalkStep>? Read(string file, ContentErrors errors) =>
        File.Exists(file) ? Walkthrough.Parse(file, File.ReadAllText(file), errors) : null;
}
