using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2;

/// <summary>A piece of a swap board: what the player drags, how it is drawn, where it belongs and where it stands.</summary>
public abstract class SwapPiece
{
    /// <summary>The piece's drag input; its transform is the piece, a child of the board.</summary>
    public MonoInteractable interactable = null!;

    /// <summary>The piece's picture, whose sorting order puts it above or below the others.</summary>
    public SpriteRenderer renderer = null!;

    /// <summary>The marker of the way point where the piece belongs.</summary>
    public Transform requiredWP = null!;

    /// <summary>The marker of the way point the piece stands on; none while it travels in a swap.</summary>
    public Transform? curWP;
}
