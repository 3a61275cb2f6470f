/*
 * Checks how MonoInteractable turns presses and moves into taps and drags, for room objects and
 * for parts on a canvas. The tests place a thing in a TestRoom, switch its input on, and guide a
 * finger with Press or TakeHold, then Slide or MoveTo, then Release. Counts records what was
 * heard, while positions show whether the thing or the camera moved. A held thing blocks the
 * camera, so one swipe either drags or pans. Distances follow from 5.4 / 1080 of a unit for a
 * pixel, which makes 200 pixels one unit.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;

namespace Game.Tests.MonoComponents;

public class MonoInteractableTests
{
    /// <summary>
    /// Counts what one input reports from the moment it is made. Clicks comes from the C# event and
    /// ClickEvents from the graph event on the same object; they are kept apart because a canvas
    /// part raises only the second.
    /// </summary>
    private sealed class Counts
    {
        public int Clicks;
        public int ClickEvents;
        public int DragStarts;
        public int DragEnds;

        public Counts(TestRoom room, MonoInteractable input)
        {
            input.OnClick += () => Clicks++;
            input.OnDragStart += () => DragStarts++;
            input.OnDragEnd += () => DragEnds++;
            room.World.Graphs.Listen(input.GameObject, MonoInteractable.EventKeyOnClick, () => ClickEvents++);
        }
    }

    // A pixel of a finger's swipe pans the room by 5.4 / 1080 of a unit, so 20 pixels pan it by a tenth.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(10, 1)]
    [InlineData(19, 1)]
    [InlineData(21, 0)]
    [InlineData(80, 0)]
    public void A_tap_counts_only_when_the_room_panned_less_than_a_tenth_under_the_finger(int swipe, int taps)
    {
        using var room = new TestRoom();
        // At two units wide the lever stays under the finger even for the 80-pixel swipe of 0.4
        // units, so a lost tap is due to the panning alone.
        var lever = room.Thing("lever", Vector2.Zero, size: 2f);
        // A part that cannot move never holds the camera, so a swipe that starts on it pans the room.
        lever.limitSpeed = true;
        lever.Interactable = true;
        var seen = new Counts(room, lever);

        var at = room.ScreenOf(lever);
        room.Press(at);
        room.Slide(at, at + new Vector2(swipe, 0), steps: 4);
        room.Release();

        // The view moves against the finger, hence the absolute value.
        Assert.Equal(swipe * 5.4f / 1080f, MathF.Abs(room.CameraX), 3);
        Assert.Equal((taps, taps), (seen.Clicks, seen.ClickEvents));
    }

    [Fact]
    public void A_switched_off_thing_takes_no_tap_and_lets_the_press_reach_what_lies_behind()
    {
        using var room = new TestRoom();
        var wall = room.Thing("wall", Vector2.Zero, size: 4f);
        wall.Interactable = true;
        var picture = room.Thing("picture", Vector2.Zero);
        // Brings the picture in front of the wall, so it gets the press first whenever its input
        // is on.
        picture.Transform.LocalPosition = new Vector3(0, 0, -1);
        var onWall = new Counts(room, wall);
        var onPicture = new Counts(room, picture);

        room.Tap(picture);
        picture.Interactable = true;
        room.Tap(picture);
        picture.Interactable = false;
        room.Tap(picture);

        // Three taps are made with the picture off, on and off again, and it hears only the
        // second.
        Assert.Equal((1, 1), (onPicture.Clicks, onPicture.ClickEvents));
        Assert.Equal(1, onWall.Clicks);
    }

    [Fact]
    public void A_dragged_room_object_follows_the_finger_holds_the_camera_and_its_release_is_a_tap()
    {
        using var room = new TestRoom();
        var crate = room.Thing("crate", new Vector2(0, 1));
        crate.Interactable = true;
        var seen = new Counts(room, crate);

        // TakeHold returns where the finger ended up after the drag began, so later moves are
        // measured from there and not from the press.
        var at = room.TakeHold(room.ScreenOf(crate));
        room.Slide(at, at + new Vector2(200, -100));
        Assert.True(room.Camera.MoveBlocked);
        room.Release();

        Assert.Equal(0f, room.CameraX);
        // The slide of (200, -100) pixels is (1, -0.5) units, which takes the crate from (0, 1) to
        // (1, 0.5).
        Assert.Equal(1f, crate.Transform.Position.X, 3);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 3);
        // Unlike the swipe that pans the room, a drag that moves the thing itself still ends in a
        // click.
        Assert.Equal((1, 1, 1), (seen.DragStarts, seen.DragEnds, seen.Clicks));
        Assert.False(room.Camera.MoveBlocked);
    }

    [Fact]
    public void A_piece_dragged_in_a_close_up_stays_at_the_close_up_s_depth()
    {
        using var room = new TestRoom();
        var closeUp = room.World.Build("close-up", room.Holder);
        closeUp.Transform.LocalPosition = new Vector3(0, 0, ActorPopup.PopupZ);
        var bead = room.Thing("bead", new Vector2(0, 1), parent: closeUp.Transform);
        bead.Interactable = true;

        var at = room.TakeHold(room.ScreenOf(bead));
        room.Slide(at, at + new Vector2(200, 0));
        room.Release();

        Assert.Equal(1f, bead.Transform.Position.X, 3);
        // The depth is local to the close-up, so a bead pulled to the room's own depth would show
        // an offset here.
        Assert.Equal(0f, bead.Transform.LocalPosition.Z);
    }

    /// <summary>
    /// The names select a case in the switch below; "object released" has no case of its own and
    /// falls to the default, which destroys the crate.
    /// </summary>
    public static TheoryData<string> WaysToSwitchOff => new() { "input off", "object off and on", "object released" };

    [Theory]
    [MemberData(nameof(WaysToSwitchOff))]
    public void A_thing_switched_off_in_the_middle_of_its_drag_lets_the_room_pan_again(string way)
    {
        using var room = new TestRoom();
        var crate = room.Thing("crate", Vector2.Zero);
        crate.Interactable = true;

        var at = room.TakeHold(room.ScreenOf(crate));
        room.Slide(at, at + new Vector2(100, 0), steps: 5);
        Assert.True(room.Camera.MoveBlocked);
        switch (way)
        {
            case "input off":
                crate.Interactable = false;
                break;
            // Coming back on must not resume the old drag, although the finger is still down.
            case "object off and on":
                crate.GameObject.SetActive(false);
                crate.GameObject.SetActive(true);
                break;
            default:
                crate.GameObject.Destroy();
                break;
        }
        // Taken after the switch-off, so the last assert shows that the finger's further moves no
        // longer carry the crate.
        var stoppedAt = crate.Transform.Position.X;
        // Three steps of 20 pixels back to the left, of which the last two pan the view by 40
        // pixels, or 0.2 units.
        room.Slide(at + new Vector2(100, 0), at + new Vector2(40, 0), steps: 3);

        // Looks for the crate in the list itself, since even a destroyed object left there would
        // go on blocking the camera.
        Assert.DoesNotContain(crate, room.Camera.moveBlockers);
        // The first move after the block only takes the finger's place; the two after it pan.
        Assert.Equal(40 * 5.4f / 1080f, room.CameraX, 3);
        Assert.Equal(stoppedAt, crate.Transform.Position.X);
        room.Release();
    }

    [Fact]
    public void A_thing_with_a_speed_limit_catches_up_with_the_finger_without_passing_it()
    {
        using var room = new TestRoom();
        var slider = room.Thing("slider", Vector2.Zero);
        slider.limitSpeed = true;
        slider.speed = 2f;
        slider.Interactable = true;

        var at = room.TakeHold(room.ScreenOf(slider));
        // The finger jumps 400 pixels, or 2 units, at once. At a speed of 2 the slider needs a
        // second: it is near 1 after half a second, and after two it rests at 2 and has not run on
        // to 4.
        room.MoveTo(at + new Vector2(400, 0));
        room.Wait(0.5f);
        var halfway = slider.Transform.Position.X;
        room.Wait(1.5f);

        Assert.InRange(halfway, 0.9f, 1.1f);
        Assert.Equal(2f, slider.Transform.Position.X, 4);
        room.Release();
    }

    [Fact]
    public void A_turning_thing_keeps_the_finger_where_it_took_hold()
    {
        using var room = new TestRoom();
        var wheel = room.Thing("wheel", Vector2.Zero, size: 3f);
        wheel.rotating = true;
        wheel.Interactable = true;

        // Gives a point one unit from the centre, which lies inside the wheel's half size of 1.5.
        static Vector2 OnRim(float degrees) =>
            new(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));
        room.Press(room.ScreenOf(OnRim(0)));
        for (var a = 10; a <= 90; a += 10)
            room.MoveTo(room.ScreenOf(OnRim(a)));
        room.Release();

        // The finger goes from 0 to 90 degrees, but the first move, to 10, only takes hold, so the
        // wheel turns by 90 - 10 = 80.
        Assert.Equal(80f, wheel.Transform.Angle, 1);
        Assert.True(wheel.Transform.Position2 == Vector2.Zero);
    }

    /// <summary>
    /// The wall's near face is at 1.5 - 0.5 = 1, so a puck of half width 0.5 stops with its centre
    /// at 0.5. Without the physics move it goes the whole 500 pixels, from -1 to 1.5, into the
    /// wall.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 1.5f)]
    public void A_dragged_thing_with_a_body_and_a_physics_move_is_stopped_by_a_wall(bool physicsMove, float endX)
    {
        using var room = new TestRoom();
        var wall = room.World.Build("wall", room.Holder);
        wall.Transform.LocalPosition = new Vector3(1.5f, 0, 0);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 4f);
        room.World.Awaken(wall);
        var puck = room.World.Build("puck", room.Holder);
        puck.Transform.LocalPosition = new Vector3(-1f, 0, 0);
        puck.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        puck.AddComponent<Rigidbody2D>();
        var input = puck.AddComponent<MonoInteractable>();
        input.physicsMove = physicsMove;
        room.World.Awaken(puck);
        input.Interactable = true;

        var at = room.TakeHold(room.ScreenOf(input));
        room.Slide(at, at + new Vector2(500, 0), steps: 20);
        // Gives the body time to finish its move before the finger lets go.
        room.Wait(0.2f);
        room.Release();

        Assert.Equal(endX, puck.Transform.Position.X, 2);
    }

    [Fact]
    public void A_dragged_interface_part_follows_the_finger_and_its_release_is_heard_but_not_a_tap()
    {
        using var room = new TestRoom();
        var canvas = room.World.CreateObject("Canvas").AddComponent<Canvas>();
        var obj = room.World.Build("cell", canvas.Transform, rect: true);
        // The cast holds because the object was built with rect set to true.
        var rect = (RectTransform)obj.Transform;
        rect.SizeDelta = new Vector2(100, 100);
        rect.AnchoredPosition = new Vector2(0, 0);
        obj.AddComponent<Image>();
        var cell = obj.AddComponent<MonoInteractable>();
        room.World.Awaken(obj);
        cell.Interactable = true;
        var seen = new Counts(room, cell);

        // A canvas part's position is already in screen pixels, so it serves as the press point
        // without ScreenOf.
        var start = rect.Position2;
        var at = room.TakeHold(start);
        room.Slide(at, at + new Vector2(-150, 90));
        room.Release();

        // The part moves pixel for pixel with the finger, with no scaling to room units.
        Assert.Equal(start + new Vector2(-150, 90), rect.Position2);
        // The release raises the graph's click event but not OnClick, whereas a dragged room
        // object raises OnClick too.
        Assert.Equal((0, 1, 1, 1), (seen.Clicks, seen.ClickEvents, seen.DragStarts, seen.DragEnds));
    }
}
