using Lumetra.Engine.Actors;
using Lumetra.Engine.Audio;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Timing;
using Lumetra.Engine.Tweening;

namespace KavrinGames.Lumetra2.Level049;

/// <summary>Circles that the player turns by dragging; when every one stands near its angle, all snap exactly home.</summary>
public sealed class ActorObstacleLevel049 : TurnedPiecesPuzzle, ITick
{
    /// <summary>Seconds of the snap home and of the hint's turn.</summary>
    public const float TurnTime = 1f;

    /// <summary>A circle: the input that turns its own object when dragged, and the angle it must stand at.</summary>
    public sealed class Circle
    {
        public MonoInteractable button = null!;
        public float requiredZAngle;
    }

    public List<Circle> circles = [];

    /// <summary>The loop that sounds while any circle turns.</summary>
    public AudioMix? audioOnRotate;

    [NonSerialized]
    public Circle? curRotating;

    protected override IEnumerable<(Transform body, float required)> Pieces =>
        circles.Select(c => (c.button.Transform, c.requiredZAngle));

    protected override void HandleSetup()
    {
        foreach (var circle in circles)
            BindDrag(circle.button, () => Interact(circle), OnDragEnd);
    }

    public void Interact(Circle circle)
    {
        if (Interactable)
            ProcessInteract(circle);
    }

    private void ProcessInteract(Circle circle) => curRotating = circle;

    private void OnDragEnd()
    {
        curRotating?.button.Transform.DOKill();
        curRotating = null;
        CheckSolve();
    }

    protected override void HandleGestureDropped() => curRotating = null;

    // Its loop must not outlive the ticks that would pause it.
    protected override void HandleDisable() => audioOnRotate?.Pause();

    public void Tick(float delta)
    {
        if (audioOnRotate == null)
            return;
        if (circles.Exists(c => c.button.RotationChanged))
            audioOnRotate.Play();
        else
            audioOnRotate.Pause();
    }

    protected override void HandleAllInPlace() => TurnAll();

    private void TurnAll()
    {
        foreach (var circle in circles)
            Track(circle.button.Transform.DOLocalRotate(circle.requiredZAngle, TurnTime));
    }

    protected override IEnumerator<object?> Solve()
    {
        TurnAll();
        yield return Wait.Seconds(TurnTime);
        InvokeOnHintCompleted();
        CheckSolve();
    }
}
