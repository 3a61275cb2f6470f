using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>The hint button: asks the level for its next hint and waits while it plays; its picture tells whether that hint is paid for.</summary>
public sealed class MonoButtonHint : CachedBehaviour
{
    public static MonoButtonHint Default { get; private set; } = null!;

    public Image image = null!;
    public Button button = null!;
    public Sprite? spriteHint;
    public Sprite? spriteFreeHint;

    public MonoButtonHint() => Default = this;

    protected override void Setup()
    {
        button.OnClick.AddListener(HandleButtonHintClick);
        MonoLevelHint.OnHintWasResolved += _ => UpdateView();
        MonoLevelController.OnLevelLoaded += _ => UpdateView();
        UpdateView();
    }

    /// <summary>The free picture while the next hint is paid for, else the one that costs a crystal.</summary>
    public void UpdateView() =>
        image.Sprite = MonoLevelController.Default?.NextHintAlreadyBuyed() == true ? spriteFreeHint : spriteHint;

    public void HandleButtonHintClick() => Platform.World.Routines.StartDetached(AskForHint());

    private IEnumerator<object?> AskForHint()
    {
        MonoLevelController.Default?.UseHint();
        button.Interactable = false;
        while (MonoLevelHint.HintPlaying)
            yield return null;
        UpdateView();
        button.Interactable = true;
    }
}
