/*
 * Checks the stored solution of the casks in room 019 against a search of its own. Pour and Marked
 * restate the rules of pouring and of the marks on plain arrays, so neither the search nor the
 * replay touches the live puzzle. Fewest searches with them, and the test replays the stored route
 * with the same two methods.
 */
using KavrinGames.Lumetra2.Level019;
using KavrinGames.Lumetra2.Tests.Support;

namespace Game.Tests.Levels.Level019;

public class Room019Tests
{
    /// <summary>The fewest pulls from the start volumes to the marks, by a breadth-first search over volumes.</summary>
    private static int Fewest(ActorObstacleLevel019 rack)
    {
        var start = rack.barrels.Select(b => b.curVolume).ToArray();
        // Arrays compare by reference, so the joined text serves as the key of a state.
        var seen = new HashSet<string> { string.Join(",", start) };
        var queue = new Queue<(int[] Volumes, int Pulls)>([(start, 0)]);
        while (queue.Count > 0)
        {
            // States leave the queue in order of their pulls, so the first marked one has the
            // fewest. A start that is already marked gives 0.
            var (volumes, pulls) = queue.Dequeue();
            if (Marked(rack, volumes))
                return pulls;
            foreach (var lever in rack.levelers)
            {
                var next = Pour(rack, volumes, lever);
                // A pull that moves nothing leads to a known state and is dropped here. Volumes
                // are limited, so the search ends, with -1 if no marked state was found.
                if (seen.Add(string.Join(",", next)))
                    queue.Enqueue((next, pulls + 1));
            }
        }
        return -1;
    }

    private static int[] Pour(ActorObstacleLevel019 rack, int[] volumes, ActorObstacleLevel019.Leveler lever)
    {
        // Works on a copy, because the caller uses the same volumes again for the next lever.
        var next = (int[])volumes.Clone();
        // The smaller of the free room and the content: with 4 in the source and room for 3, 3 are
        // moved.
        var moved = Math.Min(rack.barrels[lever.barrelTo].maxVolume - next[lever.barrelTo], next[lever.barrelFrom]);
        next[lever.barrelFrom] -= moved;
        next[lever.barrelTo] += moved;
        return next;
    }

    /// <summary>
    /// A barrel without a mark passes with any volume.
    /// </summary>
    private static bool Marked(ActorObstacleLevel019 rack, int[] volumes) =>
        rack.barrels.Select((b, i) => b.noRequireVolume || volumes[i] == b.requiredVolume).All(static ok => ok);

    [Fact]
    public void The_casks_stored_route_reaches_the_marks_in_the_fewest_pulls_and_every_lever_has_its_way_back()
    {
        using var game = RealRoom.Enter("019");
        var rack = game.Object("rail").GameObject.GetComponent<ActorObstacleLevel019>()!;

        var fewest = Fewest(rack);
        var volumes = rack.barrels.Select(b => b.curVolume).ToArray();
        foreach (var index in rack.levelersIndexSolveRoute)
            volumes = Pour(rack, volumes, rack.levelers[index]);

        Assert.True(Marked(rack, volumes), "the stored route does not reach the marks");
        Assert.Equal(fewest, rack.levelersIndexSolveRoute.Count);
        // Keeps the puzzle from being too short, and also catches the -1 of a search that found
        // nothing.
        Assert.True(fewest >= 4, $"the casks are {fewest} pulls from their marks");
        Assert.All(
            rack.levelers,
            l => Assert.Contains(rack.levelers, r => r.barrelFrom == l.barrelTo && r.barrelTo == l.barrelFrom)
        );
    }
}
