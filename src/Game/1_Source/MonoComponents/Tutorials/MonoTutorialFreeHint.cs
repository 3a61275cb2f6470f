using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>
/// The first hint of a save: the hint button stands out with its paid picture, a line tells that a paid hint is
/// free to ask again, and the game stands still until the player taps.
/// </summary>
public sealed class MonoTutorialFreeHint : MonoTutorial, ITextSamples
{
    public const string TermText = "Tutorial_FreeHint";

    /// <summary>The message, in the text overlay that speaks it.</summary>
    public IEnumerable<TextSample> Samples => MonoPanelText.Default is { } overlay ? [new(overlay.text, TermText)] : [];

    private bool shown;

    /// <summary>Whether the message is up and the game stands still for it.</summary>
    public bool IsShown => shown;

    protected override void HandleSetup() =>
        MonoLevelHint.OnHintUsed += _ =>
        {
            HandleStartTutorial();
            Passed = true;
        };

    protected override void HandleStartTutorial()
    {
        if (passed || shown || MonoButtonHint.Default is not { } hint)
            return;
        shown = true;
        MonoUI.Default.SetHighlightUIElement(hint.GameObject, true);
        hint.image.Sprite = hint.spriteFreeHint;
        MonoPanelText.Default.ShowText(Terms.Translate(TermText), MonoPanelText.Position.Center);
        ProcessorDeferredOperation.Default.Add(
            () =>
            {
                Platform.TimeScale = 0f;
                ShadowTap?.AddListener(CloseTutorial);
            },
            true,
            false,
            1f
        );
    }

    public void CloseTutorial()
    {
        Platform.TimeScale = 1f;
        shown = false;
        MonoButtonHint.Default?.UpdateView();
        ShadowTap?.RemoveListener(CloseTutorial);
        MonoUI.Default.panelText.ClosePanel();
        if (MonoButtonHint.Default is { } hint)
            MonoUI.Default.SetHighlightUIElement(hint.GameObject, false);
    }
}
