/*
 * Builds a map of plain shapes, the main menu and the privacy panel from UiKit pieces, with the
 * click handlers attached on the spot. The start button runs StartFirstUnresolved, which picks a
 * level and passes it to ProcessorGameSession. StartButton and AgreeButton are null until their
 * builders have run.
 */
using Lumetra.Engine.Interface;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class GameScene
{
    public Button StartButton { get; private set; } = null!;
    public Button AgreeButton { get; private set; } = null!;

    private static MonoPanel BuildMap(MonoPanel panel)
    {
        var t = panel.Transform;
        UiKit.Paint(UiKit.Box(t, "Sea", 0, -560, 1080, 800), UiKit.Teal, takesHits: false);
        UiKit.Paint(UiKit.Box(t, "Island", 0, -300, 760, 620), UiKit.Dusk, takesHits: false);
        for (var i = 0; i < 8; i++)
        {
            // Eight marks stand 45 degrees apart on an ellipse around the island's middle: i = 0
            // gives (300, -300) and i = 2 gives (0, -70).
            var a = i * MathF.Tau / 8f;
            var mark = UiKit.Box(t, "Lantern " + (i + 1), MathF.Cos(a) * 300, -300 + MathF.Sin(a) * 230, 54, 54);
            UiKit.Paint(mark, UiKit.Gold, takesHits: false);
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
        // The caption is chosen at each showing, since the first level may have been won after the
        // menu was built. Count is tested first, so an empty list gives "Start Adventure" instead
        // of an index error.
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
        if (levels.Count == 0)
            return;
        // With levels won, won, open this picks the third. The return above keeps ^1 from failing
        // on an empty list.
        var level = levels.Find(static l => !l.IsResolved) ?? levels[^1];
        ProcessorGameSession.Default.StartLevel(level);
    }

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
                // The consent is stored before the panel closes, so code that runs on closing
                // already sees it.
                data.PrivacyPolicyAgreed = true;
                MonoUI.Default.panelPrivacyPolicy.ClosePanel();
            },
            0,
            -250
        );
        return panel;
    }
}
