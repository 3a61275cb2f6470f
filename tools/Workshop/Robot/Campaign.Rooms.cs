using KavrinGames.Lumetra2;
using Lumetra.Engine.Content;
using Ondrel.Source;

namespace Lumetra.Workshop.Robot;

public sealed partial class Campaign
{
    /// <summary>Seconds that a player looks round a room before the first move; a request made on entry comes in them.</summary>
    private const float LookRound = 2f;

    private string? entered;
    private bool noteDue;
    private int stepsDone;
    private bool videoSinceLoad;

    /// <summary>Waits until the room can be played, closing what comes on the way and in the first look round.</summary>
    private string? Enter(DataGameMain.Level level, Func<string?>? meanwhile = null)
    {
        var problem = robot.WaitForRoom(level.path, () => meanwhile?.Invoke() ?? interruptions.CloseAny());
        if (problem != null)
            return problem;
        // By path: the level list of a game run before the quit is not this run's.
        var index = robot.Boot.Data.levels.FindIndex(l => l.path == level.path);
        loads.Add(new Load(level.path, index, interruptions.Run, videoSinceLoad));
        videoSinceLoad = false;
        entered = level.path;
        stepsDone = 0;
        problem = interruptions.Watch(LookRound);
        // The diary, empty after the first room's start, is read on entering the first room that gives a page.
        if (problem == null && noteDue && Data.diaryNotes.Exists(n => n.IsUnlocked))
            problem = ReadANote();
        return problem;
    }

    private string? EnterOnce(DataGameMain.Level level) => entered == level.path ? null : Enter(level);

    private IReadOnlyList<WalkStep> Walk(DataGameMain.Level level) => walks[level.path];

    /// <summary>The walkthrough's steps up to its last tap, which wins the room in every walkthrough so far.</summary>
    private string? PlayAllButTheLastTap(DataGameMain.Level level)
    {
        var walk = Walk(level);
        var last = walk.Select((s, i) => (s, i)).LastOrDefault(p => p.s is TapStep).i;
        return PlaySteps(level, last);
    }

    /// <summary>The room's walkthrough from where it was left up to the given step.</summary>
    private string? PlaySteps(DataGameMain.Level level, int until)
    {
        var file = $"content/{level.path}/walkthrough.yaml";
        var problem = robot.Play(Walk(level).Take(until).ToList(), file, from: stepsDone);
        stepsDone = until;
        return problem;
    }

    /// <summary>The rest of the room's walkthrough, its level-complete panel, and its next button.</summary>
    private string? WinRoom(DataGameMain.Level level)
    {
        var file = $"content/{level.path}/walkthrough.yaml";
        var problem =
            EnterOnce(level)
            ?? PlaySteps(level, Walk(level).Count)
            ?? robot.Ends(WalkOutcome.Won, file)
            ?? robot.Press(Scene.NextButton.GameObject, "level-complete panel's next button");
        if (problem != null)
            return problem;
        Saw("won by its walkthrough, left by the next button");
        return null;
    }

    /// <summary>
    /// Stuck before the last move, as a new player: the hint button with no crystals offers the advert card, which is
    /// watched to its end for crystals; the next press pays for a hint and brings the hint tutorial, read away.
    /// </summary>
    private string? EarnAndUseAHint()
    {
        var level = robot.Boot.Data.levels[0];
        var ui = MonoUI.Default;
        var slot = Scene.Adverts.GetComponent<AdvertCardRewarded>()!;
        if (Data.TotalCrystals != 0)
            return $"an empty save starts with {Data.TotalCrystals} crystals";
        var problem =
            EnterOnce(level)
            ?? PlayAllButTheLastTap(level)
            ?? robot.Press(Scene.HintButton.button.GameObject, "hint button")
            ?? Expect(() => Open(ui.panelCrystals), 3f, "the hint button with no crystals offered no advert card")
            ?? robot.Press(Scene.CrystalsPanel.buttonRewardedVideo.GameObject, "advert card's watch button")
            ?? Expect(() => slot.card != null, 3f, "no advert card came");
        if (problem != null)
            return problem;
        var card = slot.card!;
        problem = Expect(() => card.IsEnded, AdvertCard.Length + 2f, "the advert card did not end by itself");
        videoSinceLoad = true;
        var reward = Data.RewardedAmountConsumableCrystals;
        if (problem != null)
            return problem;
        if (!robot.Hand.WaitUntil(() => Data.TotalCrystals == reward && !Open(ui.panelCrystals), 3f))
            return $"the advert watched to its end left {Data.TotalCrystals} crystals, not {reward}";
        Saw($"the advert card watched to its end for {reward} crystals");
        problem =
            robot.Press(Scene.HintButton.button.GameObject, "hint button")
            ?? Expect(() => Open(ui.panelText), 3f, "the first paid hint of the save brought no hint tutorial");
        if (problem != null)
            return problem;
        var message = Scene.TextOverlay.text.Value;
        problem = robot.ReadMessageAway() ?? robot.WatchHint();
        if (problem != null)
            return problem;
        if (Data.TotalCrystals != reward - 1)
            return $"the hint left {Data.TotalCrystals} crystals";
        Saw($"the hint paid, its tutorial read away (\"{Clip(message)}\")");
        return null;
    }

    /// <summary>In the first room after the half, a hint is bought before the last move; the quit follows.</summary>
    private string? PayForAHint(DataGameMain.Level level)
    {
        var hint = Scene.HintButton;
        var problem = EnterOnce(level) ?? PlayAllButTheLastTap(level);
        if (problem != null)
            return problem;
        if (hint.image.Sprite != hint.spriteHint)
            return "the hint button shows a hint already paid for in a room never played";
        var before = Data.TotalCrystals;
        problem = robot.Press(hint.button.GameObject, "hint button") ?? robot.WatchHint();
        if (problem != null)
            return problem;
        if (Data.TotalCrystals != before - 1)
            return $"the hint cost {before - Data.TotalCrystals} crystals, not one";
        if (Open(MonoUI.Default.panelText))
            return "the hint tutorial came a second time";
        Saw($"the hint cost a crystal ({before} → {Data.TotalCrystals}), no tutorial the second time");
        return null;
    }

    private static string Clip(string text) => text.Length <= 60 ? text : text[..57] + "…";
}
