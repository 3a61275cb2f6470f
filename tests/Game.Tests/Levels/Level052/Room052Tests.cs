/*
 * Plays room 052 to check which cups take a candle and what a refusal leaves behind. Each test
 * enters a room of its own, so no candle carries over from one to the next. They act through Set,
 * which offers a candle to a cup and lets half a second run, and then read the inventory or the
 * tray's state. The allocation test instead calls the hint component's Tick directly.
 */
using KavrinGames.Lumetra2.Level052;
using KavrinGames.Lumetra2.Tests.Support;

namespace KavrinGames.Lumetra2.Tests.Levels.Level052;

public class Room052Tests
{
    /// <summary>Takes the candle up and drops it on the cup's opening; false when the cup does not take it.</summary>
    private static bool Set(GameRig game, string candle, string cup)
    {
        var item = game.Object(candle).GameObject.GetComponent<ActorLevelItem>()!;
        // A candle that a cup has refused is still in hand, so it is picked up only when the
        // inventory lacks it. This lets a test offer the same candle to one cup after another.
        if (!ProcessorInventory.ItemInInventory(item))
            item.PickUp();
        var taken = ProcessorInventory.Default.UseItem(item.Entity, game.Object(cup).Position);
        game.Seconds(0.5f);
        return taken;
    }

    private static bool InHand(GameRig game, string candle) =>
        ProcessorInventory.ItemInInventory(game.Object(candle).GameObject.GetComponent<ActorLevelItem>()!);

    [Fact]
    public void The_cups_hints_follow_the_tray_every_frame_without_allocating()
    {
        using var game = RealRoom.Enter("052");
        var hints = game.Object("board").GameObject.GetComponent<MonoHoleHintsLevel052>()!;
        Assert.True(Set(game, "candle-1", "drop-4"));
        // One tick runs before the count starts, so that one-time allocations of a first call are
        // not charged to the loop. The counter covers only the current thread, which is the thread
        // that calls Tick.
        hints.Tick(1 / 60f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            hints.Tick(1 / 60f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_candle_dropped_on_a_cup_that_holds_one_stays_in_hand_and_the_tray_goes_on()
    {
        using var game = RealRoom.Enter("052");
        var tray = game.Object("board").GameObject.GetComponent<ActorObstacleLevel052>()!;

        Assert.True(Set(game, "candle-1", "drop-4"));
        Assert.False(Set(game, "candle-2", "drop-4"));
        Assert.True(InHand(game, "candle-2"));
        // Cups 4 and 0 filled are enough to solve the tray; candle-3 is never touched here.
        Assert.True(Set(game, "candle-2", "drop-0"));

        Assert.True(tray.Solved);
    }

    [Fact]
    public void Once_the_lantern_is_lit_the_spare_candle_stays_in_hand_on_any_cup_and_the_room_is_not_lost()
    {
        using var game = RealRoom.Enter("052");
        var tray = game.Object("board").GameObject.GetComponent<ActorObstacleLevel052>()!;
        Set(game, "candle-1", "drop-4");
        Set(game, "candle-2", "drop-0");

        // These cups are empty, so a refusal here comes from the solved tray and not from a candle
        // already in the cup.
        foreach (var cup in new[] { "drop-1", "drop-2", "drop-3", "drop-5" })
            Assert.False(Set(game, "candle-3", cup), cup + " took the spare");

        Assert.True(InHand(game, "candle-3"));
        Assert.False(tray.Failed);
    }
}
