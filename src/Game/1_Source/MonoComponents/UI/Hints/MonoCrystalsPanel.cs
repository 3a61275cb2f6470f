using System.Globalization;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>The crystals panel: offers crystals for a rewarded video, dimmed while the video runs; the advert service grants them.</summary>
public sealed class MonoCrystalsPanel : CachedBehaviour
{
    public const float FadeTime = 1f;

    private static readonly Color Dim = new(0f, 0f, 0f, 0.5f);
    private static readonly Color Clear = new(0f, 0f, 0f, 0f);

    public MonoPanel panel = null!;
    public Image fadeBlock = null!;
    public Button buttonRewardedVideo = null!;
    public Button buttonClose = null!;
    public Text textCrystalsRewardedAmount = null!;

    protected override void Setup()
    {
        fadeBlock.GameObject.SetActive(false);
        fadeBlock.Color = Clear;
        buttonRewardedVideo.OnClick.AddListener(BuyCrystalsForVideo);
        buttonClose.OnClick.AddListener(panel.ClosePanel);
        textCrystalsRewardedAmount.Value = DataGameMain.Default.RewardedAmountConsumableCrystals.ToString(
            CultureInfo.InvariantCulture
        );
    }

    /// <summary>Dims the panel and asks for a video; when it closes, or when none can be shown, the panel goes.</summary>
    public void BuyCrystalsForVideo()
    {
        ToggleHoverFade(true);
        if (ProcessorADS.Default?.ShowRewardedVideo(HandleVideoClosed) != true)
            HandleVideoClosed();
    }

    /// <summary>Shows the dimming, fading it in, or fades it out and hides it.</summary>
    public void ToggleHoverFade(bool on)
    {
        World.Tweens.Kill(fadeBlock);
        if (on)
        {
            fadeBlock.GameObject.SetActive(true);
            fadeBlock.Color = Clear;
            FadeTo(Dim);
            return;
        }
        FadeTo(Clear).OnComplete(() => fadeBlock.GameObject.SetActive(false));
    }

    // A video closed before the dimming had come in: its fade in stops where it is. Once clear, the block goes at
    // once: left up, unseen, it would take the taps meant for the panel opened again.
    private void HandleVideoClosed()
    {
        World.Tweens.Kill(fadeBlock);
        FadeTo(Clear)
            .OnComplete(() =>
            {
                fadeBlock.GameObject.SetActive(false);
                panel.ClosePanel();
            });
    }

    private Lumetra.Engine.Tweening.Tween FadeTo(Color to) =>
        World.Tweens.To(() => fadeBlock.Color, c => fadeBlock.Color = c, to, FadeTime).SetTarget(fadeBlock);
}
