/*
 * Builds the contents of the settings, privacy policy and rate panels. Each Build method takes a
 * panel, lays a titled card on it through MenuCard, places controls on the card and returns the
 * same panel. The controls are handed to a panel component added to the panel's own object; this
 * code wires no clicks itself. Positions are measured from the card's centre, with positive y
 * upwards.
 */
using System.Numerics;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class GameScene
{
    /// <summary>
    /// Null until BuildSettings has run, in spite of the non-nullable type; AgreeButton and Rate
    /// likewise wait for their own Build methods.
    /// </summary>
    public MonoPanelSettings Settings { get; private set; } = null!;
    public Button AgreeButton { get; private set; } = null!;
    public MonoPanelRate Rate { get; private set; } = null!;

    /// <summary>The settings: a row with a switch for each of the four, the language, and the way to the privacy policy.</summary>
    private MonoPanel BuildSettings(MonoPanel panel)
    {
        panel.closeOnShadowClick = true;
        var (card, _) = MenuCard(panel, Terms.Translate("Settings"), new Vector2(920, 1220));
        Settings = panel.GameObject.AddComponent<MonoPanelSettings>();
        Settings.buttonClose = CloseButton(card);
        // The four rows step down by 140 and are 130 tall, which leaves a gap of 10 between
        // neighbours; a new row has to keep that step and push the language line lower.
        Settings.toggleMusic = SettingRow(card, "Music", "icon-music", 370);
        Settings.toggleSound = SettingRow(card, "Sound", "icon-sound", 230);
        Settings.togglePostProcessing = SettingRow(card, "PostProcessing", "icon-light", 90);
        Settings.toggleWiggle = SettingRow(card, "Wiggle", "icon-sway", -50);
        var language = MenuArt.Words(
            card,
            "Language",
            Terms.Translate("Language"),
            46,
            Ink,
            -180,
            -210,
            new Vector2(380, 90),
            "label"
        );
        language.Align = TextAlign.Left;
        // The icon is null because a caption goes over the face instead. Without a drawing the
        // face measures 560 x 150 times 0.6, that is 336 x 90, which still holds the 330 x 80
        // caption box.
        Settings.buttonLanguage = MenuArt.Button(
            card,
            "Language Button",
            "pill-teal",
            null,
            170,
            -210,
            new Vector2(560, 150),
            0.6f
        );
        Settings.labelLanguage = MenuArt.Caption(
            Settings.buttonLanguage.Transform,
            "",
            40,
            Light,
            TealEdge,
            new Vector2(330, 80)
        );
        Settings.buttonPrivacyPolicy = PillButton(card, "Privacy", "PrivacyPolicy", false, -400);
        return panel;
    }

    /// <summary>An icon, a label and a switch, across the card.</summary>
    private static Toggle SettingRow(RectTransform card, string term, string icon, float y)
    {
        // The term serves both as the object's name and as the translation key. Across the row's
        // 780, the label spans -270 to 190, between the icon on the left and the switch on the
        // right.
        var row = UiKit.Box(card, term, 0, y, 780, 130);
        MenuArt.Picture(row, "Icon", icon, -330, 0, new Vector2(100, 100));
        var label = MenuArt.Words(row, "Label", Terms.Translate(term), 44, Ink, -40, 0, new Vector2(460, 100), "label");
        label.Align = TextAlign.Left;
        // Picture takes no hits unless told to, and the toggle on this object needs them to be
        // tapped.
        var track = MenuArt.Picture(row, "Switch", "switch-off", 290, 0, new Vector2(180, 100), takesHits: true);
        var toggle = track.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = track;
        var knob = MenuArt.Picture(track.Transform, "Knob", "switch-knob", 0, 0, new Vector2(86, 86)).Rect;
        var look = track.GameObject.AddComponent<ToggleLook>();
        look.toggle = toggle;
        look.track = track;
        look.knob = knob;
        look.trackOn = MenuArt.Sprite("switch-on");
        look.trackOff = MenuArt.Sprite("switch-off");
        return toggle;
    }

    /// <summary>The privacy policy: what the game keeps and that it sends nothing, and the button to agree.</summary>
    private MonoPanel BuildPrivacy(MonoPanel panel, DataGameMain data)
    {
        // Unlike the other two panels, this one leaves closeOnShadowClick as the panel came.
        var (card, _) = MenuCard(panel, Terms.Translate("PrivacyPolicy"), new Vector2(900, 960));
        MenuArt.Picture(card, "Shield", "icon-shield", 0, 230, new Vector2(130, 150));
        MenuArt.Words(card, "Text", Terms.Translate("PrivacyText"), 42, Ink, 0, -30, new Vector2(740, 330));
        AgreeButton = PillButton(card, "Agree", "Agree", true, -310);
        panel.GameObject.AddComponent<MonoPanelPrivacyPolicy>().buttonAgree = AgreeButton;
        return panel;
    }

    /// <summary>The rate request: a word of thanks, the button to the store page and the one for later.</summary>
    private MonoPanel BuildRate(MonoPanel panel)
    {
        panel.closeOnShadowClick = true;
        var (card, _) = MenuCard(panel, Terms.Translate("RateTitle"), new Vector2(900, 1040));
        MenuArt.Picture(card, "Stars", "icon-stars", 0, 310, new Vector2(360, 110));
        MenuArt.Words(card, "Text", Terms.Translate("RateText"), 42, Ink, 0, 80, new Vector2(740, 330));
        Rate = panel.GameObject.AddComponent<MonoPanelRate>();
        Rate.buttonRate = PillButton(card, "Rate", "Rate", true, -190);
        // The button for later fills the close slot, so this card gets no CloseButton of its own.
        Rate.buttonClose = PillButton(card, "Later", "RateLater", false, -345);
        return panel;
    }
}
