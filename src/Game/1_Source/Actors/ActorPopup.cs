using Lumetra.Engine.Actors;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Tweening;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>
/// A close-up of part of the room, parked above the view: shown, it slides down in front of the room where the
/// camera is; hidden, it slides back up. At most one is open at a time.
/// </summary>
public sealed class ActorPopup : Actor, IPopupEvents, IDisposable
{
    public const string EventKeyOnShow = "OnShow";
    public const string EventKeyOnHide = "OnHide";

    /// <summary>Seconds that a slide takes.</summary>
    public const float animTime = 1f;

    /// <summary>The world height at which a hidden popup rests, well above the view.</summary>
    public const float ParkedY = 15f;

    public const float PopupZ = 50f;

    private static readonly Action<ActorPopup> NothingGlobal = static _ => { };
    private static readonly Action Nothing = static () => { };

    public bool isBlocked;
    public GameObject? graphEventSource;
    public ComponentGUID componentGUID = new();
    public ComponentView componentView = new();
    public bool customAudioOnShow;
    public AudioPlayData audioOnShow = new();
    public bool customAudioOnHide;
    public AudioPlayData audioOnHide = new();

    public static event Action<ActorPopup> OnPopupShowGlobal = NothingGlobal;
    public static event Action<ActorPopup> OnPopupHideGlobal = NothingGlobal;

    /// <summary>The open popup, or none.</summary>
    public static ActorPopup? curActive { get; private set; }

    public event Action OnPopupShow = Nothing;
    public event Action OnPopupHide = Nothing;

    protected override void Setup()
    {
        if (MonoCamera.Default is { CurActiveVCam: { } vcam } camera)
        {
            // The close-up is drawn for the reference screen; another shape of view scales it to fit alike.
            var shown = vcam.LensOrthographicSize * ((camera.cam.Viewport.Y + 1) * 1080f / 1920f);
            if (shown > 0 && camera.OrthographicWidth > 0)
                Transform.LocalScale *= camera.OrthographicWidth / shown;
        }
        Transform.Position = Transform.Position with { Z = PopupZ };
        Functions.SetSortingLayerRecursively(GameObject, nameof(Layers.Popup));
        Functions.SetLayerRecursively(GameObject, Layers.Popup);
        StorageComponentGUID.Storage.Set(Entity, componentGUID);
        StorageComponentView.Storage.Set(Entity, componentView);
    }

    public void Show()
    {
        if (isBlocked)
            return;
        if (curActive != null && curActive != this)
            curActive.Hide();
        if (curActive != null)
            return;
        if (MonoCamera.Default?.CurActiveVCam is { } vcam)
            Transform.Position = Transform.Position with { X = vcam.Transform.Position.X };
        OnPopupShowGlobal(this);
        OnPopupShow();
        if (graphEventSource != null)
            Functions.TriggerGraphEvent(graphEventSource, EventKeyOnShow);
        Slide(0f, OutCirc);
        curActive = this;
        Play(customAudioOnShow, audioOnShow, DataGameMain.Plugged?.audioOnPopupShow);
    }

    /// <summary>
    /// Hides the popup; asked again, it tells and sounds again and slides up from where it is. The close button and
    /// the input mask hear of it only when no other popup stays open.
    /// </summary>
    public void Hide()
    {
        if (curActive == null || curActive == this)
            OnPopupHideGlobal(this);
        OnPopupHide();
        if (graphEventSource != null)
            Functions.TriggerGraphEvent(graphEventSource, EventKeyOnHide);
        Slide(ParkedY, InCirc);
        if (curActive == this)
            curActive = null;
        Play(customAudioOnHide, audioOnHide, DataGameMain.Plugged?.audioOnPopupHide);
    }

    // A popup released with its level is open no longer: the next level's first popup must not try to hide it.
    public void Dispose()
    {
        if (curActive == this)
            curActive = null;
    }

    private void Slide(float toY, Func<float, float> ease)
    {
        var t = Transform;
        t.DOKill();
        var fromY = t.Position.Y;
        World
            .Tweens.FromTo(k => t.Position = t.Position with { Y = fromY + (toY - fromY) * ease(k) }, 0f, 1f, animTime)
            .SetEase(Ease.Linear)
            .SetTarget(t);
    }

    private static float OutCirc(float k) => MathF.Sqrt(1f - (k - 1f) * (k - 1f));

    private static float InCirc(float k) => 1f - MathF.Sqrt(1f - k * k);

    private static void Play(bool custom, AudioPlayData own, DataGameMain.AudioPlayData? common)
    {
        if (custom)
            own.Play(ProcessorSoundPool.PoolLevel.GameLevel);
        else
            common?.Play(ProcessorSoundPool.PoolLevel.GameLevel);
    }

    internal static void ResetStatics()
    {
        OnPopupShowGlobal = NothingGlobal;
        OnPopupHideGlobal = NothingGlobal;
        curActive = null;
    }
}
