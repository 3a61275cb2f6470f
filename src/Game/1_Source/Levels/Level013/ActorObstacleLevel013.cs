using Lumetra.Engine.Scene;

namespace KavrinGames.Lumetra2.Level013;

/// <summary>
/// The plainer chain cut in a close-up: one stroke of the axe must cross every chain; the view is never held, the
/// points stay after the solve, and a cut chain fades its own picture.
/// </summary>
public sealed class ActorObstacleLevel013 : ChainCutPuzzle
{
    protected override int HitMask => Layers.Mask(Layers.Popup);

    protected override bool BlocksCamera => false;

    protected override bool FadesSnapsWhenSolved => false;

    protected override GameObject LookOf(Chain chain) => chain.renderer!.GameObject;
}
