using Lumetra.Engine.Tweening;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2.Level005;

/// <summary>
/// A row of symbol slots in a close-up, filled from the left by tapping symbol buttons and judged once full; when the
/// level is played again right after itself, a wrong symbol is refused with a sound instead.
/// </summary>
public sealed class ActorObstacleLevel005 : ActorObstacle
{
    private const float PressTime = 0.25f;
    private const float PressScale = 0.85f;
    private const float FadeInTime = 1f;
    private const float LockTime = 0.5f;

    /// <summary>A symbol button: the renderer whose picture is its symbol, and its input.</summary>
    public sealed class Button
    {
        public SpriteRenderer renderer = null!;
        public MonoInteractable monoInteractable = null!;
    }

    /// <summary>The close-up that holds the row; it closes once the row is full.</summary>
    public ActorPopup popup = null!;

    /// <summary>The slots of the row, left to right, empty at the start.</summary>
    public List<SpriteRenderer> symbolRenderers = [];

    /// <summary>The symbol that each slot must hold.</summary>
    public List<Sprite> requiredCombo = [];
    public List<Button> buttons = [];
    public AudioPlayData audioOnButtonClick = new();
    public AudioPlayData audioOnWrongButton = new();

    /// <summary>How many symbols the row has taken.</summary>
    public int curIndex;

    protected override void HandleSetup()
    {
        foreach (var button in buttons)
            BindTap(button.monoInteractable, () => Interact(button));
    }

    public void Interact(Button button)
    {
        if (Interactable)
            ProcessInteract(button);
    }

    private void ProcessInteract(Button button)
    {
        var symbol = button.renderer.Sprite;
        if (ProcessorLevels.EasyMode && (curIndex >= requiredCombo.Count || symbol != requiredCombo[curIndex]))
        {
            audioOnWrongButton.Play();
            return;
        }
        curIndex++;
        Lock();
        if (symbolRenderers.Find(r => r.Sprite == null) is { } slot)
        {
            audioOnButtonClick.Play();
            slot.Color = Color.Clear;
            slot.Sprite = symbol;
            Press(slot.Transform, null);
            Track(slot.DOColor(Color.White, FadeInTime));
        }
        Press(button.renderer.Transform, () => audioOnButtonClick.Play());
        if (!symbolRenderers.Exists(r => r.Sprite == null))
        {
            CheckSolve();
            popup.Hide();
        }
        After(LockTime, () => Interactable = true);
    }

    /// <summary>Shrinks a thing and lets it spring back, as a press does.</summary>
    private void Press(Lumetra.Engine.Scene.Transform thing, Action? whenBack) =>
        Track(thing.DOScale(PressScale, PressTime))
            .OnComplete(() => Track(thing.DOScale(1f, PressTime)).OnComplete(whenBack));

    protected override bool HandleCheckSolve()
    {
        for (var i = 0; i < requiredCombo.Count; i++)
        {
            if (symbolRenderers[i].Sprite != requiredCombo[i])
            {
                Failed = true;
                return false;
            }
        }
        return true;
    }
}
