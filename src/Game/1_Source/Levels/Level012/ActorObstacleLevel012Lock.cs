using System.Numerics;
using Lumetra.Engine.Audio;
using Lumetra.Engine.Timing;
using Lumetra.Engine.Tweening;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Level012;

/// <summary>
/// A code lock: each symbol button steps through the shared symbols, one a press, and the confirm button checks the
/// code; a wrong code only pulses. A press dips and greys its button, changing the symbol at the bottom of the dip.
/// </summary>
public sealed class ActorObstacleLevel012Lock : ActorObstacle
{
    private const float Dip = 0.15f;
    private static readonly Color Pressed = new(180 / 255f, 180 / 255f, 180 / 255f, 1f);

    /// <summary>A button of the lock: its tap target that dips, the picture it shows, and its symbol now and to be.</summary>
    public sealed class Button
    {
        public MonoInteractable button = null!;
        public SpriteRenderer renderer = null!;
        public bool isConfirmButton;
        public int requiredPosIndex;
        public int curPosIndex;
        public Vector3 originScale;
    }

    public List<Button> buttons = [];

    /// <summary>The symbols that every symbol button steps through, in order.</summary>
    public List<Sprite> sprites = [];

    public AudioClip? clipOnClick;

    /// <summary>Seconds of a whole press: the symbol changes, and the confirm button checks, half-way.</summary>
    public float animTime;

    protected override void Setup()
    {
        foreach (var b in buttons)
        {
            BindTap(b.button, () => InteractWithButton(b));
            b.originScale = b.button.Transform.LocalScale;
        }
    }

    public void InteractWithButton(Button button)
    {
        if (Interactable)
            ProcessInteraction(button);
    }

    private void ProcessInteraction(Button button)
    {
        Lock();
        if (!button.isConfirmButton)
            button.curPosIndex++;
        foreach (var b in buttons)
        {
            if (b.curPosIndex >= sprites.Count)
                b.curPosIndex = 0;
        }
        Click();
        var half = animTime * 0.5f;
        var target = button.button.Transform;
        Track(target.DOScale(button.originScale - new Vector3(Dip), half))
            .OnComplete(() =>
            {
                Click();
                Track(target.DOScale(button.originScale, half));
            });
        Track(button.renderer.DOColor(Pressed, half))
            .OnComplete(() =>
            {
                Track(button.renderer.DOColor(Color.White, half)).OnComplete(() => Interactable = true);
                if (button.isConfirmButton)
                    CheckSolve();
                else
                    button.renderer.Sprite = sprites[button.curPosIndex];
            });
    }

    private void Click()
    {
        if (clipOnClick != null)
            ProcessorSoundPool.PlaySound(clipOnClick);
    }

    protected override bool HandleCheckSolve() => buttons.TrueForAll(b => b.requiredPosIndex == b.curPosIndex);

    /// <summary>Presses each symbol into place, then the confirm button, whose check solves the lock half a press later.</summary>
    protected override IEnumerator<object?> Solve()
    {
        foreach (var b in buttons)
        {
            // A symbol that the lock does not have is never reached: one round of the symbols, then the next button.
            for (var tries = sprites.Count; tries > 0 && b.requiredPosIndex != b.curPosIndex; tries--)
            {
                ProcessInteraction(b);
                yield return Wait.Seconds(animTime);
                yield return null;
            }
        }
        ProcessInteraction(buttons.First(b => b.isConfirmButton));
    }
}
