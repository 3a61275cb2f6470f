using Lumetra.Engine.Tweening;

namespace KavrinGames.Lumetra2;

public sealed partial class ProcessorTweens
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

        /// <summary>Stops the tween, at its end value and with its completion when asked; a killed tween stays as it is.</summary>
        public void Kill(bool complete)
        {
            if (killed)
                return;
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
}
