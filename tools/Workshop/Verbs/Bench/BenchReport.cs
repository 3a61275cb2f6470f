/*
 * Reduces repeated samples to a median, and renders finished figures as JSON or as an aligned text
 * table. Both renderings take the ratio from BenchFigure itself, so a figure without one shows as
 * null in the JSON and as "not taken" in the table. No state is kept between calls, and the
 * table's numbers use the invariant culture, so their decimal point does not follow the machine's
 * locale.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Lumetra.Workshop.Verbs.Bench;

/// <summary>The bench's figures as one JSON object of ratios, or as a table to read.</summary>
public static class BenchReport
{
    /// <summary>The middle of the samples, or the mean of the two middle ones; null for none.</summary>
    public static double? Median(IEnumerable<double> samples)
    {
        // NaN would sort before every number and shift the middle, so non-finite samples are
        // dropped first.
        var sorted = samples.Where(double.IsFinite).Order().ToArray();
        if (sorted.Length == 0)
            return null;
        var half = sorted.Length / 2;
        // For 1, 2, 4, 9 half is 2, so the result is (2 + 4) / 2 = 3.
        return sorted.Length % 2 == 1 ? sorted[half] : (sorted[half - 1] + sorted[half]) / 2;
    }

    /// <summary>Every figure's key with its ratio; a figure not taken is null.</summary>
    public static string Json(IEnumerable<BenchFigure> figures)
    {
        using var stream = new MemoryStream();
        // The writer buffers, so it must be disposed before the stream is read, or the JSON would
        // be cut short.
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            foreach (var f in figures)
            {
                if (f.Ratio is { } r)
                    json.WriteNumber(f.Key, Math.Round(r, 4));
                else
                    json.WriteNull(f.Key);
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    public static string Table(IEnumerable<BenchFigure> figures)
    {
        var rows = new List<string[]> { new[] { "figure", "value", "floor", "ratio", "target", "", "what" } };
        foreach (var f in figures)
        {
            rows.Add([
                f.Key,
                Amount(f.Value, f.Unit),
                Amount(f.Floor, f.Unit),
                f.Ratio is { } r ? r.ToString("0.###", CultureInfo.InvariantCulture) : "-",
                f.TargetText,
                f.Ratio == null ? "not taken"
                : f.Reached ? "reached"
                : "OUT OF REACH",
                f.What,
            ]);
        }
        // The header sets the column count, so each row needs as many cells as it has.
        var widths = Enumerable.Range(0, rows[0].Length).Select(c => rows.Max(row => row[c].Length)).ToArray();
        var text = new StringBuilder();
        foreach (var row in rows)
            text.AppendLine(string.Join("  ", row.Select((cell, c) => cell.PadRight(widths[c]))).TrimEnd());
        return text.ToString();
    }

    /// <summary>
    /// Arm order matters: 0.0125 s gives "12.5 ms" and 1572864 B gives "1.5 MiB", while bytes below
    /// 1048576 fall through to the plain last arm.
    /// </summary>
    private static string Amount(double? value, string unit) =>
        value switch
        {
            null => "-",
            { } v when unit == "s" => (v * 1000).ToString("0.##", CultureInfo.InvariantCulture) + " ms",
            { } v when unit == "B" && v >= 1 << 20 => (v / (1 << 20)).ToString("0.#", CultureInfo.InvariantCulture)
                + " MiB",
            { } v => v.ToString("0.##", CultureInfo.InvariantCulture) + (unit.Length > 0 ? " " + unit : ""),
        };
}
