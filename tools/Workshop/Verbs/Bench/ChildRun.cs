using System.Diagnostics;
using System.Text.Json;

namespace Lumetra.Workshop.Verbs.Bench;

/// <summary>
/// Runs this Workshop again as a fresh process for a figure that needs one, and reads the one line of JSON that it
/// prints last: its numbers by name.
/// </summary>
public static class ChildRun
{
    public static Dictionary<string, double>? Run(string content, params string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Started through the dotnet host, the path is the host's and the assembly comes first.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
            start.ArgumentList.Add(typeof(ChildRun).Assembly.Location);
        foreach (var a in args.Prepend("bench").Concat(["--content", content]))
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var line = output.Split('\n').LastOrDefault(l => l.TrimStart().StartsWith('{'));
        if (process.ExitCode != 0 || line == null)
        {
            Console.Error.WriteLine($"bench {string.Join(' ', args)}: exit {process.ExitCode}");
            Console.Error.WriteLine(errors.Result.Split('\n').TakeLast(8).Aggregate("", (a, b) => a + b + "\n"));
            return null;
        }
        return Parse(line);
    }

    /// <summary>The numbers of a flat JSON object, by name; other values are left out.</summary>
    public static Dictionary<string, double> Parse(string line)
    {
        using var doc = JsonDocument.Parse(line);
        return doc
            .RootElement.EnumerateObject()
            .Where(p => p.Value.ValueKind == JsonValueKind.Number)
            .ToDictionary(p => p.Name, p => p.Value.GetDouble());
    }

    /// <summary>A child's report: one JSON line of numbers.</summary>
    public static void Report(IReadOnlyDictionary<string, double> numbers) =>
        Console.WriteLine(JsonSerializer.Serialize(numbers));

    public static double SinceStart => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
}
