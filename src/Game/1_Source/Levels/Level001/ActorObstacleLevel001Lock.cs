using Lumetra.Engine.Actors;
using Lumetra.Engine.Audio;
using Lumetra.Engine.Scene;

namespace KavrinGames.Lumetra2.Level001;

/// <summary>
/// Sliders coupled to one disk: whichever is dragged, all stand at its place on their rails and the disk turns with
/// them; once past half way the slide finishes by itself. It never checks itself: the room's graph says when it is open.
/// </summary>
public sealed class ActorObstacleLevel001Lock : ActorObstacle, ITick
{
    /// <summary>Seconds that the slide takes to finish once past half way.</summary>
    public const float CompleteTime = 1f;

    /// <summary>Degrees that the disk has turned when the sliders reach the far ends of their rails.</summary>
    public float resultAngle;
    public MonoPathController pathController = null!;
    public Transform diskToRotate = null!;
    public AudioMix? dragLoop;
    public List<MonoInteractable> interactables = [];

    [NonSerialized]
    public MonoInteractable? lastDragged;

    [NonSerialized]
    public bool completeMoveTriggered;

    protected override void HandleSetup()
    {
        RailPieces.LayAllOnRails(pathController);
        foreach (var slider in interactables)
        {
            BindDrag(
                slider,
                () =>
                {
                    lastDragged = slider;
                    dragLoop?.Play();
                },
                () => dragLoop?.Pause()
            );
        }
    }

    /// <summary>A drag dropped for a hint still quiets the loop.</summary>
    protected override void HandleGestureDropped() => dragLoop?.Pause();

    /// <summary>Carries every slider and the disk along with the one dragged last, whether or not the lock takes moves.</summary>
    public void Tick(float delta)
    {
        if (lastDragged == null || SliderOnBoard(lastDragged) is not { } dragged)
            return;
        var p = dragged.progressPosition;
        foreach (var mo in pathController.movingObjects)
            mo.progressPosition = p;
        diskToRotate.Angle = p * resultAngle;
        if (p >= 0.5f && !completeMoveTriggered)
            CompleteMove(dragged);
    }

    // A loop rather than the board's lookup by predicate: the tick runs every frame and must allocate nothing.
    private MonoPathController.MovingObject? SliderOnBoard(MonoInteractable slider)
    {
        var body = slider.Transform;
        foreach (var mo in pathController.movingObjects)
        {
            if (mo.body == body)
                return mo;
        }
        return null;
    }

    private void CompleteMove(MonoPathController.MovingObject dragged)
    {
        completeMoveTriggered = true;
        Lock();
        dragLoop?.Pause();
        Track(
            World
                .Tweens.To(() => dragged.progressPosition, v => dragged.progressPosition = v, 1f, CompleteTime)
                .SetTarget(lastDragged!.Transform)
        );
    }
}
