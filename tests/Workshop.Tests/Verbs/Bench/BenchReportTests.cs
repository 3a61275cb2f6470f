/*
 * Checks the arithmetic and the output of the bench report on small made-up samples, without
 * running a bench. BenchMeasurements are turned into figures, which BenchReport writes as JSON or
 * as a table, while BenchFigure decides whether a target is reached. The last test covers the
 * reading side: numbers from a child process and a memory size in kilobytes.
 */
using System.Text.Json;
using Lumetra.Workshop.Verbs.Bench;

namespace Lumetra.Workshop.Tests.Verbs.Bench;

public sealed class BenchReportTests
{
    /// <summary>
    /// An even count averages the middle two, so 1, 2, 3, 4 gives 2.5. In the last case NaN and
    /// infinity are dropped, leaving 1, 3, 5 and so 3.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 3, 1, 2 }, 2)]
    [InlineData(new double[] { 4, 1, 3, 2 }, 2.5)]
    [InlineData(new double[] { 7 }, 7)]
    [InlineData(new[] { 5, double.NaN, 1, double.PositiveInfinity, 3 }, 3)]
    public void The_median_is_the_middle_of_the_sorted_finite_samples(double[] samples, double median) =>
        Assert.Equal(median, BenchReport.Median(samples));

    [Fact]
    public void No_samples_have_no_median() => Assert.Null(BenchReport.Median([double.NaN]));

    [Fact]
    public void The_json_holds_all_nine_figures_as_ratios_of_the_medians_and_null_for_one_not_taken()
    {
        // The two floor runs have medians of 0.5 for first_frame, 0.011 for frame and 100 for
        // peak; the ratios below divide by these.
        var measured = new BenchMeasurements
        {
            Floor =
            [
                Run(("first_frame", 0.4), ("frame", 0.010), ("peak", 100)),
                Run(("first_frame", 0.6), ("frame", 0.012), ("peak", 100)),
            ],
            Window =
            [
                Run(("first_frame", 0.9), ("menu", 1.2), ("frame", 0.033), ("effects_frame", 0.066), ("peak", 150)),
            ],
            WorstLoad = new RoomSweep.Room(12, Load: 0.3, Svg: 0.2, 0, 0, 0),
            MostAllocating = new RoomSweep.Room(7, 0, 0, IdleBytes: 16, PanBytes: 48, 0),
            Rounds = [Run(("round1", 200), ("round2", 210), ("peak", 250))],
            Campaign = [Run(("peak", 180))],
        };

        using var json = JsonDocument.Parse(BenchReport.Json(measured.Figures()));
        var figures = json.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value);

        // The comparison goes in order, so the sequence of the keys is checked as well as their
        // names.
        Assert.Equal(
            [
                "start_ratio",
                "menu_ratio",
                "frame_ratio",
                "effects_frame_ratio",
                "load_ratio",
                "idle_bytes",
                "memory_ratio",
                "memory_growth",
                "headless_speed",
            ],
            figures.Keys
        );
        // 0.9 / 0.5.
        Assert.Equal(1.8, figures["start_ratio"].GetDouble(), 3);
        // The menu has no floor of its own and is divided by the floor's first frame: 1.2 / 0.5.
        Assert.Equal(2.4, figures["menu_ratio"].GetDouble(), 3);
        Assert.Equal(3, figures["frame_ratio"].GetDouble(), 3);
        // Effects frames share the plain frame's floor: 0.066 / 0.011.
        Assert.Equal(6, figures["effects_frame_ratio"].GetDouble(), 3);
        // Load time over Svg time of the worst room: 0.3 / 0.2.
        Assert.Equal(1.5, figures["load_ratio"].GetDouble(), 3);
        // The larger of 16 idle and 48 pan bytes, given as it is and not as a ratio.
        Assert.Equal(48, figures["idle_bytes"].GetDouble());
        // The peak is the highest of every process that played the game.
        Assert.Equal(2.5, figures["memory_ratio"].GetDouble(), 3);
        // The second round over the first: 210 / 200.
        Assert.Equal(1.05, figures["memory_growth"].GetDouble(), 3);
        // No measurement was given for this one, yet its key stays in the JSON with a null value.
        Assert.Equal(JsonValueKind.Null, figures["headless_speed"].ValueKind);
    }

    /// <summary>
    /// With no floor, the value itself is held against the target; atMost says whether it must stay
    /// below or rise above it.
    /// </summary>
    [Theory]
    [InlineData(3.0, 4.0, true, true)]
    [InlineData(5.0, 4.0, true, false)]
    [InlineData(250.0, 200.0, false, true)]
    [InlineData(150.0, 200.0, false, false)]
    public void A_figure_is_reached_on_the_right_side_of_its_target(
        double value,
        double target,
        bool atMost,
        bool reached
    ) => Assert.Equal(reached, new BenchFigure("k", "", value, null, "", target, atMost).Reached);

    [Fact]
    public void A_figure_over_a_floor_of_nothing_has_no_ratio_and_is_not_reached()
    {
        // The floor is 0, so 1 / 0 must give null and not infinity.
        var figure = new BenchFigure("k", "", 1, 0, "", 4);
        Assert.Null(figure.Ratio);
        Assert.False(figure.Reached);
    }

    [Fact]
    public void The_table_has_a_row_for_each_figure_and_says_which_are_out_of_reach()
    {
        // The ratios are 0.05 / 0.01 = 5, over its target of 4, and 0.1 / 0.1 = 1, under 1.5; the
        // third has no value.
        var table = BenchReport.Table([
            new("frame_ratio", "", 0.05, 0.01, "s", 4),
            new("load_ratio", "", 0.1, 0.1, "s", 1.5),
            new("idle_bytes", "", null, null, "B", 0),
        ]);
        var lines = table.TrimEnd().Split('\n');
        // One heading line and three rows.
        Assert.Equal(4, lines.Length);
        Assert.Contains("50 ms", lines[1]);
        Assert.Contains("OUT OF REACH", lines[1]);
        Assert.Contains(" reached", lines[2]);
        Assert.Contains("not taken", lines[3]);
    }

    [Fact]
    public void A_child_reports_numbers_that_the_bench_reads_back_and_other_values_are_left_out()
    {
        // The room is a string and ok a boolean, so only the two numbers remain.
        Assert.Equal(
            new Dictionary<string, double> { ["frame"] = 0.0125, ["peak"] = 1.5e8 },
            ChildRun.Parse("""{"frame":0.0125,"room":"012","peak":1.5E8,"ok":true}""")
        );
        // A kB here is 1024 bytes, and the blanks before the number are skipped.
        Assert.Equal(153600L * 1024, ProcessMemory.ParseKilobytes("\t  153600 kB"));
    }

    /// <summary>
    /// ToDictionary throws on a repeated key, so each figure may be named once per run.
    /// </summary>
    private static IReadOnlyDictionary<string, double> Run(params (string Key, double Value)[] numbers) =>
        numbers.ToDictionary(n => n.Key, n => n.Value);
}
