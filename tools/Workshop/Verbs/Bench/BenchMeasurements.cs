namespace Lumetra.Workshop.Verbs.Bench;

/// <summary>What one bench measured, from its children and in itself, and the figures that it makes.</summary>
public sealed record BenchMeasurements
{
    /// <summary>Each run of the bare window: first_frame, frame (seconds), peak (bytes).</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, double>> Floor { get; init; } = [];

    /// <summary>Each run of the game's window: first_frame, menu, frame, effects_frame (seconds), peak (bytes).</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, double>> Window { get; init; } = [];

    public int HeaviestRoom { get; init; }

    /// <summary>The room whose loading took longest beside reading and rasterising its drawing once.</summary>
    public RoomSweep.Room? WorstLoad { get; init; }

    /// <summary>The room whose frames allocated the most managed bytes, idle or panned.</summary>
    public RoomSweep.Room? MostAllocating { get; init; }

    /// <summary>Resident bytes after every room once (round1) and twice (round2), and the peak.</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, double>> Rounds { get; init; } = [];

    /// <summary>The whole campaign played through without a window: its peak.</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, double>> Campaign { get; init; } = [];

    public double? HeadlessSpeed { get; init; }

    /// <summary>The nine figures, in the order of the report; a figure whose measure is missing has no value.</summary>
    public IReadOnlyList<BenchFigure> Figures()
    {
        var room = HeaviestRoom.ToString("D3", System.Globalization.CultureInfo.InvariantCulture);
        var peaks = new[] { Get(Campaign, "peak"), Get(Rounds, "peak"), Get(Window, "peak") };
        var load = WorstLoad;
        return
        [
            new(
                "start_ratio",
                "start to the loading screen",
                Get(Window, "first_frame"),
                Get(Floor, "first_frame"),
                "s",
                1.5
            ),
            new(
                "menu_ratio",
                "start to a menu that takes taps",
                Get(Window, "menu"),
                Get(Floor, "first_frame"),
                "s",
                3
            ),
            new("frame_ratio", $"frame panning room {room}", Get(Window, "frame"), Get(Floor, "frame"), "s", 4),
            new(
                "effects_frame_ratio",
                "the same, post-processed",
                Get(Window, "effects_frame"),
                Get(Floor, "frame"),
                "s",
                8
            ),
            new("load_ratio", $"loading room {load?.Number:D3} over its drawing", load?.Load, load?.Svg, "s", 1.5),
            new(
                "idle_bytes",
                $"managed bytes a frame in room {MostAllocating?.Number:D3}",
                MostAllocating is { } most ? Math.Max(most.IdleBytes, most.PanBytes) : null,
                null,
                "B",
                0
            ),
            new(
                "memory_ratio",
                "peak resident",
                peaks.Any(p => p == null) ? null : peaks.Max(),
                Get(Floor, "peak"),
                "B",
                2
            ),
            new(
                "memory_growth",
                "resident after two rounds of rooms",
                Get(Rounds, "round2"),
                Get(Rounds, "round1"),
                "B",
                1.05
            ),
            new("headless_speed", "game seconds a second", HeadlessSpeed, null, "x", 200, AtMost: false),
        ];
    }

    /// <summary>The median over the runs that have the number.</summary>
    private static double? Get(IReadOnlyList<IReadOnlyDictionary<string, double>> runs, string key) =>
        BenchReport.Median(runs.Where(r => r.ContainsKey(key)).Select(r => r[key]));
}
