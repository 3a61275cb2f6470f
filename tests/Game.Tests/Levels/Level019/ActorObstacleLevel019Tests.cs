/*
 * Tests a rack of barrels whose levers pour from one into another. Rack builds the puzzle for any
 * sizes, start volumes and marks and offers short ways to pull levers and read volumes and
 * surfaces. The tests follow single pours, a full solution and the hint, which first takes back
 * the player's pulls and then plays the stored route. Pulls have to be spaced by PullTime, since
 * the puzzle takes no input while one is running.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level019;

namespace Game.Tests.Levels.Level019;

public class ActorObstacleLevel019Tests
{
    private const float PullTime = 0.4f;

    /// <summary>
    /// Barrels of the given sizes and start volumes side by side, each surface on a rail one unit tall, and a lever
    /// from every barrel into every other, in the order (0, 1), (0, 2), (1, 0), ...
    /// </summary>
    private sealed class Rack
    {
        /// <summary>
        /// The three arrays are read by barrel index, so start and required need an entry for each
        /// size. A negative required value means a barrel without a mark.
        /// </summary>
        public Rack(TestRoom room, int[] sizes, int[] start, int[] required)
        {
            Room = room;
            room.World.Framework.Register(new ProcessorSoundPool());
            var board = room.World.Build("casks", room.Holder);
            var pipes = board.AddComponent<MonoPathController>();
            Puzzle = room.World.Build("rail", room.Holder).AddComponent<ActorObstacleLevel019>();
            for (var i = 0; i < sizes.Length; i++)
            {
                // The rails stand two units apart, and the surface runs from y = 0 when empty to y
                // = 1 when full.
                var empty = pipes.AddWayPoint(new Vector3(i * 2f, 0, 0));
                var full = pipes.AddWayPoint(new Vector3(i * 2f, 1, 0));
                pipes.Connect(empty, full);
                var water = room.World.Build($"water-{i}", board.Transform).Transform;
                // The surface starts at the empty end whatever the start volume is; the puzzle has
                // to bring it to volume divided by size.
                water.LocalPosition = empty.localPos;
                pipes.AddMovingObject(water, empty).snapedTo = empty;
                Puzzle.barrels.Add(
                    new ActorObstacleLevel019.Barrel
                    {
                        waterBody = water,
                        maxVolume = sizes[i],
                        curVolume = start[i],
                        requiredVolume = required[i],
                        noRequireVolume = required[i] < 0,
                    }
                );
            }
            // With three barrels the lever indexes are 0: 0 to 1, 1: 0 to 2, 2: 1 to 0, 3: 1 to 2,
            // 4: 2 to 0, 5: 2 to 1. Stored routes refer to them, so the order of these loops must
            // stay.
            for (var from = 0; from < sizes.Length; from++)
            {
                for (var to = 0; to < sizes.Length; to++)
                {
                    if (from == to)
                        continue;
                    var input = room.Thing($"lever-{from}{to}", new Vector2(from * 2f + to * 0.5f, -3), 0.4f);
                    Puzzle.levelers.Add(
                        new ActorObstacleLevel019.Leveler
                        {
                            interactable = input,
                            rotation = 30,
                            barrelFrom = from,
                            barrelTo = to,
                        }
                    );
                }
            }
            (Puzzle.pathCtrl, Puzzle.animTime) = (pipes, PullTime);
            Puzzle.audioOnInteract = MemoryBoard.Sound("pour");
            // The board with the pipes is awakened first, then the puzzle that refers to it, and
            // both before the launch. All fields of the puzzle are filled in by then.
            room.World.Awaken(board);
            room.World.Awaken(Puzzle.GameObject);
            room.Launch();
            Puzzle.Interactable = true;
            Log = new PuzzleLog(room, Puzzle);
            room.Wait(0.1f);
        }

        public TestRoom Room { get; }
        public ActorObstacleLevel019 Puzzle { get; }
        public PuzzleLog Log { get; }

        public int[] Volumes => Puzzle.barrels.Select(b => b.curVolume).ToArray();

        public float[] Surfaces => Puzzle.barrels.Select(b => b.waterBody.LocalPosition.Y).ToArray();

        /// <summary>
        /// Counts the pool's sources that hold the pour clip, whether or not they are still
        /// sounding.
        /// </summary>
        public int Played => ProcessorSoundPool.Default.soundPool.Count(s => s.audioSource.Clip?.Name == "pour");

        /// <summary>
        /// First throws when there is no such lever, for example from a barrel into itself.
        /// </summary>
        public MonoInteractable Lever(int from, int to) =>
            Puzzle.levelers.First(l => l.barrelFrom == from && l.barrelTo == to).interactable;

        /// <summary>Pulls the levers one after another, each once the last pour is over.</summary>
        public void Pull(params (int From, int To)[] pulls)
        {
            foreach (var (from, to) in pulls)
            {
                Room.Tap(Lever(from, to));
                Room.Wait(PullTime + 0.1f);
            }
        }
    }

    /// <summary>
    /// A pour moves the smaller of what the source holds and what the target has room for. The
    /// first two rows move nothing, since the target is full or the source empty. In the third one
    /// unit fits, giving 2 and 5, and in the fourth three of four fit, giving 1 and 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 3 }, new[] { 3, 3 }, 0, 1, new[] { 3, 3 })]
    [InlineData(new[] { 5, 3 }, new[] { 0, 1 }, 0, 1, new[] { 0, 1 })]
    [InlineData(new[] { 3, 5 }, new[] { 3, 4 }, 0, 1, new[] { 2, 5 })]
    [InlineData(new[] { 5, 3 }, new[] { 4, 0 }, 0, 1, new[] { 1, 3 })]
    public void A_pull_pours_as_much_as_the_other_barrel_takes_and_swings_sounds_and_locks_even_when_that_is_nothing(
        int[] sizes,
        int[] start,
        int from,
        int to,
        int[] after
    )
    {
        using var room = new TestRoom();
        // The first barrel has no mark and the second asks for 99, more than it can hold, so no
        // pull here solves the rack and input has to come back.
        var rack = new Rack(room, sizes, start, [-1, 99]);
        var lever = rack.Lever(from, to).Transform;
        var angles = new List<float>();
        room.World.AfterFrame += () => angles.Add(lever.LocalAngle);

        room.Tap(rack.Lever(from, to));
        Assert.False(rack.Puzzle.Interactable);
        room.Wait(PullTime + 0.1f);

        Assert.Equal(after, rack.Volumes);
        Assert.Equal(1, rack.Played);
        // The angle is sampled once a frame and can miss the exact peak of 30, hence the lower
        // bound of 29.
        Assert.InRange(angles.Max(), 29f, 30.01f);
        Assert.Equal(0f, lever.LocalAngle, 3);
        // The height is the filled share of the barrel: 1 of 5 stands at 0.2 and 3 of 3 at 1.
        Assert.Equal(after.Select((v, i) => v / (float)sizes[i]).ToArray(), rack.Surfaces, new FloatComparer());
        Assert.True(rack.Puzzle.Interactable);
    }

    [Fact]
    public void Only_the_barrels_with_a_mark_are_judged_and_the_pull_that_brings_them_there_solves_the_rack()
    {
        using var room = new TestRoom();
        var rack = new Rack(room, [6, 4, 3], [6, 0, 0], [1, 2, -1]);

        // From 6, 0, 0 the volumes go 2, 4, 0, then 0, 4, 2, then 4, 0, 2, then 4, 2, 0. The
        // second barrel is now at its mark but the first is not, so nothing is logged.
        rack.Pull((0, 1), (0, 2), (1, 0), (2, 1));
        Assert.Empty(rack.Log.Events);
        rack.Pull((0, 2));

        // The third barrel ends with 3 and has no mark, so its volume has no say in the solution.
        Assert.Equal([1, 2, 3], rack.Volumes);
        Assert.Equal(["Solved"], rack.Log.Events);
        Assert.All(rack.Puzzle.levelers, l => Assert.False(l.interactable.Interactable));
    }

    [Fact]
    public void The_hint_pours_back_exactly_what_each_pull_moved_then_plays_the_stored_route_to_the_marks()
    {
        using var room = new TestRoom();
        var rack = new Rack(room, [6, 4, 3], [6, 0, 0], [1, 2, -1]);
        // Indexes into levelers: 0 to 1, 0 to 2, 1 to 0, 2 to 1 and 0 to 2 again, the same pulls
        // as in the test above.
        rack.Puzzle.levelersIndexSolveRoute = [0, 1, 2, 5, 1];
        // The last pull moves one unit into the fish barrel; poured back as much as fits, four would go.
        rack.Pull((0, 2), (2, 1), (0, 1));
        // The pulls went 3, 0, 3, then 3, 3, 0, then 2, 4, 0, which is the path the hint has to
        // walk back.
        Assert.Equal([2, 4, 0], rack.Volumes);
        var seen = new List<int[]>();
        // Notes the volumes only when they differ from the last noted ones, so the list shows one
        // entry for a pour and not one for a frame.
        room.World.AfterFrame += () =>
        {
            if (seen.Count == 0 || !seen[^1].SequenceEqual(rack.Volumes))
                seen.Add(rack.Volumes);
        };

        rack.Puzzle.UseHint();
        // Ends as soon as the hint is done. The limit of 20 seconds keeps a hint that never
        // finishes from hanging the test.
        for (var t = 0f; t < 20f && rack.Puzzle.HintWorking; t += TestRoom.Frame)
            room.Step();

        // The first three entries undo the player's pulls in reverse, and the last five are the
        // stored route. The list opens with the first undo already made, so volumes change when a
        // pour starts and not when it ends.
        Assert.Equal(
            [
                [3, 3, 0],
                [3, 0, 3],
                [6, 0, 0],
                [2, 4, 0],
                [0, 4, 2],
                [4, 0, 2],
                [4, 2, 0],
                [1, 2, 3],
            ],
            seen
        );
        Assert.Equal(["Solved", "HintCompleted"], rack.Log.Events);
        // The pulls that were taken back are off the list, and the hint's own pulls are not added
        // to it.
        Assert.Empty(rack.Puzzle.playerInteractions);
    }

    /// <summary>
    /// Compares the surface heights one by one with a tolerance, since they come from an animation
    /// and a division.
    /// </summary>
    private sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-3f;

        /// <summary>
        /// Values that count as equal must share a hash code, and with a tolerance a single
        /// constant is a simple way to grant that.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
