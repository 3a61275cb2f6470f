namespace KavrinGames.Lumetra2.Level043;

/// <summary>The fountain's stones, pressed in the order the scene gives; one out of turn loses the room.</summary>
public sealed class ActorObstacleLevel043 : PressSequencePuzzle { }
