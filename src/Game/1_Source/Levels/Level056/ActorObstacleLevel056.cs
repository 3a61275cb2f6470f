using Lumetra.Engine.Tweening;

namespace KavrinGames.Lumetra2;

/// <summary>A slot device that checks itself after every change and, once solved, turns over with its pictures kept upright.</summary>
public sealed class ActorObstacleLevel056 : NearestSlotPuzzle
{
    public AudioPlayData audioOnRotate = new();
    public AudioPlayData audioOnUnlocked = new();

    protected override void Check()
    {
        if (HandleCheckSolve())
            Solved = true;
    }

    protected override void HandleSolved()
    {
        audioOnSolved.Play();
        After(1f, TurnOver);
    }

    private void TurnOver()
    {
        audioOnRotate.Play();
        After(1f, audioOnUnlocked.Play);
        // The device turns first, so that each frame its pictures are set upright against where it stands.
        Track(Transform.DORotate(180f, 1f));
        foreach (var slot in slots)
            Track(slot.renderer.Transform.DORotate(0f, 1f));
    }
}
