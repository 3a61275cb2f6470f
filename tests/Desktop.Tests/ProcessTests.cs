/*
 * Runs the built executable as a child process and judges it by its exit code and error output.
 * One test takes the display away and expects a single line and exit code one; the other waits
 * until the game is drawing, sends it a signal and expects a clean end. Both return early,
 * checking nothing, on systems other than Linux. Each start is given a fresh save folder path, so
 * runs share no state.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Lumetra.Desktop.Tests;

/// <summary>The executable itself, started as a player would start it, with no display or an offscreen one.</summary>
public partial class ProcessTests
{
    private static readonly string Executable = Path.Combine(AppContext.BaseDirectory, "Lumetra");

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Signal(int pid, int signal);

    private static Process Start(Dictionary<string, string?> environment, params string[] args)
    {
        var info = new ProcessStartInfo(Executable) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        // A null value removes the variable from the child's environment, which is how the display
        // is taken away.
        foreach (var (name, value) in environment)
            info.Environment[name] = value;
        return Process.Start(info)!;
    }

    private static string ScratchDir() =>
        Path.Combine(Path.GetTempPath(), "lumetra-save-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_with_one()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var game = Start(
            new()
            {
                ["DISPLAY"] = null,
                ["WAYLAND_DISPLAY"] = null,
                ["SDL_VIDEO_DRIVER"] = "x11",
            },
            "--data-dir",
            ScratchDir()
        );
        // Reading to the end returns once the child closes its error stream, so the pipe cannot
        // fill up and block it before the wait below.
        var errors = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(30_000), "the game did not end");

        Assert.Equal(1, game.ExitCode);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Lumetra: no display available (", line);
    }

    [Theory]
    [InlineData(15)]
    [InlineData(2)]
    public async Task A_terminate_or_interrupt_signal_ends_the_game_cleanly_with_exit_code_zero(int signal)
    {
        // A shell starts its background jobs with the interrupt ignored, and their children rightly keep it so.
        if (!OperatingSystem.IsLinux() || Ignored(signal))
            return;
        using var game = Start(
            new() { ["SDL_VIDEO_DRIVER"] = "offscreen", ["SDL_AUDIO_DRIVER"] = "dummy" },
            "--data-dir",
            ScratchDir()
        );
        // Blocks until the first line arrives, so the signal is sent to a game that has already
        // reported its drawing.
        var started = game.StandardError.ReadLine();
        Assert.StartsWith("Lumetra: drawing with ", started);

        // Started before the signal, so that the output keeps draining while the game shuts down.
        var rest = game.StandardError.ReadToEndAsync();
        Assert.Equal(0, Signal(game.Id, signal));
        if (!game.WaitForExit(30_000))
        {
            // A child that outlives the wait is killed, so that it does not linger after the
            // failed test.
            game.Kill();
            Assert.Fail("the game did not end");
        }

        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotContain("Exception", await rest);
    }

    /// <summary>Whether this process ignores the signal, as the game it starts then will.</summary>
    private static bool Ignored(int signal)
    {
        var line = File.ReadLines("/proc/self/status").First(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        var mask = Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16);
        // Signal n is bit n - 1 of the hexadecimal mask. With a mask of 6, signal 2 tests bit 1
        // and counts as ignored, while signal 15 tests bit 14 and does not.
        return (mask & (1UL << (signal - 1))) != 0;
    }
}
