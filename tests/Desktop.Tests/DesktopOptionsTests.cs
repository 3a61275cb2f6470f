/*
 * Checks the command line in two steps: parsing arguments into options, and the exit code when a
 * run ends without starting the game.
 */
namespace Lumetra.Desktop.Tests;

public class DesktopOptionsTests
{
    [Theory]
    [InlineData(new string[0], null, false, false, null)]
    [InlineData(new[] { "--data-dir", "/tmp/save" }, "/tmp/save", false, false, null)]
    [InlineData(new[] { "--data-dir=/tmp/save" }, "/tmp/save", false, false, null)]
    [InlineData(new[] { "--version" }, null, false, true, null)]
    [InlineData(new[] { "--help", "--data-dir", "x" }, "x", true, false, null)]
    [InlineData(new[] { "--data-dir" }, null, false, false, "--data-dir needs a folder")]
    [InlineData(new[] { "--fullscreen" }, null, false, false, "unknown option: --fullscreen")]
    [InlineData(new[] { "save" }, null, false, false, "unknown option: save")]
    public void The_command_line_says_where_the_save_lives_or_what_is_wrong(
        string[] args,
        string? dataDir,
        bool help,
        bool version,
        string? error
    )
    {
        var options = DesktopOptions.Parse(args);

        // A null folder in the rows above means that the default one is expected, which holds for
        // rows with an error too.
        Assert.Equal(dataDir ?? DesktopOptions.DefaultDataDir(), options.DataDir);
        Assert.Equal((help, version, error), (options.Help, options.Version, options.Error));
    }

    [Theory]
    [InlineData(2, "--fullscreen")]
    [InlineData(2, "--data-dir")]
    [InlineData(0, "--version")]
    [InlineData(0, "--help")]
    public void Asking_only_for_words_ends_at_once_without_opening_a_window(int code, string arg)
    {
        // The callback that would start the game throws, so reaching it fails the test. Unusable
        // arguments must return 2, and requests for help or the version 0.
        var exit = DesktopHost.Run([arg], _ => throw new InvalidOperationException("the game was started"));

        Assert.Equal(code, exit);
    }
}
