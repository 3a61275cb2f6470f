/*
 * Plays out a win: StartWin records it, then a routine spaces out the sound, the story dialog and
 * the level-complete panel.
 */
using Lumetra.Engine.Timing;

namespace KavrinGames.Lumetra2;

public sealed partial class MonoLevelController
{
    /// <summary>Game seconds between the win and the level-completed sound.</summary>
    public const float WinPause = 1f;

    private void StartWin()
    {
        ActorPopup.curActive?.Hide();
        // Saved before the routine starts, because disabling the level stops its routines.
        Resolved = true;
        StartRoutine(WinSequence());
    }

    private IEnumerator<object?> WinSequence()
    {
        yield return Wait.Seconds(WinPause);
        DataGameMain.Default.audioOnLevelCompleted.Play();
        yield return WinDialog();
        MonoUI.Default.panelLevelComplete.OpenPanel();
    }
}
