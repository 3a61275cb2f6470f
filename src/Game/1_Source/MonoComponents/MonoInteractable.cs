using System.Numerics;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Input;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>The one input of the game: turns the pointer on its object into taps and drags, and moves or turns what is dragged.</summary>
public sealed partial class MonoInteractable
    : CachedBehaviour,
        ITick,
        IPointerDownHandler,
        IPointerUpHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IPointerClickHandler
{
    public const string EventKeyOnClick = "EventKeyOnClick";
    public const string EventKeyOnDragStart = "EventKeyOnDragStart";
    public const string EventKeyOnDragEnd = "EventKeyOnDragEnd";

    /// <summary>Farther than this, in world units, the camera has panned between press and release: no tap.</summary>
    public const float TapCameraTolerance = 0.1f;

    private static readonly Action Nothing = static () => { };

    public bool limitSpeed;
    public bool rotating;

    /// <summary>A dragged room object with a body moves it by a physics move, so that walls stop it.</summary>
    public bool physicsMove;
    public float speed;

    private Collider2D? collider;
    private Rigidbody2D? rigidbody2D;
    private RectTransform? rect;
    private Canvas? canvas;
    private bool isDrag;
    private bool interactable;
    private Vector2 startDragMousePos;
    private Vector2 startBodyPos;
    private Vector2 prevBodyPos;
    private float prevAngle;
    private Vector2 cameraPosOnPointerDown;
    private float startAngleDiff;

    public event Action OnDragStart = Nothing;
    public event Action OnDragEnd = Nothing;
    public event Action OnClick = Nothing;

    public bool IsDrag => isDrag;
    public bool PositionChanged { get; private set; }
    public bool RotationChanged { get; private set; }

    /// <summary>Off, an object takes no taps and its collider takes no hits; either way a drag under way stops.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (collider != null)
                collider.Enabled = value;
            isDrag = false;
            LiftCameraBlock();
        }
    }

    private bool CanvasMode => canvas != null;

    protected override void Setup() => FindParts();

    protected override void HandleEnable()
    {
        Functions.Log(this, "Enabled");
        FindParts();
        var t = (Transform?)rect ?? Transform;
        prevBodyPos = new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
        prevAngle = t.RotationZ;
        World.Ticks.Add(this);
    }

    protected override void HandleDisable()
    {
        Functions.Log(this, "Disabled");
        World.Ticks.Remove(this);
        // Switched off or released in the middle of a drag: its end may never come, so the camera is freed now.
        if (isDrag)
        {
            isDrag = false;
            LiftCameraBlock();
        }
    }

    private void FindParts()
    {
        canvas = GameObject.GetComponentInParent<Canvas>();
        collider = GameObject.GetComponent<Collider2D>();
        rigidbody2D = GameObject.GetComponent<Rigidbody2D>();
        rect = Transform as RectTransform;
    }

    public void OnPointerDown(PointerEventData e) => cameraPosOnPointerDown = CameraPosition;

    public void OnPointerUp(PointerEventData e)
    {
        // A room's input that a puzzle switched back on after the room was won or lost takes no taps.
        if (!MonoLevelController.TakesTaps(this))
        {
            Functions.Log(this, "The level is not in play");
            return;
        }
        if (!interactable || MathF.Abs(CameraPosition.X - cameraPosOnPointerDown.X) >= TapCameraTolerance)
        {
            Functions.Log(this, "Is not interactable!");
            return;
        }
        // In the room the release of a drag is a tap too; on the interface it is not, though the graph still hears it.
        if (!CanvasMode || !isDrag)
            OnClick();
        Functions.TriggerGraphEvent(this, EventKeyOnClick);
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (CanvasMode)
        {
            startBodyPos = rect!.Position2;
            startDragMousePos = UIHelper.GetScreenSpaceOverlayMousePosition(canvas!);
        }
        else
        {
            startBodyPos = Transform.Position2;
            startDragMousePos = PointerInWorld;
            startAngleDiff = MathHelper.SignedAngle(startBodyPos, startDragMousePos, startBodyPos + Transform.Up);
        }
        if (!(limitSpeed && speed == 0 && !rotating))
        {
            isDrag = true;
            MonoCamera.Default?.SetMoveBlock(this, true);
        }
        OnDragStart();
        Functions.TriggerGraphEvent(this, EventKeyOnDragStart);
    }

    public void OnDrag(PointerEventData e) { }

    public void OnEndDrag(PointerEventData e)
    {
        isDrag = false;
        LiftCameraBlock();
        OnDragEnd();
        Functions.TriggerGraphEvent(this, EventKeyOnDragEnd);
    }

    public void OnPointerClick(PointerEventData e) { }

    private void LiftCameraBlock() => MonoCamera.Default?.SetMoveBlock(this, false);

    private static Vector2 CameraPosition => MonoCamera.Default?.cam.Transform.Position2 ?? Vector2.Zero;

    private Vector2 PointerInWorld => MonoCamera.Default.cam.ScreenToWorld(World.Pointer.Position);
}
