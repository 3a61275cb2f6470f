using System.Numerics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Timing;
using Lumetra.Engine.Tweening;

namespace KavrinGames.Lumetra2.Level003;

/// <summary>
/// Barrels pumped by their levers from pressure 0 to 3, a fourth pump letting it out; a try button tests them: the
/// right pressures solve, equal wrong ones are let out, and pressures that differ from barrel to barrel fail.
/// </summary>
public sealed class ActorObstacleLevel003Lock : ActorObstacle
{
    private const int Levels = 4;
    private const float LeverBack = 0.25f;
    private const int Blinks = 3;

    /// <summary>A tap target and its look of two groups, up and down.</summary>
    public sealed class Button
    {
        public MonoInteractable button = null!;
        public ActorView view = null!;
    }

    /// <summary>A barrel: its lever, lights, piston and gauge, the pressure that solves and the pressure now.</summary>
    public sealed class Barrel
    {
        public Button leveler = null!;
        public GameObject lightRed = null!;
        public GameObject lightGreen = null!;
        public Transform bodyPiston = null!;
        public Transform bodyArrow = null!;
        public int requiredPosIndex;
        public int curPosIndex;

        /// <summary>The piston's world position at pressure 0, taken at set-up.</summary>
        public Vector3 startPistonPos;

        /// <summary>The gauge's arrow at pressure 0, its turn in 0 to 360 degrees, taken at set-up.</summary>
        public Vector3 startArrowRotation;
    }

    public List<Barrel> barrels = [];
    public Button tryPassButton = null!;

    /// <summary>World units that the piston sinks for each level of pressure.</summary>
    public float pistonStepDist;

    /// <summary>Degrees that the arrow turns for each level of pressure.</summary>
    public float arrowStepDeg;
    public float animTime;
    public AudioPlayData audioPressureIn = new();
    public AudioPlayData audioPressureOut = new();
    public AudioPlayData audioDing = new();
    public AudioPlayData audioAlarmFailed = new();

    protected override void HandleSetup()
    {
        foreach (var barrel in barrels)
        {
            barrel.startPistonPos = barrel.bodyPiston.Position;
            barrel.startArrowRotation = new Vector3(0, 0, TurnAngles.Normalize(barrel.bodyArrow.Angle));
            BindTap(barrel.leveler.button, () => Interact(barrel));
        }
        BindTap(tryPassButton.button, TryPass);
    }

    protected override void HandleDispose() => audioAlarmFailed.Stop();

    public void Interact(Barrel barrel)
    {
        if (Interactable)
            ProcessInteraction(barrel);
    }

    /// <summary>A pump of the lever: no lock and no check.</summary>
    private void ProcessInteraction(Barrel barrel)
    {
        var lever = barrel.leveler.view.componentView;
        lever.Next();
        After(LeverBack, lever.Next);
        barrel.curPosIndex++;
        if (barrel.curPosIndex < Levels)
            audioPressureIn.Play();
        else
        {
            audioPressureOut.Play();
            Blink(barrel);
            barrel.curPosIndex = 0;
        }
        UpdateBarrelView(barrel);
    }

    private void UpdateBarrelView(Barrel barrel)
    {
        var piston = barrel.bodyPiston;
        var arrow = barrel.bodyArrow;
        World.Tweens.Kill(piston);
        World.Tweens.Kill(arrow);
        var level = barrel.curPosIndex;
        var time = level == 0 ? animTime * 2 : animTime;
        Track(piston.DOMove(barrel.startPistonPos - new Vector3(0, pistonStepDist * level, 0), time));
        var start = barrel.startArrowRotation.Z;
        if (level > 0)
        {
            Track(arrow.DORotate(start + arrowStepDeg * level, animTime));
            return;
        }
        // Back to 0 the arrow goes on round, forward, until it stands at its start again.
        var turn = 360 - TurnAngles.Normalize(arrow.Angle - start);
        Track(
            World.Tweens.To(() => arrow.Angle, a => arrow.Angle = a, turn, animTime * 2).SetRelative().SetTarget(arrow)
        );
    }

    /// <summary>The red light blinks three times, with a ding each time it comes on.</summary>
    private void Blink(Barrel barrel)
    {
        var beat = animTime * 0.25f;
        for (var i = 0; i < Blinks; i++)
        {
            After(
                beat * (2 * i + 1),
                () =>
                {
                    barrel.lightRed.SetActive(true);
                    audioDing.Play();
                }
            );
            After(beat * (2 * i + 2), () => barrel.lightRed.SetActive(false));
        }
    }

    /// <summary>Tests the pressures, whatever the puzzle's state: only its input gates it.</summary>
    public void TryPass()
    {
        var look = tryPassButton.view.componentView;
        look.Next();
        After(animTime * 0.5f, look.Next);
        if (CheckSolve())
        {
            foreach (var barrel in barrels)
            {
                barrel.lightGreen.SetActive(true);
                audioDing.Play();
            }
            return;
        }
        After(animTime, audioPressureOut.Play);
        foreach (var barrel in barrels)
            Blink(barrel);
        if (barrels.Exists(b => b.curPosIndex != barrels[0].curPosIndex))
        {
            Failed = true;
            audioAlarmFailed.Play();
            return;
        }
        foreach (var barrel in barrels)
        {
            barrel.curPosIndex = 0;
            After(animTime, () => UpdateBarrelView(barrel));
        }
    }

    protected override bool HandleCheckSolve() => barrels.TrueForAll(b => b.curPosIndex == b.requiredPosIndex);

    protected override IEnumerator<object?> Solve()
    {
        foreach (var barrel in barrels)
        {
            while (barrel.curPosIndex != barrel.requiredPosIndex)
            {
                ProcessInteraction(barrel);
                yield return Wait.Seconds(animTime);
                yield return null;
            }
        }
        TryPass();
    }
}
