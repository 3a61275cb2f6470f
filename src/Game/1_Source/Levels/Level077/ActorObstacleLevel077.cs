using System.Numerics;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Timing;
using Lumetra.Engine.Tweening;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Level077;

/// <summary>
/// A gear that turns without stop; a tap pushes it onto a second gear, and only when both stand near their zero do
/// they mesh and slide a bolt out; else they shake and the first gear goes back to turning.
/// </summary>
public sealed class ActorObstacleLevel077 : ActorObstacle, ITick
{
    private const float PunchTime = 1f;
    private const float PunchDegrees = 30f;
    private const int PunchVibrato = 10;

    public MonoInteractable button = null!;
    public Transform viewGearUpper = null!;
    public Transform viewGearBottom = null!;
    public Transform viewBolt = null!;

    /// <summary>Where the pushed gear meshes, by its local position.</summary>
    public Transform wpGearUpperConnect = null!;
    public ParticleSystem? particlesOnMiss;
    public AudioPlayData audioOnMiss = new();
    public AudioPlayData audioOnSolve = new();
    public AudioPlayData audioOnMove = new();
    public AudioPlayData audioOnInteract = new();

    /// <summary>Degrees a second of the turning gear; the graph may set it, to start the clockwork.</summary>
    public float rotationSpeed;

    /// <summary>The most that the two gears' distances from zero may add up to at the push.</summary>
    public float maxDegreeDiff;

    /// <summary>Seconds of a push there and back.</summary>
    public float animTimeMoveGear;
    public float animTimeMoveBolt;

    /// <summary>The bolt's local y once out.</summary>
    public float boltFinalPosY;

    [NonSerialized]
    public bool moving;

    [NonSerialized]
    public Vector2 startGearUpperLocalPos;

    private bool boltOut;
    private float bottomRestAngle;
    private Vector3 boltRestPos;

    protected override bool IsMoving => moving;

    protected override void HandleSetup()
    {
        BindTap(button, HandleClick);
        startGearUpperLocalPos = new Vector2(viewGearUpper.LocalPosition.X, viewGearUpper.LocalPosition.Y);
        bottomRestAngle = viewGearBottom.LocalAngle;
        boltRestPos = viewBolt.LocalPosition;
    }

    public void Tick(float delta)
    {
        if (moving || boltOut)
            return;
        viewGearUpper.LocalAngle += rotationSpeed * delta;
        if (Solved)
            viewGearBottom.LocalAngle -= rotationSpeed * delta;
    }

    /// <summary>Each gear's distance from its zero, added up, is small enough for the teeth to meet.</summary>
    public bool MightBeSolved() =>
        TurnAngles.Distance(viewGearBottom.LocalAngle, 0f) + TurnAngles.Distance(viewGearUpper.LocalAngle, 0f)
        <= maxDegreeDiff;

    protected override bool HandleCheckSolve() => MightBeSolved();

    public void HandleClick()
    {
        if (Interactable)
            Push();
    }

    private void Push()
    {
        if (moving)
            return;
        moving = true;
        audioOnInteract.Play();
        var to = wpGearUpperConnect.LocalPosition;
        Track(
                viewGearUpper.DOLocalMove(
                    new Vector3(to.X, to.Y, viewGearUpper.LocalPosition.Z),
                    animTimeMoveGear * 0.5f
                )
            )
            .OnComplete(Meet);
    }

    private void Meet()
    {
        if (CheckSolve())
            Mesh();
        else
            Miss();
    }

    private void Mesh()
    {
        moving = false;
        audioOnMove.Play();
        Track(viewBolt.DOLocalMoveY(boltFinalPosY, animTimeMoveBolt).SetEase(Ease.Linear))
            .OnComplete(() =>
            {
                // The gears stop for good, even if the object is switched off and on again.
                boltOut = true;
                World.Ticks.Remove(this);
                audioOnSolve.Play();
            });
    }

    // Each shake starts from the rest pose and ends there, however the last one was cut short.
    private void Miss()
    {
        particlesOnMiss?.Play();
        audioOnMiss.Play();
        viewGearBottom.DOKill();
        viewGearBottom.LocalAngle = bottomRestAngle;
        Track(viewGearBottom.DOPunchRotation(PunchDegrees, PunchTime, PunchVibrato, 1f));
        viewBolt.DOKill();
        viewBolt.LocalPosition = boltRestPos;
        var up = viewBolt.Up;
        var punch = new Vector3(up * boltFinalPosY * 0.2f, 0f);
        Track(viewBolt.DOPunchPosition(punch, PunchTime, PunchVibrato, 1f));
        var home = new Vector3(startGearUpperLocalPos, viewGearUpper.LocalPosition.Z);
        Track(viewGearUpper.DOLocalMove(home, animTimeMoveGear * 0.5f)).OnComplete(() => moving = false);
    }

    /// <summary>Waits until the gears rest and the moment is right, then pushes; a push that still misses is tried again.</summary>
    protected override IEnumerator<object?> Solve()
    {
        while (!Solved)
        {
            yield return Wait.Until(() => IsAtRest && MightBeSolved());
            Push();
            yield return Wait.Until(() => IsAtRest || Solved);
        }
    }
}
