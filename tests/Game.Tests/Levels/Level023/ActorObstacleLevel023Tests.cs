/*
 * Plays a small shrine built by hand: one stone whose symbol must be changed, a cover that then
 * fades, and five spirals of which one is to be removed. Shrine wires the objects, launches the
 * room and switches the puzzle on, and the log it returns collects the events that the tests
 * compare. Timing matters throughout, because the spirals take taps only after the stone's change
 * and the cover's fade, each lasting Anim. The tests cover that opening, the choice of a spiral,
 * and three hints in a row.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level023;
using Lumetra.Engine.Visuals;

namespace Game.Tests.Levels.Level023;

public class ActorObstacleLevel023Tests
{
    private const float Anim = 0.3f;
    private static readonly Sprite Sun = new("sun", 100, 100);
    private static readonly Sprite Moon = new("moon", 100, 100);
    private static readonly Sprite SunRoom = new("sun-room", 40, 40);
    private static readonly Sprite MoonRoom = new("moon-room", 40, 40);

    private sealed class Hint : IResolvable
    {
        public bool Resolved { get; set; }
    }

    /// <summary>One stone showing the sun that must show the moon, over five spirals of which the third is the one.</summary>
    private static (ActorObstacleLevel023 Shrine, Hint Hint, PuzzleLog Log) Shrine(TestRoom room)
    {
        var shrine = room.World.CreateObject("shrine", room.Holder).AddComponent<ActorObstacleLevel023>();
        var stone = room.Thing("stone", new Vector2(0, 2));
        // The stone has two variants and shows the first, so a single tap brings it to the
        // required moon and completes the symbols.
        shrine.buttons.Add(
            new ActorObstacleLevel023.Button
            {
                interactable = stone,
                view = View(room, stone, Sun, SunRoom),
                symbolVariants = [Sun, Moon],
                requiredSprite = Moon,
            }
        );
        (shrine.symbolsPopup, shrine.symbolsScene) = ([Sun, Moon], [SunRoom, MoonRoom]);
        // The spirals stand 1.2 apart from x = -2.4 to 2.4. Only index 2, at x = 0, is the one to
        // remove, so 0, 1, 3 and 4 are the decoys.
        for (var i = 0; i < 5; i++)
        {
            var spiral = room.Thing($"spiral-{i}", new Vector2(-2.4f + 1.2f * i, -1));
            shrine.spirals.Add(
                new ActorObstacleLevel023.Spiral
                {
                    interactable = spiral,
                    view = View(room, spiral, Sun, SunRoom),
                    requireToRemove = i == 2,
                }
            );
        }
        shrine.viewCover = [View(room, room.Thing("cover", new Vector2(0, -3)), Sun, SunRoom)];
        var hint = new Hint();
        (shrine.hint, shrine.animTime) = (hint, Anim);
        room.Launch();
        shrine.Interactable = true;
        return (shrine, hint, new PuzzleLog(room, shrine));
    }

    /// <summary>
    /// The popup picture sits on the touched object itself, while its twin in the room is a
    /// separate object under the holder. Both must be given, since a symbol change is checked on
    /// the scene side too.
    /// </summary>
    private static ActorObstacleLevel023.View View(TestRoom room, MonoInteractable input, Sprite popup, Sprite scene)
    {
        var near = input.GameObject.AddComponent<SpriteRenderer>();
        near.Sprite = popup;
        var far = room.World.CreateObject(input.GameObject.Name + "-room", room.Holder).AddComponent<SpriteRenderer>();
        far.Sprite = scene;
        return new ActorObstacleLevel023.View { popup = near, scene = far };
    }

    /// <summary>
    /// Taps the stone and waits out two animations in a row, the symbol's change and the cover's
    /// fade, with 0.1 s to spare. Without the full wait the spirals would still refuse taps.
    /// </summary>
    private static void OpenCover(TestRoom room, ActorObstacleLevel023 shrine)
    {
        room.Tap(shrine.buttons[0].interactable);
        room.Wait(Anim * 2 + 0.1f);
    }

    /// <summary>
    /// Looks at the red channel alone, which is enough to tell a greyed popup from an untinted one.
    /// </summary>
    private static bool Grey(ActorObstacleLevel023.Spiral s) => s.view.popup.Color.R < 0.3f;

    [Fact]
    public void The_stone_that_completes_the_symbols_opens_the_cover_and_the_spirals_take_taps_only_once_it_has_faded()
    {
        using var room = new TestRoom();
        var (shrine, _, log) = Shrine(room);

        room.Tap(shrine.buttons[0].interactable);
        // At 0.35 s the symbol has changed and the cover has begun to open, but its fade still
        // runs. The second wait brings the time to 0.65 s, past both animations.
        room.Wait(Anim + 0.05f);
        Assert.Same(MoonRoom, shrine.buttons[0].view.scene.Sprite);
        Assert.True(shrine.blockOpened);
        Assert.All(shrine.spirals, s => Assert.False(s.interactable.Interactable));
        room.Wait(Anim);

        Assert.All(shrine.spirals, s => Assert.True(s.interactable.Interactable));
        Assert.False(shrine.buttons[0].interactable.Interactable);
        // Opening the cover is only half the puzzle, so it must raise neither a solve nor a
        // failure.
        Assert.Empty(log.Events);
    }

    [Theory]
    [InlineData(2, "Solved")]
    [InlineData(0, "ObstacleFailed")]
    public void Once_a_spiral_has_solved_or_failed_the_shrine_a_tap_on_another_spiral_changes_nothing(
        int first,
        string outcome
    )
    {
        using var room = new TestRoom();
        var (shrine, _, log) = Shrine(room);
        OpenCover(room, shrine);

        room.Tap(shrine.spirals[first].interactable);
        // No wait stands between the two taps, so the second comes before the first spiral's
        // animation has been given its time. Spiral 4 is a decoy: were it accepted, a second
        // outcome would show in the log.
        room.Tap(shrine.spirals[4].interactable);
        room.Wait(Anim);

        Assert.Equal([outcome], log.Events);
        Assert.False(shrine.spirals[4].isRemoved);
        Assert.Equal(first == 2, shrine.Solved);
    }

    [Fact]
    public void A_first_hint_leaves_the_right_spiral_and_one_decoy_a_second_greys_the_decoy_and_a_third_nothing_more()
    {
        using var room = new TestRoom();
        var (shrine, hint, log) = Shrine(room);

        shrine.UseHint();
        // The hint has to open the cover by itself first, which takes two animations, and then
        // needs time to grey the spirals.
        room.Wait(Anim * 2 + 2.5f);
        Assert.True(shrine.blockOpened);
        // Three of the four decoys are grey. With one decoy left the player still has a choice, so
        // the hint does not count as resolved yet.
        Assert.Equal(3, shrine.spirals.Count(Grey));
        Assert.False(Grey(shrine.spirals[2]));
        Assert.False(hint.Resolved);
        shrine.UseHint();
        room.Wait(2f);
        Assert.Equal(4, shrine.spirals.Count(Grey));
        Assert.True(hint.Resolved);
        shrine.UseHint();
        room.Wait(2f);

        // The third hint finds no decoy left: the list of hidden spirals stays at four and must
        // gain neither a repeat nor the right spiral.
        Assert.Equal(4, shrine.hidedSpirals.Count);
        Assert.False(Grey(shrine.spirals[2]));
        Assert.DoesNotContain(shrine.spirals, s => s.isRemoved);
        // Each call reports its completion, even the last one, which had nothing to grey.
        Assert.Equal(["HintCompleted", "HintCompleted", "HintCompleted"], log.Events);
    }
}
