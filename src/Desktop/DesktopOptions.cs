namespace Lumetra.Desktop;

/// <summary>What the command line asked for: where the save lives, or only help or the version.</summary>
public sealed record DesktopOptions
{
    public const string Usage = "usage: Lumetra [--data-dir DIR] [--help] [--version]";

    public string DataDir { get; init; } = DefaultDataDir();
    public bool Help { get; init; }
    public bool Version { get; init; }

    /// <summary>The first thing that is wrong with the arguments, if any.</summary>
    public string? Error { get; init; }

    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                case "--version":
                    options = options with { Version = true };
                    break;
                case "--data-dir" when i + 1 < args.Count && args[i + 1].Length > 0:
                    options = options with { DataDir = args[++i] };
                    break;
                case "--data-dir":
                    return options with { Error = "--data-dir needs a folder" };
                default:
                    if (arg.StartsWith("--data-dir=", StringComparison.Ordinal) && arg.Length > "--data-dir=".Length)
                        options = options with { DataDir = arg["--data-dir=".Length..] };
                    else
                        return options with { Error = $"unknown option: {arg}" };
                    break;
            }
        }
        return options;
    }

    /// <summary>The user's application-data folder, or the working folder where there is none.</summary>
    public static string DefaultDataDir()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        return Path.Combine(root.Length > 0 ? root : Environment.CurrentDirectory, "Lumetra");
    }
}
