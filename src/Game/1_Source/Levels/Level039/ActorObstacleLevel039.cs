/*
 * Runs a repeat-the-sequence puzzle on top of MemoryPuzzle, whose curQueue holds the flasks still
 * to be pressed, in order. AnnounceSequence flashes every flask and then schedules the showing,
 * and ShowCombo lights the queue one by one. ProcessInteract compares each press with the head of
 * the queue: a match removes it, anything else leads to AnimFailed. Every change of light goes
 * through Fade.
 */
using Lumetra.Engine.Timing;
using Lumetra.Engine.Tweening;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Level039;

/// <summary>
/// Flasks that light up in a sequence to repeat; a wrong one makes them all blink three times and fails for good,
/// and the sequence repeated runs a chase of light over all of them.
/// </summary>
public sealed class ActorObstacleLevel039 : MemoryPuzzle<ActorObstacleLevel039.Button>
{
    /// <summary>A flask: the light over it, clear while it is dark, and its bubbles.</summary>
    public sealed class Button : MemoryButton
    {
        public SpriteRenderer view = null!;
        public ParticleSystem particleOnClick = null!;
        public ParticleSystem particleOnShow = null!;
    }

    /// <summary>
    /// Shares its white with ColorClear, so a fade between the two changes only the alpha.
    /// </summary>
    private static readonly Color ColorLit = new(1f, 1f, 1f, 1f);

    /// <summary>A dark flask's light: fully clear.</summary>
    public readonly Color ColorClear = new(1f, 1f, 1f, 0f);

    public AudioPlayData audioOnFalse = new();
    public AudioPlayData audioOnSolved = new();
    public int comboLength;

    /// <summary>
    /// True from a wrong press until the last blink is over, so that IsMoving covers the whole
    /// failure animation.
    /// </summary>
    private bool blinking;

    protected override int SequenceLength => comboLength;

    protected override bool IsMoving => base.IsMoving || blinking;

    protected override void AnnounceSequence()
    {
        audioOnSolved.Play();
        foreach (var button in buttons)
        {
            Fade(button, ColorLit, animTime * 0.5f);
            button.particleOnShow.Play();
            After(
                animTime,
                () =>
                {
                    button.particleOnShow.Stop();
                    Fade(button, ColorClear, animTime * 0.5f);
                }
            );
        }
        // Counted from the call, not from the fade-out: with animTime 1 the flasks start to dim at
        // 1 s, and are dark at 1.5 s, just as the showing is due.
        ShowAfter(animTime + 0.5f);
    }

    protected override IEnumerator<object?> ShowCombo()
    {
        for (var i = 0; i < curQueue.Count; i++)
        {
            var button = curQueue[i];
            audioOnInteract.Play();
            button.particleOnShow.Play();
            Fade(button, ColorLit, animTime);
            MonoCamera.LookAt(button.particleOnShow.Transform, 1f, true);
            yield return Wait.Seconds(animTime);
            // Nothing waits for this fade, so the next flask brightens while this one dims.
            Fade(button, ColorClear, animTime);
            button.particleOnShow.Stop();
        }
    }

    protected override void ProcessInteract(Button button)
    {
        Lock();
        // An empty queue counts as a wrong press, which also keeps the index from running out of
        // range.
        if (curQueue.Count == 0 || curQueue[0] != button)
        {
            blinking = true;
            StartRoutine(AnimFailed());
            return;
        }
        audioOnInteract.Play();
        button.particleOnClick.Play();
        Fade(button, ColorLit, animTime * 0.5f);
        var sequence = SequenceId;
        After(
            animTime,
            () =>
            {
                button.particleOnClick.Stop();
                Fade(button, ColorClear, animTime * 0.5f);
                // A sequence that changed during the wait has its own queue: the flask still goes
                // dark, but this old press must neither unlock the board nor remove an entry.
                if (sequence != SequenceId)
                    return;
                Interactable = true;
                curQueue.RemoveAt(0);
                if (CheckSolve())
                    StartRoutine(AnimSolved());
            }
        );
    }

    private IEnumerator<object?> AnimFailed()
    {
        // Each blink takes two of these quarters, so three last 1.5 times animTime: 0.6 s for 0.4.
        var blink = animTime * 0.25f;
        for (var time = 0; time < 3; time++)
        {
            audioOnFalse.Play();
            foreach (var button in buttons)
            {
                button.particleOnShow.Play();
                Fade(button, ColorLit, blink);
            }
            yield return Wait.Seconds(blink);
            foreach (var button in buttons)
            {
                Fade(button, ColorClear, blink);
                button.particleOnShow.Stop();
            }
            yield return Wait.Seconds(blink);
        }
        blinking = false;
        Failed = true;
    }

    private IEnumerator<object?> AnimSolved()
    {
        var step = animTime * 0.25f;
        audioOnSolved.Play();
        foreach (var button in buttons)
        {
            button.particleOnShow.Play();
            Fade(button, ColorLit, step);
            yield return Wait.Seconds(step);
        }
        // Flasks stay lit as the chase passes, and dim together one step after the last lights.
        foreach (var button in buttons)
        {
            Fade(button, ColorClear, step);
            button.particleOnShow.Stop();
        }
    }

    private static void Fade(Button button, Color to, float time)
    {
        // Ends the fade under way first, so that two never pull the same light in opposite
        // directions.
        button.view.World.Tweens.Kill(button.view);
        button.view.DOColor(to, time);
    }
}
