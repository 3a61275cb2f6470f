using KavrinGames.Lumetra2;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;
using GameAudio = KavrinGames.Lumetra2.AudioPlayData;

namespace Ondrel.Source;

/// <summary>
/// The show and hide behaviour of an interface panel: it fades through its animator, may block the camera's pan,
/// plays its sounds, and as a modal panel brings the shared shadow under itself.
/// </summary>
public partial class MonoPanel : CachedBehaviour
{
    public enum State
    {
        None = 0,
        Opened = 1,
        Closed = 2,
    }

    public enum FadeMode
    {
        In = 0,
        Out = 1,
    }

    public const string EventKeyOnPanelOpen = "EventOnPanelOpen";
    public const string EventKeyOnPanelClose = "EventOnPanelClose";
    public const string AnimKeyPanelFadeIn = "Panel In";
    public const string AnimKeyPanelFadeOut = "Panel Out";

    private static readonly Action Nothing = static () => { };
    private static List<MonoPanel> curShowedPanels = [];

    public Animator? animator;
    public bool fading;
    public bool hideOnStart = true;
    public bool closeOnShadowClick;
    public bool blockCameraMove;
    public bool playShowHideAudio;
    public bool saveInitialPosition;
    public bool customAudioOnShow;
    public GameAudio? audioOnShow;
    public bool customAudioOnHide;
    public GameAudio? audioOnHide;

    public State curState;

    public event Action OnPanelShow = Nothing;
    public event Action OnPanelHide = Nothing;

    /// <summary>The shown panels, in the order they were shown.</summary>
    public static IReadOnlyList<MonoPanel> CurShowedPanels => curShowedPanels;

    public State CurState => curState;

    /// <summary>The last shown panel that brings the shadow, or none.</summary>
    public static MonoPanel? UpperShaded => curShowedPanels.LastOrDefault(static p => p.fading);

    private static MonoPanel? Shadow => MonoUI.Default?.panelShadow;

    protected override void Setup()
    {
        if (Transform is RectTransform rect && !saveInitialPosition)
            rect.AnchoredPosition = default;
        if (this == MonoUI.Default?.panelLoading || curState != State.None)
            return;
        if (hideOnStart)
        {
            ClosePanel();
            GameObject.SetActive(false);
        }
        else
            OpenPanel();
    }

    public void OpenPanel()
    {
        GameObject.SetActive(true);
        Functions.TriggerGraphEvent(this, EventKeyOnPanelOpen);
        PanelFade(FadeMode.In);
    }

    public void ClosePanel()
    {
        Functions.TriggerGraphEvent(this, EventKeyOnPanelClose);
        PanelFade(FadeMode.Out);
    }

    public void TogglePanel(bool arg)
    {
        if (arg)
            OpenPanel();
        else
            ClosePanel();
    }

    internal static void ResetStatics() => curShowedPanels = [];
}
