using System.Numerics;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2;

/// <summary>
/// The game's own advert: a card over the whole interface with a moving picture and a five-second countdown; it
/// can be closed at any time and ends by itself when the countdown runs out.
/// </summary>
public sealed class AdvertCard : Lumetra.Engine.Scene.Component, ITick
{
    public const float Length = 5f;

    public Text countdown = null!;
    public Image progress = null!;
    public RectTransform lantern = null!;
    public RectTransform flame = null!;
    public readonly List<RectTransform> lights = [];
    public readonly List<RectTransform> rays = [];
    public float elapsed;
    private bool ended;

    /// <summary>Raised once, as the card goes: true when it ran to its end.</summary>
    public event Action<bool> Ended = static _ => { };

    public bool IsEnded => ended;

    protected override void OnEnabled() => World.Ticks.Add(this);

    protected override void OnDisabled() => World.Ticks.Remove(this);

    // Real time: an advert runs on while the game's clock stands still.
    public void Tick(float delta)
    {
        if (ended)
            return;
        elapsed += World.Clock.UnscaledDelta;
        var left = Math.Max(0f, Length - elapsed);
        countdown.Value = ((int)MathF.Ceiling(left)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        progress.FillAmount = Math.Clamp(elapsed / Length, 0f, 1f);
        Animate(elapsed);
        if (left <= 0f)
            End(true);
    }

    /// <summary>Closes the card before its end.</summary>
    public void Close() => End(false);

    private void End(bool watched)
    {
        if (ended)
            return;
        ended = true;
        GameObject.Destroy();
        Ended(watched);
    }

    private void Animate(float t)
    {
        for (var i = 0; i < lights.Count; i++)
        {
            var a = t * 0.9f + i * MathF.Tau / lights.Count;
            var r = 300f + 26f * MathF.Sin(t * 2.1f + i);
            lights[i].AnchoredPosition = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
            lights[i].LocalAngle = 45f + t * 40f;
            if (lights[i].GameObject.GetComponent<Image>() is { } image)
                image.Color = image.Color.WithAlpha(0.55f + 0.45f * MathF.Sin(t * 3f + i * 0.8f));
        }
        for (var i = 0; i < rays.Count; i++)
            rays[i].LocalAngle = t * 12f + i * 180f / rays.Count;
        lantern.AnchoredPosition = new Vector2(0f, 14f * MathF.Sin(t * 1.6f));
        var f = 1f + 0.12f * MathF.Sin(t * 9f) + 0.06f * MathF.Sin(t * 23f);
        flame.LocalScale = new Vector3(1f / f, f, 1f);
    }

    /// <summary>Builds a card over the given canvas and shows it at once.</summary>
    public static AdvertCard Show(Transform canvas, bool rewarded)
    {
        var root = UiKit.Fill(canvas, rewarded ? "Advert Card (rewarded)" : "Advert Card");
        var sorting = root.GameObject.AddComponent<Canvas>();
        sorting.OverrideSorting = true;
        sorting.SortingOrder = 100;
        root.GameObject.AddComponent<CanvasGroup>();
        UiKit.Paint(root, UiKit.Night.WithAlpha(0.97f));
        var card = root.GameObject.AddComponent<AdvertCard>();
        card.BuildPicture(UiKit.Box(root, "Picture", 0, 120, 860, 860));
        var title = UiKit.Label(root, "Title", Terms.Translate("AdvertTitle"), 120, UiKit.Gold, 0, 720, 900, 170);
        title.Font = "display";
        UiKit.Label(root, "Line", Terms.Translate("AdvertLine"), 46, UiKit.Cream, 0, -420, 900, 120);
        UiKit.Label(
            root,
            "Kind",
            Terms.Translate(rewarded ? "AdvertRewarded" : "Advert"),
            40,
            UiKit.Cream.WithAlpha(0.8f),
            0,
            -500,
            900,
            80
        );
        UiKit.Paint(UiKit.Box(root, "Bar", 0, -580, 860, 22), UiKit.Dusk, takesHits: false);
        card.progress = UiKit.Paint(UiKit.Box(root, "Bar Fill", 0, -580, 860, 22), UiKit.Gold, takesHits: false);
        card.progress.FillAmount = 0f;
        var clock = UiKit.Box(root, "Countdown", 400, 840, 120, 120);
        UiKit.Paint(clock, UiKit.Dusk, takesHits: false);
        card.countdown = UiKit.Label(clock, "Seconds", "5", 60, UiKit.Gold, 0, 0, 120, 120);
        var close = UiKit.Button(root, "Close", "×", UiKit.Ember, card.Close, -400, 840, 120, 120);
        close.GameObject.GetComponentInChildren<Text>(true)!.FontSize = 80;
        canvas.World.Awaken(root.GameObject);
        return card;
    }

    private void BuildPicture(RectTransform stage)
    {
        UiKit.Paint(stage, UiKit.Dusk, takesHits: false);
        stage.GameObject.AddComponent<RectMask>();
        for (var i = 0; i < 2; i++)
        {
            var ray = UiKit.Box(stage, "Ray", 0, 0, 760, 16);
            UiKit.Paint(ray, UiKit.Gold.WithAlpha(0.25f), takesHits: false);
            rays.Add(ray);
        }
        for (var i = 0; i < 8; i++)
        {
            var light = UiKit.Box(stage, "Light", 0, 0, 46, 46);
            UiKit.Paint(light, i % 2 == 0 ? UiKit.Gold : UiKit.Cream, takesHits: false);
            lights.Add(light);
        }
        lantern = UiKit.Box(stage, "Lantern", 0, 0, 200, 280);
        UiKit.Paint(lantern, UiKit.Teal, takesHits: false);
        UiKit.Paint(UiKit.Box(lantern, "Glass", 0, -10, 150, 200), UiKit.Cream, takesHits: false);
        flame = UiKit.Box(lantern, "Flame", 0, -30, 60, 100);
        UiKit.Paint(flame, Color.FromHex("#f0a040"), takesHits: false);
        UiKit.Paint(UiKit.Box(lantern, "Cap", 0, 160, 240, 40), UiKit.Gold, takesHits: false);
        Animate(0f);
    }
}
