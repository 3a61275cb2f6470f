using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class ProcessorGameSession
{
    /// <summary>
    /// Before the first level of the list, unless it is the level loaded now, the intro comics play; the level is
    /// loaded once they end. False when there are no comics to play.
    /// </summary>
    private bool StartsWithComics(DataGameMain.Level level)
    {
        if (level.Index != 0 || ProcessorLevels.Default.CurLevel == level)
            return false;
        if (MonoPanelComics.Default is not { steps.Count: > 0 } comics)
            return false;
        comics.StartComics(() => BeginLevel(level));
        return true;
    }

    /// <summary>
    /// The level's dialog on the way to the next, and the wait for its end. A level load that aborts the dialog meanwhile
    /// ends the move to the next level too: the session is free again.
    /// </summary>
    private IEnumerator<object?> BridgeDialog()
    {
        if (MonoLevelController.Default?.dialogOnEnterToNext is not { } dialog)
            yield break;
        var aborts = MonoPanelDialog.Aborts;
        dialog.StartDialog();
        MonoUI.Default.panelLevelComplete.ClosePanel();
        yield return null;
        while (MonoPanelDialog.CurDialog == dialog)
            yield return null;
        if (MonoPanelDialog.Aborts != aborts)
            underWay = false;
    }
}
