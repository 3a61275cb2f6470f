/*
 * Checks a board on which a button turns a ring of slots about a centre and carries their chips
 * along. Square builds the board in code, with one button over four corner slots and a fifth slot
 * outside its reach, and launches it ready for taps. The tests tap Hub, wait for parts or
 * multiples of Turn, and compare chip positions in the board's own space. That space matters
 * because one test moves the whole board in the middle of a turn.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level067;
using Lumetra.Engine.Scene;

namespace Game.Tests.Levels.Level067;

public class ActorObstacleLevel067Tests
{
    private const float Turn = 0.4f;

    /// <summary>
    /// Four slots at the corners of a square about a centre that turns a quarter a press, and a fifth slot off to the
    /// side that no press reaches; a yellow chip on the first corner, blue ones on the others, an orange one aside.
    /// </summary>
    private sealed class Square
    {
        public Square(TestRoom room, bool chipsOnCorners = true)
        {
            Board = room.World.CreateObject("board", room.Holder).Transform;
            var path = Board.GameObject.AddComponent<MonoPathController>();
            // The corners run anticlockwise, so a turn of 90 degrees, which sends (x, y) to (-y,
            // x), carries slot i to slot i + 1 and slot 3 back to slot 0.
            var places = new[]
            {
                new Vector2(1, 1),
                new Vector2(-1, 1),
                new Vector2(-1, -1),
                new Vector2(1, -1),
                new Vector2(3, 0),
            };
            var markers = places.Select((p, i) => Child($"slot{i}", p)).ToList();
            path.Build(markers, []);
            Centre = Child("centre", Vector2.Zero);
            Hub = room.Thing("hub", new Vector2(0, -3), 0.8f, Board);
            Puzzle = Board.GameObject.AddComponent<ActorObstacleLevel067>();
            Puzzle.pathCtrl = path;
            Puzzle.animTime = Turn;
            // Yellow is wanted in slot 1 and its chip starts in slot 0, so a single press solves
            // the board as built.
            Puzzle.slots = markers
                .Select(
                    (m, i) =>
                        new ActorObstacleLevel067.Slot
                        {
                            transform = m,
                            requiredType = i switch
                            {
                                1 => ActorObstacleLevel067.ChipType.Yellow,
                                4 => ActorObstacleLevel067.ChipType.Orange,
                                _ => ActorObstacleLevel067.ChipType.Blue,
                            },
                        }
                )
                .ToList();
            // Without corner chips only the chip of slot 4 is made, so it takes index 0 in
            // Puzzle.chips.
            var chipAt = chipsOnCorners ? new[] { 0, 1, 2, 3, 4 } : [4];
            // Each chip starts slightly off its slot, by (0.02, -0.03), so the exact comparisons
            // in the tests pass only if the puzzle puts it squarely on the slot.
            Puzzle.chips = chipAt
                .Select(i => new ActorObstacleLevel067.Chip
                {
                    transform = Child($"chip{i}", places[i] + new Vector2(0.02f, -0.03f)),
                    type = i switch
                    {
                        0 => ActorObstacleLevel067.ChipType.Yellow,
                        4 => ActorObstacleLevel067.ChipType.Orange,
                        _ => ActorObstacleLevel067.ChipType.Blue,
                    },
                })
                .ToList();
            Puzzle.buttons =
            [
                new()
                {
                    interactable = Hub,
                    rotationValue = 90,
                    rotationCenter = Centre,
                    linkedWaypoints = markers.Take(4).ToList(),
                },
            ];
            // The route holds indexes into buttons, not slots; this board has one button, so every
            // entry is 0.
            Puzzle.solveRoute = [0];
            // The puzzle's fields and the path must be filled before this point, as the board is
            // woken here and the room launched right after.
            room.World.Awaken(Board.GameObject);
            room.Launch();
            Puzzle.Interactable = true;

            Transform Child(string name, Vector2 at)
            {
                var t = room.World.CreateObject(name, Board).Transform;
                t.LocalPosition = new Vector3(at, 0);
                return t;
            }
        }

        public Transform Board { get; }
        public Transform Centre { get; }
        public MonoInteractable Hub { get; }
        public ActorObstacleLevel067 Puzzle { get; }

        /// <summary>
        /// Local coordinates drop the board's own movement, so the same expected corners hold
        /// wherever the board stands.
        /// </summary>
        public Vector2 LocalOf(int chip) =>
            new(Puzzle.chips[chip].transform.LocalPosition.X, Puzzle.chips[chip].transform.LocalPosition.Y);
    }

    [Fact]
    public void A_quarter_turn_carries_each_chip_a_corner_onward_exactly_onto_it_even_when_the_board_moves_meanwhile()
    {
        using var room = new TestRoom();
        var square = new Square(room);
        var log = new PuzzleLog(room, square.Puzzle);

        room.Tap(square.Hub);
        room.Wait(Turn / 2);
        // Moves the board halfway through the turn; a turn worked out in world space would leave
        // the chips 6 units off.
        square.Board.Position += new Vector3(0, 6, 0);
        room.Wait(Turn);

        Assert.Equal(new Vector2(-1, 1), square.LocalOf(0));
        Assert.Equal(new Vector2(-1, -1), square.LocalOf(1));
        Assert.Equal(new Vector2(3, 0), square.LocalOf(4));
        // Chips must belong to the board again after the turn, and the centre must be back at
        // angle 0, or the next press would start from a turned centre.
        Assert.All(square.Puzzle.chips, c => Assert.Equal(square.Board, c.transform.Parent));
        Assert.Equal(0f, square.Centre.LocalAngle, 3);
        Assert.Equal(["Solved"], log.Events);
    }

    [Fact]
    public void A_turn_of_slots_that_hold_no_chip_moves_nothing_and_unlocks_the_board()
    {
        using var room = new TestRoom();
        var square = new Square(room, chipsOnCorners: false);

        room.Tap(square.Hub);
        room.Wait(Turn + 0.1f);

        // Index 0 is the outer chip here. The tap still has to end with the board unlocked,
        // although it had nothing to carry.
        Assert.Equal(new Vector2(3, 0), square.LocalOf(0));
        Assert.True(square.Puzzle.Interactable);
    }

    [Fact]
    public void The_hint_slides_every_chip_back_to_its_start_and_then_plays_the_stored_presses()
    {
        using var room = new TestRoom();
        var square = new Square(room);
        // Moves the goal for yellow from slot 1 to slot 3, three presses from the start, so the
        // two taps below do not solve the board before the hint does.
        square.Puzzle.slots[1].requiredType = ActorObstacleLevel067.ChipType.Blue;
        square.Puzzle.slots[3].requiredType = ActorObstacleLevel067.ChipType.Yellow;
        square.Puzzle.solveRoute = [0, 0, 0];
        var log = new PuzzleLog(room, square.Puzzle);
        room.Tap(square.Hub);
        room.Wait(Turn + 0.1f);
        room.Tap(square.Hub);
        // Stops halfway through the second turn, so the hint is asked while chips are moving.
        room.Wait(Turn / 2);

        square.Puzzle.UseHint();
        room.Wait(Turn / 2 + 0.9f);
        // The second turn has ended and the chips have slid back: the yellow chip is on its first
        // corner before any stored press shows.
        Assert.Equal(new Vector2(1, 1), square.LocalOf(0));
        room.Wait(2.5f);

        Assert.Equal(["Solved", "HintCompleted"], log.Events);
        // Three quarter turns take it (1, 1), (-1, 1), (-1, -1), (1, -1).
        Assert.Equal(new Vector2(1, -1), square.LocalOf(0));
    }
}
