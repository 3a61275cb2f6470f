using Lumetra.Engine.Actors;
using Lumetra.Engine.Scene;

namespace KavrinGames.Lumetra2.Level050;

/// <summary>
/// Gems that each travel their own rails and rest on the stops they reach; every release checks whether each gem
/// rests on its own stop, and marks each gem's hint so.
/// </summary>
public sealed class ActorObstacleLevel050 : ActorObstacle, ITick
{
    /// <summary>A gem: its drag input, which is the body of one piece of its rails, and the stop where it belongs.</summary>
    public sealed class Gem
    {
        public MonoInteractable button = null!;
        public MonoPathController pathCtrl = null!;
        public Transform requiredWP = null!;
        public IResolvable hint = null!;
        public MonoPathController.MovingObject? mObj;
        public MonoPathController.WayPoint? prevWP;
    }

    public List<Gem> gems = [];

    /// <summary>Played whenever a gem leaves the stop it rested on.</summary>
    public AudioPlayData audioOnMove = new();

    protected override void HandleSetup()
    {
        foreach (var gem in gems)
        {
            BindDrag(gem.button, static () => { }, () => CheckSolve());
            gem.mObj = gem.pathCtrl.GetMOByTransform(gem.button.Transform);
        }
    }

    public void Tick(float delta)
    {
        var settled = false;
        foreach (var gem in gems)
        {
            if (gem.mObj == null)
                return;
            var now = gem.mObj.snapedTo;
            if (gem.prevWP != null && gem.prevWP != now)
                audioOnMove.Play();
            settled |= now != null && now != gem.prevWP && !gem.button.IsDrag;
            gem.prevWP = now;
        }
        // A gem carried far by the last frame of a drag snaps onto its stop only after the release was checked.
        if (settled && !Solved)
            CheckSolve();
    }

    protected override bool HandleCheckSolve()
    {
        var all = true;
        foreach (var gem in gems)
        {
            var inPlace = gem.mObj?.snapedTo?.body is { } at && at == gem.requiredWP;
            // Only a change is written: each write tells the hint button to look again.
            if (gem.hint.Resolved != inPlace)
                gem.hint.Resolved = inPlace;
            all &= inPlace;
        }
        return all;
    }
}
