using Lumetra.Engine.Actors;
using Lumetra.Engine.Audio;
using Lumetra.Engine.Timing;

namespace KavrinGames.Lumetra2.Level034;

/// <summary>
/// Sliders dragged along their rails; solved when every one, let go, stands within a tolerance of its mark. The
/// hint slides them all to their marks at once.
/// </summary>
public sealed class ActorObstacleLevel034 : ActorObstacle, ITick
{
    /// <summary>Seconds that the hint takes to slide every slider to its mark.</summary>
    public const float HintTime = 1f;

    /// <summary>A slider: its drag input, whose object rides a rail of the board, and its mark on that rail.</summary>
    public sealed class Part
    {
        public MonoInteractable button = null!;

        /// <summary>Where the slider belongs on its rail, 0 at one end and 1 at the other.</summary>
        public float requiredProgressPos;

        [NonSerialized]
        public MonoPathController.MovingObject? mObj;
    }

    public List<Part> parts = [];
    public MonoPathController pathCtrl = null!;
    public AudioMix? audioOnDrag;

    /// <summary>How far from its mark, on its rail, a slider still counts as set.</summary>
    public float maxProgressPosOffset;

    protected override void HandleSetup()
    {
        foreach (var part in parts)
        {
            part.mObj = pathCtrl.GetMOByTransform(part.button.Transform);
            RailPieces.LayOnRail(part.mObj);
            BindDrag(part.button, static () => { }, () => CheckSolve());
        }
    }

    /// <summary>The drag sound holds while any slider moves, whoever moves it.</summary>
    public void Tick(float delta)
    {
        if (audioOnDrag == null)
            return;
        if (parts.Exists(static p => p.button.PositionChanged))
            audioOnDrag.Play();
        else
            audioOnDrag.Pause();
    }

    protected override bool HandleCheckSolve()
    {
        foreach (var part in parts)
        {
            if (
                part.mObj == null
                || MathF.Abs(part.mObj.progressPosition - part.requiredProgressPos) > maxProgressPosOffset
            )
                return false;
        }
        return true;
    }

    /// <summary>Every slider glides to its mark together, in the board's own space; then the hint ends and the board is checked.</summary>
    protected override IEnumerator<object?> Solve()
    {
        foreach (var part in parts)
        {
            if (part.mObj is not { } mo)
                continue;
            Track(
                World
                    .Tweens.To(
                        () => mo.progressPosition,
                        v => mo.progressPosition = v,
                        part.requiredProgressPos,
                        HintTime
                    )
                    .SetTarget(part.button.Transform)
            );
        }
        yield return Wait.Seconds(HintTime);
        InvokeOnHintCompleted();
        CheckSolve();
    }
}
