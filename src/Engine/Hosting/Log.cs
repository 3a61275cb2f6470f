namespace Lumetra.Engine.Hosting;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Where the engine's log lines go.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}

/// <summary>Keeps every line, so that a robot can fail a run on the first logged error.</summary>
public sealed class MemoryLog : ILogSink
{
    private readonly List<(LogLevel Level, string Line)> lines = [];

    public IReadOnlyList<(LogLevel Level, string Line)> Lines => lines;

    public IEnumerable<string> Errors => lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line);

    public void Write(LogLevel level, string line) => lines.Add((level, line));

    public void Clear() => lines.Clear();
}

/// <summary>Writes lines to the console's error stream, and keeps them in memory too.</summary>
public sealed class ConsoleLog(bool echoInfo) : ILogSink
{
    public MemoryLog Memory { get; } = new();

    public void Write(LogLevel level, string line)
    {
        Memory.Write(level, line);
        if (level != LogLevel.Info || echoInfo)
            Console.Error.WriteLine($"[{level}] {line}");
    }
}
