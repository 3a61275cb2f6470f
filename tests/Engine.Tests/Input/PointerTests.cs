/*
 * Checks the path of a pointer from queued phases to the handlers on objects, and which object a
 * point on the screen hits. Input is put in with Pointer.Enqueue and is delivered when the world
 * steps; HitTest can be asked directly, without a frame. Tappable and Draggable write what they
 * receive to one log, so the order across objects can be compared. Piece builds things in the
 * world and Panel things in the interface, while Screen turns world units into the pixels the
 * pointer uses.
 */
using System.Numerics;
using Lumetra.Engine.Input;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace Lumetra.Engine.Tests.Input;

public class PointerTests
{
    private const float Frame = 1 / 60f;
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the log starts empty.
    /// </summary>
    private readonly List<string> log = [];

    /// <summary>A world whose camera puts world (0, 0) at the screen's centre, 200 pixels to a unit.</summary>
    private static World Room()
    {
        var world = new World();
        var eye = world.CreateObject("camera");
        eye.Transform.LocalPosition = new Vector3(0, 0, -10);
        world.MainCamera = eye.AddComponent<Camera>();
        return world;
    }

    private GameObject Piece(World world, string name, Vector2 at, Transform? parent = null, int order = 0)
    {
        var obj = world.CreateObject(name, parent);
        // The position is set in world space after the parent is given, so a child lands at the
        // given point and not at an offset from its parent. The collider added next is what a
        // pointer can hit, and the renderer's order decides between pieces that overlap.
        obj.Transform.Position = new Vector3(at, 0);
        obj.AddComponent<BoxCollider2D>();
        obj.AddComponent<SpriteRenderer>().SortingOrder = order;
        return obj;
    }

    /// <summary>
    /// The centre is (540, 960), so the world point (2, 0) becomes (940, 960).
    /// </summary>
    private static Vector2 Screen(float x, float y) => new(540 + x * 200, 960 + y * 200);

    /// <summary>
    /// Both phases are queued before any frame runs. The caller must step twice to see the release,
    /// because it is held back to the frame after the press.
    /// </summary>
    private static void Tap(World world, Vector2 at)
    {
        world.Pointer.Enqueue(PointerPhase.Down, at.X, at.Y);
        world.Pointer.Enqueue(PointerPhase.Up, at.X, at.Y);
    }

    [Fact]
    public void The_quickest_tap_is_pressed_in_one_frame_and_released_in_the_next_for_handlers_and_polling()
    {
        using var world = Room();
        Piece(world, "lever", Vector2.Zero).AddComponent(new Tappable { Log = log });
        var polled = new List<(bool, bool, bool)>();
        // The values are read at the end of each frame. Code that polls sees the press and the
        // release in separate frames, even though both were waiting before the first.
        world.AfterFrame += () =>
            polled.Add((world.Pointer.PressedThisFrame, world.Pointer.IsHeld, world.Pointer.ReleasedThisFrame));

        Tap(world, Screen(0, 0));
        world.Step(Frame);
        world.Step(Frame);
        world.Step(Frame);

        Assert.Equal(["lever: down", "lever: up", "lever: click"], log);
        Assert.Equal([(true, true, false), (false, false, true), (false, false, false)], polled);
    }

    [Fact]
    public void Taps_arrive_while_time_stands_still()
    {
        using var world = Room();
        // Game time stands still from here, yet a tap must still arrive, or a paused game could
        // not be resumed by one.
        world.Clock.TimeScale = 0f;
        Piece(world, "pause", Vector2.Zero).AddComponent(new Tappable { Log = log });
        Tap(world, Screen(0, 0));
        world.Step(Frame);
        world.Step(Frame);
        Assert.Equal(["pause: down", "pause: up", "pause: click"], log);
    }

    [Fact]
    public void A_drag_sends_up_before_end_drag_to_the_pressed_object_wherever_the_pointer_is_and_drops_where_it_ends()
    {
        using var world = Room();
        var key = Piece(world, "key", Vector2.Zero, order: 1);
        key.AddComponent(new Tappable { Log = log });
        key.AddComponent(new Draggable { Log = log });
        Piece(world, "lock", new Vector2(2, 0)).AddComponent(new Draggable { Log = log });

        world.Pointer.Enqueue(PointerPhase.Down, Screen(0, 0).X, Screen(0, 0).Y);
        world.Step(Frame);
        // The key can no longer be hit, so whatever it receives from here on comes from having
        // been pressed, not from lying under the pointer.
        key.GetComponent<BoxCollider2D>()!.Enabled = false;
        // These moves bring many drag events, but Draggable skips an entry equal to the last one,
        // so the log shows a single "key: drag". The release is queued at exactly 2, whatever
        // rounding does to the last step of the loop.
        for (var x = 0.1f; x <= 2f; x += 0.1f)
            world.Pointer.Enqueue(PointerPhase.Move, Screen(x, 0).X, Screen(x, 0).Y);
        world.Pointer.Enqueue(PointerPhase.Up, Screen(2, 0).X, Screen(2, 0).Y);
        world.Step(Frame);
        world.Step(Frame);

        Assert.Equal(["key: down", "key: begin drag", "key: drag", "key: up", "lock: drop key", "key: end drag"], log);
    }

    [Fact]
    public void A_press_climbs_to_the_nearest_parent_that_handles_it_and_a_parent_s_drag_cancels_the_child_s_click()
    {
        using var world = Room();
        var strip = Piece(world, "strip", new Vector2(0, 3));
        strip.AddComponent(new Draggable { Log = log });
        // The cell lies on the strip with a higher order, so it takes the press. It handles no
        // drags, so the drag goes up to the strip.
        var cell = Piece(world, "cell", new Vector2(0, 3), strip.Transform, order: 1);
        cell.AddComponent(new Tappable { Log = log });
        var frame = Piece(world, "frame", new Vector2(-2, 0));
        frame.AddComponent(new Tappable { Log = log });
        // The picture covers the frame but has no handler, so the tap on it climbs to the frame.
        Piece(world, "picture", new Vector2(-2, 0), frame.Transform, order: 1);

        Tap(world, Screen(-2, 0));
        world.Step(Frame);
        world.Step(Frame);
        world.Pointer.Enqueue(PointerPhase.Down, Screen(0, 3).X, Screen(0, 3).Y);
        // Half a unit is 100 pixels, enough to begin a drag. The cell then gets its up at once,
        // before the strip's drag begins, and no click follows although the pointer comes back to
        // it. In the test above the pressed object was also the dragged one, and its up came with
        // the release.
        world.Pointer.Enqueue(PointerPhase.Move, Screen(0.5f, 3).X, Screen(0.5f, 3).Y);
        world.Pointer.Enqueue(PointerPhase.Up, Screen(0, 3).X, Screen(0, 3).Y);
        world.Step(Frame);
        world.Step(Frame);

        Assert.Equal(
            [
                "frame: down",
                "frame: up",
                "frame: click",
                "cell: down",
                "cell: up",
                "strip: begin drag",
                "strip: drag",
                "strip: drop strip",
                "strip: end drag",
            ],
            log
        );
    }

    [Fact]
    public void The_world_hit_goes_to_the_topmost_by_sorting_layer_then_order()
    {
        using var world = Room();
        Piece(world, "floor", Vector2.Zero, order: 5).AddComponent(new Tappable { Log = log });
        Piece(world, "rug", Vector2.Zero, order: 9).AddComponent(new Tappable { Log = log });
        var popup = Piece(world, "popup", Vector2.Zero, order: -3);
        // The layer is compared before the order, so the popup wins with -3 over 9. Among pieces
        // on the same layer the higher order wins, so the rug comes before the floor.
        popup.GetComponent<SpriteRenderer>()!.SortingLayer = "Popup";
        popup.AddComponent(new Tappable { Log = log });

        Assert.Same(popup, world.Dispatcher.HitTest(Screen(0, 0)));
        popup.GetComponent<BoxCollider2D>()!.Enabled = false;
        Assert.Equal("rug", world.Dispatcher.HitTest(Screen(0, 0))!.Name);
        // An empty mask on the camera's raycaster lets no object in the world be hit, though the
        // floor and the rug are still there.
        world.MainCamera!.GameObject.AddComponent<PointerRaycaster>().EventMask = 0;
        Assert.Null(world.Dispatcher.HitTest(Screen(0, 0)));
    }

    private static Image Panel(World world, string name, Transform parent, Rect rect)
    {
        var obj = world.CreateObject(name, parent, rect: true);
        var image = obj.AddComponent<Image>();
        var r = (RectTransform)obj.Transform;
        // With anchors and pivot at zero, the rect is read in pixels from the parent's lower left
        // corner, and SizeDelta is the size itself. The cast above holds because the object was
        // created with rect: true.
        r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.Zero;
        r.AnchoredPosition = rect.Min;
        r.SizeDelta = rect.Size;
        return image;
    }

    [Fact]
    public void The_interface_is_hit_before_the_world_topmost_first_unless_a_group_lets_hits_through_or_a_clip_hides_it()
    {
        using var world = Room();
        Piece(world, "door", Vector2.Zero);
        var back = world.CreateObject("back canvas").AddComponent<Canvas>();
        var front = world.CreateObject("front canvas").AddComponent<Canvas>();
        front.SortingOrder = 2;
        var strip = Panel(world, "strip", back.Transform, new Rect(0, 800, 1080, 400));
        var hint = Panel(world, "hint", back.Transform, new Rect(400, 900, 280, 120));
        var shade = Panel(world, "shade", front.Transform, new Rect(0, 0, 1080, 1920));
        // The point is (540, 960), which lies within the strip, the hint, the shade and the door.
        // The asserts below take the uppermost away one at a time, each in a different way, and
        // look at what comes next.
        var at = Screen(0, 0);

        Assert.Same(shade.GameObject, world.Dispatcher.HitTest(at));
        shade.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        // The hint and the strip share a canvas, and the hint, made later, lies on top.
        Assert.Same(hint.GameObject, world.Dispatcher.HitTest(at));
        hint.RaycastTarget = false;
        Assert.Same(strip.GameObject, world.Dispatcher.HitTest(at));
        strip.GameObject.SetActive(false);
        Assert.Equal("door", world.Dispatcher.HitTest(at)!.Name);

        var clip = Panel(world, "clip", back.Transform, new Rect(0, 0, 100, 100));
        clip.GameObject.AddComponent<RectMask>();
        // The panel is as large as the screen, but the mask of its parent leaves 100 by 100 pixels
        // of it. The point (50, 50) hits it, while (540, 960) passes through to the door.
        var inside = Panel(world, "inside", clip.Transform, new Rect(0, 0, 1080, 1920));
        Assert.Same(inside.GameObject, world.Dispatcher.HitTest(new Vector2(50, 50)));
        Assert.Equal("door", world.Dispatcher.HitTest(at)!.Name);
    }
}
