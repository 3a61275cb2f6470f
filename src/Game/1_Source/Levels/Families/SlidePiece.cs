namespace KavrinGames.Lumetra2;

/// <summary>A piece of a sliding board: its tap target, whose transform is its body on the board's rails.</summary>
public class SlidePiece
{
    public MonoInteractable button = null!;

    /// <summary>The body's place on the board, looked up at set-up; its way point is the one the piece stands on.</summary>
    public MonoPathController.MovingObject? mObj;
}
