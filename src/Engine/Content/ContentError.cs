namespace Lumetra.Engine.Content;

/// <summary>One mistake in a content file, at the line and column where it was made.</summary>
public readonly record struct ContentError(string File, int Line, int Column, string Message)
{
    public ContentError(SourceMark at, string message)
        : this(at.File, at.Line, at.Column, message) { }

    public SourceMark Mark => new(File, Line, Column);

    public override string ToString() => $"{Mark}: {Message}";
}
