namespace KavrinGames.Lumetra2.Level066;

/// <summary>The chains of a box in a close-up, cut in one stroke of the axe; only the close-up's layer is pressed.</summary>
public sealed class ActorObstacleLevel066Box : ChainCutPuzzle
{
    protected override int HitMask => Layers.Mask(Layers.Popup);
}
