using Lumetra.Engine.Input;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Tests.Input;

/// <summary>Takes presses and clicks and writes them to a shared log.</summary>
public class Tappable : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<string> Log { get; set; } = [];

    public void OnPointerDown(PointerEventData e) => Log.Add($"{Name}: down");

    public void OnPointerUp(PointerEventData e) => Log.Add($"{Name}: up");

    public void OnPointerClick(PointerEventData e) => Log.Add($"{Name}: click");
}

/// <summary>Takes drags and drops and writes them to a shared log.</summary>
public sealed class Draggable : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    public List<string> Log { get; set; } = [];

    public void OnBeginDrag(PointerEventData e) => Log.Add($"{Name}: begin drag");

    public void OnDrag(PointerEventData e)
    {
        if (Log.Count == 0 || Log[^1] != $"{Name}: drag")
            Log.Add($"{Name}: drag");
    }

    public void OnEndDrag(PointerEventData e) => Log.Add($"{Name}: end drag");

    public void OnDrop(PointerEventData e) => Log.Add($"{Name}: drop {e.PointerDrag?.Name}");
}
