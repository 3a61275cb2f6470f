/*
 * Checks a lock that compares its most recent item uses with a two-item code, X then Y. The
 * builder method Lock creates the items, receiver and hints and launches the room. The theory
 * feeds a string of uses straight to HandleItemUse and notes after each whether the log grew, then
 * compares the hints and the remaining queue.
 */
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level066;

namespace Game.Tests.Levels.Level066;

public class ActorObstacleLevel066DoorLockTests
{
    /// <summary>A lock whose code is X then Y, with two hints, and the two items.</summary>
    private static (ActorObstacleLevel066DoorLock Lock, Dictionary<char, ActorLevelItem> Items, FakeHint[] Hints) Lock(
        TestRoom room
    )
    {
        var items = "XY".ToDictionary(
            c => c,
            c => room.World.CreateObject(c.ToString(), room.Holder).AddComponent<ActorLevelItem>()
        );
        var receiver = room.World.CreateObject("slot", room.Holder).AddComponent<ActorLevelItemReceiver>();
        var hints = new[] { new FakeHint(), new FakeHint() };
        var lockObject = room.World.CreateObject("lock", room.Holder).AddComponent<ActorObstacleLevel066DoorLock>();
        (lockObject.receiver, lockObject.requiredQueue, lockObject.hints) = (
            receiver,
            [items['X'], items['Y']],
            [.. hints]
        );
        room.Launch();
        return (lockObject, items, hints);
    }

    [Theory]
    [InlineData("XXY", "--+")]
    [InlineData("YXX", "---")]
    [InlineData("XYYXY", "-+--+")]
    [InlineData("YXYX", "--+-")]
    public void The_lock_opens_at_each_use_whose_last_uses_read_the_code_whatever_came_before(string uses, string opens)
    {
        using var room = new TestRoom();
        var (doorLock, items, hints) = Lock(room);
        var log = new PuzzleLog(room, doorLock);
        var seen = "";

        foreach (var use in uses)
        {
            // Comparing the count before and after ties an event to this very use. "XYYXY" reads
            // XY at uses 2 and 5, hence "-+--+".
            var before = log.Events.Count;
            doorLock.HandleItemUse(items[use]);
            seen += log.Events.Count > before ? '+' : '-';
        }

        Assert.Equal(opens, seen);
        Assert.All(log.Events, e => Assert.Equal(ActorObstacle.EventKeySolved, e));
        // Hints stay resolved once the lock has opened: "YXYX" ends on a use that does not open
        // it, yet both must still be resolved.
        Assert.All(hints, h => Assert.Equal(opens.Contains('+'), h.Resolved));
        // The queue keeps just the last two uses, so "YXX" leaves "XX"; Math.Min guards the slice
        // for a shorter string.
        Assert.Equal(uses[^Math.Min(2, uses.Length)..], string.Concat(doorLock.CurQueue.Select(i => i!.Name)));
    }
}
