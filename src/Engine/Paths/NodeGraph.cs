using System.Numerics;
using Lumetra.Engine.Hosting;

namespace Lumetra.Engine.Paths;

/// <summary>A graph of nodes joined by links, in which a route between two nodes can be searched.</summary>
[Serializable]
public sealed partial class NodeGraph
{
    private readonly List<GraphNode> nodes = [];
    private readonly List<GraphPath> paths = [];
    private readonly Dictionary<int, GraphNode> byId = [];
    private int lastId;

    /// <summary>Where the graph's warnings and notes go; none: nowhere.</summary>
    [NonSerialized]
    public Action<LogLevel, string>? Log;

    public bool LogWarnings { get; set; } = true;

    /// <summary>With it, every route found is written out, node by node.</summary>
    public bool LogInfo { get; set; }

    public IReadOnlyList<GraphNode> Nodes => nodes;
    public IReadOnlyList<GraphPath> Paths => paths;

    public GraphNode? Node(int id) => byId.GetValueOrDefault(id);

    /// <summary>Adds a node at a place and gives it the next id.</summary>
    public GraphNode AddNode(Vector3 position)
    {
        var node = new GraphNode { Position = position };
        Adopt(node);
        return node;
    }

    /// <summary>
    /// Joins two nodes; refused, with a warning, when the two are one node or are joined already either way.
    /// </summary>
    public GraphPath? AddPath(GraphNode a, GraphNode b, int cost = 0, bool oneWay = false)
    {
        Adopt(a);
        Adopt(b);
        if (a == b)
        {
            Warn("A node cannot be joined to itself: " + a.Id);
            return null;
        }
        foreach (var p in paths)
        {
            if (p.Touches(a.Id) && p.Other(a.Id) == b.Id)
            {
                Warn("The nodes " + a.Id + " and " + b.Id + " are joined already");
                return null;
            }
        }
        var path = new GraphPath
        {
            IdOfA = a.Id,
            IdOfB = b.Id,
            Cost = cost,
            IsOneWay = oneWay,
        };
        paths.Add(path);
        return path;
    }

    /// <summary>Removes every node and link.</summary>
    public void Clear()
    {
        nodes.Clear();
        paths.Clear();
        byId.Clear();
        lastId = 0;
    }

    /// <summary>Takes a node into the graph, giving it an id when it has none.</summary>
    private void Adopt(GraphNode node)
    {
        if (node.Id <= 0)
            node.Id = ++lastId;
        if (byId.TryAdd(node.Id, node))
            nodes.Add(node);
    }

    private void Warn(string message)
    {
        if (LogWarnings)
            Log?.Invoke(LogLevel.Warning, message);
    }
}
