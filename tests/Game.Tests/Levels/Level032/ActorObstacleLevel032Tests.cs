/*
 * Checks a clock-like hand that turns after the finger held on it, and what happens when it is let
 * go. Build makes one hand with a copy in the room and a level hint, and returns them together as
 * a Sight. A drag sets the direction, the puzzle turns the hand towards it over several frames,
 * and the release decides between solving and taking back the hint. Fingers are placed in screen
 * pixels around the hand's centre.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level032;
using Lumetra.Engine.Scene;
using Ondrel.Source;

namespace Game.Tests.Levels.Level032;

public class ActorObstacleLevel032Tests
{
    private const float Speed = 90f;

    private sealed record Sight(
        ActorObstacleLevel032 Puzzle,
        MonoInteractable Hand,
        Transform Copy,
        MonoLevelHint Hint
    );

    /// <summary>
    /// The first angle is where the hand starts and the second is the one it must reach. Both are
    /// in degrees and set before the launch.
    /// </summary>
    private static Sight Build(TestRoom room, float angle, float home)
    {
        var hand = room.Thing("hand", Vector2.Zero, size: 2f);
        (hand.limitSpeed, hand.speed) = (true, 0f);
        hand.Transform.LocalAngle = angle;
        var copy = room.World.CreateObject("copy", room.Holder).Transform;
        // The copy stands well away from the hand, since it has to share only the angle and not
        // the position.
        copy.LocalPosition = new Vector3(3, 3, 0);
        var hint = room.World.CreateObject("hint", room.Holder).AddComponent<MonoLevelHint>();
        var puzzle = room.World.CreateObject("hands", room.Holder).AddComponent<ActorObstacleLevel032>();
        puzzle.arrows =
        [
            new ActorObstacleLevel032.Arrow
            {
                button = hand,
                sceneBody = copy,
                requiredZAngle = home,
            },
        ];
        (puzzle.animSpeedZ, puzzle.maxZOffset, puzzle.hint) = (Speed, 10f, hint);
        room.Launch();
        // The hands stand in a close-up, which keeps the view from panning with the finger.
        room.Camera.SetMoveBlock(room, true);
        puzzle.Interactable = true;
        return new Sight(puzzle, hand, copy, hint);
    }

    /// <summary>
    /// Measures the turn as a distance on the circle, without its direction, so crossing 0 does not
    /// distort it.
    /// </summary>
    private static float Turned(Sight s, float from) => TurnAngles.Distance(s.Hand.Transform.LocalAngle, from);

    [Fact]
    public void A_held_hand_turns_after_the_finger_at_a_limited_speed_and_its_copy_in_the_room_follows()
    {
        using var room = new TestRoom();
        var s = Build(room, angle: 0f, home: 180f);
        var centre = room.ScreenOf(s.Hand);
        // The hold is taken 120 pixels to the right of the pin, which is direction 0 and agrees
        // with the hand's starting angle.
        room.TakeHold(centre + new Vector2(0.6f * 200, 0));
        // The finger goes straight up from the pin (screen pixels count up): a quarter turn away.
        room.Slide(room.World.Pointer.Position, centre + new Vector2(0, 0.6f * 200), steps: 2);

        room.Wait(0.25f);
        var early = Turned(s, 0f);
        room.Wait(2f);

        // The upper limit is 90 * 2 * 0.3 = 54 degrees, well short of the quarter turn, so a hand
        // that jumped straight to the finger would fail here. The lower one shows that it has
        // started.
        Assert.InRange(early, 1f, Speed * 2 * 0.3f);
        Assert.Equal(90f, TurnAngles.Normalize(s.Hand.Transform.LocalAngle), 1f);
        // Compared without a tolerance: the copy takes over the hand's angle exactly.
        Assert.Equal(s.Hand.Transform.LocalAngle, s.Copy.LocalAngle);
    }

    [Fact]
    public void A_finger_held_on_the_pin_leaves_the_hand_still()
    {
        using var room = new TestRoom();
        var s = Build(room, angle: 30f, home: 180f);
        var centre = room.ScreenOf(s.Hand);
        // The press begins just over the drag threshold to the left, so that the hold ends on the
        // pin. There the finger gives no direction, and the hand must keep its 30 degrees.
        room.TakeHold(centre + new Vector2(-(Lumetra.Engine.Input.PointerDispatcher.DragThreshold + 1), 0));

        room.Wait(0.5f);

        Assert.Equal(30f, s.Hand.Transform.LocalAngle, 0.01f);
    }

    [Fact]
    public void Letting_go_of_a_hand_astray_takes_back_the_hint_s_resolution_and_one_let_go_near_home_across_the_seam_solves()
    {
        using var room = new TestRoom();
        // The start at 90 is 105 degrees from home at 345, measured over the seam.
        var s = Build(room, angle: 90f, home: 345f);
        s.Hint.Resolved = true;
        var centre = room.ScreenOf(s.Hand);
        // The finger is straight above the pin, in line with the hand at 90, so the hand is let go
        // where it stood.
        room.TakeHold(centre + new Vector2(0, 0.6f * 200));
        room.Release();
        Assert.False(s.Hint.Resolved);
        Assert.False(s.Puzzle.Solved);

        // Just above the right of the pin: 18 degrees past home, over the seam.
        var past = 3f * MathF.PI / 180f;
        // The finger goes from 90 down to 3 degrees, a turn of 87, and the hand follows at its
        // limited speed. The wait before the release lets it catch up, because the angle at the
        // moment of letting go is the one judged.
        room.TakeHold(centre + new Vector2(0, 0.6f * 200));
        room.Slide(room.World.Pointer.Position, centre + new Vector2(MathF.Cos(past), MathF.Sin(past)) * 120, steps: 2);
        room.Wait(2f);
        room.Release();

        Assert.True(s.Puzzle.Solved);
    }
}
