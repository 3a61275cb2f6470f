namespace KavrinGames.Lumetra2;

/// <summary>A slot device that sounds as each item goes in and checks itself through the shared check.</summary>
public sealed class ActorObstacleLevel061 : NearestSlotPuzzle
{
    public AudioPlayData audioOnItemUsed = new();

    protected override void HandleItemPlaced() => audioOnItemUsed.Play();

    protected override void Check() => CheckSolve();

    protected override void HandleSolved() => audioOnSolved.Play();
}
