using Lumetra.Engine.Timing;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>
/// After every win of the last level of the list, once the main menu is back: a line that there are no more levels
/// for now. One such message waits at a time.
/// </summary>
public sealed class MonoTutorialNoMoreLevelsForNow : MonoTutorial, ITextSamples
{
    public const string TermText = "Tutorial_NoMoreLevelsForNow";

    /// <summary>The message, in the text overlay that speaks it.</summary>
    public IEnumerable<TextSample> Samples => MonoPanelText.Default is { } overlay ? [new(overlay.text, TermText)] : [];

    private bool pending;

    /// <summary>Whether the message waits for the menu or is shown.</summary>
    public bool IsPending => pending;

    protected override void HandleSetup() => MonoLevelController.OnLevelResolved += (_, _) => CheckTutorialStart();

    /// <summary>Starts the tutorial when the level loaded now is the last of the list.</summary>
    public void CheckTutorialStart()
    {
        if (ProcessorLevels.Default.CurLevel is { } level && level.Index + 1 == DataGameMain.Default.levels.Count)
            HandleStartTutorial();
    }

    // It does not count itself passed, so it is told again after the next win of the last level.
    protected override void HandleStartTutorial()
    {
        if (passed || pending)
            return;
        pending = true;
        Platform.World.Routines.StartDetached(Showing());
    }

    private IEnumerator<object?> Showing()
    {
        yield return Wait.Until(static () =>
            MonoUI.Default.CurState == MonoUI.State.MainMenu && !LoadingScreen.Default.IsOpened
        );
        MonoPanelText.Default.ShowText(Terms.Translate(TermText), MonoPanelText.Position.Center);
        ProcessorDeferredOperation.Default.Add(() => ShadowTap?.AddListener(CloseTutorial), true, false, 1f);
    }

    public void CloseTutorial()
    {
        pending = false;
        ShadowTap?.RemoveListener(CloseTutorial);
        MonoUI.Default.panelText.ClosePanel();
    }
}
