using System.Numerics;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Tweening;

/// <summary>
/// Shortcut tweens on components, all made through the world's tweens and targeted at their component, so that
/// killing or completing by that component finds them and they end silently once it is gone.
/// </summary>
public static partial class TweenExtensions
{
    public static Tween DOMove(this Transform t, Vector3 end, float duration) =>
        t.World.Tweens.To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

    public static Tween DOMoveX(this Transform t, float end, float duration) =>
        t.World.Tweens.To(() => t.Position.X, x => t.Position = t.Position with { X = x }, end, duration).SetTarget(t);

    public static Tween DOMoveY(this Transform t, float end, float duration) =>
        t.World.Tweens.To(() => t.Position.Y, y => t.Position = t.Position with { Y = y }, end, duration).SetTarget(t);

    public static Tween DOLocalMove(this Transform t, Vector3 end, float duration) =>
        t.World.Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

    public static Tween DOLocalMoveX(this Transform t, float end, float duration) =>
        t
            .World.Tweens.To(
                () => t.LocalPosition.X,
                x => t.LocalPosition = t.LocalPosition with { X = x },
                end,
                duration
            )
            .SetTarget(t);

    public static Tween DOLocalMoveY(this Transform t, float end, float duration) =>
        t
            .World.Tweens.To(
                () => t.LocalPosition.Y,
                y => t.LocalPosition = t.LocalPosition with { Y = y },
                end,
                duration
            )
            .SetTarget(t);

    /// <summary>Turns the object to a world angle in degrees, the shorter way round.</summary>
    public static Tween DORotate(this Transform t, float angle, float duration) =>
        t.World.Tweens.ToAngle(() => t.Angle, a => t.Angle = a, angle, duration).SetTarget(t);

    /// <summary>Turns the object to a local angle in degrees, the shorter way round.</summary>
    public static Tween DOLocalRotate(this Transform t, float angle, float duration) =>
        t.World.Tweens.ToAngle(() => t.LocalAngle, a => t.LocalAngle = a, angle, duration).SetTarget(t);

    public static Tween DOScale(this Transform t, Vector3 end, float duration) =>
        t.World.Tweens.To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t);

    public static Tween DOScale(this Transform t, float end, float duration) =>
        t.DOScale(new Vector3(end, end, end), duration);

    /// <summary>Shakes the local position towards <paramref name="punch"/> and back, ending where it began.</summary>
    public static Tween DOPunchPosition(
        this Transform t,
        Vector3 punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1f
    ) =>
        t
            .World.Tweens.Punch(() => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity)
            .SetTarget(t);

    /// <summary>Shakes the local angle by up to <paramref name="punch"/> degrees and back, ending where it began.</summary>
    public static Tween DOPunchRotation(
        this Transform t,
        float punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1f
    ) =>
        t
            .World.Tweens.Punch(() => t.LocalAngle, a => t.LocalAngle = a, punch, duration, vibrato, elasticity)
            .SetTarget(t);

    /// <summary>Moves a body through its physics moves, so that walls stop it; made as a fixed-step tween.</summary>
    public static Tween DOMove(this Rigidbody2D b, Vector2 end, float duration) =>
        b.World.Tweens.To(() => b.Position, b.MovePosition, end, duration).SetTarget(b).SetUpdate(TweenUpdate.Fixed);

    public static Tween DOAnchorPos(this RectTransform t, Vector2 end, float duration) =>
        t.World.Tweens.To(() => t.AnchoredPosition, v => t.AnchoredPosition = v, end, duration).SetTarget(t);

    /// <summary>Kills the tweens targeted at the component; with <paramref name="complete"/> each first ends. Returns how many.</summary>
    public static int DOKill(this Component c, bool complete = false) => c.World.Tweens.Kill(c, complete);

    /// <summary>Jumps the tweens targeted at the component to their ends, with their callbacks.</summary>
    public static int DOComplete(this Component c) => c.World.Tweens.Complete(c);

    public static int DOKill(this GameObject obj, bool complete = false) => obj.World.Tweens.Kill(obj, complete);
}
