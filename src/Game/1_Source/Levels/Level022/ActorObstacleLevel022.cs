using Lumetra.Engine.Timing;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Level022;

/// <summary>Stones that show a sequence with their fireflies; repeat it once to solve, and a wrong stone shows a new one.</summary>
public sealed class ActorObstacleLevel022 : SparkMemoryPuzzle<ActorObstacleLevel022.Button>
{
    /// <summary>A stone, the look that shows it pressed, and its fireflies.</summary>
    public sealed class Button : SparkButton
    {
        public ActorView view = null!;
    }

    public int comboLength;

    protected override int SequenceLength => comboLength;

    protected override IEnumerator<object?> ShowCombo()
    {
        for (var i = 0; i < curQueue.Count; i++)
        {
            var button = curQueue[i];
            MonoCamera.LookAt(button.particle.Transform, 1f, true);
            yield return Wait.Seconds(animTime);
            audioOnInteract.Play();
            button.particle.Play();
            yield return Wait.Seconds(animTime);
            button.particle.Stop();
        }
    }

    protected override void HandlePressed(Button button, bool down) => button.view.componentView.Next();
}
