namespace Lumetra.Engine.Paths;

/// <summary>What a distance past the end of a path means: round again, back the way it came, or stay at the end.</summary>
public enum EndOfPathInstruction
{
    Loop = 0,
    Reverse = 1,
    Stop = 2,
}
