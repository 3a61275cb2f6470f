namespace KavrinGames.Lumetra2.Level066;

/// <summary>The fragments of a painted picture, dropped anywhere and changing places, until the picture is whole.</summary>
public sealed class ActorObstacleLevel066Puzzle : SwapPicturePuzzle { }
