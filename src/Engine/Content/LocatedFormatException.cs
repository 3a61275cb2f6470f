namespace Lumetra.Engine.Content;

/// <summary>A file that could not be read, with the line and column where its reader gave up.</summary>
public sealed class LocatedFormatException(string source, int line, int column, string reason, Exception? inner = null)
    : FormatException($"{source}:{line}:{column}: {reason}", inner)
{
    public int Line { get; } = line;
    public int Column { get; } = column;

    /// <summary>What went wrong, without the place.</summary>
    public string Reason { get; } = reason;
}
