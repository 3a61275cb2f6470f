using System.Numerics;

namespace KavrinGames.Lumetra2;

public abstract partial class FencePuzzle
{
    /// <summary>
    /// Joins a straight line of points from a along the axis on which b lies farther (across on a tie), ending at b's
    /// projection on it; the points in order from a.
    /// </summary>
    public List<Point> CreateProjectedLine(Point a, Point b)
    {
        var dx = b.position.X - a.position.X;
        var dy = b.position.Y - a.position.Y;
        var step = Math.Abs(dx) < Math.Abs(dy) ? new GridPoint(0, Math.Sign(dy)) : new GridPoint(Math.Sign(dx), 0);
        var length = Math.Max(Math.Abs(dx), Math.Abs(dy));
        var line = new List<Point> { a };
        var at = a;
        for (var i = 0; i < length && PointAt(at.position + step) is { } next; i++)
        {
            ConnectPoints(at, next);
            line.Add(next);
            at = next;
        }
        return line;
    }

    public void ConnectPoints(Point a, Point b)
    {
        if (!Adjacent(a, b) || IsConnected(a, b))
            return;
        var view = World.Spawner.Spawn(lineTemplate, gridHolder);
        var middle = (a.collider.Transform.LocalPosition + b.collider.Transform.LocalPosition) / 2f;
        view.Transform.LocalPosition = middle with { Z = lineTemplate.Transform.LocalPosition.Z };
        view.Transform.LocalAngle = a.position.Y != b.position.Y ? 90f : 0f;
        view.SetActive(true);
        var connection = new Connection
        {
            a = a,
            b = b,
            view = view,
        };
        a.connections.Add(connection);
        b.connections.Add(connection);
    }

    /// <summary>Takes down the fence joined from a to b, in that order only.</summary>
    public void DisconnectPoints(Point a, Point b)
    {
        if (a.position.X != b.position.X && a.position.Y != b.position.Y)
            return;
        var connection = a.connections.Find(c => c.a == a && c.b == b);
        if (connection == null)
            return;
        a.connections.Remove(connection);
        b.connections.Remove(connection);
        connection.view.Destroy();
    }

    public void DisconnectPoints(Connection[] connections)
    {
        foreach (var connection in connections)
            DisconnectPoints(connection.a, connection.b);
    }

    public void RemoveConnections(List<Point> line)
    {
        for (var i = 0; i + 1 < line.Count; i++)
            DisconnectPoints(line[i], line[i + 1]);
    }

    public static bool IsConnected(Point a, Point b)
    {
        foreach (var c in a.connections)
        {
            if (c.a == b || c.b == b)
                return true;
        }
        return false;
    }

    /// <summary>Every fence once, in the order met going through the points.</summary>
    public List<Connection> GetAllConnections()
    {
        var all = new List<Connection>();
        foreach (var point in points)
        {
            foreach (var connection in point.connections)
            {
                if (!all.Contains(connection))
                    all.Add(connection);
            }
        }
        return all;
    }

    // Asked every frame by the hints that follow the fences: a loop allocates no closure.
    private Point? PointAt(GridPoint position)
    {
        foreach (var p in points)
        {
            if (p.position == position)
                return p;
        }
        return null;
    }

    private static bool Adjacent(Point a, Point b) =>
        Math.Abs(a.position.X - b.position.X) + Math.Abs(a.position.Y - b.position.Y) == 1;
}
