using System.Numerics;

namespace Lumetra.Engine.Paths;

/// <summary>A node of a path-finding graph: a place, an open switch, and what the last search left on it.</summary>
[Serializable]
public sealed class GraphNode
{
    /// <summary>Positive, given by the graph when the node joins it, and the same afterwards.</summary>
    public int Id { get; internal set; }

    /// <summary>In world space.</summary>
    public Vector3 Position { get; set; }

    /// <summary>A closed node is never entered by a search.</summary>
    public bool IsOpen { get; set; } = true;

    public GraphNode? PreviousNode { get; set; }

    /// <summary>The search's estimate of the rest of the way; 0 or less until the search gives one.</summary>
    public float HeuristicDistance { get; set; } = -1f;

    public float PathDistance { get; set; }

    /// <summary>What a search ranks the node by: the way made plus the estimate of the rest.</summary>
    public float CombinedDistance => PathDistance + HeuristicDistance;

    public override string ToString() => "node " + Id;
}
