using Lumetra.Engine.Timing;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Level042;

/// <summary>
/// A flower whose petals light up, every one once, in a random order to repeat. It never judges itself: the graph
/// asks for the check, which holds once every petal has been lit in turn. A wrong petal starts a new sequence.
/// </summary>
public sealed class ActorObstacleLevel042Flower : MemoryPuzzle<ActorObstacleLevel042Flower.Button>
{
    /// <summary>A petal, the animator that lights it, and whether a press has lit it.</summary>
    public sealed class Button : MemoryButton
    {
        public Animator animator = null!;
        public bool pressed;
    }

    public const string AnimKeyBoolPressed = "Pressed";

    protected override int SequenceLength => buttons.Count;

    /// <summary>Freezes the petals as they look now: their animators are gone for good.</summary>
    public void RemoveAnimators()
    {
        foreach (var button in buttons)
            button.animator.Destroy();
    }

    protected override void AnnounceSequence()
    {
        foreach (var button in buttons)
            Light(button, false);
        // A new sequence makes the replay's presses meaningless: the hint ends here.
        if (HintWorking)
            InvokeOnHintCompleted();
        ShowNow();
    }

    protected override IEnumerator<object?> ShowCombo()
    {
        yield return Wait.Seconds(animTime);
        for (var i = 0; i < curQueue.Count; i++)
        {
            audioOnInteract.Play();
            Light(curQueue[i], true);
            yield return Wait.Seconds(animTime);
        }
        audioOnInteract.Play();
        foreach (var button in buttons)
        {
            Light(button, false);
            button.pressed = false;
        }
        yield return Wait.Seconds(animTime);
    }

    protected override void ProcessInteract(Button button)
    {
        if (button.pressed)
            return;
        audioOnInteract.Play();
        Lock();
        Light(button, true);
        button.pressed = true;
        var sequence = SequenceId;
        After(
            animTime,
            () =>
            {
                if (sequence != SequenceId)
                    return;
                if (curQueue.Count == 0 || curQueue[0] != button)
                {
                    GenerateQueue();
                    return;
                }
                Interactable = true;
                curQueue.RemoveAt(0);
            }
        );
    }

    private static void Light(Button button, bool on)
    {
        if (!button.animator.IsDestroyed)
            button.animator.SetBool(AnimKeyBoolPressed, on);
    }
}
