namespace KavrinGames.Lumetra2;

/// <summary>Five-position dials, the hint turning each in place without moving the view.</summary>
public sealed class ActorObstacleLevel065 : CyclicDialPuzzle
{
    protected override bool HintVisitsEachDial => false;
}
