namespace Lumetra.Engine.Content;

/// <summary>A place in a content file: its path as the messages show it, and a 1-based line and column.</summary>
public readonly record struct SourceMark(string File, int Line, int Column)
{
    /// <summary>The same line, some columns further on: where a part of a name begins.</summary>
    public SourceMark Shift(int columns) => this with { Column = Column + columns };

    public override string ToString() => Line > 0 ? $"{File}:{Line}:{Column}" : File;
}
