using System.Globalization;
using Lumetra.Engine;
using Lumetra.Engine.Hosting;

namespace Ondrel.Source;

/// <summary>The game's log: lines of date, source and message, written in development builds only.</summary>
public sealed class ProcessorDebug
{
    public static void Log(object? source, string message) => Write(LogLevel.Info, source, message);

    public static void LogWarning(object? source, string message) => Write(LogLevel.Warning, source, message);

    public static void LogError(object? source, string message) => Write(LogLevel.Error, source, message);

    /// <summary>The local date and time in the current culture's general form, " ::: ", the source, " ::: ", the message.</summary>
    public static string FormatLog(object? source, string message) =>
        Platform.Now.ToString("G", CultureInfo.CurrentCulture)
        + " ::: "
        + (source?.ToString() ?? "")
        + " ::: "
        + message;

    private static void Write(LogLevel level, object? source, string message)
    {
        var world = World.Current;
        if (world is not { Development: true })
            return;
        world.Log.Write(level, FormatLog(source, message));
    }
}
