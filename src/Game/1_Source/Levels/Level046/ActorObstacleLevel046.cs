namespace KavrinGames.Lumetra2.Level046;

/// <summary>Chains cut with the axe in one stroke between two snap points of the room; one chain left whole fails.</summary>
public sealed class ActorObstacleLevel046 : ChainCutPuzzle { }
