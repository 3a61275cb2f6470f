namespace Lumetra.Engine.Content;

/// <summary>A scalar of a content file: its text, and whether it was written plain or in quotes.</summary>
public sealed class YamlScalar : YamlNode
{
    public YamlScalar(SourceMark mark, string value, bool plain = true, string? anchor = null)
        : base(mark, anchor)
    {
        Value = value;
        IsPlain = plain;
    }

    public string Value { get; }
    public bool IsPlain { get; }

    /// <summary>A plain empty value, "~" or "null"; a quoted "null" is text.</summary>
    public bool IsNull => IsPlain && Value is "" or "~" or "null" or "Null" or "NULL";

    public override string Kind => IsNull ? "nothing" : "a scalar";

    /// <summary>Where the character at <paramref name="offset"/> of the value stands, on the scalar's own line.</summary>
    public SourceMark At(int offset) => Mark.Shift(IsPlain ? offset : offset + 1);

    public override string ToString() => Value;
}
