namespace KavrinGames.Lumetra2.Level069;

/// <summary>The twin of the painted fragments: dropped anywhere, changing places, until the picture is whole.</summary>
public sealed class ActorObstacleLevel069 : SwapPicturePuzzle { }
