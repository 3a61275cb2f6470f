using System.Numerics;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Input;

/// <summary>
/// Turns the pointer's presses, moves and releases into handler calls: the interface is hit before the world,
/// topmost first; an event climbs to the nearest parent that handles it; up and the drag events go to the pressed
/// object wherever the pointer is, up before end drag.
/// </summary>
public sealed partial class PointerDispatcher
{
    /// <summary>Screen pixels the pointer must travel from the press before a drag begins.</summary>
    public const float DragThreshold = 14f;

    private readonly World world;
    private readonly List<Graphic> graphics = [];
    private readonly List<Collider2D> hits = [];
    private PointerEventData? current;

    internal PointerDispatcher(World world) => this.world = world;

    /// <summary>The press in progress, if any.</summary>
    public PointerEventData? Current => current;

    internal void Apply(PointerEvent e)
    {
        var pointer = world.Pointer;
        pointer.Position = e.Position;
        switch (e.Phase)
        {
            case PointerPhase.Down:
                pointer.IsHeld = true;
                pointer.PressedThisFrame = true;
                Press(e.Position);
                break;
            case PointerPhase.Move:
                Move(e.Position);
                break;
            case PointerPhase.Up:
                pointer.IsHeld = false;
                pointer.ReleasedThisFrame = true;
                Release(e.Position);
                break;
        }
    }

    private void Press(Vector2 at)
    {
        var over = HitTest(at);
        var data = new PointerEventData
        {
            Position = at,
            PressPosition = at,
            Over = over,
            EligibleForClick = true,
        };
        current = data;
        if (over == null)
            return;
        var down = (Climb<IPointerDownHandler>(over) as Component)?.GameObject;
        var click = (Climb<IPointerClickHandler>(over) as Component)?.GameObject;
        data.PointerPress = down ?? click;
        data.PointerDrag = (Climb<IDragHandler>(over) as Component)?.GameObject;
        Send<IPointerDownHandler>(down, h => h.OnPointerDown(data));
    }

    private void Move(Vector2 at)
    {
        var data = current;
        if (data == null)
            return;
        data.Delta = at - data.Position;
        data.Position = at;
        if (data.PointerDrag == null)
            return;
        if (!data.Dragging && Vector2.Distance(at, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            if (data.PointerPress != data.PointerDrag)
            {
                // A parent's drag takes over: the child's press ends here, and its click never comes.
                Send<IPointerUpHandler>(data.PointerPress, h => h.OnPointerUp(data));
                data.EligibleForClick = false;
                data.PointerPress = null;
            }
            Send<IBeginDragHandler>(data.PointerDrag, h => h.OnBeginDrag(data));
        }
        if (data.Dragging)
            Send<IDragHandler>(data.PointerDrag, h => h.OnDrag(data));
    }

    private void Release(Vector2 at)
    {
        var data = current;
        current = null;
        if (data == null)
            return;
        data.Position = at;
        var over = HitTest(at);
        data.Over = over;
        Send<IPointerUpHandler>(data.PointerPress, h => h.OnPointerUp(data));
        var clickHere = over == null ? null : (Climb<IPointerClickHandler>(over) as Component)?.GameObject;
        if (data.EligibleForClick && data.PointerPress != null && clickHere == data.PointerPress)
            Send<IPointerClickHandler>(data.PointerPress, h => h.OnPointerClick(data));
        if (data.Dragging)
        {
            if (over != null)
                Climb<IDropHandler>(over)?.OnDrop(data);
            Send<IEndDragHandler>(data.PointerDrag, h => h.OnEndDrag(data));
        }
    }

    /// <summary>Ends a press without a click, as when the window loses the pointer.</summary>
    public void Cancel()
    {
        var data = current;
        if (data == null)
            return;
        current = null;
        world.Pointer.IsHeld = false;
        Send<IPointerUpHandler>(data.PointerPress, h => h.OnPointerUp(data));
        if (data.Dragging)
            Send<IEndDragHandler>(data.PointerDrag, h => h.OnEndDrag(data));
    }

    /// <summary>The first handler of the kind on the object or, failing that, on its nearest parent that has one.</summary>
    private static T? Climb<T>(GameObject obj)
        where T : class
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T handler && components[i].IsActiveAndEnabled)
                    return handler;
            }
        }
        return null;
    }

    /// <summary>Calls every enabled handler of the kind on the object, even when its collider has gone off meanwhile.</summary>
    private static void Send<T>(GameObject? obj, Action<T> call)
        where T : class
    {
        if (!GameObject.Exists(obj))
            return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
                call(handler);
        }
    }
}
