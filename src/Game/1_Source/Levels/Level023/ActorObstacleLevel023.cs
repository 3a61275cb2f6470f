using System.Numerics;
using Lumetra.Engine.Timing;
using Lumetra.Engine.Tweening;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Level023;

/// <summary>
/// Two stages: symbol stones cycled until each shows its required symbol open a cover over some spirals; then
/// taking out the required spiral solves and taking out any other fails. Each element is drawn in the room and in
/// the close-up alike.
/// </summary>
public sealed partial class ActorObstacleLevel023 : ActorObstacle
{
    private static readonly Color Clear = new(1, 1, 1, 0);
    private const float PressedScale = 0.8f;
    private const float HintAfterSymbols = 0.5f;
    private const float HintEnd = 1f;

    /// <summary>One element as the room draws it and as the close-up draws it.</summary>
    public sealed class View
    {
        public SpriteRenderer scene = null!;
        public SpriteRenderer popup = null!;
    }

    /// <summary>A symbol stone: the close-up pictures it cycles through, the one that is right, and the one shown now.</summary>
    public sealed class Button
    {
        public MonoInteractable interactable = null!;
        public View view = null!;
        public List<Sprite> symbolVariants = [];
        public Sprite requiredSprite = null!;
        public int curPosIndex;
    }

    /// <summary>A spiral under the cover, whether it is the one to take out, and whether it is out.</summary>
    public sealed class Spiral
    {
        public MonoInteractable interactable = null!;
        public View view = null!;
        public bool requireToRemove;
        public bool isRemoved;
    }

    public List<Button> buttons = [];

    /// <summary>The close-up's symbol pictures; the room's picture of the same symbol is at the same place in <see cref="symbolsScene"/>.</summary>
    public List<Sprite> symbolsPopup = [];
    public List<Sprite> symbolsScene = [];
    public List<Spiral> spirals = [];
    public List<View> viewCover = [];

    /// <summary>The level hint that the greying resolves once every spiral but one is grey.</summary>
    public IResolvable? hint;
    public AudioPlayData audioOnClick = new();
    public AudioPlayData audioOnRemoveSpiral = new();
    public AudioPlayData audioOnBlockOpen = new();
    public float animTime;

    /// <summary>The cover is open: the spirals' stage has begun.</summary>
    public bool blockOpened;

    /// <summary>The spirals that hints have greyed so far.</summary>
    public readonly List<Spiral> hidedSpirals = [];

    protected override void HandleSetup()
    {
        foreach (var button in buttons)
        {
            BindTap(button.interactable, () => Interact(button));
            button.curPosIndex = button.symbolVariants.IndexOf(button.view.popup.Sprite!);
            Show(button);
        }
        foreach (var spiral in spirals)
            BindTap(spiral.interactable, () => Interact(spiral));
    }

    // The stones take taps until the cover opens, the spirals after; neither looks at the puzzle's flags.
    protected override void HandleInteractableChanged()
    {
        foreach (var spiral in spirals)
            spiral.interactable.Interactable = blockOpened && !spiral.isRemoved;
        foreach (var button in buttons)
            button.interactable.Interactable = !blockOpened;
    }

    public void Interact(Button button)
    {
        if (Interactable)
            ProcessInteract(button);
    }

    /// <summary>A spiral is taken out whatever the puzzle's flags, but not once the puzzle is solved or failed.</summary>
    public void Interact(Spiral spiral)
    {
        if (!Solved && !Failed)
            ProcessInteract(spiral);
    }

    private void ProcessInteract(Button button)
    {
        Lock();
        button.curPosIndex = (button.curPosIndex + 1) % button.symbolVariants.Count;
        audioOnClick.Play();
        var face = button.view.popup.Transform;
        Track(face.DOScale(PressedScale, animTime * 0.5f))
            .OnComplete(() =>
            {
                audioOnClick.Play();
                Show(button);
                Track(face.DOScale(1f, animTime * 0.5f))
                    .OnComplete(() =>
                    {
                        Interactable = true;
                        CheckSolve();
                    });
            });
    }

    /// <summary>The stone's symbol now, in the close-up and in the room.</summary>
    private void Show(Button button)
    {
        var sprite = button.symbolVariants[button.curPosIndex];
        button.view.popup.Sprite = sprite;
        var paired = symbolsPopup.IndexOf(sprite);
        if (paired >= 0 && paired < symbolsScene.Count)
            button.view.scene.Sprite = symbolsScene[paired];
    }

    private void ProcessInteract(Spiral spiral)
    {
        audioOnRemoveSpiral.Play();
        spiral.isRemoved = true;
        Fade(spiral.view.popup, Clear, animTime);
        Fade(spiral.view.scene, Clear, animTime);
        spiral.interactable.Interactable = false;
        CheckSolve();
    }

    protected override bool HandleCheckSolve()
    {
        if (!blockOpened)
        {
            if (buttons.Exists(b => b.curPosIndex != b.symbolVariants.IndexOf(b.requiredSprite)))
                return false;
            OpenCover();
            return false;
        }
        foreach (var spiral in spirals)
        {
            if (spiral.isRemoved && !spiral.requireToRemove)
            {
                Failed = true;
                return false;
            }
        }
        return spirals.Exists(s => s.requireToRemove && s.isRemoved);
    }

    private void OpenCover()
    {
        foreach (var view in viewCover)
        {
            Fade(view.popup, Clear, animTime);
            Fade(view.scene, Clear, animTime);
        }
        foreach (var button in buttons)
        {
            Fade(button.view.popup, Clear, animTime);
            Fade(button.view.scene, Clear, animTime).OnComplete(() => button.interactable.Interactable = false);
        }
        foreach (var spiral in spirals)
            After(animTime, () => spiral.interactable.Interactable = true);
        audioOnBlockOpen.Play();
        blockOpened = true;
    }

    private Tween Fade(SpriteRenderer sprite, Color to, float time)
    {
        World.Tweens.Kill(sprite);
        return Track(World.Tweens.To(() => sprite.Color, c => sprite.Color = c, to, time).SetTarget(sprite));
    }
}
