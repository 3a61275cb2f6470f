using Lumetra.Engine.Actors;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Timing;
using Lumetra.Engine.Tweening;
using SceneComponent = Lumetra.Engine.Scene.Component;

namespace KavrinGames.Lumetra2;

/// <summary>The game's own small tween engine: one float driven along a designer's curve into a setter.</summary>
/// <remarks>
/// A killed tween stays in the list until the next late (or fixed) tick, but it is neither stepped nor found by a kill:
/// a kill leaves its value, or its end value, as the kill left it, and the next kill stops the next live tween. A tween whose target is a scene object or
/// component that no longer exists is killed, uncompleted, at its next step: what a level started dies with it.
/// </remarks>
public sealed partial class ProcessorTweens : ITick, ITickLate, ITickFixed
{
    public static ProcessorTweens Default { get; private set; } = null!;

    public readonly List<Tween> tweens = [];

    public ProcessorTweens() => Default = this;

    public static TweenFloat DO(
        object? target,
        Action<object?> setter,
        float timeEnd,
        AnimationCurve curve,
        Action? onComplete = null,
        Action? onUpdateBefore = null,
        Action? onUpdateAfter = null
    )
    {
        var tween = new TweenFloat
        {
            target = target,
            setter = setter,
            timeEnd = timeEnd,
            curve = curve,
            startValue = curve.Evaluate(0f),
            endValue = curve.LastValue,
            onComplete = onComplete,
            onUpdateBefore = onUpdateBefore,
            onUpdateAfter = onUpdateAfter,
        };
        Default.tweens.Add(tween);
        return tween;
    }

    /// <summary>Kills the oldest live tween of the very target.</summary>
    public static void DOKill(object target, bool complete) =>
        Default.tweens.Find(t => !t.Killed && ReferenceEquals(t.target, target))?.Kill(complete);

    public void Tick(float delta) => Step(Tween.UpdateType.Tick, delta);

    public void TickLate(float delta)
    {
        Step(Tween.UpdateType.TickLate, delta);
        tweens.RemoveAll(static t => t.Killed && t.updateType != Tween.UpdateType.TickFixed);
    }

    public void TickFixed(float delta)
    {
        Step(Tween.UpdateType.TickFixed, delta);
        tweens.RemoveAll(static t => t.Killed && t.updateType == Tween.UpdateType.TickFixed);
    }

    private void Step(Tween.UpdateType kind, float delta)
    {
        for (var i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.updateType != kind || t.Killed)
                continue;
            if (TargetGone(t.target))
            {
                t.Kill(false);
                continue;
            }
            t.Update(t.unscaledDelta ? Clock.FixedStep : delta);
        }
    }

    private static bool TargetGone(object? target) =>
        target switch
        {
            SceneComponent c => !SceneComponent.Exists(c),
            GameObject g => !GameObject.Exists(g),
            _ => false,
        };
}
