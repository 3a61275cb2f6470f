using System.Globalization;

namespace Lumetra.Workshop.Verbs.Bench;

/// <summary>One bench: the floor and the game measured in the same run, each timing a median of several runs.</summary>
public sealed class BenchRun(string content, int runs)
{
    /// <summary>Rooms whose loading is measured again, the worst of the first sweep, to steady the worst ratio.</summary>
    private const int Retried = 3;

    public IReadOnlyList<BenchFigure> Take()
    {
        var floor = Runs("floor");
        var sweep = Sweep();
        // The first room opens with the story's comics over it, which hold the view still.
        var heaviest = sweep.Where(r => r.Number != 1).DefaultIfEmpty().MaxBy(r => r.Frame).Number;
        Tell($"heaviest room to draw: {heaviest:D3}");
        var window = Runs("window", heaviest.ToString(CultureInfo.InvariantCulture));
        var measured = new BenchMeasurements
        {
            Floor = floor,
            Window = window,
            HeaviestRoom = heaviest,
            WorstLoad = sweep.Count > 0 ? WorstLoad(sweep) : null,
            MostAllocating = sweep.Count > 0 ? sweep.MaxBy(r => Math.Max(r.IdleBytes, r.PanBytes)) : null,
            Rounds = Once("rounds"),
            Campaign = Once("campaign"),
            HeadlessSpeed = HeadlessSpeed(),
        };
        return measured.Figures();
    }

    private List<RoomSweep.Room> Sweep()
    {
        var rooms = RoomSelection.Existing(content).Order().ToList();
        var found = RoomSweep.Measure(content, rooms);
        Tell($"swept {found.Count} of {rooms.Count} rooms");
        return found;
    }

    /// <summary>The worst ratio of loading, after the worst few rooms are loaded again and their medians taken.</summary>
    private RoomSweep.Room WorstLoad(List<RoomSweep.Room> sweep)
    {
        var worst = sweep.OrderByDescending(r => r.LoadRatio).Take(Retried).ToList();
        var again = Enumerable
            .Range(1, runs - 1)
            .SelectMany(_ => RoomSweep.Measure(content, [.. worst.Select(r => r.Number)]))
            .Concat(worst)
            .GroupBy(r => r.Number)
            .Select(g => g.First() with { Load = Median(g.Select(r => r.Load)), Svg = Median(g.Select(r => r.Svg)) });
        return again.MaxBy(r => r.LoadRatio);
    }

    /// <summary>Game seconds over real seconds, every walkthrough played by the robot with nothing drawn.</summary>
    private double? HeadlessSpeed()
    {
        var (played, wall) = HeadlessPlay.Measure(content, [.. RoomSelection.Existing(content).Order()]);
        Tell($"walkthroughs: {played:0} game seconds in {wall:0.0} s");
        return wall > 0 ? played / wall : null;
    }

    private List<IReadOnlyDictionary<string, double>> Runs(params string[] child)
    {
        var all = new List<IReadOnlyDictionary<string, double>>();
        for (var i = 0; i < runs; i++)
        {
            if (ChildRun.Run(content, ["--child", .. child]) is { } one)
                all.Add(one);
        }
        Tell($"{string.Join(' ', child)}: {all.Count} of {runs} runs");
        return all;
    }

    private List<IReadOnlyDictionary<string, double>> Once(string child) =>
        ChildRun.Run(content, "--child", child) is { } one ? [one] : [];

    private static double Median(IEnumerable<double> values) => BenchReport.Median(values) ?? 0;

    private static void Tell(string line) => Console.Error.WriteLine($"bench: {line}");
}
