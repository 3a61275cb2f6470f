namespace Lumetra.Engine.Paths;

/// <summary>A link between two nodes of a path-finding graph, by their ids; a one-way link runs from A to B.</summary>
[Serializable]
public sealed class GraphPath
{
    public int IdOfA { get; set; }
    public int IdOfB { get; set; }
    public int Cost { get; set; }
    public bool IsOneWay { get; set; }

    /// <summary>A closed link is never followed by a search.</summary>
    public bool IsOpen { get; set; } = true;

    public bool Touches(int id) => IdOfA == id || IdOfB == id;

    public int Other(int id) => IdOfA == id ? IdOfB : IdOfA;
}
