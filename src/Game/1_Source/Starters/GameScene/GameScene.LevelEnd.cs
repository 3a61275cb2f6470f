/*
 * Builds the panels for a won level, a lost level and a pause. Each builder draws a card with a
 * ribbon, adds the matching component to the panel's object and fills its fields with labels and
 * buttons. Some buttons are also kept in scene properties, which point to the same objects as the
 * component's fields. Clicks are not handled here, as the components are given the buttons.
 * Captions are translated once, while the panels are built.
 */
using Lumetra.Engine.Interface;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class GameScene
{
    /// <summary>
    /// These three are null until their builders have run within BuildInterface.
    /// </summary>
    public MonoPanelLevelComplete LevelComplete { get; private set; } = null!;
    public MonoPanelLevelFailed LevelFailed { get; private set; } = null!;
    public MonoPanelPauseMenu PauseMenu { get; private set; } = null!;

    private MonoPanel BuildLevelCompletePanel(MonoPanel panel)
    {
        // Children are placed from the card's middle. Its half height is 350, so the continue
        // button at y = -350 straddles the bottom edge; changing the height means moving the
        // button too.
        var card = PanelArt.Card(panel.Transform, "frame", 0, 120, 860, 700);
        PanelArt.Ribbon(card, "ribbon-red", Terms.Translate("LevelComplete"));
        var complete = panel.GameObject.AddComponent<MonoPanelLevelComplete>();
        // The rows are 80 high and stand 80 apart, so they meet at y = 155 without overlapping.
        complete.levelTime = TimeRow(card, "Level Time", "icon-clock", "LevelPlayTime", 195, PanelArt.Ink);
        complete.totalTime = TimeRow(card, "Total Time", "icon-crown", "TotalPlayTime", 115, UiKit.Teal);
        PanelArt.Picture(card, "divider", 0, 30, 660, 40);
        // The text starts empty and is handed to the component to be filled. It spans y from 0
        // down to -190, just under the divider, whose lower edge is at 10.
        var fact = UiKit.Label(card, "Fact", "", 40, PanelArt.Brown, 0, -95, 700, 190);
        complete.panel = panel;
        complete.textInterestingFacts = fact;
        complete.buttonContinue = Plain(card, "Continue", "button-red", "Continue", -350);
        NextButton = complete.buttonContinue;
        LevelComplete = complete;
        return panel;
    }

    /// <summary>
    /// The restart button again sits on the card's bottom edge, at -760 / 2 = -380. The line of
    /// text begins at y = -75, which keeps it 25 below the lantern's picture.
    /// </summary>
    private MonoPanel BuildLevelFailedPanel(MonoPanel panel)
    {
        var card = PanelArt.Card(panel.Transform, "frame", 0, 80, 820, 760);
        PanelArt.Ribbon(card, "ribbon-teal", Terms.Translate("LevelFailed"));
        PanelArt.Picture(card, "lantern-out", 0, 110, 260, 320);
        UiKit.Label(card, "Line", Terms.Translate("LevelFailedLine"), 42, PanelArt.Brown, 0, -140, 560, 130);
        var failed = panel.GameObject.AddComponent<MonoPanelLevelFailed>();
        failed.buttonRestart = Plain(card, "Restart", "button-red", "Restart", -380);
        RestartButton = failed.buttonRestart;
        LevelFailed = failed;
        return panel;
    }

    /// <summary>
    /// The three main buttons step down by 170, from -20 to -360. The close button at (402, 522)
    /// nearly centres on the card's top right corner, which is at (410, 530), so a new card size
    /// needs a new place for it.
    /// </summary>
    private MonoPanel BuildPauseMenuPanel(MonoPanel panel)
    {
        var card = PanelArt.Card(panel.Transform, "frame", 0, 40, 820, 1060);
        PanelArt.Ribbon(card, "ribbon-teal", Terms.Translate("Pause"));
        var pause = panel.GameObject.AddComponent<MonoPanelPauseMenu>();
        PanelArt.Picture(card, "lantern-lit", 0, 300, 190, 230);
        pause.textCurLevel = UiKit.Label(card, "Level", Terms.Translate("Level"), 50, PanelArt.Ink, 0, 130, 600, 80);
        pause.textCurLevel.Font = "display";
        pause.buttonCountinue = Plain(card, "Continue", "button-red", "Continue", -20);
        pause.buttonRestart = Plain(card, "Restart", "button-teal", "Restart", -190);
        pause.buttonMainMenu = Plain(card, "Main Menu", "button-teal", "MainMenu", -360);
        pause.buttonClose = PanelArt.Button(card, "Close Panel", "button-close", "", 402, 522, 130, 130);
        ContinueButton = pause.buttonCountinue;
        // Kept apart from RestartButton, which belongs to the panel for a lost level.
        PauseRestartButton = pause.buttonRestart;
        MainMenuButton = pause.buttonMainMenu;
        PauseMenu = pause;
        return panel;
    }

    /// <summary>An icon, a label and a time across the card, with a leader of dots that the panel lays between them.</summary>
    private static TimeRow TimeRow(
        Lumetra.Engine.Scene.Transform card,
        string name,
        string icon,
        string term,
        float y,
        Lumetra.Engine.Visuals.Color timeColor
    )
    {
        var row = UiKit.Box(card, name, 0, y, 700, 80);
        PanelArt.Picture(row, icon, -300, 0, 68, 64);
        // The label spans x from -252 to 108 and the time from 120 to 330, so 12 is left between
        // their boxes. Aligning them outwards leaves the free space in the middle for the dots.
        var label = UiKit.Label(row, "Label", Terms.Translate(term), 42, PanelArt.Ink, -72, 0, 360, 70);
        label.Align = TextAlign.Left;
        var time = UiKit.Label(row, "Time", "00:00:00", 42, timeColor, 225, 0, 210, 70);
        time.Align = TextAlign.Right;
        time.Bold = true;
        var leader = PanelArt.Stretched(row, "leader", 0, -14, 400, 12);
        var line = new TimeRow
        {
            label = label,
            value = time,
            leader = leader,
        };
        // Called once the label, the value and the leader are set, because the dots are laid
        // between the two texts.
        line.Lead();
        return line;
    }

    /// <summary>
    /// Centres a button on the card and takes a term, not finished text: the translation happens
    /// here.
    /// </summary>
    private static Button Plain(
        Lumetra.Engine.Scene.Transform card,
        string name,
        string picture,
        string term,
        float y
    ) => PanelArt.Button(card, name, picture, Terms.Translate(term), 0, y);
}
