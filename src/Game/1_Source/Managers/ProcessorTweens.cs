using Lumetra.Engine.Actors;
using Lumetra.Engine.Timing;

namespace KavrinGames.Lumetra2;

/// <summary>The game's own small tween engine: one float driven along a designer's curve into a setter.</summary>
public sealed class ProcessorTweens : ITick, ITickLate, ITickFixed
{
    /// <summary>One running tween; it lingers in the list from its kill to the next late (or fixed) tick.</summary>
    public abstract class Tween
    {
        public enum UpdateType
        {
            Tick = 0,
            TickLate = 1,
            TickFixed = 2,
        }

        public object? target;
        public UpdateType updateType;
        public bool unscaledDelta;
        public float timeEnd;
        public object? startValue;
        public object? endValue;
        public Action<object?> setter = static _ => { };
        public Action? onComplete;
        public Action? onUpdateBefore;
        public Action? onUpdateAfter;
        private float timePassed;
        private bool killed;

        public bool Killed => killed;

        public float TimePassed
        {
            get => timePassed;
            set => timePassed = Math.Min(value, timeEnd);
        }

        public void Update(float delta)
        {
            onUpdateBefore?.Invoke();
            TimePassed = timePassed + delta;
            HandleUpdate(delta);
            onUpdateAfter?.Invoke();
            if (timePassed == timeEnd)
                Kill(true);
        }

        public void Kill(bool complete)
        {
            if (complete)
            {
                setter(endValue);
                onComplete?.Invoke();
            }
            killed = true;
        }

        protected virtual void HandleUpdate(float delta) { }
    }

    /// <summary>A float along a curve, the curve stretched or squeezed to the tween's length.</summary>
    public sealed class TweenFloat : Tween
    {
        public AnimationCurve curve = new();

        protected override void HandleUpdate(float delta)
        {
            var scale = timeEnd <= 0f ? 1f : curve.LastTime / timeEnd;
            setter(curve.Evaluate(TimePassed * scale));
        }
    }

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

    /// <summary>Kills the oldest tween of the very target, killed already or not.</summary>
    public static void DOKill(object target, bool complete) =>
        Default.tweens.Find(t => ReferenceEquals(t.target, target))?.Kill(complete);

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
            if (t.updateType == kind)
                t.Update(t.unscaledDelta ? Clock.FixedStep : delta);
        }
    }
}
