using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Content;
using Lumetra.Engine.Timing;

namespace KavrinGames.Lumetra2.Tests.Rooms;

public class RoomHintsTests
{
    /// <summary>Seconds after a pointer appears before it is followed: the camera's look at its target takes one.</summary>
    private const float Settle = 1.2f;

    public static TheoryData<string> Rooms => [.. RealContent.Rooms];

    /// <summary>
    /// Presses the hint button and taps wherever a pointer shows, once for each pointer, until the room is won or
    /// the presses run out; a pointer on an item's cell with another in the room is a drag of the item there, and a
    /// hint that only plays its puzzle's solution is watched to its end.
    /// </summary>
    private static void FollowHints(GameRig game, int presses = 12)
    {
        var followed = new HashSet<HintPointer>();
        for (var press = 0; press < presses && !game.Won(); press++)
        {
            game.PressHint().Frames(1);
            for (var t = 0f; t < 20f && (MonoLevelHint.HintPlaying || game.Pointers().Count > 0); t += 0.1f)
            {
                var settled = game.Pointers().Where(p => p.time >= Settle && !followed.Contains(p)).ToList();
                if (settled.Find(p => game.CellUnder(p) != null) is { } onCell)
                {
                    // A second pointer says where the item goes; alone for long, it asks for a tap on the cell.
                    var place = settled.Find(p => game.CellUnder(p) == null);
                    if (place != null)
                    {
                        followed.UnionWith([onCell, place]);
                        game.DragCell(game.CellUnder(onCell)!, place.Transform.Position2);
                    }
                    else if (onCell.time >= Settle + 1f && followed.Add(onCell))
                        game.TapPointer(onCell);
                    settled.Clear();
                }
                foreach (var pointer in settled)
                {
                    if (followed.Add(pointer))
                        game.TapPointer(pointer);
                }
                game.Seconds(0.1f);
            }
            game.Seconds(1.5f);
        }
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Each_room_is_won_by_following_its_hints_alone(string room)
    {
        using var game = RealRoom.Enter(room, crystals: 10);

        FollowHints(game);

        Assert.True(game.Won(), $"room {room} ended in {game.Level?.CurState}");
        Assert.All(game.Level!.hints, h => Assert.True(h.Done));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_solve_hint_in_room_043_plays_the_rest_of_the_order_and_the_room_can_then_be_won()
    {
        using var game = RealRoom.Enter("043", crystals: 1);
        game.TapObject("tulip").Seconds(0.5f).TapObject("star").Seconds(0.5f);

        game.PressHint().Frames(1);
        Assert.True(MonoLevelHint.HintPlaying);
        game.Seconds(10);

        var tray = game.Object("seed-tray").GameObject.GetComponent<ActorObstacle>()!;
        Assert.True(tray.Solved);
        Assert.False(MonoLevelHint.HintPlaying);
        Assert.Equal(0, game.Data.TotalCrystals);
        game.TapObject("door").Seconds(2);
        Assert.True(game.Won());
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void In_room_028_the_hints_take_a_stone_down_out_of_place_back_up_before_the_order_goes_on()
    {
        using var game = RealRoom.Enter("028", crystals: 10);
        // The ruins' opening dialog comes first: a tap anywhere moves it on, line by line.
        for (var t = 0; t < 20 && game.Shows(game.UI.panelDialog); t++)
            game.TapScreen(new(540, 1500)).Seconds(0.8f);
        game.TapObject("spiral").Seconds(0.6f).TapObject("wave").Seconds(0.6f);
        var level = game.Level!;

        Assert.Equal(["altar-hint", "lift-stone"], level.hints.Where(h => !h.Done).Take(2).Select(h => h.hint!.Name));
        Assert.Same(game.Object("wave").GameObject, level.hints[1].hint!.objectToClick!.GameObject);
        game.TapObject("wave").Seconds(0.6f);
        Assert.Equal("order-2", level.hints.Where(h => !h.Done).Skip(1).First().hint!.Name);

        FollowHints(game);
        Assert.True(game.Won());
    }

    [Fact]
    public void Every_hint_entry_of_the_content_has_an_identity_of_its_own()
    {
        var seen = new HashSet<string>();
        foreach (var room in RealContent.Rooms)
        {
            var text = new RealContent().ReadText($"rooms/{room}/room.yaml")!;
            var yaml = (YamlMap)YamlReader.Read(room, text, new ContentErrors())!;
            var level = (YamlMap)yaml[nameof(MonoLevelController)]!;
            Assert.True(seen.Add(((YamlScalar)level["guid"]!).Value), $"room {room}'s guid is taken");
            var entries = level["hints"] as YamlList;
            Assert.True(entries is { Count: > 0 }, $"room {room} has no hints");
            foreach (var entry in entries!.Items.Cast<YamlMap>())
                Assert.True(seen.Add(((YamlScalar)entry["guid"]!).Value), $"room {room}: {entry["guid"]} is taken");
        }
    }
}
