using Lumetra.Engine.Tweening;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class MonoPanelDialog
{
    /// <summary>Ends the dialog: its waiters go on at once, and the panel closes a slide's time later.</summary>
    public static void CloseDialog()
    {
        if (Default is not { } self)
            return;
        Functions.TriggerGraphEvent(self.panel, EventKeyOnDialogueEnd);
        self.StopRoutines();
        if (self.lastUsed != null)
            self.ToggleUnit(self.lastUsed, false);
        self.lastUsed = null;
        self.curDialog = null;
        self.prevCharacter = null;
        self.nextMark?.SetActive(false);
        self.FadeShadowBack(1f);
        var closing = self.generation;
        ProcessorDeferredOperation.Default.Add(
            () =>
            {
                if (closing == self.generation)
                    self.ClosePanels();
            },
            true,
            false,
            self.animTime
        );
    }

    /// <summary>
    /// Drops the dialog at once, as a level load does: its routines stop, its panels close and the shadow takes its
    /// own colour again; its note stays locked and no end is told.
    /// </summary>
    public static void AbortDialog()
    {
        if (Default is not { } self || self.curDialog == null && self.panel.CurState != MonoPanel.State.Opened)
            return;
        self.generation++;
        self.aborts++;
        self.StopRoutines();
        self.curDialog = null;
        self.prevCharacter = null;
        self.lastUsed = null;
        foreach (var unit in (ReadOnlySpan<MonoDialogUnit>)[self.leftDialogUnit, self.rightDialogUnit])
        {
            unit.rectTransform.DOKill();
            unit.rectTransform.AnchoredPosition = unit.rectTransform.AnchoredPosition with { X = self.HiddenX(unit) };
        }
        self.imageBG.DOKill();
        self.imageBG.Color = Color.Clear;
        self.nextMark?.SetActive(false);
        self.FadeShadowBack(0f);
        self.ClosePanels();
    }

    private void StopRoutines()
    {
        starting?.Stop();
        showingUnit?.Stop();
        writingText?.Stop();
        starting = showingUnit = writingText = null;
    }

    private void FadeShadowBack(float seconds)
    {
        if (Shadow is not { } shadow)
            return;
        var image = shadow.imageShadow;
        image.DOKill();
        if (seconds > 0)
            image.DOFade(shadow.originAlpha, seconds);
        else
            image.Color = image.Color with { A = shadow.originAlpha };
    }

    private void ClosePanels()
    {
        panelTextArea.ClosePanel();
        panel.ClosePanel();
    }
}
