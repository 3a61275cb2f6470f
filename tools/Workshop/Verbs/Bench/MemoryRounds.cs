using Lumetra.Media.Drawing;

namespace Lumetra.Workshop.Verbs.Bench;

/// <summary>
/// One game that opens every room twice over, each drawn once: memory that a room keeps after it is left shows
/// as a second round that ends higher than the first.
/// </summary>
public static class MemoryRounds
{
    public static int Run(string content)
    {
        var rooms = RoomSelection.Existing(content).Order().ToList();
        using var opener = new RoomOpener(content, rooms);
        using var renderer = new SceneRenderer(opener.Robot.Boot.Content.Art);
        var report = new Dictionary<string, double>();
        for (var round = 1; round <= 2; round++)
        {
            // The first room opens with the story's comics, told once to a game: it is the start of the first round.
            foreach (var room in round == 1 ? rooms : rooms.Skip(1))
            {
                if (opener.Open(room) is { } problem)
                {
                    Console.Error.WriteLine($"room {room:D3}: {problem}");
                    return 1;
                }
                renderer.Prepare(opener.Robot.Boot.World, 540, 960);
            }
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            report[$"round{round}"] = ProcessMemory.Resident;
        }
        report["peak"] = ProcessMemory.Peak;
        ChildRun.Report(report);
        return 0;
    }
}
