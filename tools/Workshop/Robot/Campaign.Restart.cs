using System.Globalization;
using KavrinGames.Lumetra2;
using Ondrel.Source;

namespace Lumetra.Workshop.Robot;

public sealed partial class Campaign
{
    private string? readNote;
    private Progress? atQuit;

    /// <summary>What a player has made of the save: the crystals, the settings, the rooms won and the pages read.</summary>
    private sealed record Progress(int Crystals, bool Music, bool Sway, string Won, string Read)
    {
        public static Progress Now() =>
            new(
                Data.TotalCrystals,
                Data.MusicIsEnabled,
                Data.WiggleIsEnabled,
                string.Join(", ", Data.levels.Where(l => l.IsResolved).Select(l => l.path)),
                string.Join(", ", Data.diaryNotes.Where(n => n.IsReaded).Select(n => n.Title))
            );
    }

    /// <summary>
    /// Drops the whole game in the middle of a room, as a closed window does, and starts a new one on the same data
    /// folder: the policy is not asked again, and the save holds what the game held.
    /// </summary>
    private string? QuitAndRestart()
    {
        atQuit = Progress.Now();
        var room = RoomRobot.RoomPath ?? "no room";
        played += robot.Hand.Elapsed;
        robot.Dispose();
        robot = Boot();
        interruptions.Follow(robot);
        entered = null;
        Saw($"quit in {room} with {atQuit}");
        if (Open(MonoUI.Default.panelPrivacyPolicy))
            return "the new game asks for the privacy policy again";
        var label = Scene.MainMenu.labelButtonStart.Value;
        if (label != Terms.Translate("Resume Adventure"))
            return $"the start button reads \"{label}\" after rooms were won";
        var now = Progress.Now();
        if (now != atQuit)
            return $"the save came back as {now}";
        Saw("the policy not asked again, the start button reads \"" + label + "\"");
        return null;
    }

    /// <summary>
    /// What the player sees of the saved progress: the settings' switches, the won rooms' flames in the level list,
    /// Start leading on to the room left, the crystals, the page read, and the hint paid for in that room.
    /// </summary>
    private string? NothingLost(DataGameMain.Level level)
    {
        var settings = Scene.Settings;
        var ui = MonoUI.Default;
        var problem =
            robot.Press(Scene.SettingsButton.GameObject, "settings button")
            ?? Expect(() => Open(ui.panelSettings), 3f, "the settings did not open")
            ?? Expect(
                () => settings.toggleMusic.IsOn == musicWanted && settings.toggleWiggle.IsOn == swayWanted,
                0f,
                "the settings' switches show other settings than those left"
            )
            ?? robot.Press(settings.buttonClose.GameObject, "settings' close button")
            ?? Expect(() => !Open(ui.panelSettings), 3f, "the settings did not close")
            ?? WonRoomsInTheLevelList()
            ?? robot.Press(Scene.StartButton.GameObject, "start button")
            ?? Enter(level);
        if (problem != null)
            return problem;
        var counter = Scene.CrystalCounter.textCounter.Value;
        if (counter != atQuit!.Crystals.ToString(CultureInfo.InvariantCulture))
            return $"the crystal counter shows {counter}, not {atQuit.Crystals}";
        problem = TheReadPageIsMarked() ?? PlayAllButTheLastTap(level);
        if (problem != null)
            return problem;
        var hint = Scene.HintButton;
        if (hint.image.Sprite != hint.spriteFreeHint)
            return "the hint paid for before the quit is shown as not paid";
        var before = Data.TotalCrystals;
        problem = robot.Press(hint.button.GameObject, "hint button") ?? robot.WatchHint();
        if (problem != null)
            return problem;
        if (Data.TotalCrystals != before)
            return "the hint paid for before the quit was charged again";
        Saw($"switches as left, start led to {level.path}, {counter} crystals shown, the paid hint free");
        return null;
    }

    /// <summary>Opens the level list of the first room's place on the map: a won room's button shows its flame.</summary>
    private string? WonRoomsInTheLevelList()
    {
        var first = robot.Boot.Data.levels[0];
        var problem = new MapHand(robot).OpenLevelsOf(first);
        if (problem != null)
            return problem;
        var menu = Scene.LevelsMenu;
        robot.Hand.Wait(0.6f);
        Shoot("level list after the quit");
        var flames = 0;
        foreach (var button in menu._buttons)
        {
            var won = button.linkedLevel is { } l && atQuit!.Won.Split(", ").Contains(l.path);
            if (won != (button.iconResolved?.ActiveSelf ?? false))
                return $"the level list shows {button.linkedLevel?.path} {(won ? "not won" : "won")}";
            flames += won ? 1 : 0;
        }
        problem =
            robot.Press(menu.buttonClose.GameObject, "level list's close button")
            ?? Expect(() => !Open(MonoUI.Default.panelLevelsMenu), 3f, "the level list did not close");
        Saw($"{flames} won room(s) lit in the level list of {first.path}'s place");
        return problem;
    }

    private string? TheReadPageIsMarked()
    {
        // A list whose rooms before the quit give no page leaves none to find read after it.
        if (readNote == null)
        {
            Saw("no page was found before the quit");
            return null;
        }
        var diary = Scene.Diary;
        var panel = MonoUI.Default.panelDiary;
        var problem =
            robot.Press(MonoInventoryPanel.Default.buttonDiary.GameObject, "diary button")
            ?? Expect(() => Open(panel), 3f, "the diary did not open");
        if (problem != null)
            return problem;
        var note = diary.notes.Find(n => n.dataDiaryNote.Title == readNote);
        if (note == null || !note.button.GameObject.ActiveInHierarchy)
            return $"the diary no longer lists \"{readNote}\"";
        if (note.title.Color != diary.colorReaded)
            return $"\"{readNote}\" is no longer marked read";
        return robot.Press(Scene.DiaryCloseButton.GameObject, "diary's close button")
            ?? Expect(() => !Open(panel), 3f, "the diary did not close");
    }
}
