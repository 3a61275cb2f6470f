/*
 * Drives an interface panel through opening and closing, starting from Setup, which puts a panel
 * still in state None into its first state. OpenPanel and ClosePanel raise a graph event and call
 * PanelFade, which turns state and mode into Show, Hide or nothing. Show and Hide keep the static
 * list of shown panels, from which the shadow's need and the stacking order are worked out.
 * CommonEnd then starts the clip and queues the switch-off of a closed panel.
 */
using KavrinGames.Lumetra2;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;
using GameAudio = KavrinGames.Lumetra2.AudioPlayData;

namespace Ondrel.Source;

/// <summary>
/// The show and hide behaviour of an interface panel: it fades through its animator, may block the camera's pan,
/// plays its sounds, and as a modal panel brings the shared shadow under itself.
/// </summary>
public class MonoPanel : CachedBehaviour
{
    /// <summary>
    /// None lasts until the first Show or Hide; no method here goes back to it.
    /// </summary>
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

    /// <summary>
    /// Both events start with this empty handler, so they can be raised without a null test.
    /// </summary>
    private static readonly Action Nothing = static () => { };
    /// <summary>
    /// Shared by all panels and kept in the order shown: the last entry with fading set is the one
    /// the shadow belongs under.
    /// </summary>
    private static List<MonoPanel> curShowedPanels = [];

    public Animator? animator;
    public bool fading;
    public bool hideOnStart = true;
    public bool closeOnShadowClick;
    public bool blockCameraMove;
    public bool playShowHideAudio;
    /// <summary>
    /// When false, Setup moves the panel to anchored position (0, 0).
    /// </summary>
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

    /// <summary>
    /// Null while there is no MonoUI or it has no shadow panel, so callers test it before use.
    /// </summary>
    private static MonoPanel? Shadow => MonoUI.Default?.panelShadow;

    protected override void Setup()
    {
        if (Transform is RectTransform rect && !saveInitialPosition)
            rect.AnchoredPosition = default;
        // A panel opened or closed before its set-up keeps that state, and the loading panel is
        // neither opened nor closed here.
        if (this == MonoUI.Default?.panelLoading || curState != State.None)
            return;
        if (hideOnStart)
        {
            // Closing first records the Closed state and raises OnPanelHide; the object is then
            // switched off at once, without waiting for the action queued in CommonEnd.
            ClosePanel();
            GameObject.SetActive(false);
        }
        else
            OpenPanel();
    }

    public void OpenPanel()
    {
        // The object may have been switched off by an earlier close, so it is made active before
        // the fade plays its clip. This and the graph event happen even when the panel is already
        // open and PanelFade does nothing.
        GameObject.SetActive(true);
        Functions.TriggerGraphEvent(this, EventKeyOnPanelOpen);
        PanelFade(FadeMode.In);
    }

    public void ClosePanel()
    {
        // Raised before the state changes, and also for a panel that is already closed.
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

    public void PanelFade(FadeMode fadeMode)
    {
        switch (curState, fadeMode)
        {
            case (State.None, FadeMode.In):
                Show(false);
                break;
            case (State.None, FadeMode.Out):
                Hide(false);
                break;
            case (State.Opened, FadeMode.Out):
                Hide(true);
                break;
            case (State.Closed, FadeMode.In):
                Show(true);
                break;
        }
    }

    private void Show(bool blockAndSound)
    {
        if (blockAndSound)
        {
            if (blockCameraMove)
                MonoCamera.Default?.SetMoveBlock(this, true);
            if (playShowHideAudio)
                PlaySound(customAudioOnShow, audioOnShow, DataGameMain.Plugged?.audioOnPanelShow);
        }
        curShowedPanels.Add(this);
        // The test against this keeps a shadow that has fading set from opening itself: its state
        // is not yet Opened here, so the call would recurse without end.
        var shadow = Shadow;
        if (fading && shadow != null && shadow != this)
            shadow.OpenPanel();
        Transform.SetAsLastSibling();
        // Set before the event and CommonEnd, since handlers may read the state and CommonEnd
        // derives the raycast blocking from it.
        curState = State.Opened;
        OnPanelShow();
        CommonEnd(AnimKeyPanelFadeIn);
    }

    private void Hide(bool unblockAndSound)
    {
        if (unblockAndSound)
        {
            if (blockCameraMove)
                MonoCamera.Default?.SetMoveBlock(this, false);
            if (playShowHideAudio)
                PlaySound(customAudioOnHide, audioOnHide, DataGameMain.Plugged?.audioOnPanelHide);
        }
        curShowedPanels.Remove(this);
        var shadow = Shadow;
        // The shadow closes only when no modal panel is left and it is itself in the list, so one
        // that was never shown gets no close event or clip.
        if (
            fading
            && shadow != null
            && !curShowedPanels.Exists(static p => p.fading)
            && curShowedPanels.Contains(shadow)
        )
            shadow.ClosePanel();
        // Runs for a non-modal panel too, and lifts the remaining modal panels above other
        // siblings; with none left it moves nothing.
        Restack(shadow);
        curState = State.Closed;
        OnPanelHide();
        CommonEnd(AnimKeyPanelFadeOut);
    }

    // The shadow lies right under the newest modal panel; older modal panels stay below it in the order shown.
    private static void Restack(MonoPanel? shadow)
    {
        var shaded = curShowedPanels.FindAll(static p => p.fading);
        for (var i = 0; i < shaded.Count; i++)
        {
            if (i == shaded.Count - 1)
                shadow?.Transform.SetAsLastSibling();
            shaded[i].Transform.SetAsLastSibling();
        }
    }

    private void CommonEnd(string clip)
    {
        // Show and Hide have just moved siblings to the end, so the loading panel is put last
        // again to stay on top of them.
        MonoUI.Default?.panelLoading?.Transform.SetAsLastSibling();
        ProcessorDeferredOperation.Default.Add(
            () =>
            {
                if (curState == State.Closed)
                    GameObject.SetActive(false);
            },
            true,
            false,
            1f
        );
        // A closing panel takes no taps: what lies beneath it answers at once.
        if (GameObject.GetComponent<CanvasGroup>() is { } group)
            group.BlocksRaycasts = curState == State.Opened;
        // The assigned animator comes first, then one on the same object; with neither, the panel
        // still changes state, only without a clip.
        var clips = animator ?? GameObject.GetComponent<Animator>();
        if (clips == null)
            return;
        PanelClips.AddDefaults(clips);
        clips.Play(clip);
    }

    private static void PlaySound(bool custom, GameAudio? own, DataGameMain.AudioPlayData? common)
    {
        if (custom)
            own?.Play(KavrinGames.Lumetra2.ProcessorSoundPool.PoolLevel.Global);
        else
            common?.Play(KavrinGames.Lumetra2.ProcessorSoundPool.PoolLevel.GameLevel);
    }

    /// <summary>
    /// Puts a new list in place and leaves the old one as it was; the curState of panels is not
    /// touched.
    /// </summary>
    internal static void ResetStatics() => curShowedPanels = [];
}
