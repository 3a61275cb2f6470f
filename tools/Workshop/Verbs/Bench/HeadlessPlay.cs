using System.Diagnostics;
using Lumetra.Engine.Content;
using Lumetra.Workshop.Robot;

namespace Lumetra.Workshop.Verbs.Bench;

/// <summary>
/// Every room's losing run, restart and walkthrough, played as the play verb plays them but in one game that goes
/// from room to room, so that the figure is of play and not of starting a game for each room.
/// </summary>
public static class HeadlessPlay
{
    /// <summary>Game seconds played and the real seconds that they took, the game's start left out.</summary>
    public static (double Played, double Wall) Measure(string content, IReadOnlyList<int> rooms)
    {
        if (rooms.Count == 0)
            return (0, 0);
        using var opener = new RoomOpener(content, rooms);
        var robot = opener.Robot;
        var before = robot.Hand.Elapsed;
        var clock = Stopwatch.StartNew();
        foreach (var room in rooms)
        {
            if (Play(content, opener, room) is { } problem)
                Console.Error.WriteLine($"bench: room {room:D3}: {problem}");
        }
        return (robot.Hand.Elapsed - before, clock.Elapsed.TotalSeconds);
    }

    private static string? Play(string content, RoomOpener opener, int room)
    {
        var folder = Path.Combine(content, "rooms", $"{room:D3}");
        var errors = new ContentErrors();
        var walk = Read(Path.Combine(folder, "walkthrough.yaml"), errors);
        var losing = Read(Path.Combine(folder, "losing.yaml"), errors);
        if (!errors.IsEmpty || walk == null)
            return errors.ToString();
        var robot = opener.Robot;
        var problem = opener.Open(room);
        if (problem == null && losing != null)
        {
            var file = $"content/rooms/{room:D3}/losing.yaml";
            problem = robot.Play(losing, file) ?? robot.Ends(WalkOutcome.Lost, file) ?? robot.Restart();
        }
        var walkFile = $"content/rooms/{room:D3}/walkthrough.yaml";
        return problem ?? robot.Play(walk, walkFile) ?? robot.Ends(WalkOutcome.Won, walkFile);
    }

    private static IReadOnlyList<WalkStep>? Read(string file, ContentErrors errors) =>
        File.Exists(file) ? Walkthrough.Parse(file, File.ReadAllText(file), errors) : null;
}
