namespace KavrinGames.Lumetra2;

/// <summary>
/// Fragments of a picture on a swap board: the one dragged is drawn above the rest, and the whole picture sounds
/// when it is put together.
/// </summary>
public abstract class SwapPicturePuzzle : SwapBoardPuzzle<SwapPicturePuzzle.Element>
{
    private const int DraggedSortingOrder = 10;

    /// <summary>A fragment, with the sorting order it was drawn at.</summary>
    public sealed class Element : SwapPiece
    {
        public int originSortingOrder;
    }

    public AudioPlayData audioOnSolved = new();
    public List<Element> elements = [];

    protected override List<Element> Pieces => elements;

    protected override bool TakesDrags => Interactable;

    protected override void HandlePieceSetup(Element piece) => piece.originSortingOrder = piece.renderer.SortingOrder;

    protected override void HandleLift(Element piece) => piece.renderer.SortingOrder = DraggedSortingOrder;

    protected override void HandleSettled(Element piece)
    {
        piece.renderer.SortingOrder = piece.originSortingOrder;
        UpdateSortingOrder();
    }

    protected override void HandleSolved() => audioOnSolved.Play();
}
