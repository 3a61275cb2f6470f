using System.Numerics;
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Content;
using Lumetra.Engine.Input;
using Lumetra.Engine.Timing;

namespace KavrinGames.Lumetra2.Tests.Rooms;

public class RoomHintsTests
{
    /// <summary>Seconds after a pointer appears before it is followed: the camera's look at its target takes one.</summary>
    private const float Settle = 1.2f;

    public static TheoryData<string> Rooms => [.. RealContent.Rooms];

    /// <summary>
    /// Presses the hint button and does what the pointers show, once for each, until the room is won or the presses
    /// run out: a tapping finger is tapped; one on a held item's cell, with a second finger at the place where the item
    /// goes, is a drag of the item there; a holding finger is followed along its slide and the same drag made after.
    /// A hint that only plays its puzzle's solution is watched to its end.
    /// </summary>
    private static void FollowHints(GameRig game, int presses = 12)
    {
        var followed = new HashSet<HintPointer>();
        var slides = new Dictionary<HintPointer, List<Vector2>>();
        void DragEndedSlides(List<HintPointer> live)
        {
            foreach (var (pointer, trail) in slides.Where(s => !live.Contains(s.Key) && followed.Add(s.Key)).ToList())
            {
                if (Turns(trail))
                    game.Stroke(trail, stepsEach: 4);
                else
                    DragHeld(game, trail[0], trail[^1]);
            }
        }
        for (var press = 0; press < presses && !game.Won(); press++)
        {
            game.PressHint().Frames(1);
            var cameraX = game.World.MainCamera!.Transform.Position.X;
            for (var t = 0f; t < 20f && (MonoLevelHint.HintPlaying || game.Pointers().Count > 0); t += 0.1f)
            {
                var live = game.Pointers();
                // While the view glides to the thing held, the finger rides along with it: the slide is taken from
                // where the finger rests once the view stands still.
                var gliding = MathF.Abs(game.World.MainCamera!.Transform.Position.X - cameraX) > 0.0005f;
                cameraX = game.World.MainCamera!.Transform.Position.X;
                foreach (var pointer in live.Where(p => !p.taps))
                {
                    var trail = slides.TryGetValue(pointer, out var held) ? held : slides[pointer] = [];
                    if (gliding)
                        trail.Clear();
                    trail.Add(At(pointer));
                }
                foreach (var pointer in live.Where(p => p.taps && p.time >= Settle && !followed.Contains(p)))
                {
                    if (!OnHeldItem(game, At(pointer)))
                    {
                        followed.Add(pointer);
                        game.TapPointer(pointer);
                        continue;
                    }
                    var onto = live.Find(o =>
                        o.taps && o.time >= Settle && !followed.Contains(o) && !OnHeldItem(game, At(o))
                    );
                    // The finger at the place comes after the one at the cell; a cell pointed at alone asks for a tap,
                    // made before the finger goes at the end of the settings' highlight time.
                    if (onto == null && pointer.time < Settle + 1f)
                        continue;
                    followed.Add(pointer);
                    if (onto == null)
                        game.TapPointer(pointer);
                    else if (followed.Add(onto))
                        DragHeld(game, At(pointer), At(onto));
                }
                DragEndedSlides(live);
                game.Seconds(0.1f);
            }
            // A slide that ended as the hint did is made before the next press, which would show the hint again.
            DragEndedSlides(game.Pointers());
            game.Seconds(1.5f);
            ReadClosingDialog(game);
        }
    }

    /// <summary>Reads on through a won room's closing dialog, as a player does: its level-complete panel waits for it.</summary>
    private static void ReadClosingDialog(GameRig game)
    {
        for (var wait = 0f; wait < 10f && game.Level is { CurState: MonoLevelController.States.Win }; wait += 0.1f)
        {
            if (game.Won())
                return;
            game.ReadThroughStory().Seconds(0.1f);
        }
    }

    private static Vector2 At(HintPointer pointer) => pointer.Transform.Position2;

    private static bool OnHeldItem(GameRig game, Vector2 at) =>
        game.World.Dispatcher.HitTest(at) is { } hit
        && MonoInventoryPanel.Default.cells.Exists(c => hit.Transform.IsChildOf(c.draggable.Transform));

    /// <summary>Whether a holding finger turned on its way, as one that draws a line through points does.</summary>
    private static bool Turns(List<Vector2> trail)
    {
        var (a, b) = (trail[0], trail[^1]);
        var chord = b - a;
        var length = chord.Length();
        return length > 1e-3f
            && trail.Exists(p => MathF.Abs(chord.X * (p.Y - a.Y) - chord.Y * (p.X - a.X)) / length > 6f);
    }

    /// <summary>
    /// Drags what is under the finger, which follows from where the drag takes hold, one drag threshold from the
    /// press: the finger goes that much farther, so that the thing moves by the whole way.
    /// </summary>
    private static void DragHeld(GameRig game, Vector2 from, Vector2 to, int steps = 12)
    {
        var way = to - from;
        var hold =
            way.Length() > 1e-3f ? Vector2.Normalize(way) * (PointerDispatcher.DragThreshold + 1f) : Vector2.UnitY;
        game.World.Pointer.Enqueue(PointerPhase.Down, from.X, from.Y);
        game.Frames(1);
        for (var i = 0; i <= steps; i++)
        {
            var p = from + hold + way * (i / (float)steps);
            game.World.Pointer.Enqueue(PointerPhase.Move, p.X, p.Y);
            game.Frames(1);
        }
        game.World.Pointer.Enqueue(PointerPhase.Up, to.X + hold.X, to.Y + hold.Y);
        game.Frames(2);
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
