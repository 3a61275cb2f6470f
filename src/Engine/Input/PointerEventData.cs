using System.Numerics;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Input;

/// <summary>What a pointer handler is told: where the pointer is and what it pressed and drags.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen pixels of the game's screen, from the bottom left.</summary>
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public GameObject? PointerPress { get; internal set; }
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object hit where the pointer is now.</summary>
    public GameObject? Over { get; internal set; }
    public bool Dragging { get; internal set; }
    public bool EligibleForClick { get; internal set; }
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData e);
}

public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData e);
}

public interface IDropHandler
{
    void OnDrop(PointerEventData e);
}
