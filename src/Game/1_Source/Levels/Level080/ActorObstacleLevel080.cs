namespace KavrinGames.Lumetra2.Level080;

/// <summary>The twin of the fountain's stones: buttons pressed in the order the scene gives, one out of turn failing.</summary>
public sealed class ActorObstacleLevel080 : PressSequencePuzzle { }
