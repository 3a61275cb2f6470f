using System.Numerics;
using KavrinGames.Lumetra2;

namespace Lumetra.Workshop.Robot;

public sealed partial class RoomRobot
{
    /// <summary>Frames that a finger on a cell of the strip is watched alone before it is taken for a tap on the cell.</summary>
    private const int LoneCellFrames = 90;

    /// <summary>The cell of the strip under a finger, if the cell holds an item.</summary>
    private MonoInventoryPanelCell? CellUnder(HintPointer pointer)
    {
        var p = pointer.Transform.Position2;
        foreach (var cell in MonoInventoryPanel.Default.cells)
        {
            if (
                ProcessorInventory.Default.ItemOf(cell.containedItem) != null
                && Hand.ScreenPointOf(cell.draggable.GameObject) is { } at
                && Vector2.Distance(at, p) < 90f
            )
                return cell;
        }
        return null;
    }

    /// <summary>
    /// An item's hint points at its cell and at the place where it goes, as two tapping fingers: a player reads that
    /// as a drag from one to the other. A finger on a cell with no other to go to is a tap on the cell, once it has
    /// stayed alone long enough for the second finger to have come.
    /// </summary>
    /// <returns>True when the fingers were handled here, false when the finger is an ordinary tap.</returns>
    private bool FollowCell(
        HintPointer pointer,
        IReadOnlyList<HintPointer> live,
        HashSet<HintPointer> done,
        Dictionary<HintPointer, int> watched
    )
    {
        if (CellUnder(pointer) is not { } cell)
            return false;
        var place = live.FirstOrDefault(o => o != pointer && o.taps && !done.Contains(o) && CellUnder(o) == null);
        if (place == null)
        {
            watched[pointer] = watched.GetValueOrDefault(pointer) + 1;
            return watched[pointer] < LoneCellFrames;
        }
        done.Add(pointer);
        done.Add(place);
        if (Hand.ScreenPointOf(cell.draggable.GameObject) is { } from)
        {
            const int steps = 12;
            var to = place.Transform.Position2;
            Hand.Drag(from, from + (to - from) * steps / (steps - 1), steps);
        }
        return true;
    }
}
