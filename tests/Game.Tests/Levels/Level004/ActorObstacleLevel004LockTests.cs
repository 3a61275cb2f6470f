/*
 * Drives a board of switches and fans that is built in code, and checks how taps become counts,
 * speeds and sounds. Board lays out the switches and fans by position alone and leaves
 * switchersNear unset, so the links that the first test reads are made by the lock. After the
 * launch the tests tap switches, let time pass and read the cells and the playing sounds.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level004;
using Lumetra.Engine.Audio;
using Lumetra.Engine.Visuals;

namespace Game.Tests.Levels.Level004;

public class ActorObstacleLevel004LockTests
{
    private const float Speed = 240f;
    /// <summary>
    /// Both clips last ten seconds, longer than the waits here, so a sound does not run out before
    /// the test looks for it.
    /// </summary>
    private static readonly AudioClip Whirr = AudioClip.Silent("whirr", 10f);
    private static readonly AudioClip Halt = AudioClip.Silent("halt", 10f);

    /// <summary>Two rows of three switches, a fan between each pair of columns: the left asks for one, the right for two.</summary>
    private static ActorObstacleLevel004Lock Board(TestRoom room)
    {
        room.World.Framework.Register(new ProcessorSoundPool());
        var board = room.World.CreateObject("board", room.Holder).AddComponent<ActorObstacleLevel004Lock>();
        // The top row fills switchers 0 to 2 and the low row 3 to 5, with columns at x = -1.5, 0
        // and 1.5. The tests pick switches by these indexes.
        foreach (var (row, y) in new[] { ("top", 1f), ("low", -1f) })
        {
            for (var column = 0; column < 3; column++)
            {
                var input = room.Thing($"{row}-{column}", new Vector2(-1.5f + 1.5f * column, y));
                var view = input.GameObject.AddComponent<ActorView>();
                foreach (var look in new[] { "shut", "open" })
                {
                    var sprite = room.Sprite($"{input.GameObject.Name}-{look}", input.Transform, Color.White);
                    view.componentView.viewGroups.Add(
                        new ComponentView.ViewGroup { gameObjects = [sprite.GameObject] }
                    );
                }
                view.componentView.cycled = true;
                board.switchers.Add(new ActorObstacleLevel004Lock.Switcher { interactable = input, view = view });
            }
        }
        // A fan at x = -0.75 or 0.75 is 1.25 away from the four switches around it and about 2.46
        // from the two in the far column, so its four nearest are clear.
        foreach (var (name, x, count) in new[] { ("left", -0.75f, 1), ("right", 0.75f, 2) })
        {
            var fan = room.World.CreateObject(name, room.Holder).Transform;
            fan.Position = new Vector3(x, 0, 0);
            board.cells.Add(new ActorObstacleLevel004Lock.Cell { transform = fan, requiredTogglesCount = count });
        }
        board.fanRotationSpeed = Speed;
        board.audioOnFanRotate.clip = Whirr;
        board.audioOnFanStop.clip = Halt;
        room.Launch();
        board.Interactable = true;
        return board;
    }

    /// <summary>
    /// Sorted by name, so the order in which the lock links the switches does not matter.
    /// </summary>
    private static string[] Names(IEnumerable<ActorObstacleLevel004Lock.Switcher> switches) =>
        switches.Select(s => s.interactable.GameObject.Name).Order().ToArray();

    [Fact]
    public void Each_fan_is_linked_to_its_four_nearest_switches_and_a_middle_switch_turns_both_counts()
    {
        using var room = new TestRoom();
        var board = Board(room);
        var (left, right) = (board.cells[0], board.cells[1]);

        Assert.Equal(["low-0", "low-1", "top-0", "top-1"], Names(left.switchersNear));
        Assert.Equal(["low-1", "low-2", "top-1", "top-2"], Names(right.switchersNear));
        // Switch 1 is the middle one of the top row and belongs to both fans. Both counts become
        // 1, which is what the left fan asks for and one short for the right.
        room.Tap(board.switchers[1].interactable);

        Assert.Equal((1, 1), (left.curTogglesCount, right.curTogglesCount));
        room.Wait(0.6f);
        Assert.Equal(Speed, left.rotationSpeed, 0.01f);
        Assert.Equal(0f, right.rotationSpeed);
    }

    [Fact]
    public void A_switch_turned_on_and_off_again_within_half_a_second_leaves_its_fan_at_rest_and_turned_back()
    {
        using var room = new TestRoom();
        var board = Board(room);
        var left = board.cells[0];

        room.Tap(board.switchers[0].interactable);
        // Stops while the fan is turning, so the second tap has a movement to undo.
        room.Wait(0.3f);
        Assert.Contains(room.World.Audio.Playing, s => s.Clip == Whirr);
        room.Tap(board.switchers[0].interactable);
        room.Wait(1.2f);

        Assert.Equal(0f, left.rotationSpeed);
        // Rest is not enough: the angle gained during the short spin must also be gone.
        Assert.Equal(0f, left.transform.LocalAngle, 0.01f);
        Assert.Contains(room.World.Audio.Playing, s => s.Clip == Halt);
    }
}
