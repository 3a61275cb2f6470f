/*
 * Moves and zooms the active virtual camera by tweens, to a point, to a target or to a lasting
 * focus. SetFocus zooms in, glides to the target and later hands over to following, which
 * CorrectPosition applies; a null target zooms back out. Position tweens are tied to the camera's
 * transform and zoom tweens to the camera itself, so each kind can be killed apart. Without an
 * active virtual camera these calls move nothing.
 */
using System.Numerics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Tweening;
using Lumetra.Engine.Visuals;

namespace Ondrel.Source;

public sealed partial class MonoCamera
{
    public static void LookAt(Transform target, float time, bool staticTarget)
    {
        // Following must end first, or CorrectPosition would keep putting the view back on the old
        // target.
        SetFocus(null);
        Default.LookAtTarget(target, time, staticTarget);
    }

    public static void LookAt(Vector2 position, float time)
    {
        SetFocus(null);
        var me = Default;
        var v = me.CurActiveVCam;
        if (v == null)
            return;
        me.tweenerLookAt?.Kill();
        var e = new Vector3(position, -100);
        me.CorrectFocusCenter(ref e);
        me.tweenerLookAt = me
            .World.Tweens.To(() => v.Transform.Position, p => v.Transform.Position = p, e, time)
            .SetTarget(v.Transform);
    }

    private void LookAtTarget(Transform target, float time, bool staticTarget)
    {
        var v = CurActiveVCam;
        if (v == null)
            return;
        tweenerLookAt?.Kill();
        var tp = target.Position;
        var e = new Vector3(tp.X, tp.Y, -100);
        // A static look clamps only its end point, while the other clamps each step, as the bounds
        // shift with a running zoom. Both aim at the position the target has now.
        if (staticTarget)
        {
            CorrectFocusCenter(ref e);
            tweenerLookAt = World
                .Tweens.To(() => v.Transform.Position, p => v.Transform.Position = p, e, time)
                .SetTarget(v.Transform);
            return;
        }
        tweenerLookAt = World
            .Tweens.To(
                () => v.Transform.Position,
                p =>
                {
                    CorrectFocusCenter(ref p);
                    v.Transform.Position = p;
                },
                e,
                time
            )
            .SetTarget(v.Transform);
    }

    public static void SetFocus(Transform? target)
    {
        var me = Default;
        var v = me.CurActiveVCam;
        if (v == null)
            return;
        me.curCamTarget = target;
        me.tweenerFocus?.Kill();
        if (target != null)
        {
            me.World.Tweens.Kill(v.Transform);
            me.LookAtTarget(target, 1f, staticTarget: false);
            me.tweenerFocus = me.LensTween(v, me.originCamOrtSize * me.focusFactor);
            // Reads curCamTarget when it runs, so a focus cleared meanwhile leaves following null.
            ProcessorDeferredOperation.Default.Add(() => me.following = me.curCamTarget, true, false, 1f);
        }
        else
        {
            me.tweenerFocus = me.LensTween(v, me.originCamOrtSize);
            me.following = null;
        }
    }

    public static void ClearFocus() => SetFocus(null);

    /// <summary>Ends focus, look-at and following at once, as a level is cleaned away.</summary>
    public void EndLevelMotion()
    {
        var v = CurActiveVCam;
        // The tweens are killed before the lens is reset, or a running zoom would overwrite the
        // size.
        tweenerFocus?.Kill();
        tweenerLookAt?.Kill();
        curCamTarget = null;
        following = null;
        if (v == null)
            return;
        World.Tweens.Kill(v.Transform);
        World.Tweens.Kill(v);
        // The size is 0 until Setup's deferred step has read it.
        if (originCamOrtSize > 0)
            v.LensOrthographicSize = originCamOrtSize;
    }

    /// <summary>
    /// Starts from the size now shown, so a zoom cut short turns round without a jump.
    /// </summary>
    private Tween LensTween(VirtualCamera v, float size) =>
        World.Tweens.FromTo(s => v.LensOrthographicSize = s, cam.OrthographicSize, size, 1f).SetTarget(v);
}
