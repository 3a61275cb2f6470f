using Lumetra.Engine.Scene;

namespace KavrinGames.Lumetra2;

/// <summary>A sliding piece with the marker of the way point on which it must end.</summary>
public class TargetPiece : SlidePiece
{
    public Transform requiredWP = null!;

    /// <summary>The piece stands on its own way point; a piece on none is not there.</summary>
    public bool OnRequiredWP => mObj?.snapedTo?.body == requiredWP;
}
