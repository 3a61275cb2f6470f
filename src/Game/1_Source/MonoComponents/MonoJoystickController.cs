using System.Numerics;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Tweening;

namespace KavrinGames.Lumetra2;

/// <summary>
/// An on-screen stick: its knob is dragged within a circle, its offset over the radius is the direction, and released
/// it glides back to the centre. A stick in a close-up slides into place once the close-up is open, and out as it closes.
/// </summary>
public sealed class MonoJoystickController : CachedBehaviour, ITickLate
{
    /// <summary>Seconds after a close-up opens before the stick slides in.</summary>
    public const float ShowDelay = 1f;

    public const float SlideTime = 0.5f;

    /// <summary>The knob; its local position is its offset from the stick's centre.</summary>
    public MonoInteractable stick = null!;

    /// <summary>The close-up the stick belongs to, if any.</summary>
    public IPopupEvents? popup;

    /// <summary>The radius of the circle that the knob stays in.</summary>
    public float maxOffset = 1f;

    /// <summary>The knob is back at the centre in one over this many seconds.</summary>
    public float returnSpeed = 4f;

    /// <summary>The stick's local y while its close-up is shown.</summary>
    public float moveY;
    private Vector2 _direction;

    public Vector2 Direction => _direction;

    protected override void Setup()
    {
        stick.OnDragStart += HandleDragStart;
        stick.OnDragEnd += HandleDragEnd;
        if (popup == null)
            return;
        popup.OnPopupShow += HandlePopupShow;
        popup.OnPopupHide += HandlePopupHide;
    }

    protected override void HandleEnable() => World.Ticks.Add(this);

    protected override void HandleDisable() => World.Ticks.Remove(this);

    public void TickLate(float delta)
    {
        var knob = stick.Transform;
        var offset = new Vector2(knob.LocalPosition.X, knob.LocalPosition.Y);
        if (offset.Length() > maxOffset)
            offset = Vector2.Normalize(offset) * maxOffset;
        knob.LocalPosition = new Vector3(offset, 0f);
        _direction = maxOffset > 0f ? offset / maxOffset : Vector2.Zero;
    }

    /// <summary>A grab stops the glide back where it is.</summary>
    public void HandleDragStart() => stick.Transform.DOKill();

    public void HandleDragEnd() => stick.Transform.DOLocalMove(Vector3.Zero, 1f / returnSpeed).SetEase(Ease.Linear);

    public void HandlePopupShow()
    {
        Transform.DOKill(complete: true);
        Transform.DOLocalMoveY(moveY, SlideTime).SetDelay(ShowDelay);
    }

    public void HandlePopupHide()
    {
        Transform.DOKill(complete: true);
        Transform.DOLocalMoveY(0f, SlideTime);
    }
}
