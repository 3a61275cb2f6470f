/*
 * Snaps pieces onto way points and releases them, measuring in the controller's space. A piece's
 * snapedTo carries the state between the two passes: one sets it on free pieces within
 * distanceToSnap, the other pins the piece there or clears it. Pieces without a body are passed
 * over.
 */
using System.Numerics;

namespace KavrinGames.Lumetra2;

public sealed partial class MonoPathController
{
    /// <summary>A free piece within the snap distance of its nearest way point sits on it from now on.</summary>
    private void SnapFreePieces()
    {
        foreach (var mo in movingObjects)
        {
            if (mo.body == null || mo.snapedTo != null)
                continue;
            var here = LocalOf(mo.body);
            var (nearest, distance) = NearestWayPoint(mo, here);
            if (distance > distanceToSnap)
                continue;
            // Called while snapedTo is still null; setting it then keeps later passes from
            // announcing the same stay again.
            TellReached(mo, nearest);
            mo.snapedTo = nearest;
            if (mo.a == null || mo.b == null)
                mo.a = nearest;
        }
    }

    private (WayPoint WayPoint, float Distance) NearestWayPoint(MovingObject mo, Vector3 here)
    {
        // Seeds the search, so the list must hold at least one way point.
        var best = wayPoints[0];
        var bestDistance = Vector3.Distance(here, best.localPos);
        var ownEndsOnly = curChosenMO is { } chosen && (chosen.a != null || chosen.b != null);
        foreach (var wp in wayPoints)
        {
            if (ownEndsOnly && wp != mo.a && wp != mo.b)
                continue;
            var d = Vector3.Distance(here, wp.localPos);
            if (d < bestDistance)
                (best, bestDistance) = (wp, d);
        }
        return (best, bestDistance);
    }

    private void HoldSnappedPieces()
    {
        foreach (var mo in movingObjects)
        {
            if (mo.body == null || mo.snapedTo == null)
                continue;
            // With the default 0.05, a piece 0.04 away is pulled back, one 0.06 away is freed.
            if (Vector3.Distance(LocalOf(mo.body), mo.snapedTo.localPos) > distanceToSnap)
                mo.snapedTo = null;
            else
                Place(mo.body, mo.snapedTo.localPos);
        }
    }
}
