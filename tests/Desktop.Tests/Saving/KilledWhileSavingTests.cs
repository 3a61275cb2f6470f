using System.Diagnostics;
using System.Security.Cryptography;

namespace Lumetra.Desktop.Tests.Saving;

/// <summary>The game killed outright at random moments while it saves, and its files read after.</summary>
public class KilledWhileSavingTests
{
    private static readonly string Worker = Path.Combine(AppContext.BaseDirectory, "SaveWorker");

    /// <summary>How many kills a run makes; more when the environment asks for a long run.</summary>
    private static int Kills =>
        int.TryParse(Environment.GetEnvironmentVariable("LUMETRA_KILLS"), out var n) && n > 0 ? n : 4;

    [Fact]
    public void No_value_whose_save_had_returned_is_lost_when_the_game_is_killed()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var random = new Random(5);
        var problems = new List<string>();
        for (var kill = 0; kill < Kills; kill++)
        {
            var folder = Directory.CreateTempSubdirectory("lumetra-kill-").FullName;
            try
            {
                var report = KillWhileSaving(folder, kill, random.Next(50, 1500));
                problems.AddRange(Judge(folder, report).Select(p => $"kill {kill}: {p}"));
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        Assert.Empty(problems);
    }

    /// <summary>Starts the worker, lets it save for a while after its first save, kills it with SIGKILL, and returns all it reported.</summary>
    private static string[] KillWhileSaving(string folder, int seed, int milliseconds)
    {
        var info = new ProcessStartInfo(Worker) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(folder);
        info.ArgumentList.Add(seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var worker = Process.Start(info)!;
        var lines = new List<string>();
        var saving = new ManualResetEventSlim();
        worker.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null)
                return;
            lock (lines)
                lines.Add(e.Data);
            if (e.Data.StartsWith("saved ", StringComparison.Ordinal))
                saving.Set();
        };
        worker.BeginOutputReadLine();
        if (!saving.Wait(60_000))
        {
            worker.Kill();
            Assert.Fail($"the worker saved nothing: {lines.Count} lines, {worker.StandardError.ReadToEnd()}");
        }
        Thread.Sleep(milliseconds);
        // On Linux a kill is SIGKILL: nothing of the worker runs after it.
        worker.Kill();
        Assert.True(worker.WaitForExit(30_000), "the killed worker did not end");
        worker.WaitForExit();
        lock (lines)
            return [.. lines];
    }

    /// <summary>
    /// Each file must hold a state whose write had begun, whole; and each entry the value of its last save that
    /// returned, or of one that began after it.
    /// </summary>
    private static IEnumerable<string> Judge(string folder, string[] report)
    {
        var saves = File.ReadAllBytes(Path.Combine(folder, "saves.txt"));
        var hash = Convert.ToHexString(SHA256.HashData(saves));
        if (!report.Any(l => l == $"begin saves.txt {hash}"))
            yield return "saves.txt holds a state that was never written whole";
        var held = Entries(saves);
        var returned = 0;
        foreach (
            var key in report.Select(l => l.Split(' ')).Where(p => p is ["saved", _, _]).Select(p => p[1]).Distinct()
        )
        {
            var last = Array.FindLastIndex(report, l => l.StartsWith($"saved {key} ", StringComparison.Ordinal));
            returned++;
            var allowed = report
                .Skip(last)
                .Where(l =>
                    l.StartsWith($"saved {key} ", StringComparison.Ordinal)
                    || l.StartsWith($"set {key} ", StringComparison.Ordinal)
                )
                .Select(l => l.Split(' ')[2])
                .ToHashSet();
            if (!held.TryGetValue(key, out var value) || !allowed.Contains(value))
                yield return $"{key} holds {value ?? "nothing"}, not the {report[last].Split(' ')[2]} whose save had returned";
        }
        if (returned == 0)
            yield return "no save returned before the kill";
    }

    private static Dictionary<string, string> Entries(byte[] file) =>
        System
            .Text.Encoding.UTF8.GetString(file)
            .Split('\n')
            .Select(l => l.Split('\t'))
            .Where(p => p.Length == 3)
            .GroupBy(p => p[1])
            .ToDictionary(g => g.Key, g => g.Last()[2]);
}
