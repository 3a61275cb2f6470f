/*
 * Walks the robot through the privacy policy, the settings, the intro comics and the diary,
 * pressing buttons and comparing what the game then shows with what it should. Each step returns
 * null when all went well and otherwise a sentence telling the problem, so presses and waits are
 * chained with ?? and stop at the first failure. Saw takes a note of what was seen. ChangeSettings
 * and ReadANote also leave their results in fields: the switch positions wanted, whether a page is
 * still due, and the title read.
 */
using KavrinGames.Lumetra2;
using Ondrel.Source;

namespace Lumetra.Workshop.Robot;

public sealed partial class Campaign
{
    /// <summary>The settings that the campaign changes before the quit, and must find after it.</summary>
    private bool musicWanted;
    private bool swayWanted;

    /// <summary>
    /// Only the Opened state counts, so a wait for !Open ends as soon as the panel leaves that
    /// state, whichever state follows.
    /// </summary>
    private static bool Open(MonoPanel panel) => panel.CurState == MonoPanel.State.Opened;

    private string? AgreeToThePolicy()
    {
        var policy = MonoUI.Default.panelPrivacyPolicy;
        if (!robot.Hand.WaitUntil(() => Open(policy), 3f))
            return "an empty save was not asked to agree to the privacy policy";
        // Has to be tried before the agree button is pressed: the open policy must keep presses
        // from the menu beneath it, and the same button must take them once it is gone.
        if (robot.Takes(Scene.StartButton.GameObject))
            return "the start button takes a press while the privacy policy is asked";
        if (robot.Press(Scene.AgreeButton.GameObject, "agree button") is { } problem)
            return problem;
        if (!robot.Hand.WaitUntil(() => !Open(policy) && robot.Takes(Scene.StartButton.GameObject), 3f))
            return "after agreeing, the main menu's start button takes no press";
        Saw("asked on the empty save, agreed, the main menu free");
        return null;
    }

    private string? ChangeSettings()
    {
        var settings = Scene.Settings;
        var panel = MonoUI.Default.panelSettings;
        // The wanted values are the opposite of what the switches show now: music on and sway off
        // give off and on. They are read before any press, as a switch already turned would give
        // the wrong target.
        musicWanted = !settings.toggleMusic.IsOn;
        swayWanted = !settings.toggleWiggle.IsOn;
        // The right side of ?? runs only when the left is null, so each press waits for the step
        // before it to succeed, and the text of the first failure is what remains in problem.
        var problem =
            robot.Press(Scene.SettingsButton.GameObject, "settings button")
            ?? Expect(() => Open(panel), 3f, "the settings did not open")
            ?? robot.Press(settings.toggleMusic.GameObject, "music switch")
            ?? robot.Press(settings.toggleWiggle.GameObject, "sway switch")
            ?? Expect(
                () => settings.toggleMusic.IsOn == musicWanted && settings.toggleWiggle.IsOn == swayWanted,
                1f,
                "a switch did not turn"
            )
            ?? robot.Press(settings.buttonClose.GameObject, "settings' close button")
            ?? Expect(() => !Open(panel), 3f, "the settings did not close");
        if (problem != null)
            return problem;
        // The switches and the game's stored settings are separate values, so a switch that turned
        // on screen does not prove that the setting changed.
        if (Data.MusicIsEnabled != musicWanted || Data.WiggleIsEnabled != swayWanted)
            return "the switches turned, but the game's settings did not follow them";
        Saw($"music {OnOff(musicWanted)}, camera sway {OnOff(swayWanted)}");
        return null;
    }

    private static string OnOff(bool on) => on ? "on" : "off";

    private string? StartAndReadTheComics()
    {
        var first = robot.Boot.Data.levels[0];
        if (robot.Press(Scene.StartButton.GameObject, "start button") is { } problem)
            return problem;
        if (!robot.Hand.WaitUntil(() => Open(MonoUI.Default.panelComics), 8f))
            return "the first start of a save showed no intro comics";
        var pictures = 0;
        var dialog = false;
        // The callback only watches. It keeps the highest step index seen, so a later lower value
        // does no harm, and remembers a dialog once one has been open.
        problem = Enter(
            first,
            () =>
            {
                pictures = Math.Max(pictures, Scene.Comics.curStepIndex);
                dialog |= MonoPanelDialog.CurDialog != null;
                return null;
            }
        );
        if (problem != null)
            return problem;
        Saw($"{pictures} of {Scene.Comics.steps.Count} steps read");
        Saw(dialog ? $"{first.path}'s opening dialog read" : $"{first.path} has no opening dialog");
        // The index has to reach the number of steps, one past the last zero-based step: with 5
        // steps, having seen 4 is still a failure and 5 passes.
        return pictures == Scene.Comics.steps.Count ? null : "the comics ended before their last step";
    }

    /// <summary>
    /// Opens the diary from the strip, reads the first page listed, goes back to the list and closes it. A first room
    /// that gives no page at its start leaves the diary empty: it is closed, and read on entering the room that gives one.
    /// </summary>
    private string? ReadANote()
    {
        var diary = Scene.Diary;
        var panel = MonoUI.Default.panelDiary;
        var problem =
            robot.Press(MonoInventoryPanel.Default.buttonDiary.GameObject, "diary button")
            ?? Expect(() => Open(panel), 3f, "the diary did not open");
        if (problem != null)
            return problem;
        // Entries that are not active in the scene are passed over, so this is the first page the
        // player could press, or null when the list is empty.
        var note = diary.notes.FirstOrDefault(n => n.button.GameObject.ActiveInHierarchy);
        // Set on each call that gets the diary open, so a later call that finds a page clears it
        // again.
        noteDue = note == null;
        if (note == null)
        {
            // An empty list is accepted only when the data agrees that no page is unlocked;
            // otherwise the diary is hiding one.
            if (Data.diaryNotes.Exists(n => n.IsUnlocked))
                return "the diary lists no page, though a page was found";
            Saw($"no page yet at the start of {ProcessorLevels.Default.CurLevel?.path}: read when a room gives one");
            return robot.Press(Scene.DiaryCloseButton.GameObject, "diary's close button")
                ?? Expect(() => !Open(panel), 3f, "the diary did not close");
        }
        // The title gets no waiting time, since it must already be right when the page counts as
        // open.
        problem =
            robot.Press(note.button.GameObject, $"diary entry \"{note.dataDiaryNote.Title}\"")
            ?? Expect(() => diary.IsReading, 2f, "the entry did not open its page")
            ?? Expect(() => diary.noteHeader.Value == note.dataDiaryNote.Title, 0f, "the page shows another title");
        if (problem != null)
            return problem;
        robot.Hand.Wait(1.5f);
        // The colour is checked between going back and closing, while the list that carries the
        // mark is on the screen.
        problem =
            robot.Press(diary.buttonBack.GameObject, "diary's back button")
            ?? Expect(() => !diary.IsReading, 2f, "the back button did not go back to the list")
            ?? Expect(() => note.title.Color == diary.colorReaded, 0f, "the page read is not marked read in the list")
            ?? robot.Press(Scene.DiaryCloseButton.GameObject, "diary's close button")
            ?? Expect(() => !Open(panel), 3f, "the diary did not close");
        if (problem != null)
            return problem;
        // Set only after every step has passed, so a failed reading leaves the former title in
        // place.
        readNote = note.dataDiaryNote.Title;
        Saw($"\"{readNote}\" read, marked read, the diary closed");
        return null;
    }

    /// <summary>Waits for the condition; null when it held in time, else the problem.</summary>
    private string? Expect(Func<bool> condition, float seconds, string problem) =>
        robot.Hand.WaitUntil(condition, seconds) ? null : problem;
}
