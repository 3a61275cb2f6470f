using Lumetra.Engine.Timing;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Level055;

/// <summary>
/// Lanterns that show sequences of growing length, one step after another; a wrong lantern shows the step's sequence
/// anew, and the last step repeated solves the puzzle.
/// </summary>
public sealed class ActorObstacleLevel055 : SparkMemoryPuzzle<ActorObstacleLevel055.Button>
{
    /// <summary>A lantern and its sparks.</summary>
    public sealed class Button : SparkButton { }

    /// <summary>One round: how long its sequence is.</summary>
    public sealed class Step
    {
        public int comboLength;
    }

    public List<Step> steps = [];
    public AudioPlayData audioOnStepCompleted = new();
    public AudioPlayData audioOnStepFailed = new();

    /// <summary>The round being played: an index into <see cref="steps"/>.</summary>
    public int curStep;

    protected override int SequenceLength => curStep < steps.Count ? steps[curStep].comboLength : 0;

    protected override IEnumerator<object?> ShowCombo()
    {
        for (var i = 0; i < curQueue.Count; i++)
        {
            var button = curQueue[i];
            audioOnInteract.Play();
            button.particle.Play();
            MonoCamera.LookAt(button.particle.Transform, 1f, true);
            yield return Wait.Seconds(animTime);
            button.particle.Stop();
        }
    }

    protected override void HandleWrongPress() => audioOnStepFailed.Play();

    // A round repeated moves on to the next, and only the last one solves; asked again once solved, it stays so.
    protected override bool HandleCheckSolve()
    {
        if (!HasSequence || curQueue.Count > 0)
            return false;
        if (curStep >= steps.Count)
            return true;
        curStep++;
        audioOnStepCompleted.Play();
        if (curStep == steps.Count)
            return true;
        GenerateQueue();
        return false;
    }
}
