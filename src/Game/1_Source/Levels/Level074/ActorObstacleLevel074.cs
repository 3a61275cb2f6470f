namespace KavrinGames.Lumetra2.Level074;

/// <summary>The twin of the quay's fish well: fences from point to point pen the fish, each kind apart, each with its room.</summary>
public sealed class ActorObstacleLevel074 : FencePuzzle { }
