namespace Lumetra.Workshop.Verbs.Bench;

/// <summary>
/// `bench [--json] [--runs N]`: every speed and memory figure beside its floor, taken in the same run. What needs a
/// fresh process runs as a child of this Workshop: `bench --child floor|window ROOM|rounds|campaign|headless ROOMS|sweep ROOMS`.
/// </summary>
public static class BenchVerb
{
    public static int Run(string content, Arguments options)
    {
        if (options.Get("child") is { } child)
            return Child(child, content, options);
        var runs = Math.Clamp(options.GetInt("runs", 3), 1, 20);
        var figures = new BenchRun(content, runs).Take();
        // With --json the table still goes to the error stream, for the values and floors behind the ratios.
        if (options.Has("json"))
        {
            Console.Error.Write(BenchReport.Table(figures));
            Console.WriteLine(BenchReport.Json(figures));
        }
        else
            Console.Write(BenchReport.Table(figures));
        return figures.All(f => f.Value != null) ? 0 : 1;
    }

    private static int Child(string child, string content, Arguments options) =>
        child switch
        {
            "floor" => FloorWindow.Run(),
            "window" when options.Words is [var room] && int.TryParse(room, out var number) => GameWindowRun.Run(
                content,
                number
            ),
            "rounds" => MemoryRounds.Run(content),
            "campaign" => CampaignPeak(content),
            "headless" => Headless(content, options),
            "sweep" => Sweep(content, options),
            _ => Unknown(child),
        };

    private static int CampaignPeak(string content)
    {
        var outcomes = Robot.Campaign.Play(content, seed: 1);
        if (outcomes.Any(o => !o.Passed))
        {
            Console.Error.WriteLine(
                string.Join(Environment.NewLine, outcomes.Where(o => !o.Passed).Select(o => o.Text))
            );
            return 1;
        }
        ChildRun.Report(new Dictionary<string, double> { ["peak"] = ProcessMemory.Peak });
        return 0;
    }

    /// <summary>The headless figure alone, over the rooms given.</summary>
    private static int Headless(string content, Arguments options)
    {
        if (Workshop.Rooms(content, options) is not { } rooms)
            return 2;
        var (played, wall) = HeadlessPlay.Measure(content, rooms);
        ChildRun.Report(
            new Dictionary<string, double>
            {
                ["played"] = played,
                ["wall"] = wall,
                ["speed"] = wall > 0 ? played / wall : 0,
            }
        );
        return 0;
    }

    /// <summary>The room sweep alone, over the rooms given: each room's loading beside its drawing, worst last.</summary>
    private static int Sweep(string content, Arguments options)
    {
        if (Workshop.Rooms(content, options) is not { } rooms)
            return 2;
        var found = RoomSweep.Measure(content, rooms);
        foreach (var r in found.OrderBy(r => r.LoadRatio))
            Console.Error.WriteLine(
                $"room {r.Number:D3}: load {r.Load * 1000:0} ms, drawing {r.Svg * 1000:0} ms, ratio {r.LoadRatio:0.00}"
            );
        var worst = found.DefaultIfEmpty().MaxBy(r => r.LoadRatio);
        ChildRun.Report(
            new Dictionary<string, double>
            {
                ["worst_room"] = worst.Number,
                ["load"] = found.Sum(r => r.Load),
                ["svg"] = found.Sum(r => r.Svg),
                ["worst_ratio"] = worst.LoadRatio,
            }
        );
        return 0;
    }

    private static int Unknown(string child)
    {
        Console.Error.WriteLine(
            $"bench --child {child}: floor, window ROOM, rounds, campaign, headless ROOMS or sweep ROOMS"
        );
        return 2;
    }
}
