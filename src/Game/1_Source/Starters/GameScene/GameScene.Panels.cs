/*
 * Builds the map, the menu, the bars and the pause, level-end and privacy panels from plain UiKit
 * shapes. Each builder fills the panel it is given and returns that same panel, and the buttons
 * are kept in properties that are null until then. Click handlers are attached while building but
 * look up MonoUI.Default and ProcessorGameSession.Default when they run. Those objects must
 * therefore be ready by the first click, not while the panels are being built.
 */
using Lumetra.Engine.Interface;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class GameScene
{
    public Button StartButton { get; private set; } = null!;
    public Button AgreeButton { get; private set; } = null!;
    public Button PauseButton { get; private set; } = null!;
    public Button ContinueButton { get; private set; } = null!;
    public Button PauseRestartButton { get; private set; } = null!;
    public Button MainMenuButton { get; private set; } = null!;
    public Button NextButton { get; private set; } = null!;
    public Button RestartButton { get; private set; } = null!;

    /// <summary>
    /// Needs no scene state, so it is static. The shapes take no hits, which keeps the map a mere
    /// backdrop.
    /// </summary>
    private static MonoPanel BuildMap(MonoPanel panel)
    {
        var t = panel.Transform;
        UiKit.Paint(UiKit.Box(t, "Sea", 0, -560, 1080, 800), UiKit.Teal, takesHits: false);
        UiKit.Paint(UiKit.Box(t, "Island", 0, -300, 760, 620), UiKit.Dusk, takesHits: false);
        for (var i = 0; i < 8; i++)
        {
            // The angle grows by an eighth of a turn per mark. The radii 300 and 230 stay inside
            // the island's half sizes of 380 and 310, so the marks stand on it.
            var a = i * MathF.Tau / 8f;
            var mark = UiKit.Box(t, "Lantern " + (i + 1), MathF.Cos(a) * 300, -300 + MathF.Sin(a) * 230, 54, 54);
            UiKit.Paint(mark, UiKit.Gold, takesHits: false);
            // Turned by 45 degrees, the square shows as a diamond.
            mark.LocalAngle = 45f;
        }
        return panel;
    }

    private MonoPanel BuildMainMenu(MonoPanel panel, DataGameMain data)
    {
        var t = panel.Transform;
        var title = UiKit.Label(t, "Title", "Lumetra", 180, UiKit.Gold, 0, 620, 1000, 260);
        title.Font = "display";
        StartButton = UiKit.Button(
            t,
            "Start",
            Terms.Translate("Start Adventure"),
            UiKit.Ember,
            StartFirstUnresolved,
            0,
            -760,
            640
        );
        var label = StartButton.GameObject.GetComponentInChildren<Text>(true)!;
        // Runs at each showing, so the caption follows progress made since the build. It looks at
        // the first level alone: with that one open it reads "Start Adventure", whatever the later
        // ones are. It matches what the button does as long as data is the same object as
        // DataGameMain.Default, which the handler reads.
        panel.OnPanelShow += () =>
            label.Value = Terms.Translate(
                data.levels.Count > 0 && data.levels[0].IsResolved ? "Resume Adventure" : "Start Adventure"
            );
        return panel;
    }

    /// <summary>The first level not yet won, or the last one when all are.</summary>
    private static void StartFirstUnresolved()
    {
        var levels = DataGameMain.Default.levels;
        // An empty list ends here, before levels[^1] could throw; a click then does nothing.
        if (levels.Count == 0)
            return;
        var level = levels.Find(static l => !l.IsResolved) ?? levels[^1];
        ProcessorGameSession.Default.StartLevel(level);
    }

    private MonoPanel BuildUpperBar(MonoPanel panel)
    {
        // The bar spans y from 790 to 960, and the pause button is placed from the bar's middle,
        // not the screen's.
        var bar = UiKit.Box(panel.Transform, "Bar", 0, 875, 1080, 170);
        UiKit.Paint(bar, UiKit.Night.WithAlpha(0.85f), takesHits: false);
        PauseButton = UiKit.Button(
            bar,
            "Pause",
            "II",
            UiKit.Teal,
            () => MonoUI.Default.panelPauseMenu.OpenPanel(),
            -440,
            0,
            130,
            130
        );
        return panel;
    }

    private static MonoPanel BuildInventory(MonoPanel panel)
    {
        // The strip spans y from -960 to -720, and takes no hits.
        UiKit.Paint(
            UiKit.Box(panel.Transform, "Strip", 0, -840, 1080, 240),
            UiKit.Night.WithAlpha(0.85f),
            takesHits: false
        );
        return panel;
    }

    private MonoPanel BuildPause(MonoPanel panel)
    {
        var card = Card(panel, Terms.Translate("Pause"), 900);
        // A function rather than a stored value: MonoUI.Default is read at the click, so it need
        // not be set while the panel is built.
        var ui = () => MonoUI.Default;
        ContinueButton = UiKit.Button(
            card,
            "Continue",
            Terms.Translate("Continue"),
            UiKit.Teal,
            () => ui().panelPauseMenu.ClosePanel(),
            0,
            120
        );
        PauseRestartButton = UiKit.Button(
            card,
            "Restart",
            Terms.Translate("Restart"),
            UiKit.Teal,
            () =>
            {
                // The restart comes first and the pause panel closes after it. The handler for a
                // lost level does these two steps the other way round, so keep the orders apart
                // when sharing code.
                ui().RestartGame();
                ui().panelPauseMenu.ClosePanel();
            },
            0,
            -70
        );
        MainMenuButton = UiKit.Button(
            card,
            "Main Menu",
            Terms.Translate("MainMenu"),
            UiKit.Ember,
            () => ui().OpenMainMenu(),
            0,
            -260
        );
        return panel;
    }

    private MonoPanel BuildLevelComplete(MonoPanel panel)
    {
        // At a height of 640 the title's middle is at 320 - 110 = 210, well above the button at
        // -140.
        var card = Card(panel, Terms.Translate("LevelComplete"), 640);
        NextButton = UiKit.Button(
            card,
            "Next",
            Terms.Translate("Next"),
            UiKit.Ember,
            () =>
            {
                // The panel is closed before the next level starts, so it is not left open over
                // it. The handler captures the panel it was built for and needs no lookup.
                panel.ClosePanel();
                ProcessorGameSession.Default.StartNextLevel();
            },
            0,
            -140
        );
        return panel;
    }

    private MonoPanel BuildLevelFailed(MonoPanel panel)
    {
        var card = Card(panel, Terms.Translate("LevelFailed"), 640);
        RestartButton = UiKit.Button(
            card,
            "Restart",
            Terms.Translate("Restart"),
            UiKit.Ember,
            () =>
            {
                // This reaches the panel through MonoUI at the click, so panelLevelFailed must
                // hold the panel built here for the right one to close.
                MonoUI.Default.panelLevelFailed.ClosePanel();
                MonoUI.Default.RestartGame();
            },
            0,
            -140
        );
        return panel;
    }

    /// <summary>
    /// Agreeing writes to the data passed in, which the handler keeps for as long as the button
    /// lives.
    /// </summary>
    private MonoPanel BuildPrivacy(MonoPanel panel, DataGameMain data)
    {
        var card = Card(panel, Terms.Translate("PrivacyPolicy"), 820);
        UiKit.Label(card, "Text", Terms.Translate("PrivacyText"), 44, UiKit.Ink, 0, 40, 700, 300);
        AgreeButton = UiKit.Button(
            card,
            "Agree",
            Terms.Translate("Agree"),
            UiKit.Ember,
            () =>
            {
                // Set ahead of ClosePanel, so that anything reacting to the closing finds the
                // consent in place.
                data.PrivacyPolicyAgreed = true;
                MonoUI.Default.panelPrivacyPolicy.ClosePanel();
            },
            0,
            -250
        );
        return panel;
    }
}
