using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2;

public sealed partial class AdvertCard
{
    public const string Source = "interface/adverts.svg#";

    // Where the drawing puts things: the fuse's burning length starts this far in from the groove's ends, and the
    // flame's middle stands this far below the lantern's.
    private const float FuseEnd = 13f;
    private const float FlameY = -37f;

    private const float LanternY = 20f;
    private const float DialSize = 170f;
    private const float PipRing = 62f;

    /// <summary>Builds a card over the given canvas and shows it at once.</summary>
    public static AdvertCard Show(Transform canvas, bool rewarded)
    {
        var root = UiKit.Fill(canvas, rewarded ? "Advert Card (rewarded)" : "Advert Card");
        var sorting = root.GameObject.AddComponent<Canvas>();
        sorting.OverrideSorting = true;
        sorting.SortingOrder = 100;
        root.GameObject.AddComponent<CanvasGroup>();
        UiKit.Paint(root, UiKit.Night.WithAlpha(0.94f));
        var advert = root.GameObject.AddComponent<AdvertCard>();
        var card = PanelArt.Card(root, "frame-night", 0, 0, 900, 1360);
        PanelArt.Ribbon(card, "ribbon-red", Terms.Translate("AdvertTitle"));
        advert.BuildPicture(UiKit.Box(card, "Picture", 0, 170, 760, 760));
        Picture(card, "Bezel", "advert-bezel", 0, 170, 840, 840);
        UiKit.Label(card, "Line", Terms.Translate("AdvertLine"), 46, UiKit.Cream, 0, -300, 760, 90);
        // Under the line, and room for a second line of its own in a long language.
        var kind = Terms.Translate(rewarded ? "AdvertRewarded" : "Advert");
        var under = UiKit.Label(card, "Kind", kind, 40, UiKit.Cream.WithAlpha(0.8f), 0, -405, 760, 120);
        under.VerticalAlign = TextVerticalAlign.Top;
        advert.BuildFuse(card, -500);
        advert.BuildCountdown(card, -442, 672);
        advert.BuildClose(card, 442, 672);
        canvas.World.Awaken(root.GameObject);
        advert.ShowCountdown((int)Length);
        advert.ShowProgress(0f);
        advert.Animate(0f);
        return advert;
    }

    private static Sprite? Sprite(string id) => UiArt.Sprite(Source + id);

    private static Image Picture(Transform parent, string name, string id, float x, float y, float w, float h)
    {
        var image = UiKit.Box(parent, name, x, y, w, h).GameObject.AddComponent<Image>();
        image.Sprite = Sprite(id);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A night over the sea: the lantern bobs and flickers, its beams turn, eight lights circle it.</summary>
    private void BuildPicture(RectTransform stage)
    {
        stage.GameObject.AddComponent<RectMask>();
        Picture(stage, "Sky", "advert-sky", 0, 0, 760, 760);
        for (var i = 0; i < 2; i++)
            rays.Add(Picture(stage, "Ray", "advert-ray", 0, LanternY + FlameY, 900, 90).Rect);
        glow = Picture(stage, "Glow", "advert-glow", 0, LanternY + FlameY, 360, 360).Rect;
        for (var i = 0; i < 8; i++)
        {
            var id = i % 2 == 0 ? "advert-light-gold" : "advert-light-cream";
            lights.Add(Picture(stage, "Light", id, 0, 0, 64, 64).Rect);
        }
        Picture(stage, "Hill", "advert-front", 0, 0, 760, 760);
        lantern = Picture(stage, "Lantern", "advert-lantern", 0, LanternY, 151, 280).Rect;
        flame = Picture(lantern, "Flame", "advert-flame", 0, FlameY, 52, 74).Rect;
    }

    /// <summary>A groove that burns down from the left with a spark at its end.</summary>
    private void BuildFuse(RectTransform card, float y)
    {
        Picture(card, "Fuse", "advert-track", 0, y, 720, 52);
        progress = Picture(card, "Fuse Fill", "advert-fill", 0, y, 720, 52);
        spark = Picture(card, "Spark", "advert-light-gold", 0, y, 70, 70).Rect;
    }

    /// <summary>The dial on the card's upper left corner: the seconds left, and a pip lit for each of them.</summary>
    private void BuildCountdown(RectTransform card, float x, float y)
    {
        var dial = Picture(card, "Countdown", "advert-dial", x, y, DialSize, DialSize).Rect;
        pipLit = Sprite("advert-pip-lit");
        pipOut = Sprite("advert-pip-out");
        for (var i = 0; i < Pips; i++)
        {
            // Clockwise from the top; the last lit goes out first, so the light draws back to the top.
            var a = MathF.PI / 2 - i * MathF.Tau / Pips;
            pips.Add(Picture(dial, "Pip", "advert-pip-lit", MathF.Cos(a) * PipRing, MathF.Sin(a) * PipRing, 40, 40));
        }
        countdown = UiKit.Label(dial, "Seconds", "", 58, UiKit.Gold, 0, 2, 84, 84);
        countdown.Font = "display";
        countdown.Bold = true;
    }

    /// <summary>The round close button on the card's upper right corner, drawn raised, pressed and dulled.</summary>
    private void BuildClose(RectTransform card, float x, float y)
    {
        var face = Picture(card, "Close", "advert-close", x, y, 166, 166);
        face.RaycastTarget = true;
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(Close);
        PressLook.On(button, face, Sprite("advert-close-pressed"), Sprite("advert-close-disabled"));
    }
}
