/*
 * Checks a dial whose two buttons move a position by 3 up or down while two arrows turn to match.
 * The builder method Dial sets the rules and launches the room, and Press taps a button and waits
 * out the turn. The tests then read the position, the Failed and Solved states, the linked hint
 * and the arrow angles. Positions become angles through step, which each test picks to suit what
 * it measures.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace Game.Tests.Levels.Level064;

public class ActorObstacleLevel064Tests
{
    private const float Turn = 0.4f;

    /// <summary>
    /// A bare stand for the hint that the dial resolves, so a test can read the flag the dial
    /// writes.
    /// </summary>
    private sealed class Hint : IResolvable
    {
        public bool Resolved { get; set; }
    }

    /// <summary>A dial with a button of +3 and one of −3, the arrows standing at the starting position.</summary>
    private static (ActorObstacleLevel064 Dial, Hint Hint, PuzzleLog Log) Dial(TestRoom room, int start, float step)
    {
        var dial = room.World.CreateObject("dial", room.Holder).AddComponent<ActorObstacleLevel064>();
        // The order fixes the indexes the tests press: button 0 adds 3 and button 1 takes 3 away.
        foreach (var (name, change, x) in new[] { ("up", 3, -1f), ("down", -3, 1f) })
        {
            var input = room.Thing(name, new Vector2(x, -2));
            var view = input.GameObject.AddComponent<ActorView>();
            foreach (var look in new[] { "out", "in" })
            {
                var sprite = room.Sprite($"{name}-{look}", input.Transform, Color.White);
                view.componentView.viewGroups.Add(new ComponentView.ViewGroup { gameObjects = [sprite.GameObject] });
            }
            view.componentView.cycled = true;
            dial.buttons.Add(
                new ActorObstacleLevel064.Button
                {
                    interactable = input,
                    view = view,
                    changePos = change,
                }
            );
        }
        // The goal is position 5 and the range 1 to 8 is safe, so position 9 can be reached but
        // fails.
        var hint = new Hint();
        (dial.hint, dial.step, dial.offset, dial.curPos, dial.requiredPos) = (hint, step, 0f, start, 5);
        (dial.safeZoneRange, dial.animTimeButton, dial.animTimeArrow) = (new(1, 8), 0.2f, Turn);
        // With offset 0 an arrow's angle is step times position, so both arrows start in agreement
        // with curPos.
        dial.arrowPopup = Arrow(room, "arrow-popup", step * start);
        dial.arrowScene = Arrow(room, "arrow-scene", step * start);
        room.Launch();
        return (dial, hint, new PuzzleLog(room, dial));
    }

    private static Transform Arrow(TestRoom room, string name, float angle)
    {
        var arrow = room.World.CreateObject(name, room.Holder).Transform;
        arrow.Angle = angle;
        return arrow;
    }

    private static void Press(TestRoom room, ActorObstacleLevel064 dial, int button)
    {
        room.Tap(dial.buttons[button].interactable);
        // Outlasts the arrow's turn, so the next tap meets a dial at rest.
        room.Wait(Turn + 0.1f);
    }

    [Fact]
    public void The_dial_stops_at_its_end_and_each_entry_into_the_unsafe_end_fails_once_until_the_dial_leaves_it()
    {
        using var room = new TestRoom();
        var (dial, _, log) = Dial(room, start: 8, step: 30);

        // 8 + 3 would be 11, but the dial stops at 9, outside the safe range.
        Press(room, dial, 0);
        Assert.Equal(9, dial.curPos);
        Assert.True(dial.Failed);
        Press(room, dial, 1);
        Assert.False(dial.Failed);
        // The press before led back to 6, which cleared the failure, so this second entry into 9
        // must raise a second event.
        Press(room, dial, 0);

        Assert.Equal(["ObstacleFailed", "ObstacleFailed"], log.Events);
        // Brings the angle into 0 to 360 before comparing, since the arrow may have gathered whole
        // turns; 9 × 30 is 270.
        Assert.Equal(270f, ((dial.arrowScene.Angle % 360) + 360) % 360, 0.5f);
    }

    [Fact]
    public void The_required_position_solves_and_resolves_the_hint_and_moving_off_it_withdraws_both()
    {
        using var room = new TestRoom();
        var (dial, hint, log) = Dial(room, start: 2, step: 30);

        Press(room, dial, 0);
        Assert.True(dial.Solved);
        Assert.True(hint.Resolved);
        Press(room, dial, 1);

        Assert.False(dial.Solved);
        Assert.False(hint.Resolved);
        // The four entries cover both presses: 2 to 5, which solves, and 5 back to 2, which
        // withdraws it.
        Assert.Equal(["Solved", "Solved", "Solved", "Solved"], log.Events);
        Assert.True(dial.buttons[0].interactable.Interactable);
    }

    [Fact]
    public void Going_up_the_arrows_turn_forward_the_whole_way_and_going_down_they_take_the_short_way()
    {
        using var room = new TestRoom();
        // A step of 100 makes three positions 300 degrees, so the long way and the short way
        // differ clearly: 300 forward or 60 the other way round.
        var (dial, _, _) = Dial(room, start: 2, step: 100);
        var turned = 0f;
        var last = dial.arrowPopup.Angle;
        room.World.AfterFrame += () =>
        {
            // Sums the signed turn of each frame, wrapped into -180 to 180, so passing 360 does
            // not count as a jump: 350 to 10 gives 20. It holds as long as a frame turns the arrow
            // by less than 180.
            turned += ((dial.arrowPopup.Angle - last) % 360 + 540) % 360 - 180;
            last = dial.arrowPopup.Angle;
        };

        Press(room, dial, 0);
        Assert.Equal(300f, turned, 1f);
        turned = 0;
        Press(room, dial, 1);

        // Going from 500 back to 200 is -300, and the short way to the same heading is +60.
        Assert.Equal(60f, turned, 1f);
        Assert.Equal(200f, ((dial.arrowScene.Angle % 360) + 360) % 360, 0.5f);
    }
}
