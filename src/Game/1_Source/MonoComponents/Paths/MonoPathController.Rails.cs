using System.Numerics;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class MonoPathController
{
    // Each rail of no length is logged once for each piece, not every frame.
    [NonSerialized]
    private readonly HashSet<(MovingObject, WayPoint, WayPoint)> toldNoLength = [];

    // Squared: a piece placed on a way point reads back a rounding error off it, which points nowhere.
    private const float Hair = 1e-10f;

    /// <summary>After every frame's moves: way points follow their markers, then pieces are kept on their rails and snapped.</summary>
    public void TickLate(float delta)
    {
        FollowMarkers();
        KeepOnRails();
        if (wayPoints.Count == 0)
            return;
        KeepOnRails();
        SnapFreePieces();
        HoldSnappedPieces();
    }

    private void FollowMarkers()
    {
        foreach (var wp in wayPoints)
        {
            if (wp.body == null)
                continue;
            if (wp == curChosenWP)
                Place(wp.body, wp.localPos);
            else
                wp.localPos = LocalOf(wp.body);
        }
    }

    private void KeepOnRails()
    {
        foreach (var mo in movingObjects)
        {
            if (mo.body != null && mo.a != null && mo.b == null)
                TakeFirstRail(mo, mo.body);
            if (mo.body != null && mo.a != null && mo.b != null)
                KeepOnRail(mo, mo.body, mo.a, mo.b);
        }
    }

    /// <summary>
    /// A piece laid on a way point with no rail yet, as a board lays its pieces, takes the branch it is pulled along
    /// once it is pulled, as it would at a junction; otherwise it would leave its rails with the first drag.
    /// </summary>
    private void TakeFirstRail(MovingObject mo, Lumetra.Engine.Scene.Transform body)
    {
        if (mo.snapedTo is not { } at)
            return;
        var here = LocalOf(body);
        if (Vector3.DistanceSquared(here, at.localPos) > Hair)
            ChangeDirection(mo, here, at);
    }

    private void KeepOnRail(MovingObject mo, Lumetra.Engine.Scene.Transform body, WayPoint a, WayPoint b)
    {
        if (mo.progressPosition != mo.prevPosPosition && Length(a, b) > 0f)
            Place(body, a.localPos + (b.localPos - a.localPos) * Math.Clamp(mo.progressPosition, 0f, 1f));
        var here = LocalOf(body);
        if (mo.snapedTo != null)
        {
            var toA = Vector3.Distance(here, a.localPos);
            var toB = Vector3.Distance(here, b.localPos);
            if (toA <= radiusToChangeDirection || toB <= radiusToChangeDirection)
                ChangeDirection(mo, here, toA < toB ? a : b);
            // A long frame carries a piece past the radius at once; it left the way point that it sat on.
            else if (mo.snapedTo == a || mo.snapedTo == b)
                ChangeDirection(mo, here, mo.snapedTo);
        }
        CarryOn(mo, here);
        // The rail may have changed above.
        var (from, to) = (mo.a!, mo.b!);
        var length = Length(from, to);
        if (length <= 0f)
        {
            // Two way points in one place make a rail that points nowhere: the piece is left where it is.
            if (toldNoLength.Add((mo, from, to)))
                ProcessorDebug.LogWarning(this, $"the rail of {mo} from {from} to {to} has no length");
            mo.progressPosition = mo.prevPosPosition = 0f;
            return;
        }
        var onRail = MathHelper.ProjectPoint(Flat(here), Flat(from.localPos), Flat(to.localPos));
        Place(body, new Vector3(onRail, 0f));
        mo.progressPosition = mo.prevPosPosition = Vector2.Distance(onRail, Flat(from.localPos)) / length;
    }

    /// <summary>
    /// A long frame carries a piece past the end of its rail and beyond the snap: it goes on along the branch there,
    /// as it would have in short steps, and the way point tells that it was reached; a dead end stops it.
    /// </summary>
    private void CarryOn(MovingObject mo, Vector3 here)
    {
        for (var hop = 0; hop < wayPoints.Count; hop++)
        {
            var (from, to) = (mo.a!, mo.b!);
            var way = Flat(to.localPos) - Flat(from.localPos);
            if (way.LengthSquared() <= 0f)
                return;
            var along = Vector2.Dot(Flat(here) - Flat(from.localPos), way) / way.LengthSquared();
            var end =
                along > 1f ? to
                : along < 0f ? from
                : null;
            if (end == null || Vector2.Distance(Flat(here), Flat(end.localPos)) <= distanceToSnap)
                return;
            ChangeDirection(mo, here, end);
            if (mo.a == from && mo.b == to)
                return;
            TellReached(mo, end);
        }
    }

    private void TellReached(MovingObject mo, WayPoint wp)
    {
        if (wp.body == null)
            return;
        OnWPAchieved(mo, wp);
        Functions.TriggerGraphEvent(this, wp.body.GameObject, EventKeyWayPointWasAchieved);
    }

    private static float Length(WayPoint a, WayPoint b) => Vector2.Distance(Flat(a.localPos), Flat(b.localPos));

    /// <summary>The rail switch at a way point: the branch that points most nearly towards the piece, the earlier of equals.</summary>
    private static void ChangeDirection(MovingObject mo, Vector3 body, WayPoint at)
    {
        if (at.connections.Count == 0)
            return;
        var candidate = mo.b == null || mo.b == at ? at.connections[0] : mo.b;
        var centre = Flat(at.localPos);
        var toBody = Vector2.DistanceSquared(Flat(body), centre) > Hair ? Flat(body) : centre;
        foreach (var c in at.connections)
        {
            if (
                MathHelper.Angle(centre, toBody, Flat(candidate.localPos))
                > MathHelper.Angle(centre, toBody, Flat(c.localPos))
            )
                candidate = c;
        }
        if (candidate == mo.a || candidate == mo.b)
            return;
        mo.a = at;
        mo.b = candidate;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
