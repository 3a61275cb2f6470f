using Lumetra.Engine.Actors;
using Lumetra.Engine.Graphs;

namespace KavrinGames.Lumetra2.Rooms;

/// <summary>Starts a room's graph once the room's actors are launched, so that its start rules find them set up.</summary>
public sealed class RoomGraph : Actor
{
    public Graph graph = Graph.Empty;
    public GraphRunner? runner;

    protected override void Setup() => runner?.Run(graph);
}
