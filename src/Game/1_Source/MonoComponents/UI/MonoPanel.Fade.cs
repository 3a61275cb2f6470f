/*
 * Carries a panel between shown and hidden. PanelFade picks Show or Hide from the current state
 * and the mode asked for; both update the shared list of shown panels, the shadow and the sibling
 * order, then set the state, raise the event and end in CommonEnd. As the list is static, hiding
 * one panel can reorder others and close the shadow.
 */
using KavrinGames.Lumetra2;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Visuals;
using GameAudio = KavrinGames.Lumetra2.AudioPlayData;

namespace Ondrel.Source;

public partial class MonoPanel
{
    /// <summary>Shows or hides the panel by its state: from none without block or sound, then only across a change.</summary>
    public void PanelFade(FadeMode fadeMode)
    {
        // Opened with In and Closed with Out match no case, so a repeated call adds no second list
        // entry and replays no clip.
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
        // A closed shadow opens first and makes itself the last sibling; this panel is then raised
        // over it.
        var shadow = Shadow;
        if (fading && shadow != null && shadow != this)
            shadow.OpenPanel();
        Transform.SetAsLastSibling();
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
        // Removed before the test below, which thus asks about the other panels: with modal A and
        // B shown, hiding B keeps the shadow for A, and hiding A then closes it.
        curShowedPanels.Remove(this);
        var shadow = Shadow;
        if (
            fading
            && shadow != null
            && !curShowedPanels.Exists(static p => p.fading)
            && curShowedPanels.Contains(shadow)
        )
            shadow.ClosePanel();
        Restack(shadow);
        curState = State.Closed;
        OnPanelHide();
        CommonEnd(AnimKeyPanelFadeOut);
    }

    // The shadow lies right under the newest modal panel; older modal panels stay below it in the order shown.
    private static void Restack(MonoPanel? shadow)
    {
        // With A, B and C shown in that order, the siblings end as A, B, shadow, C.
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
        MonoUI.Default?.panelLoading?.Transform.SetAsLastSibling();
        // The state is read when the action runs, not when it is queued, so a panel reopened by
        // then stays on.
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
        var clips = animator ?? GameObject.GetComponent<Animator>();
        if (clips == null)
            return;
        PanelClips.AddDefaults(clips);
        clips.Play(clip);
    }

    /// <summary>
    /// The custom flag alone decides: a custom sound left null plays nothing and does not fall back
    /// to the common one.
    /// </summary>
    private static void PlaySound(bool custom, GameAudio? own, DataGameMain.AudioPlayData? common)
    {
        if (custom)
            own?.Play(KavrinGames.Lumetra2.ProcessorSoundPool.PoolLevel.Global);
        else
            common?.Play(KavrinGames.Lumetra2.ProcessorSoundPool.PoolLevel.GameLevel);
    }
}
