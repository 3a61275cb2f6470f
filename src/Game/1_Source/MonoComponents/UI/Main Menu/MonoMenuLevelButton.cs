using System.Numerics;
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

    /// <summary>How far right of the button's middle the label stands while an icon is shown on its left.</summary>
    public float labelOffset = 30f;

    [NonSerialized]
    public DataGameMain.Level? linkedLevel;

    protected override void Setup() => button.OnClick.AddListener(HandleButtonClick);

    public void HandleButtonClick()
    {
        if (linkedLevel != null)
            ProcessorGameSession.Default.StartLevel(linkedLevel);
    }

    /// <summary>Locked or open, won or not: the icons follow the button and its level, and the label makes room for them.</summary>
    public void ShowState()
    {
        var locked = !button.Interactable;
        var won = !locked && linkedLevel is { IsResolved: true };
        iconLocked?.SetActive(locked);
        iconResolved?.SetActive(won);
        var beside = locked && iconLocked != null || won && iconResolved != null;
        text.Rect.AnchoredPosition = new Vector2(beside ? labelOffset : 0f, text.Rect.AnchoredPosition.Y);
    }
}
