using KavrinGames.Lumetra2;
using Lumetra.Engine.Tweening;

namespace Ondrel.Source;

public static partial class Functions
{
    /// <summary>Drives a value along the curve, over the time of its last key, with the game's own tweens; the curve needs a key.</summary>
    public static ProcessorTweens.Tween TweenValue(
        object target,
        Action<float> setter,
        AnimationCurve curve,
        Action? onComplete = null,
        Action? onUpdateBefore = null,
        Action? onUpdateAfter = null
    ) => TweenValue(target, setter, curve.LastTime, curve, onComplete, onUpdateBefore, onUpdateAfter);

    /// <summary>Drives a value along the curve, stretched or squeezed to the given seconds.</summary>
    public static ProcessorTweens.Tween TweenValue(
        object target,
        Action<float> setter,
        float duration,
        AnimationCurve curve,
        Action? onComplete = null,
        Action? onUpdateBefore = null,
        Action? onUpdateAfter = null
    ) =>
        ProcessorTweens.DO(
            target,
            value => setter(value is float f ? f : 0f),
            duration,
            curve,
            onComplete,
            onUpdateBefore,
            onUpdateAfter
        );

    /// <summary>Stops the oldest own-engine tween of the target, first completing it when asked.</summary>
    public static void DOKillTween(object target, bool complete) => ProcessorTweens.DOKill(target, complete);
}
