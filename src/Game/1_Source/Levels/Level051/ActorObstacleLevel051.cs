using Lumetra.Engine.Actors;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Tweening;

namespace KavrinGames.Lumetra2.Level051;

/// <summary>
/// The teeth of a key, dropped anywhere and changing places; each turns as its socket stands. They take drags only
/// once the missing tooth has been put in, and none once the key is whole.
/// </summary>
public sealed class ActorObstacleLevel051 : SwapBoardPuzzle<ActorObstacleLevel051.Tooth>
{
    /// <summary>A tooth of the key.</summary>
    public sealed class Tooth : SwapPiece { }

    /// <summary>Where the missing tooth is put in; any item it takes counts.</summary>
    public ActorLevelItemReceiver toothReceiver = null!;

    /// <summary>The teeth; the one dragged last goes to the end, so that it is drawn above the others.</summary>
    public List<Tooth> tooths = [];
    public bool toothReceived;

    protected override List<Tooth> Pieces => tooths;

    protected override bool TakesDrags => toothReceived && !HintWorking && !Solved;

    protected override void HandleSetup()
    {
        base.HandleSetup();
        toothReceiver.componentLevelItemReceiver.OnItemUsed += ReceiveTooth;
    }

    private void ReceiveTooth(Entity item)
    {
        toothReceived = true;
        Interactable = true;
        toothReceiver.componentView.Next();
    }

    protected override void HandleLift(Tooth piece)
    {
        piece.interactable.Transform.Angle = 0f;
        tooths.Remove(piece);
        tooths.Add(piece);
        UpdateSortingOrder();
    }

    protected override Tween? HandleTurn(Tooth piece, Transform marker) =>
        Track(piece.interactable.Transform.DORotate(marker.Angle, AnimTime));

    // Before the tooth is in, there is no key to set.
    protected override IEnumerator<object?> Solve() =>
        toothReceived ? base.Solve() : Enumerable.Empty<object?>().GetEnumerator();
}
