using System.Numerics;
using Lumetra.Engine.Tweening;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2;

public sealed partial class ActorObstacleLevel054
{
    /// <summary>
    /// One step of a stroke between neighbours: it counts when it lays a segment from a free point or a line's end,
    /// and also when it meets another line's end, though two lines are never joined into one.
    /// </summary>
    public bool TryToConnect(Point p1, Point p2)
    {
        if (!p1.neighbors.Contains(p2) || IsConnected(p1, p2))
            return false;
        var a = LineOf(p1);
        var b = LineOf(p2);
        if (a == null && b == null)
        {
            ConnectPoints(p1, p2);
            return true;
        }
        if (b == null)
        {
            if (!IsEnd(a!, p1))
                return false;
            ConnectPoints(p1, p2);
            return true;
        }
        if (a == null)
        {
            if (!IsEnd(b, p2))
                return false;
            ConnectPoints(p1, p2);
            return true;
        }
        return IsEnd(a, p1) && IsEnd(b, p2);
    }

    private static bool IsEnd(Line line, Point p) => line.points[0] == p || line.points[^1] == p;

    private Line? LineOf(Point p) => lines.Find(l => l.points.Contains(p));

    /// <summary>Lays a segment between two points, onto the line that ends in either, or as a new line.</summary>
    public void ConnectPoints(Point p1, Point p2)
    {
        var segment = Spawn(p1, p2);
        var line = lines.Find(l => l.points.Count > 0 && (IsEnd(l, p1) || IsEnd(l, p2)));
        if (line == null)
        {
            line = new Line { points = [p1, p2], views = [segment] };
            lines.Add(line);
        }
        else
        {
            var (onLine, added) = line.points.Contains(p1) ? (p1, p2) : (p2, p1);
            if (line.points[0] == onLine)
            {
                line.points.Insert(0, added);
                line.views.Insert(0, segment);
            }
            else
            {
                line.points.Add(added);
                line.views.Add(segment);
            }
        }
        UpdateLineColor(line);
    }

    private SpriteRenderer Spawn(Point p1, Point p2)
    {
        var copy = World.Spawner.Spawn(lineTemplate, holder);
        var a = LocalOf(p1);
        var b = LocalOf(p2);
        var t = copy.Transform;
        t.LocalPosition = new Vector3((a + b) / 2, t.LocalPosition.Z);
        var level = MathF.Abs(p1.collider.Transform.Position.Y - p2.collider.Transform.Position.Y) <= SameHeight;
        t.LocalAngle = level ? 90f : 0f;
        copy.Size = copy.Size with { Y = Vector2.Distance(a, b) };
        copy.GameObject.SetActive(true);
        return copy;
    }

    private Vector2 LocalOf(Point p)
    {
        var local = holder.InverseTransformPoint(p.collider.Transform.Position);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>A line from an end point to its partner takes the pair's colour; any other line is white.</summary>
    public void UpdateLineColor(Line line)
    {
        var first = line.points.Find(p => p.isMainPoint);
        var last = line.points.FindLast(p => p.isMainPoint);
        var valid = first != null && last != null && first != last && Partners(first, last);
        foreach (var view in line.views)
        {
            view.DOKill();
            view.DOColor(valid ? first!.color : Color.White, ColourTime);
        }
        if (valid)
            audioOnValidConnect.Play();
    }

    /// <summary>Takes away the segment between two neighbours of one line, shortening it or splitting it in two.</summary>
    public void DisconnectPoints(Point p1, Point p2)
    {
        if (GetLineWithPoints([p1, p2]) is not { } line)
            return;
        var i = line.points.IndexOf(p1);
        var j = line.points.IndexOf(p2);
        if (i > j)
            (i, j) = (j, i);
        var segment = line.views[i];
        if (i == 0 || j == line.points.Count - 1)
        {
            line.points.RemoveAt(j == line.points.Count - 1 ? j : i);
            line.views.RemoveAt(i);
            if (line.points.Count > 1)
                UpdateLineColor(line);
            else
                lines.Remove(line);
        }
        else
        {
            var head = new Line { points = line.points[..(i + 1)], views = line.views[..i] };
            var tail = new Line { points = line.points[j..], views = line.views[j..] };
            lines.Remove(line);
            lines.Add(head);
            lines.Add(tail);
            UpdateLineColor(head);
            UpdateLineColor(tail);
        }
        segment.DOKill();
        segment.GameObject.Destroy();
    }

    public void DestroyLine(Line line)
    {
        while (line.points.Count > 1)
            DisconnectPoints(line.points[0], line.points[1]);
        lines.Remove(line);
    }

    /// <summary>Erases the line through a point, from the point on, segment by segment.</summary>
    public void RemoveAllConnections(Point p)
    {
        while (LineOf(p) is { } line)
        {
            var at = line.points.IndexOf(p);
            if (at == 0)
            {
                DisconnectPoints(p, line.points[1]);
                return;
            }
            DisconnectPoints(line.points[at - 1], p);
        }
    }

    /// <summary>At a release, every line that does not run between two end points, or runs through more, goes.</summary>
    public void RemoveAllInvalidLines()
    {
        foreach (var line in lines.Where(l => !l.LineIsCompleted || l.MainPointsCount > 2).ToList())
            DestroyLine(line);
    }

    // Asked every frame by the pairs' hints: loops allocate no closures.
    public Line? GetLineWithPoints(Point[] ps)
    {
        foreach (var line in lines)
        {
            var all = true;
            foreach (var p in ps)
                all &= line.points.Contains(p);
            if (all)
                return line;
        }
        return null;
    }

    public SpriteRenderer? GetConnectionViewBetweenPoints(Point p1, Point p2)
    {
        if (GetLineWithPoints([p1, p2]) is not { } line)
            return null;
        var i = Math.Min(line.points.IndexOf(p1), line.points.IndexOf(p2));
        return line.views[i];
    }

    public bool IsConnected(Point p1, Point p2) => GetConnectionViewBetweenPoints(p1, p2) != null;
}
