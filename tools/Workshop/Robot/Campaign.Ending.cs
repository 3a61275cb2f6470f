using KavrinGames.Lumetra2;
using Ondrel.Source;

namespace Lumetra.Workshop.Robot;

public sealed partial class Campaign
{
    /// <summary>After the last room's next button: the main menu, and over it the message that there are no more rooms.</summary>
    private string? ReadTheClosingMessage()
    {
        var ui = MonoUI.Default;
        var expected = Terms.Translate(MonoTutorialNoMoreLevelsForNow.TermText);
        string? problem = null;
        var shown = robot.Hand.WaitUntil(
            () =>
                (problem = interruptions.CloseAny()) != null
                || (ui.CurState == MonoUI.State.MainMenu && !LoadingScreen.Default.IsOpened && Open(ui.panelText)),
            15f
        );
        if (problem != null)
            return problem;
        if (!shown)
        {
            var level = RoomRobot.RoomPath ?? "no level";
            return $"after the last room the game shows no closing message ({ui.CurState}, {level})";
        }
        var text = Scene.TextOverlay.text.Value;
        robot.Hand.Wait(0.6f);
        Shoot("closing message up");
        if (text != expected)
            return $"the closing message reads \"{text}\"";
        problem =
            robot.ReadMessageAway()
            ?? Expect(() => robot.Takes(Scene.StartButton.GameObject), 3f, "after it the main menu takes no press");
        Saw($"\"{Clip(text)}\" read away on the main menu");
        return problem;
    }

    /// <summary>
    /// The request to rate comes once for the save, on entering the level of the list that its trigger names, and
    /// nowhere else; it is closed by its later button. A list too short for the trigger is never asked.
    /// </summary>
    private string? TheRateRequestCameWhereDue()
    {
        var asked = interruptions.RateRequests;
        var levels = robot.Boot.Data.levels;
        var trigger = Scene.Rate.triggerLevelIndex;
        var where = string.Join(", ", asked);
        if (trigger >= levels.Count)
        {
            if (asked.Count > 0 || Data.RateAppWasRequested)
                return $"asked ({where}), though the list of {levels.Count} has no level {trigger + 1} to ask in";
            Saw($"not due: it is asked in level {trigger + 1} of the list, which has {levels.Count}; none came");
            return null;
        }
        var due = levels[trigger].path;
        if (asked.Count != 1 || asked[0].Level != due)
            return $"due once, on entering {due}, but asked [{where}]";
        Saw($"asked once, on entering {due} in run {asked[0].Run}, closed by its later button");
        return null;
    }

    /// <summary>
    /// The adverts between levels come on the loads that their pacing makes due and on no other: the loads of the
    /// first levels are not counted, every load after so many counted ones shows one, and a video or a new run of the
    /// game starts the count again.
    /// </summary>
    private string? TheAdvertsCameWhereDue()
    {
        var due = new List<Interruptions.Entry>();
        var counted = 0;
        var run = 0;
        foreach (var load in loads)
        {
            if (load.Run != run || load.AfterVideo)
                counted = 0;
            run = load.Run;
            if (counted < ProcessorGameSession.LoadsPerAdvert)
            {
                if (load.Index > ProcessorGameSession.LastUncountedIndex)
                    counted++;
                continue;
            }
            counted = 0;
            due.Add(new Interruptions.Entry(load.Path, load.Run));
        }
        var came = interruptions.Adverts;
        if (!came.SequenceEqual(due))
            return $"due on entering [{string.Join(", ", due)}], but came on [{string.Join(", ", came)}]";
        var free = ProcessorGameSession.LastUncountedIndex + 1;
        Saw(
            due.Count == 0
                ? $"none due in {loads.Count} room loads (the first {free} levels are free of them), none came"
                : $"{due.Count} came where due and were closed: {string.Join(", ", due)}"
        );
        return null;
    }
}
