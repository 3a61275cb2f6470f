using Lumetra.Engine.Audio;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Timing;
using Lumetra.Engine.Tweening;

namespace KavrinGames.Lumetra2.Level026;

/// <summary>
/// Tiles that turn a quarter turn a tap; once every tile stands at its first turn, a piece travels its path to the
/// end and the close-up shows its next look.
/// </summary>
public sealed class ActorObstacleLevel026 : ActorObstacle
{
    private const int Turns = 4;
    private const float TravelSpeed = 2f;
    private const float HintEnd = 2f;

    /// <summary>A tile: its tap target, which turns, and its quarter turns now, 0 to 3.</summary>
    public sealed class Button
    {
        public MonoInteractable interactable = null!;
        public int curPos;
    }

    public List<Button> buttons = [];

    /// <summary>Seconds that a quarter turn takes.</summary>
    public float animTime;
    public ActorPopup popup = null!;
    public MonoPathController pathCtrl = null!;
    public Transform movingObject = null!;
    public Transform endPoint = null!;
    public AudioPlayData audioOnInteract = new();
    public AudioPlayData audioOnOpen = new();

    /// <summary>The sound of the piece's travel.</summary>
    public AudioMix? audioOnDrag;

    protected override bool IsMoving => pathCtrl.IsMovingBody(movingObject);

    protected override void HandleSetup()
    {
        foreach (var button in buttons)
            BindTap(button.interactable, () => Interact(button));
    }

    public void Interact(Button button)
    {
        if (Interactable)
            ProcessInteract(button);
    }

    private void ProcessInteract(Button button)
    {
        Lock();
        audioOnInteract.Play();
        button.curPos = (button.curPos + 1) % Turns;
        Track(button.interactable.Transform.DOLocalRotate(button.curPos * 90f, animTime))
            .OnComplete(() =>
            {
                Interactable = true;
                if (CheckSolve())
                    Travel();
            });
    }

    /// <summary>The piece sets off for its end point; when it arrives the close-up shows its next look.</summary>
    private void Travel()
    {
        audioOnDrag?.Play();
        var piece = pathCtrl.GetMOByTransform(movingObject);
        var end = pathCtrl.GetWPByTransform(endPoint);
        var route = piece?.snapedTo is { } from && end != null ? pathCtrl.FindPath(from, end) : [];
        pathCtrl.MoveAlongPath(
            route,
            movingObject,
            TravelSpeed,
            () =>
            {
                popup.componentView.Next();
                audioOnOpen.Play();
                audioOnDrag?.Pause();
            }
        );
    }

    protected override bool HandleCheckSolve() => buttons.TrueForAll(b => b.curPos == 0);

    protected override IEnumerator<object?> Solve()
    {
        foreach (var button in buttons)
        {
            while (button.curPos != 0)
            {
                ProcessInteract(button);
                yield return Wait.Seconds(animTime);
                yield return null;
            }
        }
        yield return Wait.Seconds(HintEnd);
    }
}
