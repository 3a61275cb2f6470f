using System.Numerics;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Tweening;
using Lumetra.Engine.Visuals;

namespace Ondrel.Source;

/// <summary>The default "Panel In" and "Panel Out" clips: a fade of the panel's group with a slight scale.</summary>
public static class PanelClips
{
    public const float Length = 0.25f;
    public const float SmallScale = 0.96f;

    /// <summary>Gives the animator the two clips unless it has its own; panels fade in real time.</summary>
    public static void AddDefaults(Animator animator)
    {
        if (!animator.HasState(MonoPanel.AnimKeyPanelFadeIn))
        {
            animator.AddState(
                new AnimatorState(MonoPanel.AnimKeyPanelFadeIn, Length, static (o, t) => Pose(o, t, true))
            );
            animator.UnscaledTime = true;
        }
        if (!animator.HasState(MonoPanel.AnimKeyPanelFadeOut))
            animator.AddState(
                new AnimatorState(MonoPanel.AnimKeyPanelFadeOut, Length, static (o, t) => Pose(o, t, false))
            );
    }

    private static void Pose(GameObject panel, float time, bool showing)
    {
        var t = Math.Clamp(time / Length, 0f, 1f);
        var shown = showing ? Easing.Evaluate(Ease.OutQuad, t) : 1f - Easing.Evaluate(Ease.InQuad, t);
        if (panel.GetComponent<CanvasGroup>() is { } group)
            group.Alpha = shown;
        var s = SmallScale + (1f - SmallScale) * shown;
        panel.Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
