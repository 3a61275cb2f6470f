using Lumetra.Engine.Timing;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Level079;

/// <summary>
/// A plate held by bolts that come out in a required order; a box shows how many are out, and a bolt out of turn,
/// or one tapped again once out, screws every bolt back in, the last out first.
/// </summary>
public sealed class ActorObstacleLevel079Bolts : ActorObstacle
{
    private const float UnscrewTime = 0.5f;
    private const float ScrewBackTime = 0.5f;
    private const float BoxDelay = 0.3f;

    /// <summary>A bolt and the look that shows it screwed in or out.</summary>
    public sealed class Bolt
    {
        public MonoInteractable interactable = null!;
        public ActorView view = null!;
    }

    public List<Bolt> bolts = [];

    /// <summary>The bolts in the order to unscrew them.</summary>
    public List<MonoInteractable> requiredQueue = [];

    /// <summary>Shows, as its look of that index, how many bolts are out.</summary>
    public ActorView boxView = null!;

    /// <summary>The bolts out, in the order they came out.</summary>
    public readonly List<Bolt> curQueue = [];

    /// <summary>The bolts are being screwed back in.</summary>
    public bool resseting;

    protected override bool IsMoving => resseting;

    protected override void HandleSetup()
    {
        foreach (var bolt in bolts)
            BindTap(bolt.interactable, () => Interact(bolt));
    }

    /// <summary>No test of its own: while the plate is locked its bolts take no taps.</summary>
    public void Interact(Bolt bolt) => ProcessInteract(bolt);

    private void ProcessInteract(Bolt bolt)
    {
        Lock();
        bolt.view.componentView.Next();
        After(UnscrewTime, () => EndUnscrew(bolt));
    }

    private void EndUnscrew(Bolt bolt)
    {
        curQueue.Add(bolt);
        var turn = curQueue.Count - 1;
        if (turn >= requiredQueue.Count || bolt.interactable != requiredQueue[turn])
        {
            ResetBolts();
            return;
        }
        Interactable = true;
        boxView.componentView.SetView(curQueue.Count);
        CheckSolve();
    }

    protected override bool HandleCheckSolve() => curQueue.Count == requiredQueue.Count;

    /// <summary>Screws every bolt that is out back in, the last out first; the plate stays locked until the end.</summary>
    public void ResetBolts()
    {
        resseting = true;
        StartRoutine(ScrewBack());
    }

    private IEnumerator<object?> ScrewBack()
    {
        while (curQueue.Count > 0)
        {
            var bolt = curQueue[^1];
            curQueue.RemoveAt(curQueue.Count - 1);
            bolt.view.componentView.Next();
            After(BoxDelay, () => boxView.componentView.SetView(curQueue.Count));
            yield return Wait.Seconds(ScrewBackTime);
        }
        Interactable = true;
        resseting = false;
    }

    protected override IEnumerator<object?> Solve()
    {
        ResetBolts();
        while (resseting)
            yield return null;
        yield return Wait.Seconds(1f);
        foreach (var entry in requiredQueue)
        {
            MonoCamera.LookAt(entry.Transform, 1f, true);
            yield return Wait.Seconds(UnscrewTime);
            ProcessInteract(bolts.First(b => b.interactable == entry));
        }
    }
}
