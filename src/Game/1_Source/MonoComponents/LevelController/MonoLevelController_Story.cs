using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class MonoLevelController
{
    /// <summary>Played when the level starts, but not when it is started again right after itself.</summary>
    public DataSimpleDialog? dialogOnStart;

    /// <summary>Played after the win's sound; the level-complete panel waits for it.</summary>
    public DataSimpleDialog? dialogOnWin;

    /// <summary>Played on the way to the next level, before it loads.</summary>
    public DataSimpleDialog? dialogOnEnterToNext;

    /// <summary>Unlocked when the level starts.</summary>
    public DataDiaryNote? noteToUnlockOnStart;

    /// <summary>For the graph: plays a dialog of the story, named by one word.</summary>
    public void StartDialog(DataSimpleDialog dialog) => dialog.StartDialog();

    /// <summary>For the graph: unlocks a page of the diary, named by one word.</summary>
    public void UnlockNote(DataDiaryNote note) => note.IsUnlocked = true;

    private void StartStory()
    {
        if (noteToUnlockOnStart != null)
            noteToUnlockOnStart.IsUnlocked = true;
        var levels = ProcessorLevels.Default;
        if (dialogOnStart != null && levels?.CurLevel != levels?.LastPlayed)
            dialogOnStart.StartDialog();
    }

    /// <summary>The win's dialog, if any, and then the wait until no dialog plays.</summary>
    private IEnumerator<object?> WinDialog()
    {
        dialogOnWin?.StartDialog();
        yield return null;
        while (MonoPanelDialog.CurDialog != null)
            yield return null;
    }
}
