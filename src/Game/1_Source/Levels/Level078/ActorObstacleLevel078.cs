namespace KavrinGames.Lumetra2.Level078;

/// <summary>Five-position dials, the hint looking at each dial in turn before it turns it.</summary>
public sealed class ActorObstacleLevel078 : CyclicDialPuzzle
{
    protected override bool HintVisitsEachDial => true;
}
