/*
 * Checks route finding over a graph of nodes and links, and the lines it logs. Board wraps a
 * NodeGraph, gives its nodes names and keeps the log, so that a test can join nodes by name and
 * compare a route as text such as "a-b-c". Nodes and links can be closed and links can be one-way,
 * and the tests search again after such a change.
 */
using System.Numerics;
using Lumetra.Engine.Hosting;
using Lumetra.Engine.Paths;

namespace Lumetra.Engine.Tests.Paths;

public class NodeGraphTests
{
    private sealed class Board
    {
        public readonly NodeGraph Graph = new();
        public readonly List<(LogLevel Level, string Line)> Log = [];
        public readonly Dictionary<string, GraphNode> Nodes = [];

        public Board(params (string Name, float X, float Y)[] nodes)
        {
            // Set before the nodes are added, so that later lines from the graph end up in the
            // list.
            Graph.Log = (level, line) => Log.Add((level, line));
            foreach (var (name, x, y) in nodes)
                Nodes[name] = Graph.AddNode(new Vector3(x, y, 0));
        }

        public GraphPath? Join(string a, string b, bool oneWay = false) => Graph.AddPath(Nodes[a], Nodes[b], 0, oneWay);

        /// <summary>
        /// FindPath gives null when there is no way through, which becomes "none". Otherwise the
        /// nodes are turned back into their names in the order of the route.
        /// </summary>
        public string Route(string from, string to)
        {
            var route = Graph.FindPath(Nodes[from], Nodes[to]);
            return route == null ? "none" : string.Join("-", route.Select(n => Nodes.First(p => p.Value == n).Key));
        }
    }

    [Fact]
    public void A_route_runs_from_start_to_end_through_the_nodes_between_and_a_node_to_itself_is_alone()
    {
        var board = new Board(("p1", 0, 0), ("p2", 1, 0), ("p3", 2, 0));
        board.Join("p1", "p2");
        board.Join("p2", "p3");

        Assert.Equal("p1-p2-p3", board.Route("p1", "p3"));
        Assert.Equal("p3-p2-p1", board.Route("p3", "p1"));
        Assert.Equal("p2", board.Route("p2", "p2"));
    }

    // The search is steered by the sum of the distances to both ends, so it turns at the neighbour nearer the line.
    [Theory]
    [InlineData(1.0f, "a-b-c")]
    [InlineData(-1.0f, "a-d-c")]
    [InlineData(0.0f, "a-b-c")]
    public void Around_a_square_the_route_turns_at_the_neighbour_nearer_the_straight_line(float lean, string route)
    {
        // a at the bottom left, c at the top right; b leans towards the line by `lean` tenths, d away from it.
        var board = new Board(("a", 0, 0), ("b", 2 - lean * 0.1f, lean * 0.1f), ("c", 2, 2), ("d", 0, 2));
        // With a lean of 1, b is at (1.9, 0.1) and its distances to a and c add up to about 3.81,
        // against 4 for d. With −1 they come to about 4.2, so d wins. At 0 both are 4, and b is
        // taken because its link to a was made first.
        board.Join("a", "b");
        board.Join("b", "c");
        board.Join("c", "d");
        board.Join("d", "a");

        Assert.Equal(route, board.Route("a", "c"));
    }

    [Fact]
    public void Equal_ways_round_a_square_go_by_the_link_met_first()
    {
        var board = new Board(("a", 0, 0), ("b", 2, 0), ("c", 2, 2), ("d", 0, 2));
        // Joining d to a before a to b settles the tie for d. The link was given from d, but
        // serves from a just as well.
        board.Join("d", "a");
        board.Join("a", "b");
        board.Join("b", "c");
        board.Join("c", "d");

        Assert.Equal("a-d-c", board.Route("a", "c"));
    }

    [Fact]
    public void Closed_nodes_closed_links_and_one_way_links_against_their_way_are_not_taken()
    {
        var board = new Board(("a", 0, 0), ("b", 1, 0), ("c", 2, 0), ("up", 1, 1));
        board.Join("a", "b");
        // This link runs only from b to c. On the way back c can leave only through "up", so
        // closing that node cuts the route.
        board.Join("b", "c", oneWay: true);
        board.Join("a", "up");
        board.Join("up", "c");

        Assert.Equal("a-b-c", board.Route("a", "c"));
        Assert.Equal("c-up-a", board.Route("c", "a"));
        board.Nodes["up"].IsOpen = false;
        Assert.Equal("none", board.Route("c", "a"));
        Assert.Contains(
            (LogLevel.Warning, $"Path not found between {board.Nodes["c"].Id} and {board.Nodes["a"].Id}"),
            board.Log
        );
        // The first link made is a to b. With "up" still closed, a has no open way left.
        board.Graph.Paths[0].IsOpen = false;
        Assert.Equal("none", board.Route("a", "c"));
    }

    [Fact]
    public void A_node_is_joined_once_and_never_to_itself_and_each_refusal_is_a_warning()
    {
        var board = new Board(("a", 0, 0), ("b", 1, 0));

        Assert.NotNull(board.Join("a", "b"));
        // The same pair the other way round counts as already joined. A refusal returns null, adds
        // no link and logs a warning.
        Assert.Null(board.Join("b", "a"));
        Assert.Null(board.Join("a", "a"));
        Assert.Single(board.Graph.Paths);
        Assert.Equal(2, board.Log.Count(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void Every_node_gets_its_own_positive_id_and_a_found_route_is_written_out_when_asked()
    {
        var board = new Board(("a", 0, 0), ("b", 1, 0));
        board.Join("a", "b");
        // The line for a found route is asked for with this switch, whereas the warning for a
        // failed search is logged without it.
        board.Graph.LogInfo = true;
        var (a, b) = (board.Nodes["a"].Id, board.Nodes["b"].Id);

        board.Route("a", "b");

        Assert.True(a > 0 && b > 0 && a != b);
        Assert.Equal(board.Nodes["b"], board.Graph.Node(b));
        Assert.Contains((LogLevel.Info, $"Path found between {a} and {b}:=>{a}=>{b}"), board.Log);
    }
}
