/*
 * Checks how the camera pans under a swipe, where it stops, when it blurs, who may block it, and
 * how it focuses on a target. The tests drive a TestRoom by pressing, sliding and releasing a
 * pointer on an empty spot, then read the camera's position and lens. Swiping one way moves the
 * view the other way, so a swipe of -200 pixels moves it to the right. Focus and look-at run over
 * time, so those tests wait between steps and look at the state halfway as well as at the end.
 */
using System.Numerics;
using Lumetra.Engine.Input;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace Game.Tests.MonoComponents;

public class MonoCameraTests
{
    // A lens of this size shows a view three units wide on each side of its centre.
    private const float LensOfHalfWidth3 = 3f / 0.5625f;

    private static TestRoom RoomWithCameraAt(float x, float maxXOffset)
    {
        var room = new TestRoom(v =>
        {
            v.Transform.LocalPosition = new Vector3(x, 0, -100);
            v.LensOrthographicSize = LensOfHalfWidth3;
        });
        room.Camera.maxXOffset = maxXOffset;
        return room;
    }

    /// <summary>Drags an empty spot of the screen sideways, a few pixels a frame, and lets go.</summary>
    private static void Swipe(TestRoom room, float pixels, int times = 1, int steps = 10)
    {
        // Centres the swipe on x = 540 so that both ends stay on the screen: 800 pixels run from
        // 140 to 940, and -800 run from 940 to 140.
        var from = new Vector2(540 - pixels / 2, 960);
        for (var i = 0; i < times; i++)
        {
            room.Press(from);
            room.Slide(from, from + new Vector2(pixels, 0), steps);
            room.Release();
        }
    }

    /// <summary>
    /// The bound is measured from where the camera starts. With an offset of 10 and a half width of
    /// 3 the centre can move 7 either way, so a start at 4 ends at -3 or 11.
    /// </summary>
    [Theory]
    [InlineData(0f, 800f, -7f)]
    [InlineData(0f, -800f, 7f)]
    [InlineData(4f, 800f, -3f)]
    [InlineData(4f, -800f, 11f)]
    public void Dragging_on_without_end_stops_the_view_where_its_edge_meets_the_bound(
        float startX,
        float pixels,
        float endX
    )
    {
        using var room = RoomWithCameraAt(startX, maxXOffset: 10f);

        // A single swipe of 800 pixels may end short of the bound, so six are made to push well
        // against it.
        Swipe(room, pixels, times: 6);

        Assert.Equal(endX, room.CameraX, 3);
    }

    /// <summary>
    /// Half a hundredth of a screen 1080 pixels wide is 5.4 pixels, which lies between the cases 5
    /// and 6. The weight is either 0 or 1 and does not grow with speed, as 6 and 30 show.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(5, 0f)]
    [InlineData(6, 1f)]
    [InlineData(30, 1f)]
    public void The_view_blurs_only_while_it_is_dragged_faster_than_half_a_hundredth_of_the_screen_a_frame(
        int pixelsPerFrame,
        float blurWhileDragged
    )
    {
        using var room = new TestRoom();
        var blur = room.World.CreateObject("Motion Blur").AddComponent<PostProcessVolume>();
        blur.Weight = 0f;
        room.Camera.volumeMotionBlur = blur;
        var from = new Vector2(540, 960);

        room.Press(from);
        room.Slide(from, from + new Vector2(pixelsPerFrame * 5, 0), steps: 5);
        // Read before the release, because letting go sets the weight back to 0.
        var whileDragged = blur.Weight;
        room.Release();

        Assert.Equal(blurWhileDragged, whileDragged);
        Assert.Equal(0f, blur.Weight);
    }

    [Fact]
    public void The_view_stays_still_until_the_last_of_its_blockers_lets_it_go()
    {
        using var room = new TestRoom();
        var pause = room.World.CreateObject("Pause");
        var settings = room.World.CreateObject("Settings");
        var camera = room.Camera;
        camera.SetMoveBlock(pause, true);
        // Blocking twice with the same object counts once, so the single release below is enough
        // to remove it.
        camera.SetMoveBlock(pause, true);
        camera.SetMoveBlock(settings, true);

        camera.SetMoveBlock(pause, false);
        Swipe(room, -200);
        Assert.Equal(0f, room.CameraX);

        camera.SetMoveBlock(settings, false);
        Swipe(room, -200);
        // The 200 pixels pan the view by 200 * 5.4 / 1080 = 1 unit.
        Assert.Equal(1f, room.CameraX, 3);
    }

    [Fact]
    public void Removing_every_block_frees_the_view_and_gives_the_pointer_back_its_usual_layers()
    {
        using var room = new TestRoom();
        var raycaster = room.Camera.cam.GameObject.GetComponent<PointerRaycaster>()!;
        room.Camera.raycaster = raycaster;
        room.Camera.raycasterDefaultMask = 0b01;
        // Gives the raycaster a mask other than its default, so that the assert can tell a
        // restored mask from an untouched one.
        raycaster.EventMask = 0b10;
        room.Camera.SetMoveBlock(room.World.CreateObject("Popup"), true);

        room.Camera.RemoveMoveBlock();
        Swipe(room, -200);

        Assert.Equal(0b01, raycaster.EventMask);
        Assert.Equal(1f, room.CameraX, 3);
    }

    [Fact]
    public void A_focus_zooms_in_and_follows_its_target_and_a_look_at_drops_it_while_the_view_moves()
    {
        using var room = new TestRoom();
        var lamp = room.World.CreateObject("Lamp", room.Holder).Transform;
        lamp.LocalPosition = new Vector3(1f, 0.5f, 0);
        var start = room.VirtualCamera.LensOrthographicSize;

        MonoCamera.SetFocus(lamp);
        room.Wait(0.5f);
        // Following begins only when the zoom has ended: not yet at 0.5 s, but by 1.2 s.
        Assert.Null(room.Camera.Following);
        room.Wait(0.7f);
        Assert.Equal(start * room.Camera.focusFactor, room.VirtualCamera.LensOrthographicSize, 3);
        Assert.Same(lamp, room.Camera.Following);

        MonoCamera.LookAt(new Vector2(-1f, 0), 1f);
        room.Wait(0.5f);
        Assert.InRange(room.VirtualCamera.LensOrthographicSize, start * 0.7f, start * 0.99f);
        // Halfway through, the view lies between the lamp at 1 and the new point at -1, so it
        // glides there and does not jump.
        Assert.InRange(room.CameraX, -1f, 0.9f);
        Assert.Null(room.Camera.Following);
        room.Wait(0.7f);

        Assert.Equal(start, room.VirtualCamera.LensOrthographicSize, 3);
        Assert.Equal(-1f, room.CameraX, 3);
        Assert.Null(room.Camera.curCamTarget);
    }

    [Fact]
    public void A_focus_on_a_thing_near_the_room_s_edge_keeps_the_view_inside_the_room()
    {
        using var room = new TestRoom();
        var shelf = room.World.CreateObject("Shelf", room.Holder).Transform;
        shelf.LocalPosition = new Vector3(4.5f, 0, 0);

        MonoCamera.SetFocus(shelf);
        room.Wait(2f);

        // The zoom changes how wide the view is, so the half width comes from the camera's present
        // size. The view's right edge then has to sit exactly on the bound, short of centring on
        // the shelf.
        var halfWidth = room.Camera.cam.OrthographicSize * 0.5625f;
        Assert.Equal(room.Camera.maxXOffset, room.CameraX + halfWidth, 3);
    }
}
