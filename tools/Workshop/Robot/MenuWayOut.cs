using KavrinGames.Lumetra2;
using Lumetra.Engine.Content;
using Ondrel.Source;

namespace Lumetra.Workshop.Robot;

/// <summary>
/// After a monkey: the way a player finds back to the main menu from wherever it was left, by the screens' own
/// buttons; then the menu's buttons tried, and the next room reached by Start and won. A screen that cannot be left
/// or a button that stays dead is a failure.
/// </summary>
public sealed class MenuWayOut(RoomRobot robot)
{
    private const int MostMoves = 30;

    /// <summary>Seconds that the game may take over a load, or under an advert, before it counts as stuck.</summary>
    private const float LoadPatience = 15f;

    private readonly Interruptions interruptions = new(robot);

    private GameScene Scene => robot.Boot.Scene;

    private static MonoUI UI => MonoUI.Default;

    private static bool Open(MonoPanel panel) => panel.CurState == MonoPanel.State.Opened;

    private static bool Story => Open(UI.panelComics) || MonoPanelDialog.CurDialog != null;

    /// <summary>Closes, reads away or leaves whatever is on the screen until the main menu stands free.</summary>
    public string? LeaveForTheMenu()
    {
        var moves = new List<string>();
        for (var move = 0; move < MostMoves; move++)
        {
            var (what, problem) = NextMove();
            if (problem != null)
                return $"{problem} (the way out so far: [{string.Join(", ", moves)}])";
            if (what == null)
                return null;
            moves.Add(what);
        }
        return $"the main menu was not reached in {MostMoves} moves: [{string.Join(", ", moves)}]";
    }

    /// <summary>The next move toward the menu and its problem; no move once the main menu stands free.</summary>
    private (string? What, string? Problem) NextMove()
    {
        var session = ProcessorGameSession.Default;
        if (interruptions.CloseAny() is { } closing)
            return ("", closing);
        // A move under way waits for nothing but a story to be read on.
        var settled = robot.Hand.WaitUntil(
            () => Story || (!LoadingScreen.Default.IsOpened && !session.IsBusy),
            LoadPatience
        );
        if (!settled)
        {
            var where = LoadingScreen.Default.IsOpened ? "under the loading screen" : "on the way";
            return ("", $"stuck {where} for {LoadPatience} s");
        }
        if (Story)
            return ("read the story", robot.ReadStoryAway());
        if (Open(UI.panelText))
            return ("read the message", robot.ReadMessageAway());
        if (robot.Boot.World.FindAll<AdvertCard>().FirstOrDefault(c => !c.IsEnded) is { } card)
            return ("close the advert", CloseAdvert(card));
        // The panel on top first, by its own way on: the others wait under it.
        if (MonoPanel.UpperShaded is { } top)
            return ($"leave {top.GameObject.Name}", Leave(top));
        if (ActorPopup.curActive != null)
            return ("close the close-up", robot.ClosePopup());
        if (UI.CurState == MonoUI.State.Play)
        {
            var pause = MonoInventoryPanel.Default.buttonPauseMenu.GameObject;
            return (
                "leave by the pause menu",
                robot.Press(pause, "pause button")
                    ?? Expect(() => Open(UI.panelPauseMenu), "the pause menu did not open")
                    ?? robot.Press(Scene.MainMenuButton.GameObject, "pause menu's main menu button")
            );
        }
        var start = Scene.StartButton.GameObject;
        if (UI.CurState == MonoUI.State.MainMenu && robot.Hand.WaitUntil(() => robot.Takes(start), 3f))
            return (null, null);
        var over = robot.Hand.ScreenPointOf(start) is { } p ? robot.Boot.World.Dispatcher.HitTest(p) : null;
        var name = over == null ? "nothing" : MenuMonkey.Name(over);
        return ("", $"the game is in {UI.CurState} with nothing left to press, its start button under {name}");
    }

    /// <summary>Leaves the panel on top by its own way on, unless it goes by itself first, as a closing panel does.</summary>
    private string? Leave(MonoPanel top)
    {
        if (top == UI.panelPrivacyPolicy)
            return PressWhileOnTop(top, Scene.AgreeButton.GameObject, "privacy policy's agree button");
        if (top == UI.panelLevelComplete)
            return PressWhileOnTop(top, Scene.NextButton.GameObject, "level-complete panel's next button");
        if (top == UI.panelLevelFailed)
            return PressWhileOnTop(top, Scene.RestartButton.GameObject, "level-failed panel's restart button");
        var close = top
            .GameObject.GetComponentsInChildren<Lumetra.Engine.Interface.Button>()
            .FirstOrDefault(b =>
                CloseWords.Any(w => b.GameObject.Name.Contains(w, StringComparison.OrdinalIgnoreCase))
            );
        if (close != null)
            return PressWhileOnTop(top, close.GameObject, $"{top.GameObject.Name}'s {close.GameObject.Name} button");
        if (!top.closeOnShadowClick)
            return $"the {top.GameObject.Name} panel cannot be left: it has no close button, nor closes by the shadow";
        return robot.TapTheShadow();
    }

    private string? PressWhileOnTop(MonoPanel top, Lumetra.Engine.Scene.GameObject control, string what)
    {
        var ready = robot.Hand.WaitUntil(
            () => MonoPanel.UpperShaded != top || (Live(control) && robot.Takes(control)),
            LoadPatience
        );
        if (!ready)
            return $"the {what} stays dead";
        return MonoPanel.UpperShaded != top ? null : robot.Press(control, what);
    }

    private static bool Live(Lumetra.Engine.Scene.GameObject control) =>
        control.GetComponent<Lumetra.Engine.Interface.Button>() is not { } button || button.IsInteractableNow;

    private static readonly string[] CloseWords = ["Close", "Back", "Continue", "Later"];

    private string? CloseAdvert(AdvertCard card)
    {
        var close = card.GameObject.GetComponentsInChildren<Lumetra.Engine.Interface.Button>().First();
        return robot.Press(close.GameObject, "advert card's close button")
            ?? Expect(() => card.IsEnded, "the advert card stayed after its close button");
    }

    /// <summary>The main menu's buttons answer: the settings open and close, a place's level list opens and closes.</summary>
    public string? TryTheMenu()
    {
        var settings = Scene.Settings;
        var first = robot.Boot.Data.levels[0];
        return robot.Press(Scene.SettingsButton.GameObject, "settings button")
            ?? Expect(() => Open(UI.panelSettings), "the settings button stays dead")
            ?? robot.Press(settings.buttonClose.GameObject, "settings' close button")
            ?? Expect(() => !Open(UI.panelSettings), "the settings' close button stays dead")
            ?? new MapHand(robot).OpenLevelsOf(first)
            ?? robot.Press(Scene.LevelsMenu.buttonClose.GameObject, "level list's close button")
            ?? Expect(() => !Open(UI.panelLevelsMenu), "the level list's close button stays dead");
    }

    /// <summary>Start leads to the first room not won; its bar's buttons answer, and its walkthrough wins it.</summary>
    public string? WinTheNextRoom(string content)
    {
        var level = robot.Boot.Data.levels.Find(l => !l.IsResolved) ?? robot.Boot.Data.levels[^1];
        var file = Path.Combine(content, level.path, "walkthrough.yaml");
        var errors = new ContentErrors();
        var walk = Walkthrough.Parse(file, File.ReadAllText(file), errors);
        if (!errors.IsEmpty)
            return errors.ToString();
        var strip = MonoInventoryPanel.Default;
        return robot.Press(Scene.StartButton.GameObject, "start button")
            ?? robot.WaitForRoom(level.path, interruptions.CloseAny)
            ?? interruptions.Watch(2f)
            ?? robot.Press(strip.buttonPauseMenu.GameObject, "pause button")
            ?? Expect(() => Open(UI.panelPauseMenu), "the pause button stays dead")
            ?? robot.Press(Scene.ContinueButton.GameObject, "pause menu's continue button")
            ?? Expect(() => !Open(UI.panelPauseMenu), "the pause menu's continue button stays dead")
            ?? robot.Press(strip.buttonDiary.GameObject, "diary button")
            ?? Expect(() => Open(UI.panelDiary), "the diary button stays dead")
            ?? robot.Press(Scene.DiaryCloseButton.GameObject, "diary's close button")
            ?? Expect(() => !Open(UI.panelDiary), "the diary's close button stays dead")
            ?? Expect(
                () => Scene.HintButton.button.IsInteractableNow && robot.Takes(Scene.HintButton.button.GameObject),
                "the hint button stays dead"
            )
            ?? robot.Play(walk, $"content/{level.path}/walkthrough.yaml")
            ?? robot.Ends(WalkOutcome.Won, $"content/{level.path}/walkthrough.yaml");
    }

    private string? Expect(Func<bool> condition, string problem) =>
        robot.Hand.WaitUntil(condition, 3f) ? null : problem;
}
