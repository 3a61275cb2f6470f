namespace KavrinGames.Lumetra2.Level020;

/// <summary>The fish well on the quay: nets strung from peg to peg pen the fish, each kind apart, each with its room.</summary>
public sealed class ActorObstacleLevel020Puzzle : FencePuzzle { }
