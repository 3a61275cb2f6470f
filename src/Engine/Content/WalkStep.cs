using System.Numerics;

namespace Lumetra.Engine.Content;

/// <summary>One thing that a player does in a walkthrough, with the place in the file where it is written.</summary>
public abstract record WalkStep(SourceMark Mark);

/// <summary>Taps the object of that id.</summary>
public sealed record TapStep(SourceMark Mark, string Target) : WalkStep(Mark);

/// <summary>Takes an item from the inventory and drops it on a receiver.</summary>
public sealed record UseStep(SourceMark Mark, string Item, string Receiver) : WalkStep(Mark);

/// <summary>Drags an object onto another one, or by an offset in world units.</summary>
public sealed record DragStep(SourceMark Mark, string Target, string? To, Vector2? By) : WalkStep(Mark);

/// <summary>
/// One unbroken stroke of the finger: pressed on the first object, moved through each of the others in turn and
/// released on the last.
/// </summary>
public sealed record StrokeStep(SourceMark Mark, IReadOnlyList<string> Through) : WalkStep(Mark)
{
    public bool Equals(StrokeStep? other) =>
        other is not null && Mark == other.Mark && Through.SequenceEqual(other.Through);

    public override int GetHashCode() => HashCode.Combine(Mark, Through.Count);
}

/// <summary>
/// Watches the objects show an order, one lighting after another, and taps them back in the order they showed. Rooms
/// that draw their order by chance are played by this, not by a fixed list of taps. Each object lights itself, or
/// the light given for it at the same place in <see cref="Lights"/>. A wrong repeat taps, once, an object that the
/// order does not begin with, as a player who misremembered it.
/// </summary>
public sealed record RepeatStep(
    SourceMark Mark,
    IReadOnlyList<string> Among,
    IReadOnlyList<string>? Lights = null,
    bool Wrong = false
) : WalkStep(Mark)
{
    public bool Equals(RepeatStep? other) =>
        other is not null
        && Mark == other.Mark
        && Among.SequenceEqual(other.Among)
        && Wrong == other.Wrong
        && (Lights ?? Among).SequenceEqual(other.Lights ?? other.Among);

    public override int GetHashCode() => HashCode.Combine(Mark, Among.Count);
}

/// <summary>Pans the view one way, or until an object is in sight.</summary>
public sealed record PanStep(SourceMark Mark, PanDirection? Direction, string? Target) : WalkStep(Mark);

/// <summary>Closes the open popup.</summary>
public sealed record CloseStep(SourceMark Mark) : WalkStep(Mark);

/// <summary>Lets game time pass.</summary>
public sealed record WaitStep(SourceMark Mark, float Seconds) : WalkStep(Mark);

/// <summary>Presses the hint button.</summary>
public sealed record HintStep(SourceMark Mark) : WalkStep(Mark);

/// <summary>Says how the room must have ended by now.</summary>
public sealed record ExpectStep(SourceMark Mark, WalkOutcome Outcome) : WalkStep(Mark);

/// <summary>Which way a pan drags the view.</summary>
public enum PanDirection
{
    Left,
    Right,
}

/// <summary>How a walkthrough expects the room to end.</summary>
public enum WalkOutcome
{
    Won,
    Lost,
}
