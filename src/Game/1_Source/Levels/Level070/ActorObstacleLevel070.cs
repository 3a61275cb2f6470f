using Lumetra.Engine.Timing;
using Lumetra.Engine.Tweening;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>
/// Bells struck once each, every strike glowing and judged a while later: a strike out of order fails, and so does a
/// strike while another is still being judged; the whole order struck solves them. Once failed, they stay unsolved.
/// </summary>
public sealed class ActorObstacleLevel070 : ActorObstacle
{
    private static readonly Color GlowHalf = new(1f, 1f, 1f, 0.5f);
    private static readonly Color GlowOut = new(1f, 1f, 1f, 0f);

    /// <summary>A bell, the look that shows it struck, and whether it has been.</summary>
    public sealed class Button
    {
        public MonoInteractable interactable = null!;
        public ActorView view = null!;
        public bool pressed;
    }

    public AudioPlayData audioOnGlow = new();
    public Animator bellAnimator = null!;

    /// <summary>The state of <see cref="bellAnimator"/> played on every strike.</summary>
    public string animKey = "";

    public SpriteRenderer glow = null!;
    public List<Button> buttons = [];
    public List<MonoInteractable> validQueue = [];

    /// <summary>Seconds from a strike to its judgement.</summary>
    public float animTime;

    /// <summary>The bells struck, in order.</summary>
    public readonly List<MonoInteractable> curQueue = [];

    /// <summary>A strike waits for its judgement.</summary>
    public bool cooldown;

    protected override void HandleSetup()
    {
        foreach (var button in buttons)
            BindTap(button.interactable, () => Interact(button));
    }

    public void Interact(Button button)
    {
        if (Interactable && !button.pressed)
            ProcessInteract(button);
    }

    // No lock: the cooldown takes its place, and a second strike inside it is a failure.
    private void ProcessInteract(Button button)
    {
        bellAnimator.Play(animKey);
        curQueue.Add(button.interactable);
        button.view.componentView.Next();
        button.pressed = true;
        if (cooldown)
        {
            Failed = true;
            return;
        }
        cooldown = true;
        audioOnGlow.Play();
        World.Tweens.Kill(glow);
        glow.DOColor(GlowHalf, 0.5f).OnComplete(() => glow.DOColor(GlowOut, 0.5f));
        After(animTime, () => CheckSolve());
    }

    protected override bool HandleCheckSolve()
    {
        cooldown = false;
        if (Failed)
            return false;
        for (var i = 0; i < validQueue.Count; i++)
        {
            if (i >= curQueue.Count)
                return false;
            if (curQueue[i] != validQueue[i])
            {
                Failed = true;
                return false;
            }
        }
        return true;
    }

    protected override void HandleSolved()
    {
        World.Tweens.Kill(glow);
        glow.DOColor(Color.White, 1f);
        audioOnGlow.Play();
    }

    /// <summary>Takes back the bells struck so far, then strikes the whole order, each after the last one's judgement.</summary>
    protected override IEnumerator<object?> Solve()
    {
        foreach (var button in buttons)
        {
            if (!button.pressed)
                continue;
            button.view.componentView.Next();
            button.pressed = false;
            curQueue.Remove(button.interactable);
        }
        yield return Wait.Seconds(1f);
        foreach (var entry in validQueue)
        {
            var button = buttons.First(b => b.interactable == entry);
            MonoCamera.LookAt(button.interactable.Transform, 1f, true);
            yield return Wait.Seconds(0.5f);
            ProcessInteract(button);
            while (cooldown)
                yield return null;
        }
    }
}
