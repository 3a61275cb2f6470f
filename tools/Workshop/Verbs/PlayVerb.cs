using Lumetra.Engine.Content;
using Lumetra.Workshop.Robot;

namespace Lumetra.Workshop.Verbs;

/// <summary>A robot plays each room by pointer: its losing run where it has one, a restart, then its walkthrough.</summary>
public static class PlayVerb
{
    public static int Run(string content, Arguments options)
    {
        var by = options.Get("by") ?? "walkthrough";
        if (by != "walkthrough")
        {
            Console.Error.WriteLine($"--by {by}: the robot plays by walkthrough");
            return 2;
        }
        if (Workshop.Rooms(content, options) is not { } rooms)
            return 2;
        var seed = options.GetInt("seed", 1);
        if (options.Get("record") is { } record)
            return Record(content, rooms, seed, record);
        var runs = Math.Max(1, options.GetInt("runs", 1));
        var passed = 0;
        var failed = 0;
        foreach (var room in rooms)
        {
            for (var run = 0; run < runs; run++)
            {
                var problem = PlayRoom(content, room, seed + run);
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

    /// <summary>One run of a room; null when it went as its files say.</summary>
    public static string? PlayRoom(string content, int room, int seed)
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
        return problem ?? robot.Play(walk, walkFile) ?? robot.Ends(WalkOutcome.Won, walkFile);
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
        var walkFile = $"content/rooms/{room:D3}/walkthrough.yaml";
        var problem = robot.StartByMenu() ?? robot.Play(walk, walkFile) ?? robot.Ends(WalkOutcome.Won, walkFile);
        Console.WriteLine($"room {room:D3} seed {seed}: {problem ?? "won, recorded in " + file}");
        return Workshop.Summary(problem == null ? 1 : 0, problem == null ? 0 : 1);
    }

    private static IReadOnlyList<WalkStep>? Read(string file, ContentErrors errors) =>
        File.Exists(file) ? Walkthrough.Parse(file, File.ReadAllText(file), errors) : null;
}
