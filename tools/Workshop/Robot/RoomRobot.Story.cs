using System.Numerics;
using KavrinGames.Lumetra2;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace Lumetra.Workshop.Robot;

public sealed partial class RoomRobot
{
    /// <summary>Seconds that the intro comics and a room's opening dialog may take, read at a player's pace.</summary>
    private const float StoryPatience = 40f;

    /// <summary>
    /// Reads on as a player does who only wants to play: a tap on the comics once they take one, and a tap on the
    /// screen once a dialog's line stands whole, so that each tap moves on however late it comes. True while there
    /// is a story on screen.
    /// </summary>
    private bool ReadOn()
    {
        // A card that the game lays over the story, such as its request for a rating, is closed first.
        if (CardOverStory() is { } card)
        {
            if (CloseButtonOf(card) is { } close)
                TapButton(close, "close");
            else
                CloseByShadow();
            return true;
        }
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        if (MonoUI.Default.panelComics.CurState == MonoPanel.State.Opened)
        {
            if (boot.Scene.Comics.button.IsInteractableNow && TakesPress(boot.Scene.Comics.button.GameObject, middle))
                Hand.Tap(middle);
            return true;
        }
        if (MonoPanelDialog.CurDialog == null)
            return MonoUI.Default.panelDialog.CurState == MonoPanel.State.Opened;
        if (
            MonoPanelDialog.IsLineShown
            && MonoPanelShadow.Default is { } shadow
            && TakesPress(shadow.GameObject, middle)
        )
            Hand.Tap(middle);
        return true;
    }

    /// <summary>A card over the comics or a dialog, other than the story's own panels.</summary>
    private static MonoPanel? CardOverStory()
    {
        var ui = MonoUI.Default;
        if (MonoPanelDialog.CurDialog == null && ui.panelComics.CurState != MonoPanel.State.Opened)
            return null;
        return
            MonoPanel.UpperShaded is { } top
            && top != ui.panelDialog
            && top != ui.panelComics
            && top != ui.panelText
            && top != ui.panelLevelComplete
            && top != ui.panelLevelFailed
            ? top
            : null;
    }

    /// <summary>
    /// Reads a tutorial's message away as a player does: taps on the screen until it closes, since it takes no tap
    /// in its first second. Null when no message was up or it closed.
    /// </summary>
    private string? ReadTutorial()
    {
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        for (var taps = 0; taps < 20 && MonoUI.Default.panelText.CurState == MonoPanel.State.Opened; taps++)
        {
            Hand.Wait(0.5f);
            Hand.Tap(middle);
        }
        return MonoUI.Default.panelText.CurState == MonoPanel.State.Opened
            ? "the tutorial's message never closed"
            : null;
    }

    /// <summary>True once a room in its win is won: its closing dialog read on, its level-complete panel up.</summary>
    private bool WonAfterStory() =>
        MonoLevelController.Default is { CurState: MonoLevelController.States.Win }
        && Hand.WaitUntil(() => !ReadOn() && Won, Patience + StoryPatience);
}
