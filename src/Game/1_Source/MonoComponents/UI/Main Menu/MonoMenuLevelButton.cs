using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;

namespace KavrinGames.Lumetra2;

/// <summary>A button of the level list: it starts its level, and shows whether that level is locked or won.</summary>
public sealed class MonoMenuLevelButton : CachedBehaviour
{
    public Button button = null!;
    public Text text = null!;

    /// <summary>Shown while the button cannot be pressed.</summary>
    public GameObject? iconLocked;

    /// <summary>Shown once the level has been won.</summary>
    public GameObject? iconResolved;

    [NonSerialized]
    public DataGameMain.Level? linkedLevel;

    protected override void Setup() => button.OnClick.AddListener(HandleButtonClick);

    public void HandleButtonClick()
    {
        if (linkedLevel != null)
            ProcessorGameSession.Default.StartLevel(linkedLevel);
    }

    /// <summary>Locked or open, won or not: the icons follow the button and its level.</summary>
    public void ShowState()
    {
        iconLocked?.SetActive(!button.Interactable);
        iconResolved?.SetActive(button.Interactable && linkedLevel is { IsResolved: true });
    }
}
