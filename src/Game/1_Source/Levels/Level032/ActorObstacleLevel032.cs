using System.Numerics;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Audio;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Timing;
using Lumetra.Engine.Tweening;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Level032;

/// <summary>
/// Arrows that turn after the finger at a limited speed while held, each copied by an arrow in the room; solved when
/// every one points near its angle.
/// </summary>
public sealed class ActorObstacleLevel032 : TurnedPiecesPuzzle, ITick
{
    /// <summary>Seconds of the hint's turn.</summary>
    public const float HintTime = 1f;

    /// <summary>An arrow: its drag target, which the puzzle turns, its copy in the room and the angle it must point at.</summary>
    public sealed class Arrow
    {
        public MonoInteractable button = null!;
        public Transform? sceneBody;
        public float requiredZAngle;
    }

    public List<Arrow> arrows = [];

    /// <summary>Degrees a second at which a held arrow turns after the finger.</summary>
    public float animSpeedZ;

    /// <summary>The loop that sounds while any arrow turns.</summary>
    public AudioMix? audioOnDrag;

    [NonSerialized]
    public Arrow? curDraggingArrow;

    protected override IEnumerable<(Transform body, float required)> Pieces =>
        arrows.Select(a => (a.button.Transform, a.requiredZAngle));

    protected override void HandleSetup()
    {
        foreach (var arrow in arrows)
            BindDrag(arrow.button, () => InteractWithArrow(arrow), OnDragEnd);
    }

    public void InteractWithArrow(Arrow arrow)
    {
        if (Interactable)
            ProcessInteract(arrow);
    }

    private void ProcessInteract(Arrow arrow) => curDraggingArrow = arrow;

    private void OnDragEnd()
    {
        curDraggingArrow?.button.Transform.DOKill();
        curDraggingArrow = null;
        CheckSolve();
    }

    protected override void HandleGestureDropped()
    {
        curDraggingArrow?.button.Transform.DOKill();
        curDraggingArrow = null;
    }

    // Its loop must not outlive the ticks that would pause it.
    protected override void HandleDisable() => audioOnDrag?.Pause();

    public void Tick(float delta)
    {
        if (curDraggingArrow is { } held && MonoCamera.Default is { } camera)
            Chase(held.button.Transform, camera.cam.ScreenToWorld(World.Pointer.Position));
        foreach (var arrow in arrows)
        {
            if (arrow.sceneBody != null)
                arrow.sceneBody.LocalAngle = arrow.button.Transform.LocalAngle;
        }
        if (audioOnDrag == null || HintWorking)
            return;
        if (arrows.Exists(a => a.button.RotationChanged))
            audioOnDrag.Play();
        else
            audioOnDrag.Pause();
    }

    /// <summary>Turns the arrow's right axis toward the pointer, at about the arrow's speed: the tween is made anew each frame.</summary>
    private void Chase(Transform body, Vector2 pointer)
    {
        body.DOKill();
        var centre = body.Position2;
        var r = body.Angle * MathF.PI / 180f;
        var right = new Vector2(MathF.Cos(r), MathF.Sin(r));
        var angle = MathHelper.SignedAngle(centre, pointer, centre + right);
        if (angle == 0f || animSpeedZ <= 0f)
            return;
        var target = TurnAngles.Normalize(body.LocalAngle - angle);
        body.DOLocalRotate(target, MathF.Abs(angle) / animSpeedZ);
    }

    protected override IEnumerator<object?> Solve()
    {
        audioOnDrag?.Play();
        foreach (var arrow in arrows)
            Track(arrow.button.Transform.DOLocalRotate(arrow.requiredZAngle, HintTime));
        yield return Wait.Seconds(HintTime);
        audioOnDrag?.Pause();
        InvokeOnHintCompleted();
        CheckSolve();
    }
}
