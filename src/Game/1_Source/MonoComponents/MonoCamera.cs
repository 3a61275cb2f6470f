/*
 * Keeps the game's view inside a rectangle around its starting position and lets the player drag
 * it sideways. Setup registers the popup handlers and defers reading the start position and size,
 * which define the bounds. Tick turns pointer movement into camera movement unless something in
 * moveBlockers forbids it, and CorrectPosition then applies any followed target and the clamp.
 * TickLate repeats that correction with or without a drag, so tweened positions are held to the
 * bounds too.
 */
using System.Numerics;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Input;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Tweening;
using Lumetra.Engine.Visuals;
using ActorPopup = KavrinGames.Lumetra2.ActorPopup;
using SceneComponent = Lumetra.Engine.Scene.Component;

namespace Ondrel.Source;

/// <summary>The game camera: pans the room by dragging within its bounds, can be blocked, looks at and focuses on things.</summary>
public sealed partial class MonoCamera : CachedBehaviour, ITick, ITickLate
{
    public const float TargetAspect = 0.5625f;

    public static MonoCamera Default { get; private set; } = null!;

    public Camera cam = null!;
    public PostProcessVolume? volumeSceneSaturationDown;
    public PostProcessVolume? volumeMotionBlur;
    public PointerRaycaster? raycaster;
    public int raycasterDefaultMask = ~0;
    public int raycasterOnPopupMask = KavrinGames.Lumetra2.Layers.Mask(KavrinGames.Lumetra2.Layers.Popup);
    public CameraBrain cameraBrain = null!;
    /// <summary>
    /// Half the width of the pannable area, measured from originCamPos to the furthest point the
    /// view may show.
    /// </summary>
    public float maxXOffset = 4.8f;
    /// <summary>
    /// World units moved for a drag across the whole screen width: a tenth of it moves the view by
    /// 0.54.
    /// </summary>
    public float speed = 5.4f;
    public float focusFactor = 0.6f;

    public readonly List<object> moveBlockers = [];
    public Vector3 originCamPos;
    /// <summary>
    /// The starting zoom, which also serves as the half-height of the bounds.
    /// </summary>
    public float originCamOrtSize;
    public Transform? curCamTarget;
    public Tween? tweenerFocus;
    public Tween? tweenerLookAt;
    /// <summary>
    /// The last pointer position as a fraction of the screen; zero means that no drag is under way.
    /// </summary>
    public Vector2 prevTouchPos;

    // Kept here rather than on the virtual camera: the engine's own follow would carry the view past the bounds.
    private Transform? following;
    private bool originTaken;

    /// <summary>
    /// Set on construction, so Default is usable before Setup runs; the camera constructed last
    /// takes the place.
    /// </summary>
    public MonoCamera() => Default = this;

    /// <summary>The target that the view follows, clamped to the bounds, or none.</summary>
    public Transform? Following => following;

    public VirtualCamera? CurActiveVCam => cameraBrain?.ActiveVirtualCamera;

    /// <summary>
    /// Used as a half-width: the clamp adds it to the distance from the centre. It is 0 without a
    /// virtual camera.
    /// </summary>
    public float OrthographicWidth => CurActiveVCam is { } v ? v.LensOrthographicSize * v.LensAspect : 0f;

    /// <summary>
    /// Reading this also prunes the list, so a blocker dropped while inactive must be added again.
    /// One that is neither a component nor a game object stays until it is removed.
    /// </summary>
    public bool MoveBlocked
    {
        get
        {
            // A blocker that is gone or switched off blocks nothing: a drag cut short must not freeze the view.
            moveBlockers.RemoveAll(static b =>
                b switch
                {
                    SceneComponent c => !c.IsActiveAndEnabled,
                    GameObject g => !GameObject.Exists(g) || !g.ActiveInHierarchy,
                    _ => false,
                }
            );
            return moveBlockers.Count > 0;
        }
    }

    protected override void Setup()
    {
        ActorPopup.OnPopupShowGlobal += HandlePopupShow;
        ActorPopup.OnPopupHideGlobal += HandlePopupHide;
        ProcessorDeferredOperation.Default.Add(
            () =>
            {
                if (CurActiveVCam is { } v)
                    originCamPos = v.Transform.Position;
                originCamOrtSize = cam.OrthographicSize;
                originTaken = true;
                var vp = cam.Viewport;
                cam.Viewport = vp with { Y = vp.Y * (Screen.Width / Screen.Height) / TargetAspect };
            },
            true
        );
    }

    protected override void HandleEnable() => World.Ticks.Add(this);

    protected override void HandleDisable() => World.Ticks.Remove(this);

    public void SetMoveBlock(object blocker, bool arg)
    {
        if (arg)
        {
            // A blocker is listed once however often it blocks, so one release is enough.
            if (!moveBlockers.Contains(blocker))
                moveBlockers.Add(blocker);
        }
        else
            moveBlockers.Remove(blocker);
    }

    private void HandlePopupShow(ActorPopup popup)
    {
        SetMoveBlock(popup, true);
        // While a popup shows, the raycaster is limited to the popup mask, so input does not reach
        // the room behind.
        if (raycaster != null)
            raycaster.EventMask = raycasterOnPopupMask;
    }

    private void HandlePopupHide(ActorPopup popup)
    {
        SetMoveBlock(popup, false);
        if (raycaster != null)
            raycaster.EventMask = raycasterDefaultMask;
    }

    public void RemoveMoveBlock()
    {
        moveBlockers.Clear();
        if (raycaster != null)
            raycaster.EventMask = raycasterDefaultMask;
    }

    /// <summary>Clamps a position into the pan bounds; true when it changed it.</summary>
    public bool CorrectFocusCenter(ref Vector3 p)
    {
        var o = originCamPos;
        var d = new Vector2(p.X - o.X, p.Y - o.Y);
        var l = d.Length();
        // A view at the centre has no direction, and dividing by its zero length would give NaN.
        var n = l > 0.00001f ? d / l : Vector2.Zero;
        var changed = false;
        var w = OrthographicWidth;
        // With a half-width of 2.8 and the limit of 4.8, a purely sideways offset of 3 reaches 5.8
        // and is brought back to 2.
        if (maxXOffset < MathF.Abs(d.X) + w)
        {
            p.X = o.X + n.X * (maxXOffset - w);
            changed = true;
        }
        var h = cam.OrthographicSize;
        // At the starting zoom no height is left over, so y returns to the centre. Zoomed in from
        // 5 to 3, a purely vertical offset may reach 2.
        if (originCamOrtSize < MathF.Abs(d.Y) + h)
        {
            p.Y = o.Y + n.Y * (originCamOrtSize - h);
            changed = true;
        }
        return changed;
    }

    public bool CorrectPosition()
    {
        var v = CurActiveVCam;
        // Until the start position is known there are no bounds to clamp to.
        if (v == null || !originTaken)
            return false;
        // A destroyed target is passed over, leaving the view where it is.
        if (following is { } target && SceneComponent.Exists(target))
        {
            var t = target.Position;
            // Depth comes from the camera, so the target's own z has no effect.
            v.Transform.Position = new Vector3(t.X, t.Y, cam.Transform.Position.Z);
        }
        var p = v.Transform.Position;
        CorrectFocusCenter(ref p);
        // The answer is that of this second pass: true only if the position, once clamped, was
        // moved again.
        var answer = CorrectFocusCenter(ref p);
        v.Transform.Position = p;
        return answer;
    }

    public void Tick(float delta)
    {
        var v = CurActiveVCam;
        if (v == null)
            return;
        var pointer = World.Pointer;
        if (MoveBlocked || !pointer.IsHeld)
        {
            prevTouchPos = Vector2.Zero;
            SetBlur(0);
            return;
        }
        // Screen fractions make a drag feel the same at any resolution.
        var m = pointer.Position / new Vector2(Screen.Width, Screen.Height);
        // The first held tick only records the pointer, so a new touch elsewhere does not make the
        // view jump.
        if (prevTouchPos.LengthSquared() >= 1e-10f)
        {
            // Previous minus current moves the camera against the finger, so the room goes along
            // with it: from 0.5 to 0.4 gives 0.1, and the camera moves right.
            var dx = prevTouchPos.X - m.X;
            v.Transform.LocalPosition += new Vector3(dx * speed, 0, 0);
            // Slow drags do not start the blur, but once on it stays until the pointer is released
            // or movement is blocked.
            if (!CorrectPosition() && MathF.Abs(dx) > 0.005f)
                SetBlur(1);
        }
        prevTouchPos = m;
    }

    public void TickLate(float delta) => CorrectPosition();

    private void SetBlur(float weight)
    {
        if (volumeMotionBlur != null)
            volumeMotionBlur.Weight = weight;
    }
}
