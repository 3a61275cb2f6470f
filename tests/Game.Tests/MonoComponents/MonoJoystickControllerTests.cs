/*
 * Drives MonoJoystickController through simulated touches and popup events and checks where its
 * knob and its own transform end up. Each test builds a fresh Stick, which wires joystick, knob
 * and a fake close-up, wakes them and runs one step. Drags are made in screen coordinates, and
 * time moves on through Room.Wait and Room.Step. Results are read from Direction, the knob's local
 * offset and the joystick's local Y.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using SceneComponent = Lumetra.Engine.Scene.Component;

namespace Game.Tests.MonoComponents;

public class MonoJoystickControllerTests
{
    private sealed class CloseUp : SceneComponent, IPopupEvents
    {
        /// <summary>
        /// The empty default handler lets Show raise the event even while nothing has subscribed to
        /// it.
        /// </summary>
        public event Action OnPopupShow = static () => { };
        public event Action OnPopupHide = static () => { };

        public void Show() => OnPopupShow();

        public void Hide() => OnPopupHide();
    }

    private sealed class Stick : IDisposable
    {
        public readonly TestRoom Room = new();
        public readonly MonoJoystickController Joystick;
        public readonly MonoInteractable Knob;
        public readonly CloseUp Popup;

        public Stick()
        {
            var obj = Room.World.Build("Joystick", Room.Holder);
            Popup = Room.World.CreateObject("Close-up", Room.Holder).AddComponent<CloseUp>();
            Knob = Room.Thing("Knob", Vector2.Zero, size: 0.5f, parent: obj.Transform);
            Knob.Interactable = true;
            Joystick = obj.AddComponent<MonoJoystickController>();
            (Joystick.stick, Joystick.popup) = (Knob, Popup);
            (Joystick.maxOffset, Joystick.returnSpeed, Joystick.moveY) = (1f, 4f, 2f);
            // Knob, popup and tuning values are assigned before Awaken, so the component finds
            // them in place when it wakes.
            Room.World.Awaken(obj);
            Room.Step();
        }

        public Vector2 Offset => new(Knob.Transform.LocalPosition.X, Knob.Transform.LocalPosition.Y);

        /// <summary>Takes the knob and drags it by an offset in room units.</summary>
        public Vector2 Drag(Vector2 by)
        {
            var at = Room.TakeHold(Room.ScreenOf(Knob));
            // The target is worked out from where the knob stands now, so the drag is relative to
            // the knob and not to the room's origin.
            var to = Room.ScreenOf(Knob.Transform.Position2 + by);
            Room.Slide(at, to);
            return Joystick.Direction;
        }

        public void Dispose() => Room.Dispose();
    }

    [Fact]
    public void A_knob_dragged_past_its_circle_stays_on_it_and_points_with_full_length()
    {
        using var stick = new Stick();

        // The pull of 2 is twice maxOffset, which is 1, so the knob must stop at a length of 1.
        var direction = stick.Drag(new Vector2(2f, 0f));

        Assert.Equal(1f, stick.Offset.Length(), 3);
        Assert.Equal(1f, direction.Length(), 3);
        Assert.True(direction.X > 0.99f);
    }

    [Fact]
    public void A_released_knob_glides_back_to_the_centre_in_one_over_its_return_speed()
    {
        using var stick = new Stick();
        var held = stick.Drag(new Vector2(0f, 0.5f));

        stick.Room.Release();
        stick.Room.Wait(0.1f);
        var gliding = stick.Joystick.Direction;
        // At returnSpeed 4 the glide lasts 1 / 4 = 0.25 s. The first reading at 0.1 s falls inside
        // it, and 0.1 + 0.17 = 0.27 s lies just past its end.
        stick.Room.Wait(0.17f);

        Assert.Equal(0.5f, held.Y, 2);
        Assert.InRange(gliding.Y, 0.05f, 0.45f);
        Assert.Equal(Vector2.Zero, stick.Joystick.Direction);
        Assert.Equal(Vector2.Zero, stick.Offset);
    }

    [Fact]
    public void Grabbing_the_knob_on_its_way_back_stops_the_glide()
    {
        using var stick = new Stick();
        // At speed 1 the glide lasts a whole second, so the knob is still well out, near -0.72 for
        // an even glide, when it is caught after 0.1 s.
        stick.Joystick.returnSpeed = 1f;
        stick.Drag(new Vector2(-0.8f, 0f));
        stick.Room.Release();
        stick.Room.Wait(0.1f);

        stick.Room.TakeHold(stick.Room.ScreenOf(stick.Knob));
        var grabbedAt = stick.Offset;
        stick.Room.Wait(0.3f);

        Assert.InRange(grabbedAt.X, -0.8f, -0.5f);
        Assert.Equal(grabbedAt.X, stick.Offset.X, 3);
    }

    [Fact]
    public void The_stick_slides_into_place_a_second_after_its_close_up_opens()
    {
        using var stick = new Stick();

        stick.Popup.Show();
        stick.Room.Wait(0.9f);
        var waiting = stick.Joystick.Transform.LocalPosition.Y;
        // The reading at 0.9 s falls inside the one second delay; by 1.6 s both the delay and the
        // slide must be over.
        stick.Room.Wait(0.7f);

        Assert.Equal(0f, waiting);
        Assert.Equal(2f, stick.Joystick.Transform.LocalPosition.Y);
    }

    [Fact]
    public void Closing_the_close_up_before_the_stick_came_in_puts_it_in_place_at_once_and_slides_it_out()
    {
        using var stick = new Stick();
        stick.Popup.Show();
        stick.Room.Wait(0.5f);

        stick.Popup.Hide();
        // No step runs between Hide and this reading, so the jump to moveY, which is 2, has to
        // happen inside the event handler itself.
        var atOnce = stick.Joystick.Transform.LocalPosition.Y;
        stick.Room.Wait(0.25f);
        var halfWay = stick.Joystick.Transform.LocalPosition.Y;
        stick.Room.Wait(0.3f);

        Assert.Equal(2f, atOnce);
        Assert.InRange(halfWay, 0.1f, 1.9f);
        Assert.Equal(0f, stick.Joystick.Transform.LocalPosition.Y);
    }
}
