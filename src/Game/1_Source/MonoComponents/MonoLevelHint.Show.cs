/*
 * Starts the display that fits the hint's type and tells UseHint whether it could. Pointing and
 * dragging run as routines that call Leave at their end, while a solution is left to the obstacle,
 * whose OnHintCompleted calls Leave. A false result makes UseHint call Leave at once, so a true
 * one must have something that ends the playing later.
 */
using Lumetra.Engine.Scene;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class MonoLevelHint
{
    private bool Show()
    {
        switch (type)
        {
            case Type.Click when objectToClick != null:
                // The custom point only moves the effect; without the object itself the guard
                // fails and nothing is shown.
                PointAt(customPoint ?? objectToClick.Transform);
                return true;
            case Type.PickUpItem when itemToPickUp != null:
                PointAt(customPoint ?? itemToPickUp.Transform);
                return true;
            case Type.UseItem when itemToUse != null && receiver != null:
                // The strip is tried first: if it lacks the item, the hint fails before any effect
                // has started. Otherwise two effects run, one on the cell and one on the receiver.
                if (!PointAtCell(itemToUse, CameraAction.None))
                    return false;
                PointAt(customPoint ?? receiver.Transform);
                return true;
            case Type.Drag when objectToDrag != null && dragToDest != null:
                StartRoutine(DragEffect());
                return true;
            case Type.Solve when obstacle != null:
                ShowSolution(obstacle);
                return true;
            case Type.OpenItemPopup when itemToOpenPopup != null:
                return PointAtCell(itemToOpenPopup, cameraAction);
            case Type.Custom:
                // Nothing is started here, so the hint counts as playing until CompleteHint is
                // called or the object is disabled.
                return true;
            default:
                return false;
        }
    }

    private void PointAt(Transform target) => StartRoutine(PointEffect(target, cameraAction, interfaceSpace: false));

    /// <summary>Points at the strip's cell that holds the item, its page shown first; false when the strip does not hold it.</summary>
    private bool PointAtCell(ActorLevelItem item, CameraAction action)
    {
        var strip = MonoInventoryPanel.Default;
        // Cells hold entities, not actors, hence the comparison with the item's Entity; a missing
        // strip also ends as a null cell.
        var cell = strip?.cells.Find(c => c.containedItem == item.Entity);
        if (cell == null)
            return false;
        strip!.ScrollToItem(item);
        StartRoutine(PointEffect(cell.Transform, action, interfaceSpace: true));
        return true;
    }

    private void ShowSolution(ActorObstacle target)
    {
        if (popupToOpen != null)
        {
            // The close-up slides in first; the puzzle plays its answer once it is there.
            popupToOpen.Show();
            // Returns before the camera switch, so cameraAction has no effect when a close-up is
            // opened.
            ProcessorDeferredOperation.Default.Add(target.UseHint, true, false, 1f);
            return;
        }
        switch (cameraAction)
        {
            case CameraAction.Focus:
                // The focus ends by its own timer, FocusTime, and does not end the hint's playing.
                StartRoutine(Focus(target.Transform));
                break;
            case CameraAction.LookAt:
                MonoCamera.LookAt(target.Transform, 1f, true);
                break;
        }
        // Reached for CameraAction.None too, which matches no case and leaves the camera where it
        // is.
        target.UseHint();
    }

    /// <summary>The first reference that the hint's kind needs and lacks; none when it has them all.</summary>
    public string? LackingTarget() =>
        type switch
        {
            Type.Click when objectToClick == null => nameof(objectToClick),
            Type.PickUpItem when itemToPickUp == null => nameof(itemToPickUp),
            Type.UseItem when itemToUse == null => nameof(itemToUse),
            Type.UseItem when receiver == null => nameof(receiver),
            Type.Solve when obstacle == null => nameof(obstacle),
            Type.OpenItemPopup when itemToOpenPopup == null => nameof(itemToOpenPopup),
            Type.Drag when objectToDrag == null => nameof(objectToDrag),
            Type.Drag when dragToDest == null => nameof(dragToDest),
            _ => null,
        };
}
