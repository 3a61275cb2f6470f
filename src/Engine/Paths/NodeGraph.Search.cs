using System.Numerics;
using System.Text;
using Lumetra.Engine.Hosting;

namespace Lumetra.Engine.Paths;

public sealed partial class NodeGraph
{
    /// <summary>No node whose combined distance reaches this is ever picked.</summary>
    public const float Unreachable = 99999f;

    private readonly List<GraphNode> open = [];
    private readonly HashSet<GraphNode> closed = [];

    /// <summary>
    /// A best-first search from one node to another: the open node of the least combined distance goes next (the
    /// earliest of equals), its links taken in the graph's order. Returns the route from start to end, both included,
    /// or none when the end cannot be reached. With links of no cost it is steered by the estimate alone, so the route
    /// hugs the straight line between the two and need not be the shortest.
    /// </summary>
    public List<GraphNode>? FindPath(GraphNode start, GraphNode end)
    {
        Adopt(start);
        Adopt(end);
        foreach (var node in nodes)
        {
            node.HeuristicDistance = -1f;
            node.PreviousNode = null;
        }
        start.PathDistance = 0f;
        start.HeuristicDistance = Vector3.Distance(start.Position, end.Position);
        open.Clear();
        closed.Clear();
        open.Add(start);
        try
        {
            while (true)
            {
                var pick = Pick(start, end);
                if (pick == null)
                {
                    Warn("Path not found between " + start.Id + " and " + end.Id);
                    return null;
                }
                if (pick == end)
                    return Route(start, end);
                Expand(pick, start, end);
                open.Remove(pick);
                closed.Add(pick);
            }
        }
        finally
        {
            open.Clear();
            closed.Clear();
        }
    }

    private GraphNode? Pick(GraphNode start, GraphNode end)
    {
        foreach (var node in open)
            Estimate(node, start, end);
        GraphNode? pick = null;
        var best = Unreachable;
        foreach (var node in open)
        {
            if (node.CombinedDistance < best)
            {
                best = node.CombinedDistance;
                pick = node;
            }
        }
        return pick;
    }

    private void Expand(GraphNode pick, GraphNode start, GraphNode end)
    {
        foreach (var path in paths)
        {
            if (!path.Touches(pick.Id) || !path.IsOpen || (path.IsOneWay && path.IdOfB == pick.Id))
                continue;
            if (!byId.TryGetValue(path.Other(pick.Id), out var next) || !next.IsOpen)
                continue;
            Estimate(next, start, end);
            if (closed.Contains(next))
                continue;
            var distance = pick.PathDistance + path.Cost;
            if (open.Contains(next))
            {
                if (distance < next.PathDistance)
                {
                    next.PathDistance = distance;
                    next.PreviousNode = pick;
                }
                continue;
            }
            next.PreviousNode = pick;
            next.PathDistance = distance;
            open.Add(next);
        }
    }

    private static void Estimate(GraphNode node, GraphNode start, GraphNode end)
    {
        if (node.HeuristicDistance <= 0f)
            node.HeuristicDistance =
                Vector3.Distance(node.Position, end.Position) + Vector3.Distance(node.Position, start.Position);
    }

    private List<GraphNode> Route(GraphNode start, GraphNode end)
    {
        var route = new List<GraphNode>();
        for (var n = end; n != null; n = n == start ? null : n.PreviousNode)
            route.Add(n);
        route.Reverse();
        if (LogInfo && Log != null)
        {
            var text = new StringBuilder("Path found between " + start.Id + " and " + end.Id + ":");
            foreach (var n in route)
                text.Append("=>").Append(n.Id);
            Log(LogLevel.Info, text.ToString());
        }
        return route;
    }
}
