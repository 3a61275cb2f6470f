using System.Numerics;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;

namespace KavrinGames.Lumetra2;

public sealed partial class ActorObstacleLevel071
{
    /// <summary>Steps of a swept drag: far shorter than any block, so that none passes through another.</summary>
    private const float SweepStep = 0.02f;

    /// <summary>Boxes that merely touch do not overlap: a block may rest against another.</summary>
    private const float Contact = 1e-4f;

    // The board's shapes in its own space: each block's box about its origin, and the frame's walls. Only the board's
    // colliders stop a block, since a close-up stands in front of the room's own.
    private readonly Dictionary<Part, (Vector2 Min, Vector2 Max)> boxes = [];
    private readonly List<(Vector2 Min, Vector2 Max)> walls = [];

    private void MeasureShapes()
    {
        boxes.Clear();
        walls.Clear();
        foreach (var shape in pathCtrl.GameObject.GetComponentsInChildren<Collider2D>(includeInactive: true))
        {
            var box = BoxOnBoard(shape);
            if (parts.Find(p => p.Body == shape.Transform) is { } part)
            {
                var origin = OnBoard(part.Body);
                boxes[part] = (box.Min - origin, box.Max - origin);
            }
            else
                walls.Add(box);
        }
    }

    private (Vector2 Min, Vector2 Max) BoxOnBoard(Collider2D shape)
    {
        var b = shape.WorldBounds;
        var a = Flat(pathCtrl.Transform.InverseTransformPoint(new Vector3(b.X, b.Y, 0f)));
        var c = Flat(pathCtrl.Transform.InverseTransformPoint(new Vector3(b.X + b.Width, b.Y + b.Height, 0f)));
        return (Vector2.Min(a, c), Vector2.Max(a, c));
    }

    /// <summary>The farthest place from a free start toward an end that the block reaches before it meets anything.</summary>
    private Vector2 Sweep(Part part, Vector2 from, Vector2 to)
    {
        var length = Vector2.Distance(from, to);
        if (length < 1e-6f || !Fits(part, from))
            return from;
        var steps = (int)MathF.Ceiling(length / SweepStep);
        var free = from;
        for (var i = 1; i <= steps; i++)
        {
            var next = Vector2.Lerp(from, to, i / (float)steps);
            if (!Fits(part, next))
                return Contacting(part, free, next);
            free = next;
        }
        return free;
    }

    private Vector2 Contacting(Part part, Vector2 free, Vector2 blocked)
    {
        for (var i = 0; i < 12; i++)
        {
            var middle = (free + blocked) / 2;
            if (Fits(part, middle))
                free = middle;
            else
                blocked = middle;
        }
        return free;
    }

    /// <summary>Whether the block, put there, stays clear of the walls and of every other block where that one rests.</summary>
    protected override bool Fits(SlidingPiece piece, Vector2 at)
    {
        var part = (Part)piece;
        if (!boxes.TryGetValue(part, out var own))
            return true;
        var box = (own.Min + at, own.Max + at);
        foreach (var wall in walls)
        {
            if (Overlap(box, wall))
                return false;
        }
        foreach (var other in parts)
        {
            if (other != part && boxes.TryGetValue(other, out var theirs))
            {
                var rest = RestOf(other);
                if (Overlap(box, (theirs.Min + rest, theirs.Max + rest)))
                    return false;
            }
        }
        return true;
    }

    private Vector2 RestOf(Part part) =>
        part == curMoving ? part.fallbackPos
        : part.curWP != null ? Flat(part.curWP.localPos)
        : OnBoard(part.Body);

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X) > Contact
        && MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y) > Contact;
}
