namespace KavrinGames.Lumetra2;

/// <summary>
/// Memory buttons that all sparkle as a sequence is drawn, then sparkle one by one to show it; a press sparkles
/// for a press length, and a wrong one draws and shows a new sequence.
/// </summary>
public abstract class SparkMemoryPuzzle<TButton> : MemoryPuzzle<TButton>
    where TButton : SparkButton
{
    protected override void AnnounceSequence()
    {
        audioOnInteract.Play();
        foreach (var button in buttons)
        {
            button.particle.Play();
            After(animTime, button.particle.Stop);
        }
        ShowAfter(animTime + 0.5f);
    }

    protected override void ProcessInteract(TButton button)
    {
        Lock();
        audioOnInteract.Play();
        button.particle.Play();
        HandlePressed(button, down: true);
        var sequence = SequenceId;
        After(
            animTime,
            () =>
            {
                button.particle.Stop();
                HandlePressed(button, down: false);
                if (sequence != SequenceId)
                    return;
                if (curQueue.Count == 0 || curQueue[0] != button)
                {
                    HandleWrongPress();
                    GenerateQueue();
                    return;
                }
                Interactable = true;
                curQueue.RemoveAt(0);
                CheckSolve();
            }
        );
    }

    /// <summary>A press went down, or came back up at its end.</summary>
    protected virtual void HandlePressed(TButton button, bool down) { }

    /// <summary>A press out of turn ended, just before the new sequence is drawn.</summary>
    protected virtual void HandleWrongPress() { }
}
