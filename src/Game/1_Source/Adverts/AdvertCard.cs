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
public sealed partial class AdvertCard : Lumetra.Engine.Scene.Component, ITick
{
    public const float Length = 5f;

    /// <summary>The countdown's pips, one for each second, in the order that they go out from the last.</summary>
    public const int Pips = 5;

    public Text countdown = null!;
    public readonly List<Image> pips = [];
    public Sprite? pipLit;
    public Sprite? pipOut;
    public Image progress = null!;
    public RectTransform spark = null!;
    public RectTransform lantern = null!;
    public RectTransform flame = null!;
    public RectTransform glow = null!;
    public readonly List<RectTransform> lights = [];
    public readonly List<RectTransform> rays = [];
    public float elapsed;
    private bool ended;
    private int shownSeconds = -1;

    /// <summary>Raised once, as the card goes: true when it ran to its end.</summary>
    public event Action<bool> Ended = static _ => { };

    public bool IsEnded => ended;

    /// <summary>The seconds that the countdown shows now.</summary>
    public int SecondsLeft => shownSeconds;

    protected override void OnEnabled() => World.Ticks.Add(this);

    protected override void OnDisabled() => World.Ticks.Remove(this);

    // Real time: an advert runs on while the game's clock stands still.
    public void Tick(float delta)
    {
        if (ended)
            return;
        elapsed += World.Clock.UnscaledDelta;
        var left = Math.Max(0f, Length - elapsed);
        ShowCountdown((int)MathF.Ceiling(left));
        ShowProgress(Math.Clamp(elapsed / Length, 0f, 1f));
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

    private void ShowCountdown(int seconds)
    {
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        countdown.Value = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (var i = 0; i < pips.Count; i++)
        {
            pips[i].Sprite = i < seconds ? pipLit : pipOut;
        }
    }

    private void ShowProgress(float share)
    {
        progress.FillAmount = share;
        // The spark rides the edge where the fill is cut, kept on the burning length.
        var half = progress.Rect.Size.X / 2;
        var x = Math.Clamp(-half + 2 * half * share, -half + FuseEnd, half - FuseEnd);
        spark.AnchoredPosition = new Vector2(x, spark.AnchoredPosition.Y);
    }

    private void Animate(float t)
    {
        for (var i = 0; i < lights.Count; i++)
        {
            var a = t * 0.9f + i * MathF.Tau / lights.Count;
            var r = 280f + 22f * MathF.Sin(t * 2.1f + i);
            lights[i].AnchoredPosition = new Vector2(MathF.Cos(a) * r, LanternY + MathF.Sin(a) * r);
            lights[i].LocalAngle = t * 40f;
            if (lights[i].GameObject.GetComponent<Image>() is { } image)
                image.Color = image.Color.WithAlpha(0.55f + 0.45f * MathF.Sin(t * 3f + i * 0.8f));
        }
        for (var i = 0; i < rays.Count; i++)
            rays[i].LocalAngle = t * 12f + i * 180f / rays.Count;
        lantern.AnchoredPosition = new Vector2(0f, LanternY + 14f * MathF.Sin(t * 1.6f));
        glow.AnchoredPosition = lantern.AnchoredPosition + new Vector2(0f, FlameY);
        var f = 1f + 0.12f * MathF.Sin(t * 9f) + 0.06f * MathF.Sin(t * 23f);
        flame.LocalScale = new Vector3(1f / f, f, 1f);
        glow.LocalScale = new Vector3(0.94f + 0.3f * (f - 1f), 0.94f + 0.3f * (f - 1f), 1f);
    }
}
