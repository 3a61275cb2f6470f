using Lumetra.Engine.Scene;
using Lumetra.Engine.Timing;
using Lumetra.Engine.Tweening;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class MonoPanelDialog
{
    /// <summary>Shows a line by a term's translation.</summary>
    public static void ShowDialog(string term, DataCharacter? speaker) => _ShowDialog(Terms.Translate(term), speaker);

    /// <summary>Shows one line: the speaker slides in on their side, and the line is typed out beside them.</summary>
    public static void _ShowDialog(string text, DataCharacter? speaker)
    {
        if (Default is not { } self)
            return;
        self.showingUnit?.Stop();
        self.writingText?.Stop();
        self.writingText = null;
        self.showingUnit = Platform.World.Routines.StartDetached(self.ShowingLine(text, speaker));
    }

    private IEnumerator<object?> ShowingLine(string text, DataCharacter? speaker)
    {
        nextMark?.SetActive(false);
        yield return null;
        while (LoadingScreen.Default is { IsOpened: true })
            yield return null;
        if (panel.CurState != MonoPanel.State.Opened)
        {
            panel.OpenPanel();
            yield return Wait.Seconds(0.5f);
            yield return null;
        }
        // A line without a speaker is told by whoever spoke last.
        var slot = lastUsed ?? leftDialogUnit;
        if (speaker != null)
        {
            slot =
                speaker == prevCharacter && lastUsed != null ? lastUsed
                : lastUsed == leftDialogUnit ? rightDialogUnit
                : leftDialogUnit;
            prevCharacter = speaker;
            slot.Show(speaker);
            ToggleUnit(slot, true);
        }
        if (lastUsed != null && lastUsed != slot)
        {
            ToggleUnit(lastUsed, false);
            panelTextArea.ClosePanel();
        }
        lastUsed = slot;
        yield return null;
        var at = rectTransformTextArea.AnchoredPosition;
        rectTransformTextArea.AnchoredPosition = at with
        {
            X = slot == leftDialogUnit ? offsetTextArea : -offsetTextArea,
        };
        panelTextArea.OpenPanel();
        writingText = Platform.World.Routines.StartDetached(Writing(text));
        showingUnit = null;
    }

    // Counts the characters that are shown, so that a mark of the rich text is never cut in two.
    private IEnumerator<object?> Writing(string text)
    {
        curText = text;
        textContent.Value = text;
        textContent.MaxVisibleCharacters = 0;
        var length = textContent.CharacterCount;
        var progress = 0f;
        while (progress < length)
        {
            yield return null;
            progress = Math.Min(length, progress + Platform.DeltaTime * writeSpeed);
            textContent.MaxVisibleCharacters = (int)progress;
        }
        textContent.MaxVisibleCharacters = -1;
        writingText = null;
        nextMark?.SetActive(true);
    }

    /// <summary>Slides a speaker's place in from its edge, or back out.</summary>
    public void ToggleUnit(MonoDialogUnit unit, bool show)
    {
        var rect = unit.rectTransform;
        rect.DOKill();
        var x = show ? ShownX(unit) : HiddenX(unit);
        Platform
            .World.Tweens.To(
                () => rect.AnchoredPosition.X,
                v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v },
                x,
                animTime
            )
            .SetTarget(rect);
    }

    private float ShownX(MonoDialogUnit unit) => unit == leftDialogUnit ? showOffset : -showOffset;

    private float HiddenX(MonoDialogUnit unit) => unit == leftDialogUnit ? -hideOffset : hideOffset;

    /// <summary>
    /// A tap anywhere: completes the line being typed, or moves to the next line. A tap before a line has begun is
    /// let go, so that no line passes unseen.
    /// </summary>
    public void HandleClick()
    {
        if (curDialog == null || starting is { IsRunning: true } || showingUnit is { IsRunning: true })
            return;
        if (writingText is { IsRunning: true } typing)
        {
            typing.Stop();
            writingText = null;
            textContent.Value = curText;
            textContent.MaxVisibleCharacters = -1;
            nextMark?.SetActive(true);
            return;
        }
        NextReplic();
    }
}
