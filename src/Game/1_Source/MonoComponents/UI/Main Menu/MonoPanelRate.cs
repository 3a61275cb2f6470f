using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Timing;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>The request to rate the game, made once per save in one level of the list, a second after it shows.</summary>
public sealed class MonoPanelRate : CachedBehaviour
{
    public Button buttonRate = null!;
    public Button buttonClose = null!;

    /// <summary>The list index of the level in which the request is made.</summary>
    public int triggerLevelIndex = 5;

    protected override void Setup()
    {
        MonoLevelController.OnLevelLoaded += _ => HandleLevelLoaded();
        buttonRate.OnClick.AddListener(HandleButtonRateClick);
        buttonClose.OnClick.AddListener(HandleButtonCloseClick);
    }

    public void HandleLevelLoaded()
    {
        if (DataGameMain.Default.RateAppWasRequested)
            return;
        if (ProcessorLevels.Default.CurLevel is { } level && level.Index == triggerLevelIndex)
            World.Routines.StartDetached(Request());
    }

    private IEnumerator<object?> Request()
    {
        while (LoadingScreen.Default.IsOpened)
            yield return null;
        yield return Wait.Seconds(1f);
        MonoUI.Default.panelRate.OpenPanel();
        DataGameMain.Default.RateAppWasRequested = true;
    }

    /// <summary>Opens the store page when the game has one, then closes the request.</summary>
    public void HandleButtonRateClick()
    {
        var page = DataGameMain.Default.storePage;
        if (page.Length > 0)
            WebLink.Open(page);
        MonoUI.Default.panelRate.ClosePanel();
    }

    public void HandleButtonCloseClick() => MonoUI.Default.panelRate.ClosePanel();
}
